using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// Where the cameras look: player 1's camera (the main one, or the upper half in split screen) at
// the steered character, or at the balloon it hangs from; the lower half at player 2's character.
public sealed partial class TumoMain
{
    /// <summary>The child every playable character carries for the camera to look at.</summary>
    const string CameraTargetChild = "CameraTarget";

    // Walking: a quick camera that looks a little above the character, seconds and units.
    const float WalkDamping = 0.4f, WalkOffsetY = 0.5f;

    // Hanging from a balloon: a steadier camera that looks well above (where the balloon rises to)
    // or, once the balloon has burst, well below (where it falls to); seconds and units.
    const float BalloonDamping = 0.3f, BalloonOffsetY = 6f, PoppedBalloonOffsetY = -5.5f;

    internal static Transform CameraTargetOf(PlatformerCharacter2D character) => character.Transform.Find(CameraTargetChild)!;

    /// <summary>Sets up player 1's camera for this frame and returns its follow component.</summary>
    CameraFollow AimMainCamera()
    {
        var follow = FollowOf(camera.GameObject.ActiveSelf ? camera : halfCamera);
        var steered = characters[active];
        if (steered.grab is { } grab)
        {
            follow.damping = BalloonDamping;
            follow.antiShake = true;
            follow.offsetY = BalloonOf(grab).popped ? PoppedBalloonOffsetY : BalloonOffsetY;
            follow.target = grab.Transform;
        }
        else
        {
            follow.antiShake = false;
            follow.offsetY = WalkOffsetY;
            follow.damping = WalkDamping;
            follow.target = CameraTargetOf(steered);
        }
        return follow;
    }

    /// <summary>Moves the cameras after the characters have moved; in split screen the lower half follows player 2.</summary>
    void StepCameras(CameraFollow mainFollow)
    {
        mainFollow.FollowStep();
        if (!downCamera.GameObject.ActiveSelf) return;
        var second = characters[active2];
        var follow = FollowOf(downCamera);
        follow.target = CameraTargetOf(second);
        follow.FollowStep();
        second.follow = null;
    }

    static BalloonObj BalloonOf(GameObject grab) => BalloonObj.OfGrabPoint(grab)!.GetComponent<BalloonObj>()!;
}
