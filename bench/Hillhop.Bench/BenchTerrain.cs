using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Bench;

/// <summary>
/// A level-sized terrain outline for the physics benchmarks: 2,000 points on the "Ground" layer,
/// the top running left to right over the given hills and two corners closing it underneath.
/// </summary>
internal static class BenchTerrain
{
    public const int Points = 2000;
    public const float Width = 600f;
    const float Depth = 20f;

    public static EdgeLoopCollider2D Build(Func<float, float> groundHeight)
    {
        var outline = new Vector2[Points];
        int surface = Points - 2;
        for (int i = 0; i < surface; i++)
        {
            float x = -Width / 2f + Width * i / (surface - 1);
            outline[i] = new Vector2(x, groundHeight(x));
        }
        outline[^2] = new Vector2(Width / 2f, -Depth);
        outline[^1] = new Vector2(-Width / 2f, -Depth);
        var terrain = new GameObject("terrain") { Layer = Layers.NameToLayer("Ground") };
        var loop = terrain.AddComponent<EdgeLoopCollider2D>();
        loop.Points = outline;
        return loop;
    }
}
