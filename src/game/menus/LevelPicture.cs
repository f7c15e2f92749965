using Hillhop.Game.Progress;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

/// <summary>
/// The picture of a level on a menu card and on the map's level panel: the level's own picture,
/// shown once the level is open and dimmed while its scene is still being made.
/// </summary>
public static class LevelPicture
{
    /// <summary>Opacity of the picture of a level that is not open yet.</summary>
    const float LockedOpacity = 0.2f;

    /// <summary>Shows on <paramref name="picture"/> the picture of the level in <paramref name="slot"/> of <paramref name="page"/>.</summary>
    public static void Show(Transform picture, Sprite[] levelSprites, int page, int slot, bool open, bool comingSoon)
    {
        var image = picture.GameObject.GetComponent<UiImage>()!;
        image.Sprite = levelSprites[LevelNumbers.SlotsPerPage * (page - 1) + slot];
        image.Color = Color.White.WithAlpha(!open ? LockedOpacity : comingSoon ? LevelScenes.UnbuiltPictureOpacity : 1f);
        picture.GameObject.SetActive(open);
    }
}
