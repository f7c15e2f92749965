using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Bench;

/// <summary>
/// A frame's worth of probes over <see cref="PhysicsBenchScene"/> once it has settled: 1,000
/// circle overlaps of radius 1, hovering just over the hills where gems float. Pick-ups probe
/// the "Characters" layer (the 200 bodies); the same probes on every layer also meet the
/// terrain. Target: under 0.5 ms for the thousand, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    const int Probes = 1000;
    readonly Vector2[] centres = new Vector2[Probes];
    readonly List<Collider2D> found = new();
    PhysicsBenchScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new PhysicsBenchScene();
        scene.Steps(300);
        var random = new Random(11);
        for (int i = 0; i < Probes; i++)
        {
            float x = (random.NextSingle() - 0.5f) * 580f;
            centres[i] = new Vector2(x, PhysicsBenchScene.GroundHeight(x) + 0.5f + 2f * random.NextSingle());
        }
    }

    static readonly int Characters = Layers.GetMask("Characters");

    [Benchmark(Description = "1,000 circle overlaps on Characters, first hit")]
    public int FirstHits() => FirstHitsOn(Characters);

    [Benchmark(Description = "1,000 circle overlaps on Characters, all hits")]
    public int AllHits()
    {
        int hits = 0;
        foreach (var centre in centres) hits += Physics2D.OverlapCircleAll(centre, 1f, found, Characters);
        return hits;
    }

    [Benchmark(Description = "1,000 circle overlaps on every layer, first hit")]
    public int FirstHitsEverywhere() => FirstHitsOn(Layers.Everything);

    int FirstHitsOn(int mask)
    {
        int hits = 0;
        foreach (var centre in centres)
            if (Physics2D.OverlapCircle(centre, 1f, mask) != null) hits++;
        return hits;
    }
}
