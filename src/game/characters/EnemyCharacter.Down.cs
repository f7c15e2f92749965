using Hillhop.Platform.Animation;

namespace Hillhop.Game.Characters;

// Down and up again: a downed enemy lies on its back on the layer "Dead", which blocks nobody, a
// flyer drops to the ground, and its own sound stops; a character standing on it keeps it down.
// Once the countdown has run out it stands up, back on the layer "Enemies".
public partial class EnemyCharacter
{
    /// <summary>The enemy is down: stomped, or met by a skill, and not up again yet.</summary>
    public bool IsDown => death > 0f;

    /// <summary>Knocks the enemy down (a stomp, a skill); the caller has made sure it is not unkillable.</summary>
    public void KnockDown() => death = DownTime;

    void LieDown()
    {
        monster?.SetState(CharacterAnimationState.Die);
        if (flying) body.GravityScale = PlatformerCharacter2D.NormalGravity;
        GameObject.Layer = dead_layer;
        if (voice != null) voice.Enabled = false;
        // Getting up under a character would throw it; the enemy waits until the character has gone.
        if (OtherInCircle(Transform.Position, StandingReach, backMask) != null) death = MathF.Max(HeldDownTime, death);
    }

    void StandUp()
    {
        GameObject.Layer = enemies_layer;
        if (voice is { Enabled: false })
        {
            voice.Enabled = true;
            voice.Play();
        }
        if (flying) body.GravityScale = 0f;
    }
}
