using System.Globalization;
using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Map;

/// <summary>
/// The island of the map: its ground, the dotted path, the sixteen eggs along it and the hero.
/// Everything here is measured in map units, the world units of the characters, on a view scaled
/// to the canvas, so the hero rises one unit at the top of a hop as it would in a level.
/// </summary>
/// <remarks>
/// The eggs are the children of "World" in path order, each named "level_egg_" and its code. An
/// egg's children, in order: a main level's number, the open marker (a flag whose children are the
/// letters of slots 1 to 3), the closed marker, the done marker (<see cref="MapMain.OpenMarkerChild"/> and on).
/// </remarks>
internal static class MapWorld
{
    /// <summary>Canvas units per map unit.</summary>
    const float MapUnit = 48f;
    static readonly Vector2 viewCentre = new(440f, 352f), viewSize = new(17.5f, 13.4f);

    /// <summary>Where each egg sits, in path order: rows snake up the island, row 1 at the bottom.</summary>
    static readonly Vector2[] eggPlaces =
    [
        new(2.6f, 2.3f), new(5.6f, 1.8f), new(8.6f, 2.4f), new(11.6f, 1.9f),
        new(14.4f, 4.5f), new(11.3f, 5.3f), new(8.1f, 4.9f), new(5.0f, 5.5f),
        new(2.6f, 7.8f), new(5.7f, 8.4f), new(8.9f, 7.9f), new(12.0f, 8.5f),
        new(14.8f, 10.6f), new(11.7f, 11.4f), new(8.5f, 11.0f), new(5.3f, 11.6f),
    ];

    static readonly Vector2 mainEggSize = new(1.3f, 1.6f), subEggSize = new(1.05f, 1.3f);
    const int DotsPerStretch = 4;
    static readonly Vector2 dotSize = new(0.32f, 0.22f);
    const float LetterFont = 0.5f, NumberFont = 0.6f;
    static readonly Vector2 landingPoint = new(0.5f, 0.88f);

    public static void Build(MapMain main, GameObject layout)
    {
        var view = MenuScene.Place(layout, "MapView", viewCentre, viewSize);
        view.Transform.LocalScale = new Vector3(MapUnit, MapUnit, 1f);
        UiParts.Picture(UiParts.Inset(view, "Ground"), MenuArt.MapGround, Color.White).RaycastTarget = false;

        var path = UiParts.Inset(view, "Path");
        for (int i = 1; i < eggPlaces.Length; i++)
            for (int d = 1; d <= DotsPerStretch; d++)
            {
                var at = Vector2.Lerp(eggPlaces[i - 1], eggPlaces[i], d / (DotsPerStretch + 1f));
                UiParts.Picture(MenuScene.Place(path, "Dot", at, dotSize), MenuArt.PathDot, Color.White).RaycastTarget = false;
            }

        var world = UiParts.Inset(view, "World");
        for (int i = 0; i < eggPlaces.Length; i++) Egg(main, world, i);
        main.world = world;

        // The picture that hops and turns has its feet at the hero's origin.
        var player = MenuScene.Place(view, "Player", eggPlaces[0], Vector2.Zero);
        MenuFigure.Build(player, "Picture", 0, 1f, Vector2.Zero).At(MapMain.PlayerPictureChild);
        main.player = player;
    }

    static void Egg(MapMain main, GameObject world, int i)
    {
        int row = i / LevelNumbers.SlotsPerPage + 1, slot = i % LevelNumbers.SlotsPerPage;
        int code = LevelSlots.EggCode(LevelSlots.LevelAt(row, slot));
        var size = slot == 0 ? mainEggSize : subEggSize;
        var egg = MenuScene.Place(world, MapMain.EggNamePrefix + code.ToString(CultureInfo.InvariantCulture), eggPlaces[i], size);
        // The egg's origin is where the hero lands: on top of the shell.
        egg.GetComponent<UiRect>()!.Pivot = landingPoint;
        UiParts.Button(egg, MenuArt.Egg, Color.White, () => main.OnClickLevel(code));

        // A main level's number on its shell; its sub-levels carry their letters on flags.
        var number = UiParts.Text(UiParts.At(egg, "Number", UiParts.Centre, new Vector2(0f, -0.1f), size), NumberFont, MenuArt.Ink);
        number.Text = slot == 0 ? row.ToString(CultureInfo.InvariantCulture) : "";

        var flag = UiParts.At(egg, "Open", new Vector2(0f, 1f), new Vector2(-0.15f, 0.05f), new Vector2(0.8f, 0.9f)).At(MapMain.OpenMarkerChild);
        UiParts.Picture(flag, MenuArt.EggFlag, Color.White).RaycastTarget = false;
        for (int k = 1; k < LevelNumbers.SlotsPerPage; k++)
        {
            var letter = UiParts.Text(UiParts.At(flag, "Letter" + k, new Vector2(0.6f, 0.68f), Vector2.Zero, new Vector2(0.6f, 0.5f)), LetterFont, Color.White);
            letter.Text = LevelSlots.Letter(k);
            letter.OutlineColor = MenuArt.Ink;
            letter.OutlineWidth = 0.05f;
            letter.GameObject.SetActive(false);
        }

        UiParts.Picture(UiParts.At(egg, "Closed", UiParts.Centre, new Vector2(0f, -0.05f), size * 0.55f).At(MapMain.ClosedMarkerChild), MenuArt.Lock, Color.White).RaycastTarget = false;
        UiParts.Picture(UiParts.At(egg, "Done", new Vector2(0.9f, 0.2f), Vector2.Zero, new Vector2(0.7f, 0.7f)).At(MapMain.DoneMarkerChild), MenuArt.EggDone, Color.White).RaycastTarget = false;
    }
}
