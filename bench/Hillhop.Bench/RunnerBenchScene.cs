using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Bench;

/// <summary>
/// Four bodies built like the game's characters, running over a gently rolling terrain outline of
/// 2,000 points: a circle at the feet on "Characters", and on a child on "Platform" a capsule the
/// size of the character's body, which game code tilts along the motion every frame. Each step
/// steers the runners as the characters' controller does, through velocity and the child's
/// rotation, then steps the world.
/// </summary>
internal sealed class RunnerBenchScene
{
    // The four characters' feet circles, body capsules (size, centre above the root) and top speeds.
    static readonly (float Radius, Vector2 Capsule, float CapsuleY, float Speed)[] cast =
    [
        (0.42f, new(0.88f, 1.01f), 0.285f, 10f),
        (0.48f, new(1.04f, 1.01f), 0.225f, 9f),
        (0.55f, new(1.2f, 1.33f), 0.315f, 8f),
        (0.8f, new(1.84f, 2.09f), 0.445f, 7f),
    ];
    const float StartX = -280f, Spacing = 6f;
    /// <summary>The characters' gravity scale.</summary>
    const float Gravity = 3f;

    readonly Rigidbody2D[] runners = new Rigidbody2D[cast.Length];
    readonly Transform[] bodies = new Transform[cast.Length];

    public RunnerBenchScene()
    {
        Engine = BenchEngine.Create("runners", _ =>
        {
            BenchTerrain.Build(GroundHeight);
            for (int i = 0; i < cast.Length; i++)
            {
                var (radius, capsule, capsuleY, _) = cast[i];
                var root = new GameObject("runner") { Layer = Layers.NameToLayer("Characters") };
                runners[i] = root.AddComponent<Rigidbody2D>();
                runners[i].GravityScale = Gravity;
                runners[i].FreezeRotation = true;
                root.AddComponent<CircleCollider2D>().Radius = radius;
                var body = root.AddChild("Body");
                body.Layer = Layers.NameToLayer("Platform");
                var shape = body.AddComponent<CapsuleCollider2D>();
                shape.Size = capsule;
                shape.Direction = capsule.X > capsule.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
                shape.Offset = new Vector2(0f, capsuleY);
                bodies[i] = body.Transform;
            }
        });
        World = PhysicsWorld.For(Engine);
        Reset();
    }

    public Engine Engine { get; }
    public PhysicsWorld World { get; }

    public static float GroundHeight(float x) => 1.5f * MathF.Sin(x * 0.05f) + 0.25f * MathF.Sin(x * 0.3f);

    /// <summary>Stands the runners at the start again, feet just over the ground, upright and at rest.</summary>
    public void Reset()
    {
        for (int i = 0; i < cast.Length; i++)
        {
            float x = StartX + Spacing * i;
            runners[i].Transform.SetPositionAndRotation(new Vector3(x, GroundHeight(x) + cast[i].Radius + 0.1f, 0f), Quaternion.Identity);
            runners[i].Velocity = Vector2.Zero;
            bodies[i].LocalRotation = Quaternion.Identity;
        }
    }

    public void Steps(int count)
    {
        for (int step = 0; step < count; step++)
        {
            for (int i = 0; i < cast.Length; i++)
            {
                var runner = runners[i];
                var v = runner.Velocity;
                runner.Velocity = new Vector2(cast[i].Speed, v.Y);
                // The body leans along the motion, as the characters' tilt does.
                bodies[i].LocalRotation = Rotations.AboutZ(MathF.Atan2(v.Y, cast[i].Speed) * (180f / MathF.PI));
            }
            World.Step(FrameClock.DefaultFixedDeltaTime);
        }
    }
}
