using Hillhop.Game.Level;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes;

/// <summary>
/// What a level's components copy, show and play: effect and object templates, the skill,
/// padlock and small-gem pictures, the sounds and the layer masks of ground and wall.
/// </summary>
internal static class LevelAssets
{
    /// <summary>Side of a skill icon on its button, units.</summary>
    const float IconSize = 1f;

    /// <summary>Side of a padlock picture on a switch, units.</summary>
    const float PadlockSize = 0.8f;

    public static void Fill(TumoMain main)
    {
        main.skillSprites = HudArt.Skills.Select(art => (Sprite?)new Sprite(art, IconSize, IconSize)).ToArray();
        main.padlockOpen = new Sprite("level/padlock-open.svg", PadlockSize, PadlockSize);
        main.padlockClosed = new Sprite("level/padlock-closed.svg", PadlockSize, PadlockSize);
        main.littleGemSprite = PickupArt.LittleGem;

        LevelEffects.Fill(main);
        main.sparkPrefab2 = LevelSwitchSpark.Build();

        main.coin_sound = AudioClip.Synthesised(nameof(main.coin_sound), LevelSounds.Coin);
        main.booster_sound = AudioClip.Synthesised(nameof(main.booster_sound), LevelSounds.Booster);
        main.special_sound = AudioClip.Synthesised(nameof(main.special_sound), LevelSounds.Special);
        main.bounce_sound = AudioClip.Synthesised(nameof(main.bounce_sound), LevelSounds.Bounce);
        main.bite_sound = AudioClip.Synthesised(nameof(main.bite_sound), LevelSounds.Bite);
        main.wood_sound = AudioClip.Synthesised(nameof(main.wood_sound), LevelSounds.Wood);
        main.key_sound = AudioClip.Synthesised(nameof(main.key_sound), LevelSounds.Key);
        main.lock_sound = AudioClip.Synthesised(nameof(main.lock_sound), LevelSounds.Lock);
        main.open_sound = AudioClip.Synthesised(nameof(main.open_sound), LevelSounds.Open);
        main.secret_sound = AudioClip.Synthesised(nameof(main.secret_sound), LevelSounds.Secret);
        main.car_sound = AudioClip.Synthesised(nameof(main.car_sound), LevelSounds.Car);
        main.teleport_sound = AudioClip.Synthesised(nameof(main.teleport_sound), LevelSounds.Teleport);
        main.tapWater_sound = AudioClip.Synthesised(nameof(main.tapWater_sound), LevelSounds.TapWater);

        // Characters land on one another and stomp enemies, so both count as ground.
        main.whatIsGround = Layers.GetMask("Ground", "Platform", "Characters", "Enemies");
        main.whatIsWall = Layers.GetMask("Ground");
    }
}
