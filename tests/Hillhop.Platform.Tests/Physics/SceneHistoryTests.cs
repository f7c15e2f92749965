using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Tests.Core;
using static Hillhop.Platform.Tests.Physics.PhysicsScene;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A scene plays exactly the same whatever ran before it: same random numbers, same rhythm of
/// physics steps at 60 frames a second, and an Aether world with no memory of the bodies and
/// contacts of the scenes before. Recorded input of a level relies on it.
/// </summary>
public class SceneHistoryTests
{
    const int ClutterFrames = 37, PileFrames = 150;

    /// <summary>Balls thrown at random onto a floor and into each other.</summary>
    static void Pile(Scene _)
    {
        Ground("floor", 0f, -1f, 20f, 1f);
        var random = Engine.Current!.Random;
        for (int i = 0; i < 8; i++)
        {
            var ball = Ball($"ball {i}", random.Range(-3f, 3f), 2f + i, 0.4f);
            ball.Velocity = new(random.Range(-4f, 4f), random.Range(-2f, 2f));
        }
    }

    /// <summary>Something else for the world to remember: crates tumbling onto a slope.</summary>
    static void Clutter(Scene _)
    {
        Ground("slope", 0f, -2f, 30f, 1f).Transform.Rotation = Rotations.AboutZ(8f);
        for (int i = 0; i < 20; i++) Crate($"crate {i}", i - 10f, 1f + i % 3, 0.7f);
        Engine.Current!.Random.Range(0f, 1f);
    }

    static List<string> Play(Engine engine)
    {
        var trace = new List<string>();
        var balls = engine.Scenes.ActiveScene!.RootObjects.Select(o => o.GetComponent<Rigidbody2D>()).OfType<Rigidbody2D>().ToList();
        Assert.Equal(8, balls.Count);
        for (int i = 0; i < PileFrames; i++)
        {
            engine.Frame(TestEngine.FrameTime);
            foreach (var ball in balls) trace.Add($"{ball.Position().X:R} {ball.Position().Y:R}");
        }
        return trace;
    }

    [Fact]
    public void ASceneLoadedAfterAnother_PlaysAsIfItWereTheFirst()
    {
        var fresh = TestEngine.Create(Pile, "pile");
        var first = Play(fresh);

        var later = TestEngine.Create(Clutter, "clutter");
        later.Scenes.Register("pile", Pile);
        later.Run(ClutterFrames);
        later.Scenes.LoadScene("pile");
        later.Run(1);
        Assert.Equal("pile", later.Scenes.ActiveScene!.Name);

        Assert.Equal(first, Play(later));
    }
}
