using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Bench;

/// <summary>
/// A level-sized physics scene: a hilly terrain outline of 2,000 points, 600 units wide, on the
/// "Ground" layer, and 200 dynamic circles and boxes on the "Characters" layer spread above it,
/// each 2 to 8 units over the ground.
/// </summary>
internal sealed class PhysicsBenchScene
{
    public const int BodyCount = 200;
    const float Width = BenchTerrain.Width;

    readonly Rigidbody2D[] bodies = new Rigidbody2D[BodyCount];
    readonly Vector3[] starts = new Vector3[BodyCount];

    public PhysicsBenchScene()
    {
        var random = new Random(7);
        Engine = BenchEngine.Create("physics", _ =>
        {
            BenchTerrain.Build(GroundHeight);

            for (int i = 0; i < BodyCount; i++)
            {
                float x = (random.NextSingle() - 0.5f) * (Width - 20f);
                starts[i] = new Vector3(x, GroundHeight(x) + 2f + 6f * random.NextSingle(), 0f);
                var obj = new GameObject(i % 2 == 0 ? "ball" : "crate") { Layer = Layers.NameToLayer("Characters") };
                obj.Transform.Position = starts[i];
                bodies[i] = obj.AddComponent<Rigidbody2D>();
                if (i % 2 == 0) obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
                else obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f, 0.7f);
            }
        });
        World = PhysicsWorld.For(Engine);
    }

    public Engine Engine { get; }
    public PhysicsWorld World { get; }

    public static float GroundHeight(float x) => 2f * MathF.Sin(x * 0.15f) + 0.7f * MathF.Sin(x * 0.9f);

    /// <summary>Puts every body back at its start, at rest, as game code would: through transforms and velocities.</summary>
    public void Reset()
    {
        for (int i = 0; i < BodyCount; i++)
        {
            bodies[i].Transform.SetPositionAndRotation(starts[i], Quaternion.Identity);
            bodies[i].Velocity = Vector2.Zero;
            bodies[i].AngularVelocity = 0f;
        }
    }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Step(FrameClock.DefaultFixedDeltaTime);
    }
}
