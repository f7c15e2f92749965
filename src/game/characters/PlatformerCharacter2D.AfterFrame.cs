using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

// After every per-frame step: the picture's loose part wobbles with the motion, the two swinging
// parts lean twice as far as the body in the air, and the drop shadow finds the ground, looking
// through every character's body on the way.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Wobble of the loose part at full speed, degrees, on the ground and in the air.</summary>
    const float GroundWobble = 20f, AirWobble = 30f;
    /// <summary>Speed at which the wobble is in full, units/s.</summary>
    const float FullWobbleSpeed = 30f;
    /// <summary>Spatial frequency of the wobble, per unit moved: it rocks as the character travels.</summary>
    const float WobbleFrequency = 2f;
    /// <summary>A shadow ray that meets a character's body goes on from this far inside it, units.</summary>
    const float ThroughBodyStep = 0.001f;

    protected override void LateUpdate()
    {
        var local = Transform.LocalPosition;
        float speed = body.Velocity.Length();
        float w = grounded ? GroundWobble : AirWobble;
        float wobble = (MathF.Sin(WobbleFrequency * local.X) + MathF.Sin(WobbleFrequency * local.Y)) * Math.Clamp(speed / FullWobbleSpeed, 0f, 1f) * w;
        picture.GetChild(TuftChild).LocalRotation = Rotations.AboutZ(wobble);

        if (!grounded)
        {
            var swingA = picture.GetChild(FrontLimbChild);
            swingA.LocalRotation = bodyPart.LocalRotation;
            picture.GetChild(BackLimbChild).LocalRotation = swingA.LocalRotation;
        }
        UpdateShadow();
    }

    /// <summary>The shadow step, with every character's body transparent to it; then every body collider follows its rule again.</summary>
    public override void UpdateShadow()
    {
        var main = Main;
        if (main.enterDoor) return;
        base.UpdateShadow();
        var characters = main.characters;
        for (int i = 0; i < characters.Length; i++)
            if (characters[i].GameObject.ActiveInHierarchy) characters[i].ApplyBodyColliderRule();
    }

    /// <summary>
    /// A shadow ray that passes through the body capsules of the shown characters: where it meets
    /// one it goes on from just inside it, as if the capsule were not there. Casting on is cheaper
    /// than switching every capsule off and on, which rebuilds their physics shapes.
    /// </summary>
    protected override RaycastHit2D ShadowRay(Vector2 origin)
    {
        var hit = CastDown(origin, ShadowRayLength);
        while (hit.Collider != null && IsCharacterBody(hit.Collider))
        {
            var start = hit.Point - new Vector2(0f, ThroughBodyStep);
            float left = ShadowRayLength - (origin.Y - start.Y);
            if (left <= 0f) return default;
            hit = CastDown(start, left);
        }
        return hit;
    }

    static bool IsCharacterBody(Collider2D collider)
    {
        var characters = Main.characters;
        for (int i = 0; i < characters.Length; i++)
            if (characters[i].bodyCollider == collider && characters[i].GameObject.ActiveInHierarchy) return true;
        return false;
    }
}
