namespace Hillhop.Desktop.Hosting;

/// <summary>
/// Where the game's assets are: the nearest folder named <c>assets</c> holding <c>art</c>, looking
/// from the executable's folder upwards, so a build run from the repository finds the repository's
/// assets and an installed game finds the copy next to it.
/// </summary>
public sealed record AssetFolders(string Root)
{
    public string Art => Path.Combine(Root, "art");
    public string Sounds => Path.Combine(Root, "sounds");
    public string Fonts => Path.Combine(Root, "fonts");

    /// <summary>The game's font for the interface and the overlay.</summary>
    public string InterfaceFont => Path.Combine(Fonts, "Comfortaa-Bold.ttf");

    public static AssetFolders Find() => Find(AppContext.BaseDirectory);

    public static AssetFolders Find(string startFolder)
    {
        for (var folder = new DirectoryInfo(startFolder); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art"))) return new AssetFolders(candidate);
        }
        throw new DirectoryNotFoundException($"No 'assets' folder with art was found in '{startFolder}' or any folder above it.");
    }
}
