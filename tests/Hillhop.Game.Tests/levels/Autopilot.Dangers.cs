using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Levels;

// What the autopilot does about the level's dangers, as a careful player would: it jumps onto an
// enemy ahead (a stomp) and over a thorn bush or a boulder at rest, waits before spikes until they
// have just gone in, and stands still while a boulder is rolling fast enough to hurt.
internal sealed partial class Autopilot
{
    /// <summary>
    /// An enemy, or a thorn bush or boulder, this far ahead along x (units), and this close in height,
    /// is jumped at; a bush or boulder often lies in a dip, so the jump starts from the rim.
    /// </summary>
    const float EnemyJumpReach = 2.6f, BushJumpReach = 3.5f, DangerHeightBand = 1.5f;
    /// <summary>A thorn bush may stand this much lower than the character, at the bottom of a dip, units.</summary>
    const float DipDepth = 2.5f;
    /// <summary>Spikes this far ahead hold the character back until they go in, units: a running character needs a little over half a unit to stop.</summary>
    const float SpikeWaitReach = 2f;
    /// <summary>Spikes that went in less than this long ago leave time to cross them, seconds.</summary>
    const float SpikeCrossingTime = 0.5f;
    /// <summary>A deadly boulder within this distance makes the character stand, units.</summary>
    const float RollingReach = 14f;

    readonly List<EnemyCharacter> enemies = new();
    readonly List<SpikeObject> spikes = new();
    readonly List<SharpObject> bushes = new();
    readonly List<Boulder> boulders = new();
    readonly List<RoosterCharacter> roosters = new();
    /// <summary>
    /// Frames since each spike object went in, as the autopilot saw it; <see cref="SpikesOut"/> while
    /// they are out and <see cref="RhythmUnknown"/> until they have been seen going in once.
    /// </summary>
    readonly Dictionary<SpikeObject, int> spikeInFrames = new();
    const int SpikesOut = -1, RhythmUnknown = -2;

    /// <summary>Finds the level's creatures, hazards, mushrooms and lifts once, when a level starts.</summary>
    void FindDangers(Engine engine)
    {
        enemies.Clear();
        spikes.Clear();
        bushes.Clear();
        boulders.Clear();
        roosters.Clear();
        mushrooms.Clear();
        lifts.Clear();
        plateTried.Clear();
        parked.Clear();
        spikeInFrames.Clear();
        foreach (var root in engine.Scenes.ActiveScene!.RootObjects)
        {
            enemies.AddRange(root.GetComponentsInChildren<EnemyCharacter>(includeInactive: true));
            spikes.AddRange(root.GetComponentsInChildren<SpikeObject>(includeInactive: true));
            bushes.AddRange(root.GetComponentsInChildren<SharpObject>(includeInactive: true));
            boulders.AddRange(root.GetComponentsInChildren<Boulder>(includeInactive: true));
            roosters.AddRange(root.GetComponentsInChildren<RoosterCharacter>(includeInactive: true));
            mushrooms.AddRange(root.GetComponentsInChildren<MushroomObject>(includeInactive: true));
            lifts.AddRange(root.GetComponentsInChildren<LiftObject>(includeInactive: true));
        }
        foreach (var spike in spikes) spikeInFrames[spike] = RhythmUnknown;
    }

    /// <summary>Watches every spike's rhythm from what shows: when it went in.</summary>
    void WatchSpikes()
    {
        foreach (var spike in spikes)
        {
            int frames = spikeInFrames[spike];
            spikeInFrames[spike] = spike.toggle ? SpikesOut : frames switch
            {
                SpikesOut => 0,
                RhythmUnknown => RhythmUnknown,
                _ => frames + 1,
            };
        }
    }

    /// <summary>Whether the character, walking along <paramref name="axis"/>, should stand and wait this frame.</summary>
    bool MustWait(PlatformerCharacter2D character, float axis)
    {
        var at = character.Transform.Position;
        foreach (var boulder in boulders)
            if (Deadly(boulder) && Vector3.Distance(boulder.Transform.Position, at) < RollingReach) return true;
        foreach (var spike in spikes)
        {
            if (!Ahead(at, spike.Transform.Position, axis, SpikeWaitReach)) continue;
            int inFrames = spikeInFrames[spike];
            if (inFrames < 0 || inFrames * HostedRun.FrameTime > SpikeCrossingTime) return true;
        }
        return false;
    }

    /// <summary>Whether an enemy, a thorn bush or a boulder at rest ahead calls for a jump now.</summary>
    bool DangerToJump(PlatformerCharacter2D character, float axis)
    {
        var at = character.Transform.Position;
        foreach (var enemy in enemies)
            if (enemy.GameObject.ActiveInHierarchy && enemy.death <= 0f && Ahead(at, enemy.Transform.Position, axis, EnemyJumpReach)) return true;
        foreach (var bush in bushes)
            if (Ahead(at, bush.Transform.Position, axis, BushJumpReach, below: DipDepth)) return true;
        // A boulder resting lower down fills a pit and is jumped over; one level with the character is pushed.
        foreach (var boulder in boulders)
            if (!Deadly(boulder) && boulder.Transform.Position.Y < at.Y && Ahead(at, boulder.Transform.Position, axis, BushJumpReach)) return true;
        return false;
    }

    /// <summary>Whether the boulder would hurt now, as its state shows it (a player sees it rolling fast).</summary>
    static bool Deadly(Boulder boulder)
    {
        var state = new JsonObject();
        boulder.WriteState(state);
        return (bool)state["triggered"]!;
    }

    /// <summary>Whether <paramref name="thing"/> lies ahead within <paramref name="reach"/>, no higher than the height band above and no lower than <paramref name="below"/>.</summary>
    static bool Ahead(Vector3 from, Vector3 thing, float axis, float reach, float below = DangerHeightBand)
    {
        float along = (thing.X - from.X) * axis, rise = thing.Y - from.Y;
        return along > 0f && along < reach && rise < DangerHeightBand && rise > -below;
    }
}
