/*
 * Looks up the level controller's effect clips in the shared effects bank and stores them in its
 * fields, in one pass with no state of its own.
 */
using Hillhop.Game.Level;
using Hillhop.Game.Sound;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// Gives the level controller its sound effects from the <see cref="SoundBank"/>: each clip is
/// the bank's sound of the controller field that holds it.
/// </summary>
internal static class LevelSounds
{
    /// <summary>
    /// Overwrites the listed fields on the controller it is given; a sound field added to the
    /// controller keeps its old value until it gets a line here too.
    /// </summary>
    public static void Fill(TumoMain main)
    {
        var bank = SoundBank.Effects;
        // The key is the field's bare name, here "coin_sound" without "main.", so renaming a field
        // also changes the name asked of the bank, and the bank's sound must be renamed with it.
        main.coin_sound = bank.Clip(nameof(main.coin_sound));
        main.booster_sound = bank.Clip(nameof(main.booster_sound));
        main.special_sound = bank.Clip(nameof(main.special_sound));
        main.bounce_sound = bank.Clip(nameof(main.bounce_sound));
        main.bite_sound = bank.Clip(nameof(main.bite_sound));
        main.wood_sound = bank.Clip(nameof(main.wood_sound));
        main.key_sound = bank.Clip(nameof(main.key_sound));
        main.lock_sound = bank.Clip(nameof(main.lock_sound));
        main.open_sound = bank.Clip(nameof(main.open_sound));
        main.secret_sound = bank.Clip(nameof(main.secret_sound));
        main.car_sound = bank.Clip(nameof(main.car_sound));
        main.teleport_sound = bank.Clip(nameof(main.teleport_sound));
        main.tapWater_sound = bank.Clip(nameof(main.tapWater_sound));
        main.roll_sound = bank.Clip(nameof(main.roll_sound));
        main.stomp_sound = bank.Clip(nameof(main.stomp_sound));
        main.switch_sound = bank.Clip(nameof(main.switch_sound));
        main.pop_sound = bank.Clip(nameof(main.pop_sound));
        main.hatch_sound = bank.Clip(nameof(main.hatch_sound));
    }
}
