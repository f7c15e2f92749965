using Hillhop.Game.Progress;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>The pictures of the sixteen levels that the menu and the map show: element 4·(p − 1) + k is slot k of page p.</summary>
internal static class LevelPictures
{
    /// <summary>Width and height of a level picture, world units; the art is drawn 3:2.</summary>
    const float Width = 3f, Height = 2f;

    public static Sprite[] All()
    {
        var sprites = new Sprite[LevelNumbers.PageCount * LevelNumbers.SlotsPerPage];
        for (int p = 1; p <= LevelNumbers.PageCount; p++)
            for (int k = 0; k < LevelNumbers.SlotsPerPage; k++)
                sprites[LevelNumbers.SlotsPerPage * (p - 1) + k] = new Sprite(MenuArt.LevelPicture(p, k), Width, Height);
        return sprites;
    }
}
