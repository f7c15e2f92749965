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
        TextLayout.Lines(text, Advance, width, wrap, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Fact]
    public void Lines_break_at_the_last_space_that_fits_and_at_line_feeds() =>
        Assert.Equal(["one two", "three", "four", "five"], Lines("one two three\nfour five", 80f));

    [Fact]
    public void A_word_longer_than_the_width_breaks_between_letters() =>
        Assert.Equal(["abcd", "efgh", "ij"], Lines("abcdefghij", 40f));

    [Fact]
    public void Without_wrapping_only_line_feeds_break_and_widths_are_measured()
    {
        var lines = new List<TextLine>();
        TextLayout.Lines("a long line\nb", Advance, 20f, wrap: false, lines);
        Assert.Equal([110f, 10f], lines.Select(l => l.Width));
    }

    [Theory]
    [InlineData(UiTextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(UiTextAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(UiTextAlignment.LowerRight, 1f, 1f)]
    [InlineData(UiTextAlignment.UpperRight, 1f, 0f)]
    public void Alignment_places_the_block_in_the_free_space(UiTextAlignment alignment, float across, float down) =>
        Assert.Equal((across, down), TextPainter.Placement(alignment));
}
