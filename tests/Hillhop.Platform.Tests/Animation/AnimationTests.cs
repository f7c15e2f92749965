/*
 * Checks how clips, cross-fades and the scale spring change objects over time, by stepping a test
 * engine at 60 frames a second and reading transforms, colours and active flags between steps.
 * Setup builds the small object tree whose child names the curves refer to, and configures the
 * animator inside the scene builder. The theory over both animators sees them only as a pair of
 * delegates, so one body holds them to the same rules for play and restart.
 */
using System.Numerics;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Tests.Core;

namespace Hillhop.Platform.Tests.Animation;

public class AnimationTests
{
    // A roll-up: the paper child slides up by 2 in half a second and fades, then the seal hides.
    static readonly AnimationClip ScrollHide = new("Scroll Hide",
    [
        new AnimationCurve("paper", AnimatedProperty.PositionY, [new(0, 0), new(0.5f, 2)]),
        new AnimationCurve("paper", AnimatedProperty.ColorA, [new(0, 1), new(0.5f, 0)]),
        new AnimationCurve("seal", AnimatedProperty.Shown, [new(0, 1), new(0.4f, 0)]),
    ]);

    /// <summary>
    /// The children must carry the names used in the curves, and the paper needs a SpriteRenderer
    /// for the colour curve to act on. Create runs the builder before it returns, so root is set by
    /// the time it is handed back.
    /// </summary>
    static (Engine, GameObject root) Setup<T>(Action<T> configure) where T : Component, new()
    {
        GameObject root = null!;
        var engine = TestEngine.Create(_ =>
        {
            root = new GameObject("scroll");
            root.AddChild("paper").AddComponent<SpriteRenderer>();
            root.AddChild("seal");
            configure(root.AddComponent<T>());
        });
        return (engine, root);
    }

