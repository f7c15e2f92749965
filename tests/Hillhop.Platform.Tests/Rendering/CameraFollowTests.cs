/*
 * Checks how CameraFollow moves a camera to its target: at once through Refresh, or gradually
 * through FollowStep. Setup builds an engine with a camera, a target and a Stepper, whose Update
 * moves the target and then calls FollowStep, so engine.Run drives the following frame by frame.
 * Tests that run frames change the settings, call Reset, and only then let the target move.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Tests.Core;

namespace Hillhop.Platform.Tests.Rendering;

public sealed class CameraFollowTests
{
    /// <summary>Steps the follow component once per frame after moving the target, as a game's frame loop does.</summary>
    sealed class Stepper : Component
    {
        public CameraFollow follow = null!;
        public Vector3 targetVelocity;

        protected internal override void Update()
        {
            // The target moves first so that FollowStep works with this frame's position; the
            // other way round the camera would act on the previous one.
            follow.target!.Position += targetVelocity * Time.DeltaTime;
            follow.FollowStep();
        }
    }

    static (Engine Engine, CameraFollow Follow, Stepper Stepper) Setup()
    {
        CameraFollow follow = null!;
        Stepper stepper = null!;
        var engine = TestEngine.Create(_ =>
        {
            var camera = new GameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -15f);
            follow = camera.AddComponent<CameraFollow>();
            follow.target = new GameObject("Target").Transform;
            stepper = new GameObject("Stepper").AddComponent<Stepper>();
            // Update dereferences this field, so it is set before any frame runs.
            stepper.follow = follow;
        });
        return (engine, follow, stepper);
    }

    [Fact]
    public void Refresh_PutsTheCameraOverItsTargetAtOnce_KeepingItsDepth()
    {
        var (engine, follow, _) = Setup();
        follow.target!.Position = new Vector3(40f, 3f, 0f);

        follow.Refresh();

        Assert.Equal(new Vector3(40f, 3f, -15f), follow.Transform.Position);
        engine.Shutdown();
    }

    [Fact]
    public void FollowStep_GlidesOntoTheTargetPlusTheOffset_KeepingItsDepth()
    {
        var (engine, follow, _) = Setup();
        follow.offsetY = 0.5f;
        follow.Reset();
        follow.target!.Position = new Vector3(10f, 0f, 0f);

        // After six frames the camera must be on its way but not there; the long second run lets
        // it settle.
        engine.Run(6);
        float early = follow.Transform.Position.X;
        engine.Run(420);

        Assert.InRange(early, 0.5f, 9f);
        // The jump counted as a move to the right; once the target stands still the look-ahead fades.
        Assert.Equal(10f, follow.Transform.Position.X, 1);
        Assert.Equal(0.5f, follow.Transform.Position.Y, 2);
        Assert.Equal(-15f, follow.Transform.Position.Z, 3);
        engine.Shutdown();
    }

    [Fact]
    public void AMovingTarget_IsLedByTheLookAhead_InTheDirectionItMoves()
    {
        // How far ahead of its target the camera settles when the target walks left at 10 units/s.
        static float Lead(float lookAhead)
        {
            var (engine, follow, stepper) = Setup();
            follow.lookAheadFactor = lookAhead;
            follow.Reset();
            stepper.targetVelocity = new Vector3(-10f, 0f, 0f);
            engine.Run(240);
            float lead = follow.target!.Position.X - follow.Transform.Position.X;
            engine.Shutdown();
            return lead;
        }

        // Any trailing caused by damping is the same in both runs, so subtracting cancels it: a
        // camera 2 units behind would give -2 without look-ahead and 1 with it, a difference of 3.
        Assert.Equal(3f, Lead(3f) - Lead(0f), 1);
    }

    [Fact]
    public void AntiShake_TakesHalfOfASmallMove_AndAllOfALargeOne()
    {
        var (engine, follow, _) = Setup();
        follow.antiShake = true;
        // Next to no damping and no look-ahead let a single frame show the anti-shake rule alone.
        follow.damping = 0.0001f;
        follow.lookAheadFactor = 0f;
        follow.Reset();

        follow.target!.Position = new Vector3(0f, 1f, 0f);
        engine.Run(1);
        Assert.Equal(0.5f, follow.Transform.Position.Y, 2);

        // The camera stands at 0.5, so this move is 10.5; halving it would end at 5.75 instead of
        // 11.
        follow.target.Position = new Vector3(0f, 11f, 0f);
        engine.Run(1);
        Assert.Equal(11f, follow.Transform.Position.Y, 2);
        engine.Shutdown();
    }
}
