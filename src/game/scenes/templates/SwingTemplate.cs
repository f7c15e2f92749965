using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The swing (<c>swing</c>): a wooden plank hanging level from two ropes under a top bar, swayed
/// back and forth by a <see cref="PulsingForce"/>. A level places it by its top, the fixed point
/// it hangs from: the plank's top surface is <see cref="SwingObject.RopeLength"/> plus half the
/// plank's thickness (0.5) below it at rest. The objects line sets the sway with
/// <c>PulsingForce.force=X,Y</c> (newtons at the strongest) and <c>PulsingForce.waveLength=S</c>.
/// </summary>
/// <remarks>
/// Children, in order: the top bar <see cref="HookChild"/> at the top; the ropes
/// <see cref="SwingObject.RopeLeftChild"/> and <see cref="SwingObject.RopeRightChild"/>, pinned
/// under the bar's ends and drawn by <see cref="SwingObject"/>; the frame
/// <see cref="SwingObject.FrameChild"/>, a light body hinged to the world at the top (its thin
/// collider, on the layer "Dead", touches only terrain and gives it something to turn by); and the
/// plank <see cref="SwingObject.PlankChild"/> at the frame's foot: a body on the layer "Platform"
/// with its turning frozen, hinged to the frame, carrying the plank's picture, its grippy box
/// collider that characters stand on, and the <see cref="PulsingForce"/>.
/// </remarks>
internal static class SwingTemplate
{
    public const string HookChild = "Hook";

    /// <summary>The plank's picture (width, height), units, and the top bar's picture.</summary>
    static readonly Vector2 plankSize = new(5f, 0.5f), hookSize = new(4.9f, 0.5f);
    /// <summary>
    /// Depth of the plank's collider, units, its top level with the picture's: deeper than the
    /// board, so that even at the bottom of its widest swing the plank is never fast for its
    /// thickness, and never gets continuous collision, which costs garbage inside Aether in every
    /// step a rider stands on it. The extra hangs under the board, where nobody stands.
    /// </summary>
    const float PlankDepth = 0.8f;
    /// <summary>The ropes' drawn width, units.</summary>
    const float RopeWidth = 0.14f;
    /// <summary>The frame's collider thickness, units: a thin bar from the top to the plank.</summary>
    const float FrameThickness = 0.1f;
    /// <summary>
    /// Weights, kilograms: the plank outweighs a character (1) several times, so a rider slows
    /// the sway only a little; the frame is light, so the plank alone decides how it swings.
    /// </summary>
    const float PlankMass = 4f, FrameMass = 0.2f;
    /// <summary>The plank's damping, per second: the sway settles into the push's rhythm within a few swings instead of beating against it.</summary>
    const float SwayDamping = 0.6f;
    /// <summary>The plank's grip: riders go with it instead of sliding as it turns back.</summary>
    const float PlankGrip = 1f;
    /// <summary>
    /// The default sway: newtons at the strongest, sideways, and seconds per push and pull. The
    /// push is slower than the swing's own rhythm (about 3.3 s on its 8 ropes), so plank and push
    /// go together: after a few swings the plank sways about 5.5 units either way (a rider takes
    /// a little off), at most some 8 units/s² of acceleration, which the plank's grip holds a rider through.
    /// </summary>
    static readonly Vector2 swayForce = new(60f, 0f);
    const float SwayWaveLength = 5f;
    /// <summary>Draw orders: ropes and bar behind the plank, all behind the characters.</summary>
    const int RopeOrder = HazardTemplates.Order, HookOrder = HazardTemplates.Order + 1, PlankOrder = HazardTemplates.Order + 2;

    public static GameObject Build()
    {
        var swing = GameObject.CreateTemplate("Swing");
        WorldPicture.Add(swing.AddChild(HookChild), "objects/swing-hook.svg", hookSize, new Vector2(0.5f, 0.5f), HookOrder);
        Rope(swing, SwingObject.RopeLeftChild, -SwingObject.RopeSpread);
        Rope(swing, SwingObject.RopeRightChild, SwingObject.RopeSpread);

        var frame = swing.AddChild(SwingObject.FrameChild);
        frame.Layer = Layers.NameToLayer("Dead");
        var frameBody = Body(frame, FrameMass);
        var bar = frame.AddComponent<BoxCollider2D>();
        bar.Size = new Vector2(FrameThickness, SwingObject.RopeLength);
        bar.Offset = new Vector2(0f, -SwingObject.RopeLength / 2f);
        frame.AddComponent<HingeJoint2D>();

        var plank = swing.AddChild(SwingObject.PlankChild, new Vector3(0f, -SwingObject.RopeLength, 0f));
        plank.Layer = Layers.NameToLayer("Platform");
        WorldPicture.Add(plank, "objects/swing-plank.svg", plankSize, new Vector2(0.5f, 0.5f), PlankOrder);
        var plankBody = Body(plank, PlankMass);
        plankBody.FreezeRotation = true;
        plankBody.LinearDamping = SwayDamping;
        var board = plank.AddComponent<BoxCollider2D>();
        board.Size = new Vector2(plankSize.X, PlankDepth);
        board.Offset = new Vector2(0f, (plankSize.Y - PlankDepth) / 2f);
        board.Friction = PlankGrip;
        plank.AddComponent<HingeJoint2D>().ConnectedBody = frameBody;
        var pulse = plank.AddComponent<PulsingForce>();
        pulse.force = swayForce;
        pulse.waveLength = SwayWaveLength;

        swing.AddComponent<SwingObject>();
        return swing;
    }

    /// <summary>A body that falls as the characters do.</summary>
    static Rigidbody2D Body(GameObject obj, float mass)
    {
        var body = obj.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = PlatformerCharacter2D.NormalGravity;
        return body;
    }

    static void Rope(GameObject swing, string name, float side) =>
        WorldPicture.Add(swing.AddChild(name, new Vector3(side, 0f, 0f)), "objects/swing-rope.svg",
            new Vector2(RopeWidth, SwingObject.RopeLength), new Vector2(0.5f, 1f), RopeOrder);
}
