using BenchmarkDotNet.Attributes;

namespace Hillhop.Bench;

/// <summary>
/// Physics steps of <see cref="PhysicsBenchScene"/>: two seconds from the drop (falling, landing,
/// settling), and two seconds of the settled scene. Reported per step. Targets: under 1 ms a step
/// and nothing allocated once running.
/// </summary>
[MemoryDiagnoser]
// Each invocation starts from the drop again, so none may run without its setup.
[InvocationCount(1)]
public class PhysicsStepBenchmark
{
    const int StepsPerRun = 100;
    PhysicsBenchScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new PhysicsBenchScene();
        // One whole drop first: Aether's contact pool and every list reach their working size.
        scene.Steps(3 * StepsPerRun);
    }

    [IterationSetup(Target = nameof(Falling))]
    public void Drop() => scene.Reset();

    [IterationSetup(Target = nameof(Settled))]
    public void Settle()
    {
        scene.Reset();
        scene.Steps(3 * StepsPerRun);
    }

    [Benchmark(OperationsPerInvoke = StepsPerRun, Description = "step: 200 bodies falling onto 2,000-point terrain")]
    public void Falling() => scene.Steps(StepsPerRun);

    [Benchmark(OperationsPerInvoke = StepsPerRun, Description = "step: the same 200 bodies settled")]
    public void Settled() => scene.Steps(StepsPerRun);
}
