using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

// The four skills: the clock that starts and ends them, the motion of the dash and the flight,
// the egg-laying rise with its egg, and the teleport that gathers the others.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Gravity scale while nothing else applies; a character is built with it too.</summary>
    internal const float NormalGravity = 3f;
    /// <summary>Volume of the skill sound when a skill starts.</summary>
    const float SkillVolume = 0.3f;
    /// <summary>A dash runs this many times faster, and accelerates with its square.</summary>
    const float DashSpeedFactor = 3f;
    /// <summary>Rising speed of the flight, units/s.</summary>
    const float FlyUpSpeed = 10f;
    /// <summary>How long the spark of an egg-laying lasts, seconds.</summary>
    const float EggSparkLife = 1f;
    /// <summary>Seconds from the start of a teleport to the jump of the others.</summary>
    const float TeleportDelay = 1f;
    /// <summary>Volume of the teleport sound.</summary>
    const float TeleportVolume = 0.3f;
    /// <summary>Length of the egg-laying rise, seconds, and its speed, units/s: 2.85 units in all.</summary>
    const float EggRiseTime = 0.15f, EggRiseSpeed = 19f;
    /// <summary>The egg appears this far below the character along its own axes, units: where it sat before the rise.</summary>
    const float EggDrop = 3f;
    /// <summary>Where the teleported land from the teleporting character, units: indices below 2 go up, even ones to the left.</summary>
    static readonly Vector3 teleportUp = new(0f, 2f, 0f), teleportLeft = new(-1.5f, 0f, 0f);

    /// <summary>Starts a skill the button asked for; readies the next one once the character is on the ground.</summary>
    void RunSkillClock(float dt)
    {
        if (doingSkill)
        {
            if (skillReady)
            {
                skillReady = false;
                Main.PlaySound(skill_sound, SkillVolume);
                StartSkill();
            }
            skillUsed += dt;
        }
        else if (grounded) skillReady = true;
    }

    void StartSkill()
    {
        switch (id)
        {
            case CharacterSkills.LayEgg:
                layingEgg = 0f;
                layEgg = true;
                var spin = Rotations.AboutZ(Engine.Running.Random.Range(0f, 360f));
                Objects.Destroy(Objects.InstantiatePooled(Main.sparkPrefab, Transform.Position, spin), EggSparkLife);
                break;
            case CharacterSkills.Teleport:
                Invoke(nameof(Teleport), TeleportDelay);
                break;
        }
    }

    /// <summary>The motion of an active skill in a steering step, and its end once its time is up.</summary>
    void SkillMotion(ref float m, ref float f, ref float vy)
    {
        switch (id)
        {
            case CharacterSkills.FlyUp:
                body.Velocity = new Vector2(vx, FlyUpSpeed);
                vy = FlyUpSpeed;
                jumping = true;
                break;
            case CharacterSkills.Dash:
                m = facingRight ? 1f : -1f;
                f = DashSpeedFactor;
                break;
        }
        if (skillUsed > CharacterSkills.Duration(id))
        {
            doingSkill = false;
            skillUsed = 0f;
            // The flight held the jump up by itself; from now on only the button does, or the
            // character would jump on landing as if the button were still down.
            if (id == CharacterSkills.FlyUp) jumping = jumpButtonHeld;
        }
    }

    /// <summary>The egg-laying rise: up along the character's own axis, then the egg.</summary>
    void RiseToLayEgg(float dt)
    {
        if (!layEgg) return;
        float rise = MathF.Max(0f, MathF.Min(EggRiseTime - layingEgg, dt)) * EggRiseSpeed;
        Translate(Transform, new Vector3(0f, rise, 0f));
        layingEgg += dt;
        if (layingEgg <= EggRiseTime) return;
        layEgg = false;
        LayEgg();
    }

    /// <summary>Lays an egg where the character sat before its rise; the egg then goes its own way.</summary>
    public void LayEgg()
    {
        var main = Main;
        // Out of the level's pool, which the level warms when the hen is in the cast.
        var egg = Objects.InstantiatePooled(main.eggPrefab, Transform.Position, Transform.Rotation, main.Transform);
        Translate(egg.Transform, new Vector3(0f, -EggDrop, 0f));
    }

    /// <summary>Gathers every other shown character around this one (called by name after the teleport starts).</summary>
    public void Teleport()
    {
        var main = Main;
        var here = Transform.Position;
        var characters = main.characters;
        for (int i = 0; i < characters.Length; i++)
        {
            if (i == id || !characters[i].GameObject.ActiveInHierarchy) continue;
            var place = here;
            if (i < 2) place += teleportUp;
            if (i % 2 == 0) place += teleportLeft;
            characters[i].Transform.Position = place;
        }
        main.PlaySound(main.teleport_sound, TeleportVolume);
    }

    /// <summary>A skill that floats the character frees it from gravity while it runs.</summary>
    void ApplyGravity() => body.GravityScale = doingSkill && CharacterSkills.SuspendsGravity(id) ? 0f : NormalGravity;
}
