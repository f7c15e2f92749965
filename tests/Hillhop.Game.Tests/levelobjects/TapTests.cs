/*
 * Wires a tap to hand-made plates, sets their pressed flags directly and runs frames so the tap
 * can react. The results are read from the tap's LiquidSpawner, the audio system's one-shot count
 * and the tap's written state. One test follows a single plate through press, release and second
 * press; the other tries each combination of two plates.
 */
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Liquid;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>A tap on the yard's ground wired to plates that the tests press and release by hand.</summary>
public sealed class TapTests
{
    /// <summary>A plate whose own step is off, so only the test moves it.</summary>
    static TriggerObject Plate(string name)
    {
        // Disabling the component keeps its own step from overwriting the pressed value a test
        // sets.
        var plate = new GameObject(name).AddComponent<TriggerObject>();
        plate.Enabled = false;
        return plate;
    }

    static (TapObject Tap, LiquidSpawner Water) Tap(CharacterYard yard, TriggerObject[] plates, params (string, string)[] fields)
    {
        // The plates are assigned once the tap exists, so callers must run at least one frame
        // afterwards before expecting it to respond to them.
        var copy = yard.PutHazard("tap", 0f, 0f, fields);
        var tap = copy.GetComponent<TapObject>()!;
        tap.triggers = plates;
        return (tap, copy.GetComponentInChildren<LiquidSpawner>()!);
    }

    [Fact]
    public void APressPoursAStreamWithItsSound_ReleasingStopsIt_AndANewPressPoursANewOne()
    {
        using var yard = new CharacterYard();
        var plate = Plate("plate");
        var (_, water) = Tap(yard, [plate]);
        var audio = AudioSystem.Of(yard.Engine);
        yard.Frames(2);
        // Sounds are counted from this baseline, so anything played while the yard was being set
        // up does not matter.
        int soundsBefore = audio.OneShotsPlayed;
        Assert.False(water.Spawning);

        plate.pressed = true;
        yard.Frames(1);
        Assert.True(water.Spawning);
        Assert.Equal(50, water.StreamSize);
        Assert.Equal(1, audio.OneShotsPlayed - soundsBefore);
        Assert.Same(CharacterYard.Main.tapWater_sound, audio.LastOneShot!.Value.Clip);
        Assert.Equal(0.15f, audio.LastOneShot!.Value.Volume);

        yard.Seconds(1f);
        // Still one sound after a second of pouring: it belongs to the press, not to each frame
        // the plate stays down.
        Assert.Equal(1, audio.OneShotsPlayed - soundsBefore);
        // The water lands on the ground under the spout.
        var splash = Landed(water);
        CharacterYard.AssertNear(new(TapTemplates.SpoutReach, 0f), splash, 0.2f);

        plate.pressed = false;
        yard.Frames(1);
        Assert.False(water.Spawning);
        // Taken after the stream has stopped. An unchanged total a second later shows nothing more
        // was poured, and a live count of 0 shows the droplets already in the air are gone as
        // well.
        int poured = water.Poured;
        yard.Seconds(1f);
        Assert.Equal(poured, water.Poured);
        Assert.Equal(0, water.LiveCount);

        plate.pressed = true;
        yard.Frames(1);
        Assert.True(water.Spawning);
        // The total starts over with each stream; had it carried on from the first one, it would
        // be well above 1 here.
        Assert.True(water.Poured <= 1, $"the new stream has poured {water.Poured}");
        Assert.Equal(2, audio.OneShotsPlayed - soundsBefore);
        yard.Seconds(0.5f);
        Assert.True(water.LiveCount > 0);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void AnyOfItsPlatesDown_OpensTheTap(bool first, bool second, bool pours)
    {
        using var yard = new CharacterYard();
        TriggerObject a = Plate("a"), b = Plate("b");
        // The count field sets the stream size: 12 here, against the 50 seen in the other test,
        // which leaves the field alone.
        var (tap, water) = Tap(yard, [a, b], ("TapObject.count", "12"));
        a.pressed = first;
        b.pressed = second;
        yard.Frames(2);

        Assert.Equal(pours, water.Spawning);
        Assert.Equal(pours, (bool)HazardYard.State(tap.GameObject)["flow"]!);
        if (pours) Assert.Equal(12, water.StreamSize);
    }

    /// <summary>Where the first splash lies, relative to the yard and the tap's foot.</summary>
    static System.Numerics.Vector2 Landed(LiquidSpawner water)
    {
        // Takes the first droplet in list order that is splashing at this moment, so it must be
        // called while water is landing; otherwise it throws and fails the test.
        foreach (var d in water.Droplets)
            if (d.Phase == LiquidSpawner.DropletPhase.Splashing) return d.Position - CharacterYard.Origin;
        throw new Xunit.Sdk.XunitException("no droplet has landed");
    }
}
