namespace Hillhop.Platform.Rendering;

/// <summary>
/// The drawing layers of sprites, back to front. Within a layer, sprites draw by their order
/// and then by depth, so scenery at other depths still shows parallax.
/// </summary>
public static class SortingLayers
{
    static readonly string[] names = ["back", "Default", "front", "effects"];

    public const int Default = 1;

    public static IReadOnlyList<string> Names => names;

    /// <summary>The layer's position in the drawing order; an unknown name is a mistake in the scene, so it throws.</summary>
    public static int IndexOf(string name)
    {
        int index = Array.IndexOf(names, name);
        return index >= 0 ? index : throw new ArgumentException($"No sorting layer is named \"{name}\" ({string.Join(", ", names)}).", nameof(name));
    }
}
