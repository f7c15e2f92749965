using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Pins the <see cref="Rigidbody2D"/> on its object to another body, or to a fixed point in the
/// world when it has none, so that the two share one point and turn freely about it (a swing on
/// its hook, a door on its hinge). The joint is Aether's revolute joint, kept as every
/// <see cref="Joint2D"/> is.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    bool useLimits;
    float lowerAngle, upperAngle;

    /// <summary>Keeps the turn between <see cref="LowerAngle"/> and <see cref="UpperAngle"/>.</summary>
    public bool UseLimits
    {
        get => useLimits;
        set => Change(ref useLimits, value);
    }

    /// <summary>Degrees, counter-clockwise, of this body's turn against the connected one since the joint was made.</summary>
    public float LowerAngle
    {
        get => lowerAngle;
        set => Change(ref lowerAngle, value);
    }

    /// <inheritdoc cref="LowerAngle"/>
    public float UpperAngle
    {
        get => upperAngle;
        set => Change(ref upperAngle, value);
    }

    /// <summary>This body's turn against the connected one since the joint was made, degrees counter-clockwise; 0 while not joined.</summary>
    public float JointAngle => Joined is RevoluteJoint joint ? joint.JointAngle * PhysicsConvert.RadiansToDegrees : 0f;

    protected override Joint Make(Body other, Body own, Vector2 otherAnchor, Vector2 ownAnchor)
    {
        var joint = new RevoluteJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether());
        if (useLimits)
        {
            joint.SetLimits(lowerAngle * PhysicsConvert.DegreesToRadians, upperAngle * PhysicsConvert.DegreesToRadians);
            joint.LimitEnabled = true;
        }
        return joint;
    }

    protected override void ResetSettings(Joint2D template)
    {
        var source = (HingeJoint2D)template;
        useLimits = source.useLimits;
        lowerAngle = source.lowerAngle;
        upperAngle = source.upperAngle;
    }
}
