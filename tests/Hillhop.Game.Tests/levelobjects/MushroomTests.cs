using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>A bouncy mushroom catapults whoever falls onto its cap, everyone on the cap at once, and only on a fall.</summary>
public sealed class MushroomTests
{
    const float CapTop = MushroomTemplate.CapTop;
    /// <summary>Rising this fast, units/s, a character has been thrown (the throw is 30; a jump 8).</summary>
    const float Thrown = 25f;

    /// <summary>Lets the characters placed on the cap come to rest there before the mushroom wakes, so their settling is no fall.</summary>
    static void Settle(CharacterYard yard, GameObject mushroom)
    {
        var component = mushroom.GetComponent<MushroomObject>()!;
        component.Enabled = false;
        yard.Settle();
        component.Enabled = true;
    }

    [Theory]
    [InlineData(1.5f, 0f, 90, true)]    // dropped onto the cap
    [InlineData(0f, 0f, 90, false)]     // standing on it
    [InlineData(0f, 6f, 10, false)]     // jumping up from it, until it comes back down
    public void OnlyACharacterFallingOntoTheCap_IsThrown(float dropHeight, float upSpeed, int frames, bool thrown)
    {
        using var yard = new CharacterYard();
        var mushroom = yard.PutHazard("bounce-mushroom", 0f, 0f);
        var hero = yard.Place(0, 0f, CapTop);
        yard.Driver.steering = false;
        Settle(yard, mushroom);
        hero.Transform.Position += new Vector3(0f, dropHeight, 0f);
        hero.Body.Velocity = new Vector2(0f, upSpeed);

        float fastest = 0f;
        for (int i = 0; i < frames; i++)
        {
            yard.Frames(1);
            fastest = MathF.Max(fastest, hero.Body.Velocity.Y);
        }

        Assert.Equal(thrown, fastest > Thrown);
    }

    /// <summary>The highest the bird gets after falling onto the cap, units: steered with <paramref name="pad"/> from the throw on, and with the hero riding on it or not.</summary>
    static float ApexOfAThrow(float pad, bool withRider)
    {
        using var yard = new CharacterYard();
        yard.PutHazard("bounce-mushroom", 0f, 0f);
        var bird = yard.Steer(1);
        yard.Place(1, 0f, CapTop + 1.5f);
        if (withRider) yard.Place(0, 0f, CapTop + 3f);
        int thrownFrame = yard.FramesUntil(() => bird.Body.Velocity.Y > Thrown, 120);
        Assert.True(thrownFrame < 120, "The bird was never thrown.");
        if (withRider) Assert.NotNull(yard[0].guestOf);
        // Steering from the throw on, as a player heading for a ledge does.
        yard.Driver.pad = pad;
        float apex = 0f;
        for (int i = 0; i < 90; i++)
        {
            yard.Frames(1);
            apex = MathF.Max(apex, CharacterYard.Local(bird).Y);
        }
        return apex;
    }

    [Theory]
    [InlineData(1f, false)]   // steering in the air never cuts a throw short, as it does a released jump
    [InlineData(0f, true)]    // a host thrown with its rider flies as one, not slowed by the rider in its seat
    public void AThrow_RisesAsHighAsOneLeftAlone(float pad, bool withRider)
    {
        float alone = ApexOfAThrow(0f, withRider: false);
        Assert.True(alone > 10f, $"A throw rose only {alone} units.");
        Assert.InRange(ApexOfAThrow(pad, withRider), alone - 0.5f, alone + 0.5f);
    }

    [Fact]
    public void ABounce_HoldsEveryoneOnTheCapDown_ThenThrowsThemAllInOneFrame()
    {
        using var yard = new CharacterYard();
        var mushroom = yard.PutHazard("bounce-mushroom", 0f, 0f);
        var rider = yard.Place(1, 0.8f, CapTop);
        yard.Driver.steering = false;
        Settle(yard, mushroom);
        var faller = yard.Place(0, -0.6f, CapTop + 1.5f);
        var red = mushroom.Transform.Find(MushroomTemplate.CapChild + "/" + MushroomTemplate.RedChild)!.GameObject;

        int bounceFrame = yard.FramesUntil(() => HazardYard.State(mushroom)["bounce"]!.GetValue<bool>(), 120);
        Assert.True(red.ActiveInHierarchy);
        int faller_thrown = -1, rider_thrown = -1;
        for (int i = 1; i <= 60 && (faller_thrown < 0 || rider_thrown < 0); i++)
        {
            yard.Frames(1);
            if (faller_thrown < 0 && faller.Body.Velocity.Y > Thrown) faller_thrown = i;
            if (rider_thrown < 0 && rider.Body.Velocity.Y > Thrown) rider_thrown = i;
            // Held down until the throw.
            if (faller_thrown < 0) Assert.True(rider.Body.Velocity.Y <= 0f);
        }

        Assert.True(bounceFrame < 120);
        Assert.True(faller_thrown > 0);
        Assert.Equal(faller_thrown, rider_thrown);
        // The throw comes once the cap has been pressed for its moment, at 60 frames a second.
        Assert.InRange(faller_thrown, 12, 14);
        yard.Seconds(1f);
        Assert.False(red.ActiveInHierarchy);
    }

    [Fact]
    public void ABounce_AllocatesNothing_FromTheFallToTheThrow()
    {
        using var yard = new CharacterYard();
        var mushroom = yard.PutHazard("bounce-mushroom", 0f, 0f);
        var hero = yard.Place(0, 0f, CapTop);
        yard.Driver.steering = false;
        Settle(yard, mushroom);
        // Bounces to their end first, so the cap's animations have found what they move and
        // every step of a bounce has run once. From low down, so the character lands too slowly
        // to need continuous collision.
        for (int i = 0; i < 3; i++)
        {
            yard.Place(0, 0f, CapTop + 0.3f);
            yard.Seconds(1f);
        }
        yard.Place(0, 0f, CapTop + 0.3f);
        yard.Frames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The throw is the last thing measured: a body that fast gets continuous collision in the next step, which allocates inside Aether.
        int frames = 0;
        while (hero.Body.Velocity.Y <= Thrown && frames < 60)
        {
            yard.Frames(1);
            frames++;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(frames < 60);
    }
}
