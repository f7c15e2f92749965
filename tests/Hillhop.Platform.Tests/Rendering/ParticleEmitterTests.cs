/*
 * Checks that a ParticleEmitter on pooled copies of a template bursts afresh in each life, using
 * the rotation given to the copy after it was placed.
 */
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Tests.Core;

namespace Hillhop.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    [Fact]
    public void APooledCopy_BurstsInEveryLifeTurnedAsItWasSetUp_AfterBeingPlaced()
    {
        GameObject template = null!;
        var engine = TestEngine.Create(_ =>
        {
            template = GameObject.CreateTemplate("Snap");
            var emitter = template.AddComponent<ParticleEmitter>();
            emitter.StartBurst = 2;
            emitter.SpeedMin = emitter.SpeedMax = 0f;
        });

        foreach (float turn in new[] { 30f, -10f })
        {
            var copy = Objects.InstantiatePooled(template, default, default);
            // Set after instantiation but before the frame runs, so the burst must not have fixed
            // its rotation earlier.
            copy.GetComponent<ParticleEmitter>()!.StartRotation = turn;
            engine.Run(1);

            var emitter = copy.GetComponent<ParticleEmitter>()!;
            Assert.Equal(2, emitter.LiveCount);
            foreach (var particle in emitter.Particles)
                if (particle.Alive) Assert.Equal(turn, particle.Rotation);
            Objects.Destroy(copy);
            // Runs a frame after the destruction, before the next copy is requested.
            engine.Run(1);
        }
    }
}