    [Fact]
    public void AClip_MovesTintsAndHidesChildren_AndStopsOnItsLastFrame()
    {
        var (engine, root) = Setup<ClipAnimation>(a => a.AddClip(ScrollHide));
        var animation = root.GetComponent<ClipAnimation>()!;
        // The curve that ends last sets the length: 0.5 from the paper, not 0.4 from the seal.
        Assert.Equal(0.5f, animation["Scroll Hide"].Length);

        animation.Play("Scroll Hide");
        engine.Run(15); // a quarter second
        var paper = root.Transform.Find("paper")!;
        // 15 frames are 0.25 s, half of the clip, so the slide from 0 to 2 stands at 1. One frame
        // moves the paper by about 0.067, more than the tolerance, so being a frame off would
        // fail.
        Assert.Equal(1f, paper.LocalPosition.Y, 0.05f);
        Assert.Equal(0.5f, paper.GameObject.GetComponent<SpriteRenderer>()!.Color.A, 0.05f);
        // At 0.25 s the seal's curve has not yet come to its key at 0.4 s.
        Assert.True(root.Transform.Find("seal")!.GameObject.ActiveSelf);

        // 45 frames in all are 0.75 s, past the end at 0.5 s, and the last values have to stay in
        // place after the clip stops.
        engine.Run(30);
        Assert.False(animation.IsPlaying);
        Assert.Equal(2f, paper.LocalPosition.Y, 0.001f);
        Assert.False(root.Transform.Find("seal")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APlayingClipThatTints_AllocatesNothing_AFrame()
    {
        var (engine, root) = Setup<ClipAnimation>(a => a.AddClip(ScrollHide));
        root.GetComponent<ClipAnimation>()!.Play("Scroll Hide");
        // Two frames first, so that one-time work is done before the count begins. The ten
        // measured frames end at 0.2 s, while the clip is still moving and tinting the paper.
        engine.Run(2);

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Both animators, each reduced to its play-by-name and its rewind, with the roll-up as their one clip.</summary>
    public static TheoryData<string> Animators => new() { nameof(StateAnimator), nameof(ClipAnimation) };

    /// <summary>
    /// The returned delegates are bound to the one animator on this engine's root, so they must be
    /// used together with the engine and paper that come with them.
    /// </summary>
    static (Engine, Transform paper, Action<string> play, Action<string> restart) Animator(string kind)
    {
        if (kind == nameof(StateAnimator))
        {
            var (engine, root) = Setup<StateAnimator>(a => a.AddState(ScrollHide));
            var animator = root.GetComponent<StateAnimator>()!;
            return (engine, root.Transform.Find("paper")!, animator.Play, animator.Restart);
        }
        var (clipEngine, clipRoot) = Setup<ClipAnimation>(a => a.AddClip(ScrollHide));
        var animation = clipRoot.GetComponent<ClipAnimation>()!;
        return (clipEngine, clipRoot.Transform.Find("paper")!, animation.Play, animation.Restart);
    }

    [Theory]
    [MemberData(nameof(Animators))]
    public void PlayingTheRunningClipEveryFrame_LetsItRun_AFinishedOnePlaysAnewAndARestartRewinds(string kind)
    {
        var (engine, paper, play, restart) = Animator(kind);
        for (int i = 0; i < 15; i++)
        {
            // Asked for again before each frame: if Play rewound a running clip, the paper would
            // stay near 0 instead of reaching 1 after 15 frames.
            play("Scroll Hide");
            engine.Run(1);
        }
        Assert.Equal(1f, paper.LocalPosition.Y, 0.05f);

        engine.Run(30);
        Assert.Equal(2f, paper.LocalPosition.Y, 0.001f);
        play("Scroll Hide");
        // No frame runs between Play and this check, so Play itself has to put the clip's first
        // values in place.
        Assert.Equal(0f, paper.LocalPosition.Y, 0.001f);

        engine.Run(15);
        // The clip is 0.25 s in and still running, where Play would let it go on, so only a real
        // rewind brings the paper back to 0.
        restart("Scroll Hide");
        Assert.Equal(0f, paper.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void ACrossFade_ReachesTheNewState_WhenTheFadeEnds()
    {
        // Both curves are flat, at 4 and at 0, so any height in between can only come from
        // blending the two states.
        var up = new AnimationClip("up", [new AnimationCurve("paper", AnimatedProperty.PositionY, [new(0, 4), new(1, 4)])], loop: true);
        var rest = new AnimationClip("rest", [new AnimationCurve("paper", AnimatedProperty.PositionY, [new(0, 0), new(1, 0)])], loop: true);
        var (engine, root) = Setup<StateAnimator>(a => { a.AddState(up); a.AddState(rest); a.DefaultState = "rest"; });
        var animator = root.GetComponent<StateAnimator>()!;
        // Lets the default state take hold, so the fade has something to start from.
        engine.Run(1);

        animator.CrossFade("up", 0.5f);
        engine.Run(15);
        float halfway = root.Transform.Find("paper")!.LocalPosition.Y;
        // 15 frames are half of the 0.5 s fade. An even blend would give 2; the wide range leaves
        // the shape of the fade open.
        Assert.InRange(halfway, 1f, 3.5f);
        // One frame more than the 30 that the fade lasts, so rounding in the clock cannot leave it
        // unfinished.
        engine.Run(16);
        Assert.Equal(4f, root.Transform.Find("paper")!.LocalPosition.Y, 0.001f);
        Assert.Equal("up", animator.CurrentState);
    }

    [Fact]
    public void TheScaleSpring_OvershootsTowardItsTarget_AndSettlesBack()
    {
        GameObject counter = null!;
        var engine = TestEngine.Create(_ => counter = new GameObject("gems"));
        var spring = counter.AddComponent<ScaleSpring>();
        engine.Run(1);

        spring.Pulse(1f, 1.2f, 5f, 10f);
        float peak = 1f;
        for (int i = 0; i < 120; i++)
        {
            engine.Run(1);
            // The peak is gathered frame by frame, because the overshoot is over long before the
            // two seconds end.
            peak = MathF.Max(peak, counter.Transform.LocalScale.X);
        }
        Assert.InRange(peak, 1.15f, 1.25f);
        Assert.False(spring.IsRunning);
        // Compared exactly, so the spring has to end on a scale of one, not merely close to it.
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);
    }
}
