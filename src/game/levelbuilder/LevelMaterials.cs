using Hillhop.Platform.Rendering;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The materials of terrain and decorations, made once and found by name, so that a level file
/// can name them and every shape or decoration that names one shares it. A terrain material's
/// name is its art: a fill picture, or a folder of edge sprites (one picture per sprite index).
/// </summary>
public static class LevelMaterials
{
    /// <summary>Marks a ground shape whose outline came out inverted: flat red, so the level maker sees it.</summary>
    public static readonly Material Error = new("error", MaterialKind.Error) { Tint = Color.FromHex("#e0303a") };

    // Decorations further back are paler and bluer, the way distance looks on a clear day; the
    // foreground pieces are a shade darker than the ground they stand before.
    public static readonly Material Background = new("decor-background") { Tint = Color.FromHex("#c9dde6") };
    public static readonly Material FarBackground = new("decor-far-background") { Tint = Color.FromHex("#a9cbe0") };
    public static readonly Material Clouds = new("decor-clouds") { Tint = Color.FromHex("#ffffffe6") };
    public static readonly Material Foreground = new("decor-foreground") { Tint = Color.FromHex("#b7c7a8") };

    static readonly Dictionary<string, Material> named = new(StringComparer.Ordinal);

    static LevelMaterials()
    {
        foreach (var material in new[] { Error, Background, FarBackground, Clouds, Foreground }) named[material.Name] = material;
        foreach (var art in TerrainArt.All)
        {
            named[art.Fill] = new Material(art.Fill);
            named[art.Edge] = new Material(art.Edge);
        }
    }

    /// <summary>The material of this name, or null when the game has none by that name.</summary>
    public static Material? Find(string name) => named.GetValueOrDefault(name);
}
