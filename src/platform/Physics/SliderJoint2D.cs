using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Lets the <see cref="Rigidbody2D"/> on its object slide along one line against another body, or
/// against the world when it has none, without turning (a pressure plate in its frame, a piston).
/// The joint is Aether's prismatic joint, kept as every <see cref="Joint2D"/> is. The slide is
/// measured from the connected anchor to this body's anchor along <see cref="Axis"/>; what moves
/// the body along it (its weight, a pull of its own gravity scale, whatever stands on it) is the
/// body's affair.
/// </summary>
public sealed class SliderJoint2D : Joint2D
{
    Vector2 axis = Vector2.UnitY;
    bool useLimits;
    float lowerTranslation, upperTranslation;

    /// <summary>The line of the slide, in the connected body's space, or the world's without one; any length.</summary>
    public Vector2 Axis
    {
        get => axis;
        set => Change(ref axis, value);
    }

    /// <summary>Keeps the slide between <see cref="LowerTranslation"/> and <see cref="UpperTranslation"/>.</summary>
    public bool UseLimits
    {
        get => useLimits;
        set => Change(ref useLimits, value);
    }

    /// <summary>Units along <see cref="Axis"/> from the connected anchor to this body's anchor.</summary>
    public float LowerTranslation
    {
        get => lowerTranslation;
        set => Change(ref lowerTranslation, value);
    }

    /// <inheritdoc cref="LowerTranslation"/>
    public float UpperTranslation
    {
        get => upperTranslation;
        set => Change(ref upperTranslation, value);
    }

    /// <summary>The slide now, units along <see cref="Axis"/>; 0 while not joined.</summary>
    public float JointTranslation => Joined is PrismaticJoint joint ? joint.JointTranslation : 0f;

    protected override Joint Make(Body other, Body own, Vector2 otherAnchor, Vector2 ownAnchor)
    {
        var joint = new PrismaticJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), Vector2.Normalize(axis).ToAether());
        if (useLimits)
        {
            joint.SetLimits(lowerTranslation, upperTranslation);
            joint.LimitEnabled = true;
        }
        return joint;
    }

    protected override void ResetSettings(Joint2D template)
    {
        var source = (SliderJoint2D)template;
        axis = source.axis;
        useLimits = source.useLimits;
        lowerTranslation = source.lowerTranslation;
        upperTranslation = source.upperTranslation;
    }
}
