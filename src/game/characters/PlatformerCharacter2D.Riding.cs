using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

// Riding: a character that lands on a bigger one climbs into its first seat, or its second when
// there is room left, or onto the first rider; it then sits in its seat, faces and leans with its
// host, and gets off with a jump. A steered character that climbs on hands the controls to its host.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Volume of the climbing-on sounds.</summary>
    const float ClimbVolume = 0.7f;

    /// <summary>A rider left alone in the second seat moves up to the first.</summary>
    void MoveUpSeats()
    {
        if (guest1 != null || guest2 == null) return;
        guest1 = guest2;
        guest2 = null;
    }

    /// <summary>Climbs onto <paramref name="host"/>, found under the feet while falling, if it is bigger and awake and has room.</summary>
    void ClimbOn(TumoMain main, PlatformerCharacter2D host)
    {
        if (host.seat1 == null || host.space <= space || host.dead) return;
        if (host.guest1 == null)
        {
            guestOf = host.GameObject;
            host.guest1 = GameObject;
            // The first climb of the level gets its own sound.
            if (!main.car_sound_played)
            {
                main.PlaySound(main.car_sound, ClimbVolume);
                main.car_sound_played = true;
            }
            else main.PlaySound(host.jump_sound, ClimbVolume);
        }
        else
        {
            var first = host.guest1.GetComponent<PlatformerCharacter2D>()!;
            if (host.guest2 == null && host.seat2 != null && host.space - first.space > space)
            {
                guestOf = host.GameObject;
                host.guest2 = GameObject;
                host.follow = null;
            }
            // Only onto a rider with a seat of its own: there would be nowhere to sit otherwise.
            else if (first.seat1 != null && first.guest1 == null && first.space > space)
            {
                guestOf = first.GameObject;
                first.guest1 = GameObject;
            }
        }

        if (main.active == id && guestOf != null)
        {
            main.HandSteeringTo(host.id);
            follow = null;
            doingSkill = false;
            HoldJumpButton(false);
            vx = 0f;
        }
    }

    /// <summary>Sits in the seat: in the middle of both seats while alone on a two-seater, facing and leaning with the host.</summary>
    void Ride()
    {
        SetContactCollider(false);
        var host = guestOf!.GetComponent<PlatformerCharacter2D>()!;
        Vector3 place;
        if (host.guest1 == GameObject)
        {
            place = host.seat1!.Position;
            if (host.seat2 != null && host.guest2 == null) place = (place + host.seat2.Position) / 2f;
        }
        else place = host.seat2!.Position;
        Transform.Position = place;

        float hostScaleX = host.Transform.LocalScale.X;
        Transform.LocalScale = Transform.LocalScale with { X = hostScaleX };
        facingRight = hostScaleX > 0f;
        // The rider moves with its host through the physics step too: a rider left standing still
        // in its seat would meet a host thrown up fast and take half the throw's speed from it.
        body.Velocity = host.body.Velocity;
        bodyPart.LocalRotation = host.bodyPart.LocalRotation;
    }

    /// <summary>Gets off the host: both of its seats are cleared where they hold this character.</summary>
    void GetOff()
    {
        var host = guestOf!.GetComponent<PlatformerCharacter2D>()!;
        if (host.guest1 == GameObject) host.guest1 = null;
        if (host.guest2 == GameObject) host.guest2 = null;
        guestOf = null;
        SetContactCollider(true);
        vx = 0f;
    }
}
