/*
 * Checks that FirstFrameList writes pictures with their boxes to a text file and reads them back,
 * and that a missing or damaged file gives an empty list. Only a damaged one comes with a problem
 * text. Each call to List opens the list anew by folder and name, so the data passes through the
 * file.
 */
using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Tests.Art;

public sealed class FirstFrameListTests : IDisposable
{
    private readonly TempDirectory cacheDir = new();

    public void Dispose() => cacheDir.Dispose();

    private FirstFrameList List() => FirstFrameList.In(cacheDir.Path, "level_1 1280x720");

    [Fact]
    public void AWrittenList_IsReadBack_InOrderAndOnceEach()
    {
        (string, PixelBox)[] pictures = [("sky/sun.svg", new(128, 128)), ("ui/iris cover.svg", new(2048, 1024)), ("sky/sun.svg", new(128, 128))];
        List().Write(pictures);

        var read = List().Read(out string? problem);

        Assert.Null(problem);
        // The third picture repeats the first, so just the first two come back.
        Assert.Equal(pictures.Take(2), read);
        Assert.Empty(FirstFrameList.In(cacheDir.Path, "level_1 1920x1080").Read(out _));
    }

    [Fact]
    public void NoList_GivesNothing_AndNoProblem()
    {
        Assert.Empty(List().Read(out string? problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("", "header")]
    [InlineData("hillhop first-frame art 1\n128x128 sky/sun.svg\n64x6", "cut off")]
    [InlineData("hillhop first-frame art 1\n128x128 sky/sun.svg\n99999x64 sky/big.svg\nend\n", "line 3")]
    [InlineData("hillhop first-frame art 1\nsky/sun.svg\nend\n", "line 2")]
    [InlineData("\u0001\u0002binary", "header")]
    public void ADamagedList_GivesNothing_AndSaysWhatIsWrong(string content, string problem)
    {
        FirstFrameList list = List();
        List().Write([("sky/sun.svg", new(128, 128))]);
        File.WriteAllText(list.FilePath, content);

        Assert.Empty(list.Read(out string? found));
        Assert.Contains(problem, found);
    }
}
