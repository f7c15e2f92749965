using System.Numerics;

namespace Hillhop.Game.Characters;

// After every per-frame step: the shadow finds the ground, and a walker's body leans toward the
// slope the shadow measured, from a moment after it got up.
public partial class EnemyCharacter
{
    protected override void LateUpdate()
    {
        UpdateShadow();
        if (death > TiltAgainAt || flying) return;
        // The tilt is kept as it is drawn, so that turning round does not turn it the other way.
        var tilt = Quaternion.Lerp(lastRotation, angle, TiltSmoothing);
        BodyPart.Rotation = DrawnTurn(tilt);
        lastRotation = tilt;
    }
}
