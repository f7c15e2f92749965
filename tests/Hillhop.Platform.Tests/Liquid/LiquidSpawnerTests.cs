/*
 * Runs a LiquidSpawner frame by frame and checks the life of its droplets: poured, falling,
 * splashing or running out of fall time, then ended and, while the stream loops, poured again.
 * Pour builds the scene; a test then calls StartStream, may break the loop or stop the stream,
 * runs frames at 60 to the second, and reads the counters or the Droplets themselves. The last
 * test also compares two separate runs and measures allocation.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Liquid;
using Hillhop.Platform.Tests.Core;
using Hillhop.Platform.Tests.Physics;

namespace Hillhop.Platform.Tests.Liquid;

/// <summary>A spawner 2 units above a floor whose top is at y = 0 (left of x = 5; beyond it, nothing).</summary>
public class LiquidSpawnerTests
{
    const float FloorTop = 0f, SpoutHeight = 2f;

    /// <summary>
    /// The floor is centred on x = -5 and 20 wide, so it ends at x = 5; an x of 10 puts the spout
    /// over nothing.
    /// </summary>
    static (Engine, LiquidSpawner) Pour(float x = 0f)
    {
        LiquidSpawner spawner = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            PhysicsScene.Ground("floor", -5f, FloorTop - 0.5f, 20f, 1f);
            spawner = PhysicsScene.Place("spout", x, SpoutHeight).AddComponent<LiquidSpawner>();
        });
        engine.Run(1);
        return (engine, spawner);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(50)]
    public void AStream_KeepsNoMoreThanItsDropletsAboutAndPoursThemAgain_WhileItLoops(int count)
    {
        var (engine, spawner) = Pour();
        spawner.StartStream(count);
        int most = 0;
        for (int i = 0; i < 300; i++)
        {
            engine.Run(1);
            // Sampled after every frame, since the peak would be missed by looking only at the
            // end.
            most = Math.Max(most, spawner.LiveCount);
        }

        Assert.True(spawner.Spawning);
        Assert.InRange(most, 1, count);
        // Five seconds at 30 a second: each droplet has gone out more than once.
        Assert.True(spawner.Poured > count, $"poured {spawner.Poured}");
    }

    [Fact]
    public void ABrokenLoop_PoursItsDroplets_Once()
    {
        var (engine, spawner) = Pour();
        spawner.StartStream(12);
        spawner.LoopBreak = true;
        // At 30 a second the 12 droplets are out in under half a second; the rest of the 300
        // frames lets the last one fall, splash and end.
        engine.Run(300);

        Assert.False(spawner.Spawning);
        Assert.Equal(12, spawner.Poured);
        Assert.Equal(0, spawner.LiveCount);
    }

    [Fact]
    public void Stopping_SendsOutNoMore_AndWhatIsInFlightLandsAndEnds()
    {
        var (engine, spawner) = Pour();
        spawner.StartStream(50);
        // Half a second pours about 15 of the 50 droplets, so the stop comes in mid-stream with
        // some still in the air.
        engine.Run(30);
        int poured = spawner.Poured;
        Assert.True(spawner.LiveCount > 0);

        spawner.Stop();
        Assert.False(spawner.Spawning);
        Assert.True(spawner.LoopBreak);
        engine.Run(60);

        Assert.Equal(poured, spawner.Poured);
        Assert.Equal(0, spawner.LiveCount);
    }

    [Fact]
    public void AStreamStartedAgainWhileTheLastIsInFlight_PoursAtOnce()
    {
        var (engine, spawner) = Pour();
        spawner.StartStream(50);
        engine.Run(30);
        spawner.Stop();
        engine.Run(1);

        // The stream's first droplets are still falling or splashing; the new one takes those that have ended.
        spawner.StartStream(50);
        engine.Run(3);

        // Poured starts again from zero with each stream. The first droplet leaves on the second
        // frame and the next is due two frames later, so three frames give exactly one.
        Assert.Equal(1, spawner.Poured);
    }

    [Fact]
    public void ADroplet_SplashesOnTheFloorAndEndsThere_AfterItsSplash()
    {
        var (engine, spawner) = Pour();
        spawner.StartStream(1);
        // With one droplet and no loop, Droplets[0] stays Ended once it has ended instead of being
        // poured again.
        spawner.LoopBreak = true;
        // The count of frames stops the loop at 120, so a droplet that never splashes fails the
        // assertion below rather than hanging the test.
        int frames = 0;
        while (spawner.Droplets[0].Phase != LiquidSpawner.DropletPhase.Splashing && frames++ < 120) engine.Run(1);

        var splash = spawner.Droplets[0];
        Assert.Equal(LiquidSpawner.DropletPhase.Splashing, splash.Phase);
        Assert.Equal(FloorTop, splash.Position.Y, 0.001f);
        Assert.Equal(Vector2.UnitY, splash.Normal);
        // Out at the second frame; a fall of 2 units under 20 units/s² takes under half a second.
        Assert.InRange(frames, 15, 30);

        // The splash time is turned into frames and rounded up, with one more frame so that the
        // end has been passed.
        engine.Run((int)MathF.Ceiling(spawner.SplashSeconds * 60f) + 1);
        Assert.Equal(LiquidSpawner.DropletPhase.Ended, spawner.Droplets[0].Phase);
    }

    [Fact]
    public void ADropletPouredOverNothing_EndsAfterItsLongestFall()
    {
        var (engine, spawner) = Pour(x: 10f);
        spawner.StartStream(1);
        spawner.LoopBreak = true;
        // The two checks stand on either side of the limit: five frames short of it the droplet
        // still falls, five frames past it the droplet has ended.
        engine.Run((int)(spawner.MaxFallSeconds * 60f) - 5);
        Assert.Equal(LiquidSpawner.DropletPhase.Falling, spawner.Droplets[0].Phase);

        engine.Run(10);
        Assert.Equal(LiquidSpawner.DropletPhase.Ended, spawner.Droplets[0].Phase);
    }

    [Fact]
    public void TheSameSeed_PoursTheSameStream_AndPouringAllocatesNothing()
    {
        Vector2 Where()
        {
            var (engine, spawner) = Pour();
            spawner.StartStream(50);
            engine.Run(60);
            // The first 60 frames are left out of the measure, so that what is set up once does
            // not count against the steady pouring.
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Run(60);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            return spawner.Droplets[7].Position;
        }

        // The positions must match exactly, without a tolerance, though each call builds its own
        // engine and spawner.
        Assert.Equal(Where(), Where());
    }
}
