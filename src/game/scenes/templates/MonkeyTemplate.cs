using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The monkey a level file places as "monkey", by its middle on its vine: a line gives the vine as
/// its path (<c>path=X,Y;X,Y</c>, top and bottom of the stretch it climbs) and mirrors it to face
/// right. It is put together like the other enemies from picture parts under
/// assets/art/enemies/monkey, drawn facing left, and animated by an animation state machine on
/// its first child instead of an animation kit.
/// </summary>
/// <remarks>
/// Children: "Body" first, with the state machine, holding "Picture" (<see cref="TailPart"/>,
/// <see cref="VineArmPart"/> reaching up to the vine, <see cref="FurPart"/>, and
/// <see cref="ThrowArmPart"/> with the held banana <see cref="BananaPart"/> at its hand); then
/// "Shadow", <see cref="EnemyMonkey.VineChild"/>, "GroundCheck" at the middle and "FrontCheck".
/// </remarks>
internal static class MonkeyTemplate
{
    public const string TailPart = "Tail", VineArmPart = "VineArm", FurPart = "Fur", ThrowArmPart = "ThrowArm", BananaPart = "Banana";
    const string Picture = "Picture";

    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>Picture sizes (width, height), units; the art is drawn to them.</summary>
    static readonly Vector2 furSize = new(1.1f, 1.3f), armSize = new(0.26f, 0.75f), tailSize = new(0.7f, 0.8f), vineSize = new(0.5f, EnemyMonkey.VineArtLength);
    /// <summary>Body collider (width, height), units, a little inside the picture.</summary>
    static readonly Vector2 monkeyCollider = new(0.9f, 1.1f);
    /// <summary>
    /// Where the parts sit, units from the middle: the vine arm's shoulder at the back of the head
    /// (the arm reaches up from there to the vine above), the throwing arm's shoulder at the front
    /// of the chest, its hand at its lower end, and the tail's root at the back of the seat.
    /// </summary>
    static readonly Vector3 vineShoulder = new(0.1f, 0.2f, 0f), throwShoulder = new(-0.3f, 0.15f, 0f), tailRoot = new(0.3f, -0.45f, 0f);
    static readonly Vector3 hand = new(0f, -0.68f, 0f);
    /// <summary>
    /// The monkey is this much heavier than a character, so a character that walks into it does
    /// not shove it off its vine; it still climbs, because it is given its speed.
    /// </summary>
    const float MonkeyMass = 50f;
    /// <summary>The vine draws behind the whole monkey.</summary>
    const int VineOrder = EnemyTemplates.ShadowOrder;

