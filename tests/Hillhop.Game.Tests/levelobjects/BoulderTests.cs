/*
 * Drives a boulder in a CharacterYard and reads back its state, layer, sounds and effect on
 * others. The tests of its thresholds use Floating and set the velocity by hand, one frame at a
 * time, so that speed is the only thing that varies. The last two let the physics move it instead,
 * pushed by a hero or rolling down a slope.
 */
using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>A boulder: deadly once fast and until slow again, crushing enemies whenever it rolls.</summary>
public sealed class BoulderTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>A boulder hanging in the air of the yard, where nothing but the test moves it.</summary>
    static (GameObject Boulder, Rigidbody2D Body) Floating(CharacterYard yard)
    {
        var boulder = yard.PutHazard("boulder", 0f, 10f);
        var body = boulder.GetComponent<Rigidbody2D>()!;
        // Without this the boulder would gain falling speed and blur the exact speeds the tests
        // set.
        body.GravityScale = 0f;
        return (boulder, body);
    }

    /// <summary>
    /// The two limits make the state depend on the past: 5 leaves a harmless boulder harmless and a
    /// deadly one deadly. After 12 and 0.5 it takes another 12, not a 5, to turn it again, and that
    /// second turn is the second rumble.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f }, false, 0)]
    [InlineData(new[] { 12f }, true, 1)]
    [InlineData(new[] { 12f, 5f, 1.5f }, true, 1)]
    [InlineData(new[] { 12f, 5f, 0.5f }, false, 1)]
    [InlineData(new[] { 12f, 0.5f, 5f }, false, 1)]
    [InlineData(new[] { 12f, 0.5f, 12f }, true, 2)]
    public void ABoulderTurnsDeadlyAboveTen_StaysSoUntilBelowOne_OnTheLayerOfItsState_AndRumblesAsItTurns(float[] speeds, bool deadly, int rumbles)
    {
        using var yard = new CharacterYard();
        var (boulder, body) = Floating(yard);
        var audio = AudioSystem.Of(yard.Engine);
        // Counted from here so that sounds played while setting up the yard don't matter.
        int soundsBefore = audio.OneShotsPlayed;

        foreach (float speed in speeds)
        {
            body.Velocity = new Vector2(speed, 0f);
            yard.Frames(1);
        }

        // The state is looked up by a string, so renaming it breaks this test only when it runs.
        Assert.Equal(deadly, (bool)HazardYard.State(boulder)["triggered"]!);
        Assert.Equal(Layers.NameToLayer(deadly ? "Gems" : "Default"), boulder.Layer);
        Assert.Equal(rumbles, audio.OneShotsPlayed - soundsBefore);
        if (rumbles > 0) Assert.Same(Main.roll_sound, audio.LastOneShot!.Value.Clip);
    }

    /// <summary>
    /// A speed of 0.05 still counts as resting and 0.2 as rolling. A crush sets the enemy's death
    /// to 10; one already at 3 keeps its 3, so it is not knocked down afresh.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 0f)]
    [InlineData(0f, 0.2f, 10f)]
    [InlineData(0f, 12f, 10f)]
    [InlineData(3f, 5f, 3f)]
    public void ARollingBoulderCrushesAnEnemyNearIt_AtAnySpeed_ButNotOneAlreadyDown(float downBefore, float speed, float downAfter)
    {
        using var yard = new CharacterYard();
        var (boulder, body) = Floating(yard);
        // A little beyond the boulder's rim, well within its reach.
        var enemy = CharacterYard.Block("Enemy", 1.7f, 10f, 1f, 1f, layer: "Enemies").AddComponent<EnemyCharacter>();
        // A bare box has no probes to walk by: its own step stays off, its countdown with it.
        enemy.Enabled = false;
        enemy.death = downBefore;

        body.Velocity = new Vector2(0f, speed);
        yard.Frames(1);

        Assert.Equal(downAfter, enemy.death);
        // The enemy becomes the action target only when this boulder has crushed it.
        Assert.Equal(downAfter != downBefore, Main.actionTarget == enemy.GameObject);
    }

    [Fact]
    public void AWalkingHeroPushesARestingBoulder_WhichStaysHarmless()
    {
        using var yard = new CharacterYard();
        var hero = yard.Steer(0);
        yard.Place(0, 0f);
        // The height equals the boulder's radius of 0.8, so it starts out resting on the ground.
        var boulder = yard.PutHazard("boulder", 3f, 0.8f);
        yard.Settle();
        yard.Driver.pad = 1f;

        yard.Seconds(1.5f);

        Assert.True(CharacterYard.Local(boulder.GetComponent<Rigidbody2D>()!).X > 5f);
        Assert.True(hero.IsFullyAlive);
        Assert.Equal(Layers.Default, boulder.Layer);
    }

    [Fact]
    public void ABoulderLetGoOnASlope_RollsDownIt_WithoutSliding()
    {
        using var yard = new CharacterYard();
        CharacterYard.Block("Slope", 0f, 3f, 12f, 0.5f).Transform.Rotation = Rotations.AboutZ(-20f);
        var body = yard.PutHazard("boulder", -3f, 6f).GetComponent<Rigidbody2D>()!;
        // The fall onto the slope happens in this half second, before the path and the turn are
        // measured.
        yard.Seconds(0.5f);
        var start = CharacterYard.Local(body);
        float turnedFrom = body.Rotation;

        yard.Seconds(1f);

        float rolled = Vector2.Distance(start, CharacterYard.Local(body));
        Assert.True(CharacterYard.Local(body).X - start.X > 1.5f, $"rolled only {rolled} units");
        // Rolling, it turns clockwise by its path over its radius; sliding, it would not turn.
        float turned = (turnedFrom - body.Rotation) * MathF.PI / 180f;
        // A path of 1.6 units should turn it by 2 radians, give or take a tenth of that.
        Assert.Equal(rolled / 0.8f, turned, rolled / 0.8f * 0.1f);
    }
}
