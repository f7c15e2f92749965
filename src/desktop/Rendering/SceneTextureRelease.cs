using Hillhop.Platform.Core;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Frees the art of a scene that is gone. When a load replaces every loaded scene (the menu giving way
/// to a level, a level to the menu), the textures drawn so far are forgotten, and the new scene's first
/// frames load what it draws: a level entered from the menu holds no more than one started directly,
/// and packs its pictures the same way. A scene loaded beside others keeps them.
/// </summary>
public static class SceneTextureRelease
{
    public static void Attach(SceneManager scenes, Action forgetTextures) =>
        scenes.SceneLoaded += _ =>
        {
            if (scenes.LoadedScenes.Count == 1) forgetTextures();
        };
}
