/*
 * Compares the clothes catalogue with the art folder in both directions: each picture named must
 * exist as an SVG with a viewBox and no text, and each file in the folder must be named. The names
 * come from a started game, the files from the source tree.
 */
using System.Xml.Linq;
using Hillhop.Game.Progress;

namespace Hillhop.Game.Tests.Progress;

/// <summary>
/// The clothes catalogue's pictures ship with the game: a missing one stops a scripted run the
/// first time a shop cell or a character shows it, and the rasteriser draws no text.
/// </summary>
public sealed class ClothesArtTests
{
    const string ClothesFolder = "clothes";

    static string ArtRoot()
    {
        // Climbs from the test's output folder to the one holding the solution file, so the depth
        // of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Join(dir.FullName, "Hillhop.sln"))) return Path.Join(dir.FullName, "assets", "art");
        throw new DirectoryNotFoundException("No Hillhop.sln above " + AppContext.BaseDirectory);
    }

    static List<string> CatalogueArt()
    {
        using var run = new GameRun().Start();
        // The front picture is optional, and OfType drops its null. ToList reads everything before
        // the run is disposed.
        return Clothes.instance!.clothItems.SelectMany(list => list)
            .SelectMany(item => new[] { item.sprite!.Art, item.front?.Art }.OfType<string>()).ToList();
    }

    [Fact]
    public void EveryItemsArt_IsAReadableSvgInTheClothesFolder()
    {
        string root = ArtRoot();
        var art = CatalogueArt();

        // Assert.All passes on an empty list, so an empty catalogue has to be caught here.
        Assert.NotEmpty(art);
        Assert.All(art, path =>
        {
            Assert.StartsWith(ClothesFolder + "/", path);
            Assert.EndsWith(".svg", path);
            string file = Path.Join(root, path);
            Assert.True(File.Exists(file), $"The catalogue names '{path}', but {file} is missing.");

            var svg = XDocument.Load(file).Root!;
            Assert.Equal("svg", svg.Name.LocalName);
            Assert.NotNull(svg.Attribute("viewBox"));
            Assert.DoesNotContain(svg.Descendants(), e => e.Name.LocalName == "text");
        });
    }

    [Fact]
    public void TheClothesFolder_HoldsOnlyPicturesTheCatalogueNames()
    {
        string folder = Path.Join(ArtRoot(), ClothesFolder);
        var named = CatalogueArt().ToHashSet();

        var files = Directory.GetFiles(folder).Select(f => ClothesFolder + "/" + Path.GetFileName(f));

        Assert.All(files, f => Assert.Contains(f, named));
    }
}
