/*
 * Checks the camera action of a level, in which an inset camera shows a point that the main view
 * doesn't reach. Tests place a Marker relative to the main camera, request it through Ask and read
 * the outcome from Main's actionTarget, actionTimer and actionCamera. Some call FollowAction
 * directly to take a single step, while others run whole frames so that the rest of the level
 * takes part. An actionTimer of -1 means that the action has ended.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Level;

public sealed class CameraActionTests
{
    static TumoMain Main => LevelPlay.Main;

    /// <summary>A marker at <paramref name="offset"/> from where the main camera looks now.</summary>
    static GameObject Marker(float dx, float dy)
    {
        // Offsets count from the camera's position at this moment, so a marker doesn't keep its
        // distance if the view moves later.
        var marker = new GameObject("Marker");
        var view = Main.camera.Transform.Position;
        marker.Transform.Position = new Vector3(view.X + dx, view.Y + dy, 0f);
        return marker;
    }

    static void Ask(GameObject target, int priority, float time = 2f, bool follow = true, int mode = TumoMain.FOLLOW_MODE_DEFAULT) =>
        Main.CameraAction(target, 0f, time, follow, 20f, priority, mode);

    [Fact]
    public void ARunningActionIsDisplacedOnlyByEqualOrHigherPriority_UntilItsTimeIsUp()
    {
        using var level = new LevelPlay();
        GameObject first = Marker(30f, 0f), second = Marker(-30f, 0f), third = Marker(0f, 20f);

        // With equal priorities the later request wins, so second replaces first; then first at
        // priority 1 holds out against third at 0.
        Ask(first, 0);
        Ask(second, 0);
        Assert.Same(second, Main.actionTarget);

        Ask(first, 1);
        Ask(third, 0);
        Assert.Same(first, Main.actionTarget);

        // Ends the action's time by hand; priority 1 no longer protects it, and the same request
        // that was just refused is accepted.
        Main.actionTimer = 0f;
        Ask(third, 0);
        Assert.Same(third, Main.actionTarget);
    }

    [Theory]
    // Exactly at the edge of the main view counts as in view: the action ends at once.
    [InlineData(14f, 0f, false)]
    [InlineData(14.05f, 0f, true)]
    [InlineData(0f, 7.5f, false)]
    [InlineData(0f, -7.55f, true)]
    public void TheInset_ShowsAPoint_OnlyBeyondTheMainView(float dx, float dy, bool shown)
    {
        using var level = new LevelPlay();
        Ask(Marker(dx, dy), 0);

        // Called without running a frame, so the main camera has had no frame in which to move
        // away from where the marker's offset was measured.
        Main.FollowAction();

        Assert.Equal(shown, Main.actionCamera.GameObject.ActiveSelf);
        Assert.Equal(shown, Main.actionTimer > 0f);
        if (!shown) Assert.Equal(-1f, Main.actionTimer);
    }

    [Fact]
    public void TheInsetStandsOverThePoint_AndItsArrowPointsFromTheMainViewTowardIt()
    {
        using var level = new LevelPlay();
        var target = Marker(20f, 0f);
        Ask(target, 0);

        Main.FollowAction();

        var inset = Main.actionCamera.Transform;
        Assert.Equal(target.Transform.Position.X, inset.Position.X, 3);
        Assert.Equal(-20f, inset.Position.Z, 3);
        // The arrow's art points left; turned, it points right, toward the point.
        var pointing = Vector3.Transform(-Vector3.UnitX, inset.GetChild(0).LocalRotation);
        Assert.Equal(1f, pointing.X, 3);
    }

    [Fact]
    public void WithoutFollowing_TheInsetStaysWhereTheTargetWas()
    {
        using var level = new LevelPlay();
        var target = Marker(20f, 0f);
        var where = target.Transform.Position;
        Ask(target, 0, follow: false);

        // Moves the target after the request but before the first frame, so an inset that read the
        // target's place late would stand 15 units too far right.
        target.Transform.Position = where + new Vector3(15f, 5f, 0f);
        level.Frames(1);

        Assert.True(Main.actionCamera.GameObject.ActiveSelf);
        Assert.Equal(where.X, Main.actionCamera.Transform.Position.X, 3);
        Assert.Equal(where.Y, Main.actionCamera.Transform.Position.Y, 3);
    }

    [Fact]
    public void TurningToPortrait_EndsARunningActionAtOnce()
    {
        using var level = new LevelPlay();
        // Five seconds cannot run out in the few frames played here, so the -1 at the end comes
        // from the turn to portrait.
        Ask(Marker(30f, 0f), 1, time: 5f);
        level.Frames(1);
        Assert.True(Main.actionCamera.GameObject.ActiveSelf);

        level.Portrait();
        level.Frames(1);

        Assert.False(Main.actionCamera.GameObject.ActiveSelf);
        Assert.Equal(-1f, Main.actionTimer);
    }
}
