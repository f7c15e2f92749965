using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Level;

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
        main.littleGemSprite = PickupPictures.LittleGem;

        LevelEffects.Fill(main);
        main.sparkPrefab2 = LevelSwitchSpark.Build();
        LevelEffects.Prewarm(main);

        LevelSounds.Fill(main);

        // Characters land on one another and stomp enemies, so both count as ground.
        main.whatIsGround = Layers.GetMask("Ground", "Platform", "Characters", "Enemies");
        // A chest's side stops a character as the terrain does; the characters' own body capsules,
        // also on "Platform", are left out by the wall probes themselves.
        main.whatIsWall = Layers.GetMask("Ground", "Platform");
    }
}
