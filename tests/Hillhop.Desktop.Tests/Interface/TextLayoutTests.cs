/*
 * Checks how text is split into lines and where an aligned block is placed. Advance makes every
 * character ten wide, so a width of 80 holds eight characters.
 */
using Hillhop.Desktop.Interface;
using Hillhop.Platform.UI;

namespace Hillhop.Desktop.Tests.Interface;

public sealed class TextLayoutTests
{
    /// <summary>Every character ten pixels wide, so widths are easy to read.</summary>
    private static float Advance(char c) => 10f;

    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        // Each line comes back as a start and length within the text, so Substring recovers what
        // it shows.
        TextLayout.Lines(text, Advance, width, wrap, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// "one two" takes 70 and the next word would pass 80, so the line ends at that space, which
    /// neither line keeps.
    /// </summary>
    [Fact]
    public void Lines_Break_AtTheLastSpaceThatFitsAndAtLineFeeds() =>
        Assert.Equal(["one two", "three", "four", "five"], Lines("one two three\nfour five", 80f));

    [Fact]
    public void AWordLongerThanTheWidth_BreaksBetweenLetters() =>
        Assert.Equal(["abcd", "efgh", "ij"], Lines("abcdefghij", 40f));

    [Fact]
    public void WithoutWrapping_OnlyLineFeedsBreak_AndWidthsAreMeasured()
    {
        var lines = new List<TextLine>();
        // The first line has 11 characters, so it measures 110 and stays whole despite the width
        // of 20.
        TextLayout.Lines("a long line\nb", Advance, 20f, wrap: false, lines);
        Assert.Equal([110f, 10f], lines.Select(l => l.Width));
    }

    [Theory]
    [InlineData(UiTextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(UiTextAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(UiTextAlignment.LowerRight, 1f, 1f)]
    [InlineData(UiTextAlignment.UpperRight, 1f, 0f)]
    public void Alignment_PlacesTheBlockInTheFreeSpace(UiTextAlignment alignment, float across, float down) =>
        Assert.Equal((across, down), TextPainter.Placement(alignment));
}
