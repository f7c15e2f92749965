using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

// What is around the character: ground under the feet (other characters and enemies count), and
// walls close on either side. The character's own colliders never count.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Most colliders the ground test keeps.</summary>
    const int MaxGroundHits = 10;
    /// <summary>The wall probes sit this far beyond the ground box's sides, units.</summary>
    const float WallProbeGap = 0.4f;
    /// <summary>Size of a wall probe, units.</summary>
    static readonly Vector2 wallProbeSize = new(0.2f, 0.5f);

    /// <summary>What the physics queries found; reused every frame.</summary>
    [NonCopied] readonly List<Collider2D> hits = new();
    /// <summary>The colliders the ground test found (the first is the one under the feet), up to <see cref="MaxGroundHits"/>.</summary>
    [NonCopied] readonly List<Collider2D> groundHits = new(MaxGroundHits);

    /// <summary>The collider the ground test found first, or none.</summary>
    Collider2D? FoundCollider => groundHits.Count > 0 ? groundHits[0] : null;

    /// <summary>
    /// The ground test, the body-collider rule and the wall tests. The character's own colliders
    /// are left out of the answers, as if they were switched off for the queries: switching them
    /// off and on would rebuild their physics shapes twice a frame for nothing.
    /// </summary>
    void TestSurroundings(TumoMain main)
    {
        var feet = groundCheck!.Position;
        var boxCentre = new Vector2(feet.X + groundedOffset.X, feet.Y + groundedOffset.Y);
        var boxSize = new Vector2(2f * groundedWidth, 2f * groundedHeight);
        Physics2D.OverlapBoxAll(boxCentre, boxSize, 0f, hits, main.whatIsGround, includeTriggers: false);
        groundHits.Clear();
        for (int i = 0; i < hits.Count && groundHits.Count < MaxGroundHits; i++)
            if (!IsOwn(hits[i])) groundHits.Add(hits[i]);
        grounded = groundHits.Count > 0;

        ApplyBodyColliderRule();

        // A wall is only noticed while standing; once noticed it is re-tested in the air until it goes.
        var p = Transform.Position;
        float reach = groundedWidth + WallProbeGap;
        if (grounded || left_wall) left_wall = AnyWall(new Vector2(p.X - reach, p.Y), main.whatIsWall);
        if (grounded || right_wall) right_wall = AnyWall(new Vector2(p.X + reach, p.Y), main.whatIsWall);
    }

    /// <summary>
    /// A wall is anything solid on <paramref name="mask"/> in the probe but another character's
    /// body: characters stand and land on one another, and pushing past one is no wall. Steering
    /// that kept pushing into a chest's side would press the character against it, and the
    /// friction would hold it there, eating a jump's rise.
    /// </summary>
    bool AnyWall(Vector2 centre, int mask)
    {
        Physics2D.OverlapBoxAll(centre, wallProbeSize, 0f, hits, mask, includeTriggers: false);
        for (int i = 0; i < hits.Count; i++)
            if (!IsOwn(hits[i]) && PlayableOwnerOf(hits[i]) == null) return true;
        return false;
    }

    /// <summary>
    /// The body's capsule, which others stand and land on, is there for the hero and the first
    /// friend, and for anyone carrying a rider; never while knocked out.
    /// </summary>
    void ApplyBodyColliderRule()
    {
        if (bodyCollider != null) bodyCollider.Enabled = !dead && (id <= 1 || guest1 != null);
    }
}
