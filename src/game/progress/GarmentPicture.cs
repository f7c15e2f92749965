using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Progress;

/// <summary>
/// The garment picture of one dress slot of a figure: a level character's sprite or a menu
/// figure's interface image. It shows the worn clothes item in front of the body; a garment that
/// hangs behind the body (a cloak) it draws behind it instead, with the garment's front part (the
/// clasp at the neck) in its first child, in front. The figure builders set the two orders.
/// </summary>
public sealed class GarmentPicture : Component
{
    /// <summary>The picture's first child shows the front part of a garment that hangs behind the body.</summary>
    public const int FrontPartChild = 0;

    /// <summary>Draw order of a garment worn in front of the body, and of its front part (scene-set).</summary>
    public int frontOrder;

    /// <summary>Draw order of a garment that hangs behind the body: below the body, above the far limb (scene-set).</summary>
    public int hangingOrder;

    /// <summary>Shows <paramref name="item"/>, or hides the picture for none.</summary>
    public void Wear(ClothItem? item)
    {
        bool worn = item?.sprite != null;
        GameObject.SetActive(worn);
        if (!worn) return;
        bool hangs = item!.front != null;
        Show(GameObject, item.sprite!, hangs ? hangingOrder : frontOrder);
        var front = Transform.GetChild(FrontPartChild).GameObject;
        front.SetActive(hangs);
        if (hangs) Show(front, item.front!, frontOrder);
    }

    static void Show(GameObject picture, Sprite sprite, int order)
    {
        if (picture.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
            renderer.SortingOrder = order;
            renderer.Enabled = true;
        }
        if (picture.GetComponent<UiImage>() is { } image)
        {
            image.Sprite = sprite;
            image.SortingOrder = order;
            image.Enabled = true;
        }
    }
}
