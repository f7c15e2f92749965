using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hillhop.Platform.Core;

namespace Hillhop.Bench;

/// <summary>
/// One engine frame of a scene of 5,000 objects that each move a little every frame, and of a
/// scene with 1,000 repeating timed calls. Targets: under 1 ms a frame, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    const float FrameTime = 1f / 60f;

    sealed class Bobber : Component
    {
        float phase;
        protected internal override void Update()
        {
            phase += Time.DeltaTime;
            var p = Transform.LocalPosition;
            p.Y = MathF.Sin(phase);
            Transform.LocalPosition = p;
        }
    }

    sealed class Blinker : Component
    {
        public int blinks;
        public void Blink() => blinks++;
    }

    Engine components = null!, timedCalls = null!;

    [GlobalSetup]
    public void Setup()
    {
        components = BenchEngine.Create("objects", _ =>
        {
            for (int i = 0; i < 5000; i++)
            {
                var obj = new GameObject("bobber");
                obj.Transform.Position = new Vector3(i % 100, i / 100, 0);
                obj.AddComponent<Bobber>();
            }
        });
        timedCalls = BenchEngine.Create("timers", _ => { });
        for (int i = 0; i < 1000; i++)
            new GameObject("blinker").AddComponent<Blinker>().InvokeRepeating("Blink", i * 0.001f, 0.05f);
        // Warm up: Start calls, list growth and the first timer passes happen before measuring.
        for (int i = 0; i < 10; i++) { components.Frame(FrameTime); timedCalls.Frame(FrameTime); }
    }

    [Benchmark(Description = "frame with 5,000 per-frame components")]
    public void FiveThousandComponents() => components.Frame(FrameTime);

    [Benchmark(Description = "frame with 1,000 timed calls")]
    public void ThousandTimedCalls() => timedCalls.Frame(FrameTime);
}
