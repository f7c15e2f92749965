/*
 * Puts a swing in a fresh CharacterYard for each test and steps the engine frame by frame,
 * measuring positions relative to the yard. Two tests watch twelve seconds of sway, first empty
 * and then with a rider, tracking the furthest left and right reached. A third measures memory
 * allocated while the swing runs with a rider. The last leaves the swing out and times
 * PulsingForce alone on a weightless body.
 */
using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>The swing hangs from its top, sways both ways under its pulsing force, and carries a rider.</summary>
public sealed class SwingTests
{
    /// <summary>Where the swing's top is in the yard: high enough for its plank to clear the ground however it swings.</summary>
    static readonly Vector2 top = new(0f, 11f);

    static Transform Plank(GameObject swing) => swing.Transform.Find(SwingObject.PlankChild)!;

    [Fact]
    public void TheSwing_StaysOnItsHinge_AndSwaysBothWays_WithoutTilting()
    {
        using var yard = new CharacterYard();
        var swing = yard.PutHazard("swing", top.X, top.Y);
        var plank = Plank(swing);
        float least = 0f, most = 0f;

        for (int i = 0; i < 60 * 12; i++)
        {
            // Distance and tilt are checked after each of the 720 frames, so a brief slip off the
            // hinge fails too, not just a wrong end position.
            yard.Frames(1);
            var at = CharacterYard.Local(plank.GameObject.GetComponent<Rigidbody2D>()!);
            Assert.Equal(SwingObject.RopeLength, Vector2.Distance(top, at), 0.05f);
            Assert.Equal(0f, plank.EulerAngles.Z, 0.01f);
            least = MathF.Min(least, at.X);
            most = MathF.Max(most, at.X);
        }

        // Both extremes start at 0, so a swing that only ever went to one side fails on the other
        // bound.
        Assert.True(least < -4f && most > 4f, $"swayed from {least} to {most}");
        Assert.Equal(top, CharacterYard.Local(swing.GetComponent<SwingObject>()!));
    }

    [Fact]
    public void ARider_StandingOnThePlank_GoesWithIt()
    {
        using var yard = new CharacterYard();
        var swing = yard.PutHazard("swing", top.X, top.Y);
        var plank = Plank(swing);
        var plankBody = plank.GameObject.GetComponent<Rigidbody2D>()!;
        var rider = yard.Place(0, 0f, top.Y - SwingObject.RopeLength + 0.3f);
        // With steering off, the driver does not walk the rider, so any sideways travel has to
        // come from the plank.
        yard.Driver.steering = false;
        float least = 0f, most = 0f;

        for (int i = 0; i < 60 * 12; i++)
        {
            yard.Frames(1);
            // Measured against the plank, the sway cancels out: only the rider's slip along it and
            // its height above the plank body's position remain.
            var offset = CharacterYard.Local(rider) - CharacterYard.Local(plankBody);
            Assert.True(MathF.Abs(offset.X) < 1.5f && offset.Y > 0f, $"rider left the plank at frame {i}: {offset}");
            least = MathF.Min(least, CharacterYard.Local(rider).X);
            most = MathF.Max(most, CharacterYard.Local(rider).X);
        }

        Assert.True(least < -3f && most > 3f, $"rode from {least} to {most}");
    }

    [Fact]
    public void ASwingWithARider_AllocatesNothingAFrame()
    {
        using var yard = new CharacterYard();
        yard.PutHazard("swing", top.X, top.Y);
        yard.Place(0, 0f, top.Y - SwingObject.RopeLength + 0.3f);
        yard.Driver.steering = false;
        // Three seconds of warm-up let one-time allocations happen before the count is taken,
        // since the assertion demands exactly zero bytes.
        yard.Seconds(3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        yard.Seconds(5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void OnePushAndPull_LastsTheWaveLengthOfTheWave(float waveLength)
    {
        using var yard = new CharacterYard();
        var weight = new GameObject("Weight");
        var body = weight.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var pulse = weight.AddComponent<PulsingForce>();
        pulse.force = new Vector2(10f, 0f);
        pulse.waveLength = waveLength;
        yard.Frames(1);

        // The push turns from one way to the other twice a cycle: count physics steps between turns.
        var turns = new List<float>();
        float before = body.Velocity.X, step = Time.FixedDeltaTime, last = 0f;
        for (int i = 0; turns.Count < 3 && i < 1000; i++)
        {
            yard.Engine.Frame(step);
            float now = body.Velocity.X, push = now - before;
            // A turn is a change of sign in the velocity gained per step. The first step has no
            // predecessor, so last being 0 skips it; a push of exactly zero counts as a turn once,
            // because it then leaves last at 0.
            if (last != 0f && MathF.Sign(push) != MathF.Sign(last)) turns.Add(i * step);
            last = push;
            before = now;
        }

        Assert.Equal(3, turns.Count);
        // Three turns enclose two half cycles, so the first and third lie one whole cycle apart:
        // about 2.50007 seconds for a wave length of 2.5.
        Assert.Equal(waveLength * MathF.PI / 3.1415f, turns[2] - turns[0], 0.021f);
    }
}
