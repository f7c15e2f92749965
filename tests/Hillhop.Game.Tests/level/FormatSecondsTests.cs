using Hillhop.Game.Level;

namespace Hillhop.Game.Tests.Level;

public sealed class FormatSecondsTests
{
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.9f, "0:59")]
    [InlineData(61f, "1:01")]
    [InlineData(75.99f, "1:15")]
    [InlineData(600f, "10:00")]
    [InlineData(3600f, "60:00")]
    [InlineData(-1.5f, "0:-01")]
    [InlineData(-61f, "-1:-01")]
    // The longest clock there is still fits the room a clock that is written in place has.
    [InlineData(-2147483648f, "-35791394:-08")]
    public void FormatSeconds_ShowsWholeMinutesAndTwoDigitSeconds(float elapsed, string expected) =>
        Assert.Equal(expected, TumoMain.FormatSeconds(elapsed));
}
