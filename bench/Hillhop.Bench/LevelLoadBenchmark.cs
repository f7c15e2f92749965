using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes;
using Hillhop.Platform.Shapes;

namespace Hillhop.Bench;

/// <summary>
/// A level scene loading a level file of one ground shape with more and more spline points, up to
/// the most a shape may have (<see cref="LevelFileLimits.MaxShapePoints"/>): reading and checking
/// the file, filling the spline, baking the mesh (outline, fill triangles, edge strip) and the
/// collider loop. The shape is a long strip with a wavy, curved top and a wavy straight bottom,
/// sampled as evenly as a traced outline. The time per point (the last column) should stay flat,
/// since every step is linear in the points; the smallest level's also carries the engine's start.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WithColumn<PerPointColumn>))]
public class LevelLoadBenchmark
{
    const string Scene = "load_benchmark";

    /// <summary>Spline points of the shape: from a few times a shipped level's to the bound.</summary>
    [Params(1_000, 10_000, 50_000, LevelFileLimits.MaxShapePoints)]
    public int Points { get; set; }

    string path = "";

    [GlobalSetup]
    public void WriteLevel()
    {
        path = Path.Join(Path.GetTempPath(), $"hillhop-bench-load-{Points}.json");
        File.WriteAllText(path, LevelFileJson.Write(Strip(Points)));
    }

    [GlobalCleanup]
    public void DeleteLevel() => File.Delete(path);

    [Benchmark(Description = "load a level file of one ground shape")]
    public void Load() => BenchEngine.Create(Scene, _ => LevelTerrain.Build(LevelFileJson.Read(path), path)).Shutdown();

    /// <summary>The strip: its top from left to right, curved, then its bottom back, straight; a tenth of a unit between neighbours.</summary>
    static LevelFile Strip(int points)
    {
        int top = points / 2;
        var ring = new List<PointRecord>(points);
        Vector3 tangent = new(0.04f, 0f, 0f);
        for (int i = 0; i < top; i++)
            ring.Add(new(new Vector3(0.1f * i, 2f + MathF.Sin(0.3f * i), 0f), -tangent, tangent, TangentMode.Continuous, 1f, 0, false));
        for (int i = points - top - 1; i >= 0; i--)
            ring.Add(new(new Vector3(0.1f * i + 0.05f, -2f + 0.5f * MathF.Sin(0.2f * i), 0f), Vector3.Zero, Vector3.Zero, TangentMode.Linear, 1f, 0, false));
        return new LevelFile
        {
            DrawingWidth = 200,
            DrawingHeight = 64,
            Origin = Vector3.Zero,
            Shapes = [new("SpriteShape0", "ground", 0, Vector3.Zero, Vector3.One, Shown: true, "terrain/ground-fill", "terrain/ground-edge", Collides: true, ring)],
            Decorations = [],
            DecorationSlots = [],
            Objects = [],
        };
    }
}
