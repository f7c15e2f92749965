using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A boulder under physics. Rolling at all, it crushes an enemy it comes close to; rolling fast
/// it is deadly to characters too. It becomes deadly above <see cref="criticalSpeed"/> and stays
/// so until it slows below <see cref="coolDownSpeed"/>, so a boulder slowing down a slope does not
/// flicker between the two. A harmless boulder is on the layer "Default", where characters push
/// it about; a deadly one is on "Gems", which characters pass through, so it rolls on over the
/// one it knocked out. It rumbles as it becomes deadly.
/// </summary>
public sealed class Boulder : Component, IStateFields
{
    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>How far from its middle a boulder crushes, units: a little beyond its own radius.</summary>
    const float Reach = 1.5f;
    /// <summary>Faster than this, units/s, the boulder rolls rather than rests, and crushes enemies.</summary>
    const float RollingSpeed = 0.1f;
    /// <summary>Volume of the rumble as the boulder becomes deadly.</summary>
    const float RollVolume = 1f;

    /// <summary>Above this speed the boulder becomes deadly to characters, units/s (scene).</summary>
    public float criticalSpeed = 10f;
    /// <summary>Below this speed a deadly boulder becomes harmless again, units/s (scene).</summary>
    public float coolDownSpeed = 1f;

    bool triggered;
    int maskCharacters, maskEnemies, gems_layer;
    [NonCopied] Rigidbody2D body = null!;

    protected override void Start()
    {
        maskCharacters = Layers.GetMask("Characters");
        maskEnemies = Layers.GetMask("Enemies");
        gems_layer = Layers.NameToLayer("Gems");
        body = GetComponent<Rigidbody2D>()!;
    }

    protected override void Update()
    {
        var main = TumoMain.instance!;
        var position = Transform.Position;
        var at = new Vector2(position.X, position.Y);
        float speed = body.Velocity.Length();
        if (speed > RollingSpeed) Crush(main, HazardVictims.Enemy(Physics2D.OverlapCircle(at, Reach, maskEnemies)));

        TrackDanger(main, speed);
        if (!triggered)
        {
            GameObject.Layer = Layers.Default;
            return;
        }
        if (HazardVictims.Vulnerable(Physics2D.OverlapCircle(at, Reach, maskCharacters)) is { } victim)
        {
            victim.KnockOut();
            main.CloseUp(victim.GameObject);
        }
        GameObject.Layer = gems_layer;
    }

    /// <summary>Puts down an enemy the rolling boulder came close to, unless it is down already.</summary>
    static void Crush(TumoMain main, EnemyCharacter? enemy)
    {
        if (enemy is not { death: <= 0f }) return;
        enemy.KnockDown();
        main.CloseUp(enemy.GameObject);
    }

    /// <summary>Deadly above the critical speed, harmless below the cool-down speed, as before in between; rumbles as it turns deadly.</summary>
    void TrackDanger(TumoMain main, float speed)
    {
        bool wasDeadly = triggered;
        if (speed > criticalSpeed) triggered = true;
        else if (speed < coolDownSpeed) triggered = false;
        if (triggered && !wasDeadly) main.PlaySound(main.roll_sound, RollVolume);
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(triggered)] = triggered;
        fields[nameof(criticalSpeed)] = criticalSpeed;
        fields[nameof(coolDownSpeed)] = coolDownSpeed;
    }
}
