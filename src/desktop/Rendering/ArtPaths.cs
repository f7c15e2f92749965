namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Turns the art names scenes use ("level/padlock-open") into file paths under the art folder
/// ("level/padlock-open.svg"). Names are remembered, so the draw path builds no strings.
/// </summary>
public sealed class ArtPaths
{
    public const string Extension = ".svg";

    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public string FileOf(string artName)
    {
        if (files.TryGetValue(artName, out var file)) return file;
        file = artName.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? artName : artName + Extension;
        files[artName] = file;
        return file;
    }
}
