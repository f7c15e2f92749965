using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

// Knocked out and back: an attacker sets the countdown to 3; the character lies under circling
// stars, loses a gem that flies off as a skull, hands its rider the controls, and after the
// countdown blinks through a short recovery in which nothing can hurt it.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Volumes of the knock-out and the recovery sounds.</summary>
    const float DieVolume = 1f, ResurrectVolume = 0.5f;
    /// <summary>Seconds from the knock-out to the skull of the lost gem flying out.</summary>
    const float SkullDelay = 0.5f;
    /// <summary>The most the skull flies in either direction, units/s.</summary>
    const float SkullThrow = 10f;
    /// <summary>Gravity scale of the flying skull.</summary>
    const float SkullGravity = 3f;
    /// <summary>How long a knock-out lasts, seconds: the countdown an attacker sets.</summary>
    public const float KnockOutTime = 3f;

    /// <summary>Neither knocked out nor recovering: only now can an enemy or a hazard hurt the character.</summary>
    public bool IsFullyAlive => death <= TumoMain.resurrect_time;

    /// <summary>Knocks the character out (every enemy and hazard does it this way); the next update plays it.</summary>
    public void KnockOut() => death = KnockOutTime;

    /// <summary>While recovering the picture is shown and hidden on alternate updates, unless the player asked for fewer flashes; otherwise it is shown.</summary>
    void Blink()
    {
        bool recovering = death > TumoMain.resurrect_time && death < 0f && !PlayerOptions.Of(Engine.Running).FewerFlashes;
        picture.GameObject.SetActive(!recovering || !picture.GameObject.ActiveSelf);
    }

    /// <summary>Every update while knocked out: the die animation; on the first, stars, the lost gem and the rider's turn to steer.</summary>
    void BeKnockedOut(TumoMain main)
    {
        bodyKit?.SetState(CharacterAnimationState.Die);
        if (!dead)
        {
            var stars = Objects.InstantiatePooled(main.starsPrefab, Transform.Position, main.starsPrefab.Transform.Rotation, Transform);
            Objects.Destroy(stars, death);
            if (main.LoseGem()) Invoke(nameof(DropSkull), SkullDelay);
            PlaySound(die_sound, DieVolume);
            doingSkill = false;
            Move(0f, false);
            vx = 0f;
            jumping = false;
            body.Velocity = Vector2.Zero;
            if (main.active == id && guest1 != null) HandControlToRider(main);
        }
        dead = true;
    }

    /// <summary>The steered host went down: its first rider jumps off and is steered instead.</summary>
    void HandControlToRider(TumoMain main)
    {
        var rider = guest1!.GetComponent<PlatformerCharacter2D>()!;
        main.HandSteeringTo(rider.id);
        rider.guestOf = null;
        rider.SetContactCollider(true);
        guest1 = null;
    }

    void Recover()
    {
        PlaySound(resurrect_sound, ResurrectVolume);
        dead = false;
    }

    /// <summary>
    /// The gem lost at a knock-out flies out as a skull and stays in the level (called by name), so
    /// its copy, ready in the level's pool, never goes back.
    /// </summary>
    public void DropSkull()
    {
        var skull = Objects.InstantiatePooled(Main.skullPrefab, Transform.Position, Quaternion.Identity);
        var skullBody = skull.GetComponent<Rigidbody2D>()!;
        var random = Engine.Running.Random;
        skullBody.Velocity = new Vector2(random.Range(-SkullThrow, SkullThrow), random.Range(-SkullThrow, SkullThrow));
        skullBody.GravityScale = SkullGravity;
    }

    /// <summary>Switches the circle collider (the character's contact with the level) on or off.</summary>
    void SetContactCollider(bool on)
    {
        if (contactCollider != null) contactCollider.Enabled = on;
    }
}
