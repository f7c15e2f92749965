using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Input;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Levels;

// How the autopilot rides a balloon across a gap, as a player would: it walks into the string,
// steers toward its goal while the balloon rises, and lets go with a jump once it has crossed a
// stretch with no ground below, or only ground far below where it got on (a river bed), and is
// well over ground again.
internal sealed partial class Autopilot
{
    /// <summary>How far below a rider the ground probe looks, units: past this, there is no ground below.</summary>
    const float RideGroundLook = 30f;
    /// <summary>The rider lets go only once the ground reaches this far behind it too, units, so it lands on the far side, not on its edge.</summary>
    const float RideLandingMargin = 2f;
    /// <summary>
    /// Ground this much lower than where the ride began is a gap to cross (a river bed, a sunken
    /// stone), not a place to land, units; a bank sloping down under the rider is not.
    /// </summary>
    const float RideGapDrop = 6f;

    /// <summary>The current ride has passed over a gap.</summary>
    bool rideCrossedGap;
    /// <summary>The height of the ground below the rider when the current ride began.</summary>
    float rideFromGround = float.NaN;

    /// <summary>Steers a character hanging from a balloon; false when it hangs from none.</summary>
    bool RideBalloon(NamedInputs input, PlatformerCharacter2D character, float x)
    {
        if (character.grab == null)
        {
            rideCrossedGap = false;
            rideFromGround = float.NaN;
            return false;
        }
        var at = character.Transform.Position;
        if (float.IsNaN(rideFromGround)) rideFromGround = GroundHeight(at.X) ?? at.Y;
        float axis = MathF.Sign(x - at.X);
        input.SetAxis(LevelInputs.Horizontal, axis);
        if (jumpHeld > 0)
        {
            if (--jumpHeld == 0) input.SetButton(LevelInputs.Jump, false);
            return true;
        }
        bool groundBelow = GroundBelow(at.X) && GroundBelow(at.X - axis * RideLandingMargin);
        if (!GroundBelow(at.X)) rideCrossedGap = true;
        else if (rideCrossedGap && groundBelow)
        {
            input.SetButton(LevelInputs.Jump, true);
            jumpHeld = JumpHoldFrames;
            rideCrossedGap = false;
        }
        return true;

        bool GroundBelow(float probeX) => GroundHeight(probeX) is { } y && y > rideFromGround - RideGapDrop;

        float? GroundHeight(float probeX)
        {
            var hit = Physics2D.Raycast(new Vector2(probeX, at.Y), -Vector2.UnitY, RideGroundLook, groundMask, includeTriggers: false);
            return hit.Collider != null ? hit.Point.Y : null;
        }
    }
}
