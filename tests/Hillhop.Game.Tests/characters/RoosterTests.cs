using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>The rooster at the gate of the mirror lesson, on the meadow with the level's own frame loop.</summary>
public sealed class RoosterTests
{
    static TumoMain Main => LevelPlay.Main;

    /// <summary>Where the rooster stands: left of the cast, well short of the door (where characters stop following), units.</summary>
    const float RoosterX = -15f;

    /// <summary>The rooster at its place, with the cast gathered at the meadow's far end, out of its sight; a test brings whom it needs.</summary>
    static RoosterCharacter Rooster(LevelPlay level)
    {
        for (int i = 0; i < 4; i++) level.Place(i, -29f + 1.5f * i);
        var rooster = Objects.Instantiate(EnemyTemplates.Build()["rooster"], new Vector3(RoosterX, 0f, 0f), Quaternion.Identity);
        level.Frames(2);
        return rooster.GetComponent<RoosterCharacter>()!;
    }

    static Rigidbody2D BodyOf(RoosterCharacter rooster) => rooster.GetComponent<Rigidbody2D>()!;

    public enum Beside { Nobody, HiddenFriend, ShownFriend }

    [Theory]
    [InlineData(2f, Beside.Nobody, true)]
    [InlineData(0f, Beside.Nobody, false)]
    // A friend the level leaves out waits hidden somewhere: it is not there to count.
    [InlineData(2f, Beside.HiddenFriend, true)]
    // Two together are taught instead.
    [InlineData(2f, Beside.ShownFriend, false)]
    public void TheRooster_LeapsWithALoneCharacterJumpingOverIt(float heroFeet, Beside beside, bool leaps)
    {
        using var level = new LevelPlay();
        var rooster = Rooster(level);
        var hero = level.Place(0, RoosterX - 4f, feet: heroFeet);
        if (heroFeet > 0f) hero.Body.Velocity = new Vector2(2f, 6f);
        if (beside != Beside.Nobody) level.Place(1, RoosterX - 3f).GameObject.SetActive(beside == Beside.ShownFriend);

        level.Frames(2);

        Assert.Equal(leaps, BodyOf(rooster).Velocity.Y > 3f);
        Assert.Equal(beside == Beside.ShownFriend, rooster.collected);
    }

    [Fact]
    public void TwoTogether_AreTaughtMirrorMode_AndOnceMirrored_TheGateStaysOpen()
    {
        using var level = new LevelPlay();
        var rooster = Rooster(level);
        var hero = level.Place(0, RoosterX - 4f);
        var bird = level.Place(1, RoosterX - 2.5f);
        bird.follow = hero;
        Assert.False(Main.mirrorEnabled);

        // A plain follower is let go, and the lesson's page opens.
        level.Run.FramesUntil(() => rooster.collected, limit: 10);
        level.Frames(1);
        Assert.Null(bird.follow);
        Assert.True(Main.infoScroll.ActiveSelf);
        Assert.Equal(TumoMain.INFO_MIRROR, Main.pageNum);
        var pages = Main.infoScroll.Transform.GetChild(0).GetChild(0);
        Assert.True(pages.GetChild(TumoMain.INFO_MIRROR - 1).GameObject.ActiveSelf);
        Assert.True(Main.mirrorEnabled);
        Assert.True(Main.mirrorButton.GameObject.ActiveSelf);
        Assert.False(rooster.used);

        // Half a second later the highlight points at the mirror button.
        level.Run.FramesUntil(() => rooster.used, limit: 40);
        Assert.True(Main.selectAnim.ActiveSelf);
        Assert.True(Vector3.Distance(Main.mirrorButton.Transform.Position, Main.selectAnim.Transform.Position) < 1f,
            $"the highlight is at {Main.selectAnim.Transform.Position}, the mirror button at {Main.mirrorButton.Transform.Position}");

        // The friend is set mirroring the steered hero, and the gate opens.
        level.Run.FramesUntil(() => !rooster.guarding, limit: 5);
        Assert.Same(hero, bird.follow);
        Assert.True(bird.mirrorMode);
        Assert.False(rooster.GetComponent<BoxCollider2D>()!.Enabled);

        // For good: no more mirroring shuts it again; and the rooster stays standing where it was,
        // rather than falling through the ground with its box gone.
        float stood = rooster.Transform.Position.Y;
        bird.follow = null;
        level.Seconds(1f);
        Assert.False(rooster.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(stood, rooster.Transform.Position.Y, 0.01f);
        var state = new JsonObject();
        rooster.WriteState(state);
        Assert.Equal("""{"guarding":false,"collected":true,"used":true}""", state.ToJsonString());
    }
}
