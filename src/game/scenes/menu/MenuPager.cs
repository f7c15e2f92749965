using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The pager under the board's pages: the previous button, the page number and the next button,
/// which bobs while there is a page to go on to. It is the pages' last child, so a panel shown in
/// place of the pages hides it with them.
/// </summary>
internal static class MenuPager
{
    static readonly Vector2 pagerCentre = new(420f, 44f), pagerSize = new(320f, 70f);
    static readonly Vector2 arrowSize = new(68f, 64f);
    const float ArrowX = 118f, NumberFont = 34f;
    const float BobSeconds = 0.9f, BobScale = 1.15f;

    public static void Build(BarMain main, GameObject pages)
    {
        var pager = MenuScene.Place(pages, "Pager", pagerCentre, pagerSize);
        main.prevBtn = Arrow(pager, "Prev", -ArrowX, MenuArt.ArrowLeft, main.ClickPrevLevelsPage);
        main.nextBtn = Arrow(pager, "Next", ArrowX, MenuArt.ArrowRight, main.ClickNextLevelsPage);
        main.nextBtn.AddComponent<ClipAnimation>().AddClip(new AnimationClip(MenuClips.Attention,
        [
            new AnimationCurve("", AnimatedProperty.ScaleX, Bob()),
            new AnimationCurve("", AnimatedProperty.ScaleY, Bob()),
        ], loop: true));
        main.pageNumText = UiParts.Text(UiParts.At(pager, "PageNumber", UiParts.Centre, Vector2.Zero, new Vector2(150f, 56f)), NumberFont, MenuArt.Ink);
        main.pager = pager;
    }

    static Keyframe[] Bob() => [new(0f, 1f), new(BobSeconds / 2f, BobScale), new(BobSeconds, 1f)];

    static GameObject Arrow(GameObject pager, string name, float x, string art, Action onClick)
    {
        var arrow = UiParts.At(pager, name, UiParts.Centre, new Vector2(x, 0f), arrowSize);
        UiParts.Button(arrow, art, Color.White, onClick);
        return arrow;
    }
}
