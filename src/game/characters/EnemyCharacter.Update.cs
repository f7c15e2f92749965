using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

// The per-frame step, in a fixed order: the ground test and the death countdown; a downed enemy
// only lies there; one that is up looks around (in front, behind, at the ground ahead), goes down
// when a character's skill meets it, and unless it is biting already, turns at a ledge, bites a
// character in front, turns at an obstacle or toward a character behind, or goes on its way.
public partial class EnemyCharacter
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        grounded = OtherInCircle(groundCheck!.Position, groundedRadius, Layers.Everything) != null;
        if (death > RestingDeath && !unkillable) death -= dt;
        if (IsDown)
        {
            LieDown();
            return;
        }
        StandUp();

        fliptime += dt;
        var front = OtherInCircle(frontCheck!.Position, ProbeRadius, frontMask);
        var behind = dontFlip ? null : OtherInCircle(Transform.TransformPoint(BehindCheck), ProbeRadius, backMask);
        var groundAhead = flying ? null : OtherInCircle(GroundAheadCheck, ProbeRadius, frontMask);
        var met = PlayableOwnerOf(front);

        if (MetBySkill())
        {
            // Down from now on: it neither walks nor bites any more.
            KnockDown();
            return;
        }
        if (attacking) return;

        if (grounded && groundAhead == null && !flying) Flip();
        else if (!cooldown && met is { IsFullyAlive: true })
        {
            // A character doing its skill is not bitten; the skill is what meets the enemy.
            if (!met.doingSkill) Attack(front!);
        }
        else if ((front != null && !flying && fliptime > ObstacleTurnTime) || PlayableOwnerOf(behind) is { IsFullyAlive: true }) Flip();
        else if (path == null) Move(facingRight ? 1f : -1f);
        else FollowPath();
    }

    /// <summary>The front probe's place mirrored to the back, in the enemy's own space.</summary>
    Vector3 BehindCheck
    {
        get
        {
            var front = frontCheck!.LocalPosition;
            return front with { X = -front.X };
        }
    }

    /// <summary>Where the ground ahead is looked for: below the front probe, at the height of the feet.</summary>
    Vector3 GroundAheadCheck => new(frontCheck!.Position.X, groundCheck!.Position.Y, 0f);

    /// <summary>A character a player steers is doing its skill, and is the first character within reach of the front.</summary>
    bool MetBySkill()
    {
        if (unkillable) return false;
        var main = Main;
        return SkillMeets(main, main.active) || SkillMeets(main, main.active2);
    }

    bool SkillMeets(TumoMain main, int index)
    {
        var characters = main.characters;
        if (index >= characters.Length || !characters[index].doingSkill) return false;
        return PlayableOwnerOf(OtherInCircle(frontCheck!.Position, SkillReach, backMask)) == characters[index];
    }
}
