/*
 * Puts pressure plates into a character yard, loads them with characters, a boulder or a lantern,
 * and watches the pressed flag as physics moves the plank. Since a plank needs time to travel, the
 * tests wait Settle frames after a change and then usually check a run of frames through
 * DownThroughout, not a single one. Sound checks swap the engine's audio output for a recorder
 * before the plate is made.
 */
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>
/// Pressure plates go down under what stands on them and stay plainly down while it stands still;
/// a driven plate rises while its driver is down; a locking plate freezes and closes its padlock
/// once; the heavy plate takes the bear.
/// </summary>
public sealed class PlateTests
{
    const int Hero = 0, Bird = 1, Hen = 2, Bear = 3;
    /// <summary>Feet just over a plate's plank at rest, units.</summary>
    const float OnPlank = 0.7f;
    /// <summary>Frames for a plank to settle after a change: a third of a second.</summary>
    const int Settle = 20;

    /// <summary>
    /// Keeps the clip of each one-shot in the order played, and ignores volume and the state of
    /// looping sources.
    /// </summary>
    sealed class HeardSounds : IAudioOutput
    {
        public readonly List<AudioClip> Clips = [];
        public void PlayOneShot(AudioClip clip, float volume) => Clips.Add(clip);
        public void SetSourceState(AudioSource source, AudioSourceState state) { }
    }

    /// <summary>
    /// The cast is needed because an assignment has the type of the property, not of the object put
    /// into it. Only sounds played after this call are recorded.
    /// </summary>
    static HeardSounds Listen(CharacterYard yard) => (HeardSounds)(AudioSystem.Of(yard.Engine).Output = new HeardSounds());

    static TriggerObject Plate(CharacterYard yard, float x, string name = "plate", params (string, string)[] fields) =>
        yard.PutHazard(name, x, 0f, fields).GetComponent<TriggerObject>()!;

    /// <summary>Runs <paramref name="frames"/> frames; true when <paramref name="plate"/> was down in every one of them.</summary>
    static bool DownThroughout(CharacterYard yard, TriggerObject plate, int frames)
    {
        // One frame up makes the result false for good. False therefore means that the plate was
        // up at least once, not that it stayed up.
        bool down = true;
        for (int i = 0; i < frames; i++)
        {
            yard.Frames(1);
            down &= plate.pressed;
        }
        return down;
    }

    [Theory]
    [InlineData(new[] { Hero })]
    [InlineData(new[] { Hen })]
    [InlineData(new[] { Bird })]
    [InlineData(new[] { Bear })]
    [InlineData(new[] { Hero, Bird })]
    public void Characters_StandingStillOnAPlate_HoldItDown_AndStepping_Off_ReleasesIt(int[] standing)
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var plate = Plate(yard, 0f);
        yard.Frames(Settle);
        Assert.False(plate.pressed);

        // Two characters stand at -0.6 and 0.6, both on the same plank; stepping off puts them at
        // 6 and 8, clear of it.
        for (int i = 0; i < standing.Length; i++) yard.Place(standing[i], -0.6f + 1.2f * i, OnPlank);
        yard.Frames(Settle);
        Assert.True(DownThroughout(yard, plate, 180), "the plate came up under a character standing still");

