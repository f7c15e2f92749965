using BenchmarkDotNet.Attributes;

namespace Hillhop.Bench;

/// <summary>
/// Physics steps of <see cref="RunnerBenchScene"/>: four characters' bodies running on a terrain
/// outline, their body capsules tilting every step. Reported per step. Targets: well under 1 ms a
/// step and nothing allocated in steady play.
/// </summary>
[MemoryDiagnoser]
// Each invocation starts the run again, so none may run without its setup.
[InvocationCount(1)]
public class PhysicsRunnersBenchmark
{
    const int StepsPerRun = 250;
    // Half a second to land and reach full speed before the measured steps.
    const int StartSteps = 25;
    RunnerBenchScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new RunnerBenchScene();
        // One whole run first: Aether's contact pool and every list reach their working size.
        scene.Steps(StartSteps + StepsPerRun);
    }

    [IterationSetup]
    public void Start()
    {
        scene.Reset();
        scene.Steps(StartSteps);
    }

    [Benchmark(OperationsPerInvoke = StepsPerRun, Description = "step: 4 runners with tilting body capsules on 2,000-point terrain")]
    public void Running() => scene.Steps(StepsPerRun);
}
