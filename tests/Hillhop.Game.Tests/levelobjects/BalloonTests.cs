using System.Globalization;
using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Game.Tests.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>A balloon: who may take it, the ride up to its pop and down again, and its pull back toward where it was put.</summary>
public sealed class BalloonTests
{
    /// <summary>A balloon copied as a level places it (under <paramref name="level"/>), moved so that its grab point lies on <paramref name="at"/>'s middle.</summary>
    static GameObject PutBalloonAt(PlatformerCharacter2D at, float maxHeight = 200f, Transform? level = null)
    {
        var balloon = Objects.Instantiate(new LevelTemplates().Object("balloon")!, at.Transform.Position, Quaternion.Identity, level);
        LevelObjectFields.Apply(balloon, new Dictionary<string, string> { ["BalloonObj.maxHeight"] = maxHeight.ToString(CultureInfo.InvariantCulture) });
        balloon.Transform.Position += at.Transform.Position - GrabPoint(balloon).Transform.Position;
        return balloon;
    }

    static GameObject GrabPoint(GameObject balloon) => balloon.Transform.GetChild(BalloonObj.StringChild).GetChild(0).GetChild(0).GameObject;

    static float Height(GameObject balloon) => balloon.Transform.Position.Y - CharacterYard.Origin.Y;

