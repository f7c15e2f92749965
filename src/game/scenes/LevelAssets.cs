using Hillhop.Game.Level;
using Hillhop.Game.Level.UiStandins;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>
/// What a level's components copy, show and play: effect and object templates, the skill and
/// padlock pictures, the sounds (each clip named after the controller field that holds it) and
/// the layer masks of ground and wall.
/// </summary>
internal static class LevelAssets
{
    /// <summary>Skill icon of each character index: the hero dashes, the friends fly, lay eggs and teleport.</summary>
    static readonly string[] skillArt = ["skills/dash", "skills/flight", "skills/egg", "skills/teleport"];

    public static void Fill(TumoMain main)
    {
        main.skillSprites = skillArt.Select(art => (Sprite?)new Sprite(art)).ToArray();
        main.padlockOpen = new Sprite("level/padlock-open");
        main.padlockClosed = new Sprite("level/padlock-closed");
        main.littleGemSprite = new Sprite("level/gem-little");

        main.takeOffPrefab = GameObject.CreateTemplate("TakeOff");
        main.takeOff2Prefab = GameObject.CreateTemplate("TakeOff2");
        main.starsPrefab = GameObject.CreateTemplate("Stars");
        main.skullPrefab = GameObject.CreateTemplate("Skull");
        main.sparkPrefab = GameObject.CreateTemplate("Spark");
        main.sparkPrefab2 = GameObject.CreateTemplate("SwitchSpark");
        main.eggPrefab = GameObject.CreateTemplate("Egg");

        main.coin_sound = new AudioClip(nameof(main.coin_sound));
        main.booster_sound = new AudioClip(nameof(main.booster_sound));
        main.special_sound = new AudioClip(nameof(main.special_sound));
        main.bounce_sound = new AudioClip(nameof(main.bounce_sound));
        main.bite_sound = new AudioClip(nameof(main.bite_sound));
        main.wood_sound = new AudioClip(nameof(main.wood_sound));
        main.key_sound = new AudioClip(nameof(main.key_sound));
        main.lock_sound = new AudioClip(nameof(main.lock_sound));
        main.open_sound = new AudioClip(nameof(main.open_sound));
        main.secret_sound = new AudioClip(nameof(main.secret_sound));
        main.car_sound = new AudioClip(nameof(main.car_sound));
        main.teleport_sound = new AudioClip(nameof(main.teleport_sound));
        main.tapWater_sound = new AudioClip(nameof(main.tapWater_sound));

        main.whatIsGround = Layers.GetMask("Ground", "Platform");
        main.whatIsWall = Layers.GetMask("Ground");
    }
}
