using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Levels;

// How the autopilot opens a lift that its plates hold shut, as a player switching between friends
// would: it walks a character onto each plate still up and leaves it there once the plate is down,
// switching to the next friend for the next plate, the farthest plate first. A plate that one
// friend cannot press (a heavy one) is tried by each in turn. Only lifts that stay where they go once moved are worth it: the
// plates lock behind them, so everyone can walk on.
internal sealed partial class Autopilot
{
    /// <summary>A closed lift this far ahead along x, units, has its plates seen to before going on.</summary>
    const float PlateLiftReach = 24f;
    /// <summary>A character this close to a plate's middle along x, units, is on its plank.</summary>
    const float PlankReach = 0.8f;
    /// <summary>Frames a character stands on a plate before the plate counts as too heavy for it.</summary>
    const int PlateTryFrames = 60;
    /// <summary>
    /// A friend too light for a plate steps this far past it, and each later one a door slot less far,
    /// so the next friend finds the plank free, units.
    /// </summary>
    const float PlateStepOff = 3f;

    readonly List<LiftObject> lifts = new();
    /// <summary>Per plate, the characters that stood on it without pressing it, in the order they tried.</summary>
    readonly Dictionary<TriggerObject, List<int>> plateTried = new();
    /// <summary>The characters left standing on a plate they hold down.</summary>
    readonly HashSet<int> parked = new();
    int onPlateFrames;

    /// <summary>Sees to the plates of a closed lift ahead; false when there is none to see to.</summary>
    bool AtPlates(TumoMain main, NamedInputs input, PlatformerCharacter2D steered, float goalX)
    {
        var (lift, plate) = PlateToPress(steered, goalX);
        if (lift == null || plate == null)
        {
            // The lift is open, or none is ahead: whoever held a plate down is free to go on.
            parked.Clear();
            return false;
        }
        if (!plateTried.TryGetValue(plate, out var tried)) plateTried[plate] = tried = new List<int>();
        if (parked.Contains(steered.id) || tried.Contains(steered.id) || steered.guestOf != null)
        {
            // Every friend has had its go at this plate: leave it to the player.
            if (tried.Count + parked.Count >= FoundCount(main)) return false;
            if (tried.Contains(steered.id) && !SteppedOff(input, steered, plate, tried, goalX)) return true;
            StopWalking(input);
            StartSwitch(input);
            return true;
        }
        // Holding down a plate of the lift already: it stays there, wherever on the plank it stopped.
        if (HoldsAPlateOf(lift, steered))
        {
            StopWalking(input);
            parked.Add(steered.id);
            return true;
        }
        float dx = plate.Transform.Position.X - steered.Transform.Position.X;
        if (MathF.Abs(dx) > ArriveReach || !steered.grounded)
        {
            onPlateFrames = 0;
            Walk(input, steered, plate.Transform.Position.X);
            return true;
        }
        StopWalking(input);
        if (++onPlateFrames >= PlateTryFrames)
        {
            tried.Add(steered.id);
            onPlateFrames = 0;
        }
        return true;
    }

    /// <summary>Walks a friend that could not press <paramref name="plate"/> on past it; true once it stands there.</summary>
    bool SteppedOff(NamedInputs input, PlatformerCharacter2D steered, TriggerObject plate, List<int> tried, float goalX)
    {
        int before = tried.IndexOf(steered.id);
        float way = MathF.Sign(goalX - plate.Transform.Position.X);
        float spot = plate.Transform.Position.X + way * (PlateStepOff - DoorSlotSpacing * before);
        if (MathF.Abs(spot - steered.Transform.Position.X) <= ArriveReach && steered.grounded) return true;
        Walk(input, steered, spot);
        return false;
    }

    static bool HoldsAPlateOf(LiftObject lift, PlatformerCharacter2D character)
    {
        foreach (var plate in lift.triggers)
            if (plate.pressed && MathF.Abs(plate.Transform.Position.X - character.Transform.Position.X) <= PlankReach) return true;
        return false;
    }

    /// <summary>
    /// The nearest closed lift ahead that stays once moved, and the farthest of its plates still up,
    /// or none: the farthest first, so that those who come later never have to pass a friend left
    /// on a plate.
    /// </summary>
    (LiftObject? Lift, TriggerObject? Plate) PlateToPress(PlatformerCharacter2D steered, float goalX)
    {
        float at = steered.Transform.Position.X, way = MathF.Sign(goalX - at);
        foreach (var lift in lifts)
        {
            float ahead = (lift.Transform.Position.X - at) * way;
            if (!lift.stay_active || lift.triggers.Length == 0 || ahead < 0f || ahead > PlateLiftReach) continue;
            bool any = false, all = true;
            foreach (var plate in lift.triggers)
            {
                any |= plate.pressed;
                all &= plate.pressed;
            }
            if (lift.need_all_triggers ? all : any) continue;
            TriggerObject? farthest = null;
            foreach (var plate in lift.triggers)
                if (!plate.pressed && (farthest == null || (plate.Transform.Position.X - farthest.Transform.Position.X) * way > 0f)) farthest = plate;
            return (lift, farthest);
        }
        return (null, null);
    }

    static int FoundCount(TumoMain main)
    {
        int count = 0;
        foreach (var character in main.characters)
            if (character.GameObject.ActiveSelf && (character.unlocked || character.id == main.active)) count++;
        return count;
    }
}