        for (int i = 0; i < standing.Length; i++) yard.Place(standing[i], 6f + 2f * i);
        yard.Frames(Settle);
        Assert.False(plate.pressed);
    }

    [Fact]
    public void ABoulder_RestingOnAPlate_HoldsItDown()
    {
        using var yard = new CharacterYard();
        var plate = Plate(yard, 0f);
        var boulder = yard.PutHazard("boulder", 0f, 1.5f);
        // Heavy damping of its spin keeps the round boulder from rolling off the plank.
        boulder.GetComponent<Rigidbody2D>()!.AngularDamping = 50f;
        yard.Frames(Settle * 2);
        Assert.True(DownThroughout(yard, plate, 120));
    }

    /// <summary>A driven plate's own locking never freezes it: its driver alone moves it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADrivenPlate_LiesDown_AndRises_WhileItsDriverIsPressed(bool locking)
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var driver = Plate(yard, 0f);
        var driven = Plate(yard, 8f);
        // The link turns the plate's behaviour round: with nobody on the driver, the driven plate
        // is already down.
        driven.reverseTrigger = driver;
        driven.stayPressed = locking;
        yard.Frames(Settle);
        Assert.True(driven.pressed);

        yard.Place(Hero, 0f, OnPlank);
        yard.Frames(Settle);
        Assert.True(driver.pressed);
        Assert.False(driven.pressed);

        yard.Place(Hero, -6f);
        yard.Frames(Settle);
        // With locking on, the plate has been down before and still rose under its driver, and now
        // it comes down again.
        Assert.True(driven.pressed);
    }

    [Fact]
    public void ALockingPlate_StaysDown_AndClosesItsPadlock_Once()
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        // Listening starts before the plate exists, so the counts at the end cover its whole life.
        var heard = Listen(yard);
        var plate = Plate(yard, 0f, fields: ("TriggerObject.stayPressed", "true"));
        yard.Frames(1);
        var padlock = plate.padlock!;
        var main = CharacterYard.Main;
        Assert.True(padlock.ActiveSelf);
        Assert.Same(main.padlockOpen, padlock.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(padlock.Transform.GetChild(TriggerObject.LockedSignChild).GameObject.ActiveSelf);

        yard.Place(Hero, 0f, OnPlank);
        yard.Frames(Settle);
        // The hero leaves and the bird steps on and off again, giving the locked plate a second
        // chance to sound. Each clip must still be heard just once.
        yard.Place(Hero, 6f);
        yard.Place(Bird, 0f, OnPlank);
        yard.Frames(Settle);
        yard.Place(Bird, -6f);

        Assert.True(DownThroughout(yard, plate, 120));
        // A shove from below, as a landing's rebound gives, does not float a locked plank back up.
        plate.Transform.GetChild(TriggerObject.MovingPartChild).GameObject.GetComponent<Rigidbody2D>()!.Velocity = new(0f, 3f);
        Assert.True(DownThroughout(yard, plate, Settle));
        Assert.Same(main.padlockClosed, padlock.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(padlock.Transform.GetChild(TriggerObject.LockedSignChild).GameObject.ActiveSelf);
        Assert.Single(heard.Clips, c => c == main.lock_sound);
        Assert.Single(heard.Clips, c => c == main.wood_sound);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void AFireflysLantern_WeighsAPlateDown_OnceTheThirdFireflyHasComeHome(int arrivals, bool down)
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var plate = Plate(yard, 0f);
        var lantern = yard.PutHazard("escort-target", 0f, 0.8f).GetComponent<SpecialTarget>()!;
        // The lantern's landing knocks the plank down for a moment; at rest it is too light.
        yard.Frames(3 * Settle);
        Assert.False(plate.pressed);

        // The arrivals are counted on the lantern itself, with no frames between them. Two leave
        // it too light to hold the plank down; the third makes it heavy enough.
        for (int i = 0; i < arrivals; i++) lantern.Arrive();
        yard.Frames(3 * Settle);

        Assert.Equal(down, DownThroughout(yard, plate, 60));
    }

    [Fact]
    public void AMutedPlate_GoesDown_Silently()
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var heard = Listen(yard);
        // Locking is on as well because such a plate otherwise plays both the wood and the lock
        // sound, so silence here covers the two.
        var plate = Plate(yard, 0f, fields: [("TriggerObject.stayPressed", "true"), ("TriggerObject.muted", "true")]);
        yard.Place(Hero, 0f, OnPlank);
        yard.Frames(Settle);
        Assert.True(plate.pressed);
        Assert.Empty(heard.Clips);
    }

    [Theory]
    [InlineData(new[] { Hero }, false)]
    [InlineData(new[] { Hero, Bird, Hen }, false)]
    [InlineData(new[] { Bear }, true)]
    public void TheHeavyPlate_TakesTheBear_AndNoneOfTheSmallOnes(int[] standing, bool down)
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var plate = Plate(yard, 0f, "heavy-plate");
        // Three small ones go to -0.8, 0 and 0.8, each 0.6 higher than the last, so that they do
        // not start at one height. Even their joint weight must not hold the plate down.
        for (int i = 0; i < standing.Length; i++) yard.Place(standing[i], -0.8f + 0.8f * i, OnPlank + 0.6f * i);
        yard.Frames(Settle * 2);
        Assert.Equal(down, DownThroughout(yard, plate, 60));
    }

    [Fact]
    public void TheHeavyPlate_IsNotPressedByTheKnockOfASmallOneLandingOnIt()
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        // Locking makes the test strict: a single moment of being pressed could otherwise hold the
        // plate down for good.
        var plate = Plate(yard, 0f, "heavy-plate", ("TriggerObject.stayPressed", "true"));
        yard.Place(Hero, 0f, OnPlank + 4f);
        bool everDown = false;
        for (int i = 0; i < Settle * 3; i++)
        {
            yard.Frames(1);
            // The knock of a landing may last only a frame, so any press during the 60 frames is
            // remembered, not just the state at the end.
            everDown |= plate.pressed;
        }
        Assert.False(everDown, "A small friend's landing pushed the heavy plate down.");
    }
}
