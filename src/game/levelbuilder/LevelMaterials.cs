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
    public static readonly DecorationMaterials Meadow = new(
        Background: new("decor-background") { Tint = Color.FromHex("#c9dde6") },
        FarBackground: new("decor-far-background") { Tint = Color.FromHex("#a9cbe0") },
        Clouds: new("decor-clouds") { Tint = Color.FromHex("#ffffffe6") },
        Foreground: new("decor-foreground") { Tint = Color.FromHex("#b7c7a8") });

    // Among trees the distance fills with a blue-green haze rather than the open sky's blue, the
    // mist drifts thinner than a cloud, and the foreground stands in the shade of the canopy.
    public static readonly DecorationMaterials Forest = new(
        Background: new("forest-decor-background") { Tint = Color.FromHex("#bdd6cc") },
        FarBackground: new("forest-decor-far-background") { Tint = Color.FromHex("#9ec3bc") },
        Clouds: new("forest-decor-mist") { Tint = Color.FromHex("#ffffffc8") },
        Foreground: new("forest-decor-foreground") { Tint = Color.FromHex("#a3b394") });

    // The jungle's distance sinks into a warm, humid haze, its clouds are banks of steamy mist, and
    // the foreground stands in the warm shade under the leaves.
    public static readonly DecorationMaterials Jungle = new(
        Background: new("jungle-decor-background") { Tint = Color.FromHex("#d3e2c6") },
        FarBackground: new("jungle-decor-far-background") { Tint = Color.FromHex("#b9d4c0") },
        Clouds: new("jungle-decor-mist") { Tint = Color.FromHex("#ffffffd0") },
        Foreground: new("jungle-decor-foreground") { Tint = Color.FromHex("#b4b898") });

    static readonly Dictionary<string, Material> named = new(StringComparer.Ordinal);

    static LevelMaterials()
    {
        named[Error.Name] = Error;
        foreach (var set in new[] { Meadow, Forest, Jungle })
            foreach (var material in new[] { set.Background, set.FarBackground, set.Clouds, set.Foreground }) named[material.Name] = material;
        foreach (var art in TerrainArt.All)
        {
            named[art.Fill] = new Material(art.Fill);
            named[art.Edge] = new Material(art.Edge);
        }
    }

    /// <summary>The tints a look's builder gives the decorations behind and before the path.</summary>
    public static DecorationMaterials DecorationsOf(LevelLook look) => look switch { LevelLook.Forest => Forest, LevelLook.Jungle => Jungle, _ => Meadow };

    /// <summary>The material of this name, or null when the game has none by that name.</summary>
    public static Material? Find(string name) => named.GetValueOrDefault(name);
}

/// <summary>One look's decoration tints: the background and far background, the clouds, and the ground pieces before the path.</summary>
public sealed record DecorationMaterials(Material Background, Material FarBackground, Material Clouds, Material Foreground);
