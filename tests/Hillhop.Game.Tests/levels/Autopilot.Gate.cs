using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Levels;

// The rooster's gate, as a player learns it: a lone character cannot get past, so everyone present
// comes up to the rooster; the rooster then starts mirror mode and opens, and the player stops the
// mirroring ("R1") before going on.
internal sealed partial class Autopilot
{
    /// <summary>The first character waits this far short of the rooster, and each later one this much further back, units.</summary>
    const float GatherShort = 2f, GatherSpacing = 1.2f;

    /// <summary>Takes the frame while a gate is ahead or a pair still mirrors after one opened; false otherwise.</summary>
    bool AtTheGate(TumoMain main, NamedInputs input, PlatformerCharacter2D steered)
    {
        if (MirroringAfterTheGate(main))
        {
            StopWalking(input);
            Tap(input, LevelInputs.R1);
            return true;
        }
        if (GuardedGateAhead(steered) is not { } rooster) return false;
        // A rider would count at the gate but could never be told to mirror: it gets off first.
        if (steered.guest1 != null)
        {
            StopWalking(input);
            StartSwitch(input);
            return true;
        }
        if (steered.guestOf != null)
        {
            Tap(input, LevelInputs.Jump);
            return true;
        }

        float x = GatherPlace(main, rooster, steered.id);
        if (MathF.Abs(x - steered.Transform.Position.X) > ArriveReach || !steered.grounded)
        {
            Walk(input, steered, x);
            return true;
        }
        StopWalking(input);
        if (FirstNotGathered(main, rooster) is { } next && next.id != main.active) StartSwitch(input);
        return true;
    }

    RoosterCharacter? GuardedGateAhead(PlatformerCharacter2D steered)
    {
        foreach (var rooster in roosters)
            if (rooster.guarding && rooster.Transform.Position.X > steered.Transform.Position.X) return rooster;
        return null;
    }

    bool MirroringAfterTheGate(TumoMain main)
    {
        bool opened = false;
        foreach (var rooster in roosters) opened |= !rooster.guarding;
        if (!opened) return false;
        foreach (var character in main.characters)
            if (character.GameObject.ActiveSelf && character.follow != null && character.mirrorMode) return true;
        return false;
    }

    /// <summary>Where character <paramref name="id"/> waits before the rooster: the characters present line up by index.</summary>
    static float GatherPlace(TumoMain main, RoosterCharacter rooster, int id)
    {
        int slot = 0;
        for (int i = 0; i < id; i++)
            if (main.characters[i].GameObject.ActiveSelf) slot++;
        return rooster.Transform.Position.X - GatherShort - GatherSpacing * slot;
    }

    static PlatformerCharacter2D? FirstNotGathered(TumoMain main, RoosterCharacter rooster)
    {
        foreach (var character in main.characters)
            if (character.GameObject.ActiveSelf && character.guestOf == null &&
                character.Transform.Position.X < GatherPlace(main, rooster, character.id) - ArriveReach)
                return character;
        return null;
    }
}
