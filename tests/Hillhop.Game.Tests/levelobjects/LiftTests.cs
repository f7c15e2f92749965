/*
 * Checks when a lift moves, how it announces itself, what path it takes and how it treats
 * characters on or under it. Most tests put a lift on open ground, give it plates or a key hole
 * whose state is set by hand, run frames and read its height in yard units. With a y_lift of 4 a
 * lift is 2 units along after one second, the figure many checks rest on. The arc tests call
 * LiftObject.Placement directly and need no yard.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>
/// A lift moves while its plates, its key hole or the door say so, goes back when they let go,
/// announces itself once per start, carries whoever stands on it and never squeezes a character
/// into the ground. Plates and key holes are set by hand here, their own behaviour switched off.
/// </summary>
public sealed class LiftTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>Where the lifts stand in the yard: left of the step, on open ground.</summary>
    const float LiftX = -25f;

    static LiftObject Lift(CharacterYard yard, float y, params (string Field, string Value)[] fields) =>
        yard.PutHazard("lift", LiftX, y, fields).GetComponent<LiftObject>()!;

    /// <summary>
    /// Makes one plate for each character of the string, in order, with '1' as down: "01" gives a
    /// first plate that is up and a second that is down.
    /// </summary>
    static TriggerObject[] Plates(string pressed) =>
        [.. pressed.Select((p, i) => Switched<TriggerObject>("Plate" + i, plate => plate.pressed = p == '1'))];

    /// <summary>A component on an object of its own, switched off so that only the test sets its state.</summary>
    static T Switched<T>(string name, Action<T> set) where T : Component, new()
    {
        var component = new GameObject(name).AddComponent<T>();
        component.Enabled = false;
        set(component);
        return component;
    }

    static float Height(LiftObject lift) => CharacterYard.Local(lift).Y;

    [Theory]
    [InlineData("", true, true)]
    [InlineData("", false, false)]
    [InlineData("01", false, true)]
    [InlineData("01", true, false)]
    [InlineData("11", true, true)]
    [InlineData("00", false, false)]
    public void TheLift_MovesWhenAnyOrAllOfItsPlatesAreDown(string pressed, bool needAll, bool moves)
    {
        using var yard = new CharacterYard();
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "4"));
        lift.triggers = Plates(pressed);
        lift.need_all_triggers = needAll;
        yard.Seconds(1f);

        // After one second a started lift is halfway along its 4 units, at 2; one that was never
        // started is still at 0.
        Assert.Equal(moves ? 2f : 0f, Height(lift), 0.1f);
    }

    [Theory]
    [InlineData("key", true)]
    [InlineData("door", true)]
    [InlineData("door without win_event", false)]
    public void AKeyHoleOrTheDoorAlone_MovesTheLift(string cause, bool moves)
    {
        using var yard = new CharacterYard();
        // In the third case the door is entered as well, but win_event is false, so the lift must
        // ignore it. The single plate stays up throughout and cannot be the cause.
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "4"), ("LiftObject.win_event", cause == "door" ? "true" : "false"));
        lift.triggers = Plates("0");
        if (cause == "key") lift.triggerKey = Switched<KeyHole>("Hole", hole => hole.opened = true);
        else Main.enterDoor = true;
        int sounds = AudioSystem.Of(yard.Engine).OneShotsPlayed;
        yard.Seconds(1f);

        Assert.Equal(moves ? 2f : 0f, Height(lift), 0.1f);
        // Only the start by key plays a sound here; the door moves the lift without one.
        Assert.Equal(cause == "key" ? 1 : 0, AudioSystem.Of(yard.Engine).OneShotsPlayed - sounds);
    }

    [Fact]
    public void ALiftLetGoHalfway_GoesBackFromThereAtTheSameSpeed()
    {
        using var yard = new CharacterYard();
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "4"));
        var plates = Plates("1");
        lift.triggers = plates;
        yard.Seconds(0.5f);
        float quarter = Height(lift);
        yard.Seconds(0.5f);
        Assert.Equal(2f, Height(lift), 0.1f);

        plates[0].pressed = false;
        yard.Seconds(0.5f);
        // Half a second up and half a second back from the middle should meet at the same height.
        // Comparing with the measured height, not a fixed number, keeps the check free of how the
        // lift eases along its way.
        Assert.Equal(quarter, Height(lift), 0.1f);
        yard.Seconds(1f);
        Assert.Equal(0f, Height(lift), 0.02f);
        Assert.Equal(Vector2.Zero, lift.GetComponent<Rigidbody2D>()!.Velocity);
    }

    [Fact]
    public void ALiftThatStaysActive_LocksEveryPlateAtOnce_AndNeverGoesBack()
    {
        using var yard = new CharacterYard();
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "4"), ("LiftObject.stay_active", "true"));
        // One plate of the two is down, which is enough to start the lift. The second is up, so
        // finding stayPressed on it too shows that the lock reaches plates nobody pressed.
        var plates = Plates("10");
        lift.triggers = plates;
        var audio = AudioSystem.Of(yard.Engine);
        int sounds = audio.OneShotsPlayed;
        yard.Frames(1);
        Assert.All(plates, plate => Assert.True(plate.stayPressed));
        Assert.Same(Main.secret_sound, audio.LastOneShot!.Value.Clip);

        yard.Seconds(1f);
        // The plates are switched off, so stayPressed does not hold pressed for them and the test
        // can still let go. The lift then neither returns to 0 nor goes on to 4: two seconds later
        // it is still at 2.
        plates[0].pressed = false;
        yard.Seconds(2f);

        Assert.Equal(2f, Height(lift), 0.1f);
        Assert.Equal(1, audio.OneShotsPlayed - sounds);
    }

    [Fact]
    public void EachStart_IsAnnouncedOnce_WithTheLiftsOwnCameraAction()
    {
        using var yard = new CharacterYard();
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "4"), ("LiftObject.importance", "3"), ("LiftObject.camHeight", "2"));
        var plates = Plates("1");
        lift.triggers = plates;
        yard.Frames(1);
        Assert.Same(lift.GameObject, Main.actionTarget);
        // The offset of 2 comes from camHeight and the priority of 3 from importance, both set on
        // this lift.
        Assert.Equal((2f, 4f, 35f, 3, false), (Main.actionOffsetY, Main.actionTimer, Main.actionZoom, Main.actionPriority, Main.actionFollow));

        // Clearing the target by hand makes a second announcement visible: it must stay null while
        // the lift keeps moving.
        Main.actionTarget = null;
        yard.Frames(30);
        Assert.Null(Main.actionTarget);
        plates[0].pressed = false;
        // One frame of release is enough to make the next press a new start, although the lift is
        // still well above its resting place.
        yard.Frames(1);
        plates[0].pressed = true;
        yard.Frames(1);
        Assert.Same(lift.GameObject, Main.actionTarget);
    }

    [Fact]
    public void ALiftOfNegativeImportance_MovesSilently_EvenByKey()
    {
        using var yard = new CharacterYard();
        // A start by key and a lift that stays active each play a sound at the default importance,
        // so both are set here to show that a negative one silences them.
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "4"), ("LiftObject.importance", "-1"), ("LiftObject.stay_active", "true"));
        lift.triggerKey = Switched<KeyHole>("Hole", hole => hole.opened = true);
        int sounds = AudioSystem.Of(yard.Engine).OneShotsPlayed;
        yard.Seconds(1f);

        Assert.Equal(2f, Height(lift), 0.1f);
        Assert.Null(Main.actionTarget);
        Assert.Equal(sounds, AudioSystem.Of(yard.Engine).OneShotsPlayed);
    }

    /// <summary>
    /// An end at the origin has no direction to turn from, and opposite ends are half a turn apart
    /// either way round, so neither pair defines one arc. From (3, 0) to (-3, 0), for example, the
    /// halfway point is (0, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 5f)]
    [InlineData(4f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, -3f, 0f)]
    [InlineData(0f, -2f, 0f, 6f)]
    public void TheArc_AtTheOriginOrBetweenOppositeEnds_TakesTheStraightLine(float fromX, float fromY, float toX, float toY)
    {
        var from = new Vector2(fromX, fromY);
        var to = new Vector2(toX, toY);
        foreach (float f in new[] { 0f, 0.25f, 0.5f, 1f })
            Assert.Equal(Vector2.Lerp(from, to, f), LiftObject.Placement(from, to, f, smooth: true));
    }

    [Fact]
    public void TheArc_TurnsAboutTheParentsOrigin_AsItsLengthGoesFromEndToEnd()
    {
        // The start is 4 long at 0 degrees and the end 8 long at 90, so halfway gives 45 degrees
        // and a length of 6. A straight line would pass through (2, 4) instead, at about 63
        // degrees and a length of 4.47.
        var middle = LiftObject.Placement(new Vector2(4f, 0f), new Vector2(0f, 8f), 0.5f, smooth: true);

        Assert.Equal(45f, MathF.Atan2(middle.Y, middle.X) * 180f / MathF.PI, 3);
        Assert.Equal(6f, middle.Length(), 4);
        // A fraction beyond 1 is held at the end and does not overshoot.
        CharacterYard.AssertNear(new Vector2(0f, 8f), LiftObject.Placement(new Vector2(4f, 0f), new Vector2(0f, 8f), 1.5f, smooth: true), 1e-5f);
    }

    [Fact]
    public void ACharacterStandingOnARisingLift_RidesUpWithIt()
    {
        using var yard = new CharacterYard();
        // With need_all_triggers set and no plates given, nothing is left to wait for, so the lift
        // starts by itself.
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "6"), ("LiftObject.need_all_triggers", "true"));
        var rider = yard.Place(0, LiftX);
        yard.Driver.steering = false;

        for (int i = 0; i < 150; i++)
        {
            yard.Frames(1);
            var offset = CharacterYard.Local(rider) - CharacterYard.Local(lift);
            // Checked in each frame, because a rider that slipped or bounced off midway could
            // still look right at the end.
            Assert.True(MathF.Abs(offset.X) < 0.5f && offset.Y > 0f && offset.Y < 1.5f, $"the rider left the deck at frame {i}: {offset}");
        }

        Assert.Equal(6f, Height(lift), 0.02f);
        Assert.Equal(6f, CharacterYard.Feet(rider), 0.1f);
    }

    [Fact]
    public void ALiftComingDownOnACharacter_WaitsAboveIt_AndGoesOnOnceItHasLeft()
    {
        using var yard = new CharacterYard();
        // Starts 4 units up and heads for the ground, where the character stands in its way.
        var lift = Lift(yard, 4f, ("LiftObject.y_lift", "-4"), ("LiftObject.need_all_triggers", "true"));
        var under = yard.Place(0, LiftX);
        yard.Driver.steering = false;

        for (int i = 0; i < 180; i++)
        {
            yard.Frames(1);
            Assert.True(CharacterYard.Feet(under) > -0.1f, $"pressed into the ground at frame {i}: feet at {CharacterYard.Feet(under)}");
        }
        // Three seconds would have brought a free lift all the way down, so a height above 1 means
        // that it was stopped.
        Assert.True(Height(lift) > 1f, $"the lift came down to {Height(lift)}");
        var state = new System.Text.Json.Nodes.JsonObject();
        lift.WriteState(state);
        Assert.True(state["held"]!.GetValue<bool>());

        yard.Driver.steering = true;
        yard.Driver.pad = 1f;
        yard.Seconds(1.5f);
        yard.Driver.pad = 0f;
        yard.Seconds(3f);
        Assert.Equal(0f, Height(lift), 0.02f);
    }

    [Fact]
    public void ALiftRisingUnderACeiling_StopsBeforeItPressesItsRiderIntoIt()
    {
        using var yard = new CharacterYard();
        var lift = Lift(yard, 0f, ("LiftObject.y_lift", "6"), ("LiftObject.need_all_triggers", "true"));
        // The block is one unit thick about a height of 5, so its underside is at 4.5, below the 6
        // units the lift would otherwise climb.
        CharacterYard.Block("Ceiling", LiftX, 5f, 6f, 1f);
        var rider = yard.Place(0, LiftX);
        yard.Driver.steering = false;
        yard.Seconds(3f);

        Assert.True(CharacterYard.Feet(rider) > Height(lift) - 0.1f, $"fell through the deck: feet {CharacterYard.Feet(rider)}, deck {Height(lift)}");
        Assert.True(Height(lift) < 3f, $"the lift rose to {Height(lift)} under a ceiling at 4.5");
        Assert.True(CharacterYard.Local(rider).Y < 4.5f);
    }

    [Fact]
    public void ALiftWithARiderAndALiftHeldAboveACharacter_AllocateNothingAFrame()
    {
        using var yard = new CharacterYard();
        Lift(yard, 0f, ("LiftObject.y_lift", "8"), ("LiftObject.need_all_triggers", "true"), ("LiftObject.travel_time", "8"));
        var held = Lift(yard, 4f, ("LiftObject.y_lift", "-4"), ("LiftObject.need_all_triggers", "true"));
        // Lift always places at LiftX, so the second one is moved aside to stand over the second
        // character.
        held.Transform.Position += new Vector3(6f, 0f, 0f);
        yard.Place(0, LiftX);
        yard.Place(1, LiftX + 6f);
        yard.Driver.steering = false;
        // By now the second lift has come down to its character and is held. The first takes 8
        // seconds for its trip, so it is still carrying its rider through the 4 seconds measured.
        yard.Seconds(3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        yard.Seconds(4f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