    // The animations, seconds and degrees: a slow sway while resting, hand over hand while
    // climbing, and the throw: the arm winds back, swings forward to let go at the moment the
    // banana leaves (0.45 s into the attack), and hangs down again.
    const float SwayTime = 2f, SwayAngle = 4f, TailSwing = 12f;
    const float ClimbTime = 0.6f, ClimbBob = 0.08f, ClimbPull = 0.75f, ClimbArmSwing = 15f;
    const float WindUpAt = 0.35f, LetGoAt = 0.45f, ThrowDone = 0.8f, WindUpAngle = 120f, LetGoAngle = -110f, ThrowLean = 8f;

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal) { ["monkey"] = Monkey() };

    static GameObject Monkey()
    {
        var (root, picture) = EnemyTemplates.Figure("Monkey", Vector3.Zero, furSize.X);
        EnemyTemplates.Part(picture, TailPart, "enemies/monkey/tail.svg", tailSize, new Vector2(0f, 1f), tailRoot, EnemyTemplates.FarOrder);
        EnemyTemplates.Part(picture, VineArmPart, "enemies/monkey/arm.svg", armSize, new Vector2(0.5f, 0f), vineShoulder, EnemyTemplates.FarOrder);
        EnemyTemplates.Part(picture, FurPart, "enemies/monkey/body.svg", furSize, new Vector2(0.5f, 0.5f), Vector3.Zero, EnemyTemplates.BodyOrder);
        var throwArm = EnemyTemplates.Part(picture, ThrowArmPart, "enemies/monkey/arm.svg", armSize, new Vector2(0.5f, 1f), throwShoulder, EnemyTemplates.NearOrder);
        // Tagged as a placed banana is, so a thrown one shows in the snapshot.
        var banana = LevelObjectTag.Put(HazardTemplates.Banana(), "banana");
        banana.Name = BananaPart;
        banana.Transform.SetParent(throwArm, worldPositionStays: false);
        banana.Transform.LocalPosition = hand;
        Animations(root.Transform.GetChild(Character.BodyChild).GameObject);

        var vine = root.AddChild(EnemyMonkey.VineChild);
        WorldPicture.Add(vine, "enemies/monkey/vine.svg", vineSize, new Vector2(0.5f, 1f), VineOrder);

        var monkey = EnemyTemplates.Enemy<EnemyMonkey>(root, monkeyCollider, 0f, 0f, LevelEffects.Splash());
        // It hangs on its vine, weightless, and faces the way its line gave it, whichever way it climbs.
        monkey.flying = true;
        monkey.dontFlip = true;
        var body = root.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        body.Mass = MonkeyMass;
        monkey.bananaPrefab = banana;
        return root;
    }

    /// <summary>The three states on the body; each keys every animated value, so a fade between any two ends cleanly.</summary>
    static void Animations(GameObject body)
    {
        string tail = $"{Picture}/{TailPart}", vineArm = $"{Picture}/{VineArmPart}", throwArm = $"{Picture}/{ThrowArmPart}";
        var animator = body.AddComponent<StateAnimator>();
        animator.AddState(new AnimationClip(EnemyMonkey.IdleState,
        [
            Curve(Picture, AnimatedProperty.RotationZ, (0f, -SwayAngle), (SwayTime / 2f, SwayAngle), (SwayTime, -SwayAngle)),
            Curve(Picture, AnimatedProperty.PositionY, (0f, 0f)),
            Curve(tail, AnimatedProperty.RotationZ, (0f, -TailSwing), (SwayTime / 2f, TailSwing), (SwayTime, -TailSwing)),
            Curve(vineArm, AnimatedProperty.ScaleY, (0f, 1f)),
            Curve(throwArm, AnimatedProperty.RotationZ, (0f, 0f)),
        ], loop: true, length: SwayTime));
        animator.AddState(new AnimationClip(EnemyMonkey.ClimbState,
        [
            Curve(Picture, AnimatedProperty.RotationZ, (0f, 0f)),
            Curve(Picture, AnimatedProperty.PositionY, (0f, 0f), (ClimbTime / 2f, ClimbBob), (ClimbTime, 0f)),
            Curve(tail, AnimatedProperty.RotationZ, (0f, TailSwing), (ClimbTime / 2f, -TailSwing), (ClimbTime, TailSwing)),
            Curve(vineArm, AnimatedProperty.ScaleY, (0f, 1f), (ClimbTime / 2f, ClimbPull), (ClimbTime, 1f)),
            Curve(throwArm, AnimatedProperty.RotationZ, (0f, ClimbArmSwing), (ClimbTime / 2f, -ClimbArmSwing), (ClimbTime, ClimbArmSwing)),
        ], loop: true, length: ClimbTime));
        animator.AddState(new AnimationClip(EnemyMonkey.ThrowState,
        [
            Curve(Picture, AnimatedProperty.RotationZ, (0f, 0f), (WindUpAt, ThrowLean), (LetGoAt, -ThrowLean), (ThrowDone, 0f)),
            Curve(Picture, AnimatedProperty.PositionY, (0f, 0f)),
            Curve(tail, AnimatedProperty.RotationZ, (0f, 0f), (LetGoAt, TailSwing), (ThrowDone, 0f)),
            Curve(vineArm, AnimatedProperty.ScaleY, (0f, 1f)),
            Curve(throwArm, AnimatedProperty.RotationZ, (0f, 0f), (WindUpAt, WindUpAngle), (LetGoAt, LetGoAngle), (ThrowDone, 0f)),
        ]));
        animator.DefaultState = EnemyMonkey.IdleState;
    }

    static AnimationCurve Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
