using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A swing: a plank that hangs level from two ropes and sways. The physics is a frame hinged to
/// the swing's top, and the plank hinged to the frame's foot with its turning frozen, so the plank
/// circles about the top without tilting, as a seat on two equal ropes does. This draws the ropes
/// each frame from their pins on the top bar straight down to the plank, after the physics moved it.
/// </summary>
/// <remarks>
/// Child layout (see <c>SwingTemplate</c>): the ropes <see cref="RopeLeftChild"/> and
/// <see cref="RopeRightChild"/>, pictures hanging from their top middle, <see cref="RopeLength"/>
/// long at scale 1 and <see cref="RopeSpread"/> to either side of the top; the plank
/// <see cref="PlankChild"/>, which carries the <see cref="PulsingForce"/>; and the frame
/// <see cref="FrameChild"/>.
/// </remarks>
public sealed class SwingObject : Component, IStateFields
{
    public const string RopeLeftChild = "RopeLeft", RopeRightChild = "RopeRight", PlankChild = "Plank", FrameChild = "Frame";
    /// <summary>How far the plank hangs below the top, and how far either rope hangs to the side of the middle, units.</summary>
    public const float RopeLength = 8f, RopeSpread = 2.2f;

    [NonCopied] Transform ropeLeft = null!, ropeRight = null!, plank = null!;
    [NonCopied] HingeJoint2D frameHinge = null!;
    [NonCopied] PulsingForce pulse = null!;

    protected override void Start()
    {
        ropeLeft = Transform.Find(RopeLeftChild)!;
        ropeRight = Transform.Find(RopeRightChild)!;
        plank = Transform.Find(PlankChild)!;
        frameHinge = Transform.Find(FrameChild)!.GameObject.GetComponent<HingeJoint2D>()!;
        pulse = plank.GameObject.GetComponent<PulsingForce>()!;
    }

    protected override void LateUpdate()
    {
        Hang(ropeLeft, -RopeSpread);
        Hang(ropeRight, RopeSpread);
    }

    /// <summary>Turns and stretches a rope from its pin to its knot on the plank, in the swing's own frame.</summary>
    void Hang(Transform rope, float side)
    {
        var knot = Transform.InverseTransformPoint(plank.Position) + new Vector3(side, 0f, 0f);
        var pin = rope.LocalPosition;
        var along = new Vector2(knot.X - pin.X, knot.Y - pin.Y);
        // The picture hangs straight down at no turn.
        rope.LocalRotation = Rotations.AboutZ(MathF.Atan2(along.X, -along.Y) * 180f / MathF.PI);
        rope.LocalScale = new Vector3(1f, along.Length() / RopeLength, 1f);
    }

    public void WriteState(JsonObject fields)
    {
        fields["angle"] = frameHinge.JointAngle;
        pulse.WriteState(fields);
    }
}
