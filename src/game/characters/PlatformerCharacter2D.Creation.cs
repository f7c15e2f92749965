using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

// Creation, the step before the first frame, and the small operations others call: Hit, PlaySound
// and Flip.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Volume of the turning sound.</summary>
    const float TurnVolume = 0.2f;

    protected override void Awake()
    {
        lastRotation = Quaternion.Identity;
        facingRight = Transform.LocalScale.X > 0f;
        groundCheck = Transform.Find("GroundCheck");
        frontCheck = Transform.Find("FrontCheck");
        death = TumoMain.resurrect_time;
        groundMask = Layers.GetMask("Ground", "Platform");

        body = GetComponent<Rigidbody2D>()!;
        contactCollider = GetComponent<CircleCollider2D>();
        bodyPart = Transform.GetChild(BodyChild);
        picture = bodyPart.GetChild(PictureChild);
        bodyCollider = bodyPart.GameObject.GetComponent<CapsuleCollider2D>();
        bodyKit = bodyPart.GameObject.GetComponent<CharacterAnimationKit>();
        shadow = bodyPart.Find("Shadow")?.GameObject;
        seat1 = Transform.Find("guest1");
        seat2 = Transform.Find("guest2");
    }

    protected override void Start()
    {
        base.Start();
        skillObj = Transform.Find("skill")?.GameObject;
    }

    /// <summary>
    /// Throws the character with velocity <paramref name="way"/>; the physics engine carries it until
    /// the player steers again. Whoever rides on it is thrown along, so the two fly as one.
    /// </summary>
    public void Hit(Vector2 way)
    {
        body.Velocity = way;
        move_control = 0f;
        thrown = true;
        foreach (var rider in Main.characters)
            if (rider.guestOf == GameObject) rider.Hit(way);
    }

    /// <summary>Plays one of this character's sounds through the level controller, scaled by <see cref="masterVolume"/>.</summary>
    public void PlaySound(AudioClip? snd, float vol) => Main.PlaySound(snd, masterVolume * vol);

    /// <summary>Turns the character around, with a little sound.</summary>
    public override void Flip()
    {
        base.Flip();
        PlaySound(turn_sound, TurnVolume);
    }
}
