using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Game.Sound;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// Builds the menu scene "BarScene": the controller with its audio source (the menu music), the main canvas (top
/// bar, characters on their stage, the board with the four tab pages, the pager and the reset,
/// advert and quit panels), the rating question on a canvas of its own above it, the closing
/// page after the last level on one above that, and the iris over all. Each page and panel is a <see cref="UiScreen"/> whose main button takes the keyboard focus
/// when it opens: Play on the levels page.
/// </summary>
internal static class MenuScene
{
    /// <summary>Sort orders of the canvases, bottom to top.</summary>
    const int MainOrder = 0, OptionsOrder = 5, RatingOrder = 10, JourneyEndOrder = 15, IrisOrder = 20;

    /// <summary>The board with the pages: centre and size, canvas units.</summary>
    internal static readonly Vector2 BoardCentre = new(840f, 335f), BoardSize = new(840f, 590f);

    public static void Build(Scene scene) => Build(scene, StoreSettings.Load(Engine.Running.Log));

    /// <summary>Builds the menu with <paramref name="store"/> in place of the shipped store settings.</summary>
    internal static void Build(Scene scene, StoreSettings store)
    {
        var controller = new GameObject(nameof(BarMain));
        var main = controller.AddComponent<BarMain>();
        SceneMusic.Play(controller.AddComponent<AudioSource>(), SceneMusic.Menu);
        main.storePage = store.StorePage;
        main.levelSprites = LevelPictures.All();

        var canvasObject = new GameObject("Canvas");
        var canvas = MakeCanvas(canvasObject, MainOrder);
        canvas.OnCancel += main.OnBack;
        UiParts.Backdrop(canvasObject, "Backdrop", MenuArt.Backdrop);
        var layout = Layout(canvasObject);

        MenuTopBar.Build(main, layout);
        MenuStage.Build(main, layout);

        var board = Place(layout, "Board", BoardCentre, BoardSize);
        UiParts.Picture(board, MenuArt.Board, Color.White).Border = new UiBorder(40f, 40f, 40f, 40f);
        main.pages = UiParts.Inset(board, "Pages");
        var play = MenuLevelsPage.Build(main, main.pages);
        UiScreen.Put(main.pages.Transform.GetChild(BarMain.PageChild(BarMain.LevelsTab)).GameObject, play);
        MenuClothesPages.Build(main, main.pages, BarMain.WardrobeTab);
        MenuClothesPages.Build(main, main.pages, BarMain.ShopTab);
        MenuAboutPage.Build(main, main.pages);
        MenuPager.Build(main, main.pages);
        MenuPanels.BuildBoardPanels(main, board);
        // The guest silhouette stands on the levels page; its copies take the place of this one.
        main.guest = MenuLevelsPage.GuestSpot(main.pages.Transform.GetChild(BarMain.PageChild(BarMain.LevelsTab)).GameObject);

        main.options = OptionsPages.Build(OptionsOrder);

        var rating = new GameObject("RatingPanel");
        var ratingCanvas = MakeCanvas(rating, RatingOrder);
        ratingCanvas.OnCancel += main.CloseRating;
        MenuPanels.BuildRating(main, rating);

        var journeyEnd = new GameObject("JourneyEndPage");
        MakeCanvas(journeyEnd, JourneyEndOrder).OnCancel += main.CloseJourneyEnd;
        MenuJourneyEnd.Build(main, journeyEnd);

        main.coverHole = IrisCover.Build(MakeCanvasObject("Iris", IrisOrder), IrisCover.MenuHoleSize);
    }

    /// <summary>
    /// The reference-sized rectangle in the middle of the screen's safe area that everything is
    /// laid out in. The canvas fits it whole (<see cref="ScreenMatchMode.Expand"/>), so a window of
    /// another shape, portrait too, shows the same arrangement, smaller or larger, with more
    /// backdrop around it and nothing cut.
    /// </summary>
    internal static GameObject Layout(GameObject canvas)
    {
        var safeArea = UiParts.Inset(canvas, "SafeArea");
        safeArea.AddComponent<UiSafeArea>();
        return UiParts.At(safeArea, "Layout", UiParts.Centre, Vector2.Zero, Canvas.DefaultReferenceResolution);
    }

    /// <summary>A rectangle of <paramref name="size"/> centred at <paramref name="centre"/>, measured from the parent's lower-left corner.</summary>
    internal static GameObject Place(GameObject parent, string name, Vector2 centre, Vector2 size) =>
        UiParts.At(parent, name, Vector2.Zero, centre, size);

    internal static GameObject MakeCanvasObject(string name, int order)
    {
        var obj = new GameObject(name);
        MakeCanvas(obj, order);
        return obj;
    }

    /// <summary>A canvas of the menu or the map: laid out for a landscape screen, it is shown whole in a window of any shape.</summary>
    internal static Canvas MakeCanvas(GameObject obj, int order)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = order;
        canvas.ScreenMatchMode = ScreenMatchMode.Expand;
        obj.AddComponent<UiRect>();
        return canvas;
    }
}
