using Hillhop.Platform.Core;

namespace Hillhop.Game.Menus;

/// <summary>
/// Which levels the game can start: a level is playable once its scene is built into the game.
/// The menu and the map list all sixteen levels, so progress can open one that is still being
/// made (winning 1A opens 1B); they show it dimmed with a "coming soon" tag and offer no start,
/// which would close the iris onto nothing. The saved progress keeps pointing at it, so the level
/// is there to play as soon as a later version brings its scene.
/// </summary>
public static class LevelScenes
{
    /// <summary>Opacity of the picture of an open level still being made: faint enough to read as not playable, clear enough to recognise.</summary>
    public const float UnbuiltPictureOpacity = 0.45f;

    /// <summary>Whether the game has the scene of <paramref name="level"/>.</summary>
    public static bool IsBuilt(int level) => Engine.Running.Scenes.IsRegistered(SceneNames.Level(level));
}
