using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Characters;

// The soft drop shadow: three rays straight down find the ground under the feet; the shadow lies
// where the middle one lands, turns with the slope the outer two measure, and fades with height
// and on broken ground.
public abstract partial class Character
{
    /// <summary>How far down the shadow rays look, units: at this height the shadow is gone.</summary>
    protected const float ShadowRayLength = 10f;
    /// <summary>Spacing of the outer rays from the middle one, units.</summary>
    const float ShadowProbeSpread = 0.3f;
    /// <summary>The shadow floats this far above the ground so it never flickers into it, units.</summary>
    const float ShadowLift = 0.03f;
    /// <summary>Three hits whose heights differ by this much in sum or more do not lie on one smooth surface, units.</summary>
    const float SmoothGroundLimit = 1f;
    /// <summary>Opacity of the shadow on flat ground right under the feet.</summary>
    const float ShadowOpacity = 0.75f;
    /// <summary>Share of the way to its target opacity the shadow moves each frame.</summary>
    const float ShadowFade = 0.1f;
    /// <summary>The shadow's tint: a dark warm red that reads as shade on grass and earth.</summary>
    const float ShadowRed = 0.5f;

    [NonCopied] SpriteRenderer? shadowSprite;

    /// <summary>Places the drop shadow on the ground below and updates <see cref="angle"/> and <see cref="shadow_alpha"/>.</summary>
    public virtual void UpdateShadow()
    {
        if (shadow == null || groundCheck == null) return;
        var feet = groundCheck.Position;
        float x = feet.X;
        float y = frontCheck != null ? MathF.Max(frontCheck.Position.Y, feet.Y) : feet.Y;

        var left = ShadowRay(new Vector2(x - ShadowProbeSpread, y));
        var middle = ShadowRay(new Vector2(x, y));
        var right = ShadowRay(new Vector2(x + ShadowProbeSpread, y));

        // Nothing below within reach. (A miss is told by its missing collider: a hit at x = 0 is still a hit.)
        if (middle.Collider == null)
        {
            shadow.SetActive(false);
            return;
        }
        // Ground that the ray finds less than half the probe height down lies above the feet, as under a ceiling.
        float d = y - middle.Point.Y;
        float h = Vector3.Distance(feet, new Vector3(x, y, 0f));
        if (d <= 0.5f * h)
        {
            shadow.SetActive(false);
            return;
        }

        // The shadow turns with the slope one step late: the angle as it stood before this step.
        var leftPoint = left.Point;
        var middlePoint = middle.Point;
        var rightPoint = right.Point;
        shadow.Transform.SetPositionAndRotation(new Vector3(middlePoint.X, middlePoint.Y + ShadowLift, 0f), DrawnTurn(angle));

        float k = MathF.Sqrt(d / ShadowRayLength);
        float unevenness = MathF.Abs(rightPoint.Y - leftPoint.Y) + MathF.Abs(rightPoint.Y - middlePoint.Y) + MathF.Abs(middlePoint.Y - leftPoint.Y);
        float alphaTarget = 0f;
        // A missed side ray has no height to compare; treat it as broken ground rather than as ground at y = 0.
        if (left.Collider != null && right.Collider != null && unevenness < SmoothGroundLimit)
        {
            alphaTarget = (1f - k - MathF.Abs(rightPoint.Y - leftPoint.Y) / 3f) * ShadowOpacity;
            angle = Rotations.FromToRotation(Vector3.UnitX, new Vector3(rightPoint.X - leftPoint.X, rightPoint.Y - leftPoint.Y, 0f));
        }
        shadow_alpha += (alphaTarget - shadow_alpha) * ShadowFade;

        shadowSprite ??= shadow.GetComponent<SpriteRenderer>();
        if (shadowSprite != null) shadowSprite.Color = new Color(ShadowRed, 0f, 0f, shadow_alpha);
        shadow.SetActive(true);
    }

    /// <summary>One shadow ray, straight down from <paramref name="origin"/>.</summary>
    protected virtual RaycastHit2D ShadowRay(Vector2 origin) => CastDown(origin, ShadowRayLength);

    /// <summary>A ray straight down against the solid colliders of <see cref="groundMask"/>.</summary>
    protected RaycastHit2D CastDown(Vector2 origin, float length) =>
        Physics2D.Raycast(origin, -Vector2.UnitY, length, groundMask, includeTriggers: false);
}
