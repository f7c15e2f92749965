/*
 * Checks the text format of input scripts and how their events reach NamedInputs. ApplyUpTo feeds
 * in the events up to a given frame, and BeginFrame then makes them visible to the getters, so
 * each test calls them in that order. Bad lines must fail while parsing.
 */
using System.Numerics;
using Hillhop.Platform.Input;

namespace Hillhop.Platform.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void TheDocumentedLines_ReadAndApplyFrameByFrame()
    {
        var script = InputScript.Parse("""
            # walk right, jump, tap the screen
            1 axis Horizontal 1
            30 press Jump
            36 release Jump
            200 down 0 100 600
            205 drag 0 140 600
            210 up 0
            """);
        // The comment line is not counted, which leaves six events.
        Assert.Equal(6, script.Count);
        var inputs = new NamedInputs();

        script.ApplyUpTo(30, inputs);
        inputs.BeginFrame();
        Assert.Equal(1f, inputs.GetAxis("Horizontal"));
        Assert.True(inputs.GetButtonDown("Jump"));

        // Jumping from frame 30 to 205 applies the skipped events as well: the release at 36, the
        // down at 200 and the drag at 205.
        script.ApplyUpTo(205, inputs);
        inputs.BeginFrame();
        Assert.True(inputs.GetButtonUp("Jump"));
        Assert.Equal([PointerPhase.Down, PointerPhase.Drag], inputs.PointerEvents.Select(p => p.Phase));

        script.ApplyUpTo(210, inputs);
        inputs.BeginFrame();
        // The script's up line gives no position, so the pointer's last one, from the drag, is
        // used.
        Assert.Equal(new PointerEvent(PointerPhase.Up, 0, new Vector2(140, 600)), Assert.Single(inputs.PointerEvents));
    }

    [Theory]
    [InlineData("12 jump", "line 2", "unknown event")]
    [InlineData("x press Jump", "line 2", "frame number")]
    [InlineData("3 axis Horizontal", "line 2", "takes 2 value")]
    [InlineData("3 down 0 10 ten", "line 2", "\"ten\"")]
    [InlineData("0 press Jump", "line 2", "counted from 1")]
    public void A_bad_line_is_an_error_naming_the_line(string badLine, string where, string why)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse($"1 press Jump\n{badLine}\n", "run.txt"));
        Assert.Contains("run.txt", error.Message);
        Assert.Contains(where, error.Message);
        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFrames_StillCountsAsAPress()
    {
        var inputs = new NamedInputs();
        inputs.SetButton("Jump", true);
        inputs.SetButton("Jump", false);
        inputs.BeginFrame();
        Assert.True(inputs.GetButtonDown("Jump"));
        Assert.True(inputs.GetButtonUp("Jump"));
        // The button is up again by the frame's start, so comparing its state between frames would
        // miss the press; both edges must be remembered.
        Assert.False(inputs.GetButton("Jump"));
    }
}