    /// <summary>Holds <paramref name="c"/> at the grab point for <paramref name="seconds"/>, frame by frame, as if it kept reaching for it.</summary>
    static void HoldAtGrabPoint(CharacterYard yard, PlatformerCharacter2D c, GameObject balloon, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            c.Transform.Position = GrabPoint(balloon).Transform.Position;
            c.Body.Velocity = Vector2.Zero;
            yard.Frames(1);
        }
    }

    public enum Reacher { Nobody, KnockedOut, Alive }

    [Theory]
    // Unheld, a balloon sways…
    [InlineData(Reacher.Nobody, false, true)]
    // …a knocked-out character in reach never takes it, and holds it still…
    [InlineData(Reacher.KnockedOut, false, false)]
    // …a living one takes it, and it starts to rise.
    [InlineData(Reacher.Alive, true, true)]
    public void OnlyALivingCharacterTakesABalloon_AndOneKnockedOutInReachHoldsItStill(Reacher reacher, bool taken, bool moves)
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var hero = yard.Place(0, 0f);
        yard.Settle();
        if (reacher == Reacher.KnockedOut)
        {
            hero.KnockOut();
            yard.Frames(2);
            Assert.True(hero.dead);
        }
        var balloon = PutBalloonAt(hero);
        if (reacher == Reacher.Nobody) balloon.Transform.Position += new Vector3(5f, 0f, 0f);
        yard.Frames(1);
        var placed = balloon.Transform.Position;

        yard.Frames(30);

        Assert.Equal(taken, hero.grab == GrabPoint(balloon));
        Assert.Equal(moves, balloon.Transform.Position != placed);
        Assert.Equal(taken ? -1f : 0f, balloon.GetComponent<Rigidbody2D>()!.GravityScale);
    }

    [Theory]
    // The one who jumped off cannot take it straight back…
    [InlineData(0)]
    // …and no other character can either.
    [InlineData(1)]
    public void AfterAJumpOff_NobodyTakesTheBalloonForHalfASecond_ThenAnyoneMay(int retaker)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        var other = yard.Place(1, -5f);
        yard.Settle();
        var balloon = PutBalloonAt(hero);
        var held = balloon.GetComponent<BalloonObj>()!;
        yard.Seconds(1f);
        Assert.Equal(GrabPoint(balloon), hero.grab);

        yard.Driver.PressJump();
        yard.Frames(1);
        Assert.Null(hero.grab);
        Assert.True(held.jumped_off);

        var reacher = yard[retaker];
        HoldAtGrabPoint(yard, reacher, balloon, 0.45f);
        Assert.Null(reacher.grab);
        Assert.True(held.jumped_off);

        HoldAtGrabPoint(yard, reacher, balloon, 0.15f);
        Assert.Equal(GrabPoint(balloon), reacher.grab);
        Assert.False(held.jumped_off);
        Assert.Null((retaker == 0 ? other : hero).grab);
    }

    [Fact]
    public void ARide_RisesAtABalloonsPace_PopsAtItsHeight_ThenSinksWithTheRiderAndLetsGo()
    {
        const float popHeight = 23f;
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var hero = yard.Place(0, 0f);
        yard.Settle();
        var balloon = PutBalloonAt(hero, popHeight);
        var held = balloon.GetComponent<BalloonObj>()!;
        var body = balloon.GetComponent<Rigidbody2D>()!;

        float topRise = 0f;
        int rising = yard.FramesUntil(() =>
        {
            topRise = MathF.Max(topRise, body.Velocity.Y);
            return held.popped;
        }, 60 * 20);

        // A balloon's pace, not a rocket's: just under 4 units/s, so the ride up takes seconds.
        Assert.InRange(topRise, 3f, 5f);
        Assert.InRange(rising / 60f, 3.5f, 7f);
        Assert.InRange(Height(balloon), popHeight, popHeight + 0.2f);
        Assert.False(balloon.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(balloon.Transform.GetChild(BalloonObj.StringChild).GameObject.ActiveSelf);
        Assert.True(balloon.Transform.GetChild(BalloonObj.FirstBurstChild).GameObject.ActiveSelf);
        Assert.True(balloon.Transform.GetChild(BalloonObj.SecondBurstChild).GameObject.ActiveSelf);

        // Burst, it sinks with its rider still hanging on, and lets go below the sinking height.
        yard.FramesUntil(() => body.Velocity.Y < 0f, 120);
        Assert.Equal(GrabPoint(balloon), hero.grab);
        yard.FramesUntil(() => !balloon.ActiveSelf, 60 * 5);
        Assert.Null(hero.grab);
        Assert.InRange(Height(balloon), BalloonObj.SinkHeight - 0.2f, BalloonObj.SinkHeight);
        yard.Frames(10);
        Assert.Equal(PlatformerCharacter2D.NormalGravity, hero.Body.GravityScale);
        Assert.True(hero.Body.Velocity.Y < 0f);
    }

    [Theory]
    // Within 15 units of where it was put the rider goes where it likes…
    [InlineData(10f, 0)]
    // …beyond, the balloon is pulled back toward it, either way.
    [InlineData(20f, -1)]
    [InlineData(-20f, 1)]
    public void TheDriftBand_LiesAroundWhereTheBalloonWasPutInTheWorld_WhereverTheLevelLies(float away, int pull)
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var hero = yard.Place(0, 0f);
        yard.Settle();
        // The level's root lies far from the world's origin, as the yard does.
        var level = new GameObject("Level");
        level.Transform.Position = new Vector3(CharacterYard.Origin.X, 0f, 0f);
        var balloon = PutBalloonAt(hero, level: level.Transform);
        var body = balloon.GetComponent<Rigidbody2D>()!;
        yard.Frames(2);
        Assert.Equal(GrabPoint(balloon), hero.grab);

        balloon.Transform.Position += new Vector3(away, 0f, 0f);
        yard.Frames(10);

        if (pull == 0) Assert.InRange(body.Velocity.X, -0.5f, 0.5f);
        else Assert.True(body.Velocity.X * pull > 2f, $"pulled at {body.Velocity.X} units/s");
    }

    [Fact]
    public void TheMainCamera_LooksAboveTheRiddenBalloon_AndBelowItOnceItHasBurst()
    {
        const float popHeight = 21f;
        using var play = new LevelPlay();
        var hero = play.Place(0, -10f);
        play.Seconds(0.5f);
        var balloon = PutBalloonAt(hero, popHeight);
        var held = balloon.GetComponent<BalloonObj>()!;
        var follow = LevelPlay.Main.camera.GetComponent<CameraFollow>()!;
        play.Seconds(1f);
        Assert.Equal(GrabPoint(balloon), hero.grab);
        Assert.Same(GrabPoint(balloon).Transform, follow.target);
        Assert.True(follow.offsetY > 1f, $"looks {follow.offsetY} above");

        play.Run.FramesUntil(() => held.popped, 60 * 10);
        play.Frames(2);
        Assert.Equal(GrabPoint(balloon), hero.grab);
        Assert.True(follow.offsetY < 0f, $"looks {follow.offsetY} above");
    }
}
