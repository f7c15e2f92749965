using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

// The per-frame step, in a fixed order: the ground test, the turn clock, a step along the path,
// the gem trail and the shadow. The trail is read from the progress along the segment, which
// runs from 0 to 1 and starts again at 0 at each point: a gem drops as it passes the middle and
// one as it starts again, that is, at the segment's end. So the end of the last segment, where
// the flyer arrives and is switched off, still gets its gem in the same frame.
public partial class SpecialCharacter
{
    protected override void Update()
    {
        if (groundCheck != null) grounded = OtherInCircle(groundCheck.Position, groundedRadius, Layers.Everything) != null;
        fliptime += Time.DeltaTime;
        if (path != null) FollowPath();
        DropGems();
        UpdateShadow();
    }

    void DropGems()
    {
        bool segmentBegun = t < last_t;
        if (t > t2 || segmentBegun)
        {
            t2 = segmentBegun ? GemSpacing : t2 + GemSpacing;
            // At the level's top, so the gem stays where it fell while the flyer goes on.
            if (gem != null) Objects.InstantiatePooled(gem, BodyPart.Position, Quaternion.Identity);
        }
        last_t = t;
    }
}
