using Hillhop.Game.Level;

namespace Hillhop.Game.Characters;

// A friend told to follow walks after its leader, jumping when far behind; one told to mirror
// copies its leader's steering with the sign reversed, and its jumps while well apart, so the two
// move like mirror images.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>A grounded follower farther than this from its leader jumps toward it, units.</summary>
    const float FollowJumpDistance = 6f;
    /// <summary>A follower farther than this walks toward its leader; within it, it stops on the ground, units.</summary>
    const float FollowWalkDistance = 3f;
    /// <summary>A mirror image jumps with its leader only while farther apart than this many ground-box half widths.</summary>
    const float MirrorJumpWidths = 4f;
    /// <summary>The camera inset on the mirroring pair: how long each request lasts (s) and how far it stands back (units).</summary>
    const float MirrorViewTime = 1f, MirrorViewZoom = 30f;

    void Mirror(TumoMain main, PlatformerCharacter2D leader)
    {
        bool far = MathF.Abs(Transform.Position.X - leader.Transform.Position.X) > MirrorJumpWidths * groundedWidth;
        Move(-leader.move_x, far && grounded && leader.jumping);
        if (far) jumping = leader.jumping;
        keepJumping = leader.keepJumping;
        move_control = leader.move_control;
        main.CameraAction(main.characters[main.nearest].GameObject, 0f, MirrorViewTime, true, MirrorViewZoom, 0, TumoMain.FOLLOW_MODE_DEFAULT);
    }

    void FollowLeader(PlatformerCharacter2D leader)
    {
        float dx = leader.Transform.LocalPosition.X - Transform.LocalPosition.X;
        float toward = dx >= 0f ? 1f : -1f;
        if (grounded && MathF.Abs(dx) > FollowJumpDistance) Move(toward, true);
        else if (MathF.Abs(dx) > FollowWalkDistance) Move(toward, false);
        else if (grounded) Move(0f, false);
    }
}
