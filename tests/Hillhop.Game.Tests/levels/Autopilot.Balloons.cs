using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Input;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Levels;

// How the autopilot rides a balloon across a gap, as a player would: it walks into the string,
// steers toward its goal while the balloon rises, and lets go with a jump once it has crossed a
// stretch with no ground below and is well over ground again.
internal sealed partial class Autopilot
{
    /// <summary>How far below a rider the ground probe looks, units: past this, there is no ground below.</summary>
    const float RideGroundLook = 30f;
    /// <summary>The rider lets go only once the ground reaches this far behind it too, units, so it lands on the far side, not on its edge.</summary>
    const float RideLandingMargin = 2f;

    /// <summary>The current ride has passed over a gap.</summary>
    bool rideCrossedGap;

    /// <summary>Steers a character hanging from a balloon; false when it hangs from none.</summary>
    bool RideBalloon(NamedInputs input, PlatformerCharacter2D character, float x)
    {
        if (character.grab == null)
        {
            rideCrossedGap = false;
            return false;
        }
        var at = character.Transform.Position;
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

        bool GroundBelow(float probeX) =>
            Physics2D.Raycast(new Vector2(probeX, at.Y), -Vector2.UnitY, RideGroundLook, groundMask, includeTriggers: false).Collider != null;
    }
}
