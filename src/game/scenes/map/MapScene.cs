using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Game.Sound;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Map;

/// <summary>
/// Builds the map scene "Map": the controller with its audio source (the menu music) and step sound, the canvas
/// with the island and its eggs, the hero, the selected-level panel with the start and arrow
/// buttons, the way back to the menu, and the iris over all.
/// </summary>
internal static class MapScene
{
    const int MainOrder = 0, IrisOrder = 20;

    /// <summary>A soft rising hop.</summary>
    static readonly SynthPatch step = new()
    {
        Waveform = Waveform.Triangle, StartFrequencyHz = 392, EndFrequencyHz = 784, DurationSeconds = 0.14,
        AttackSeconds = 0.005, DecaySeconds = 0.04, SustainLevel = 0.5, ReleaseSeconds = 0.06, Volume = 0.6,
    };

    static readonly Vector2 backCentre = new(64f, 664f), backSize = new(76f, 76f);

    public static void Build(Scene scene)
    {
        var controller = new GameObject(nameof(MapMain));
        var main = controller.AddComponent<MapMain>();
        SceneMusic.Play(controller.AddComponent<AudioSource>(), SceneMusic.Menu);
        main.step_sound = AudioClip.Synthesised(nameof(main.step_sound), step);
        main.levelSprites = LevelPictures.All();

        var canvasObject = new GameObject("Canvas");
        var canvas = MenuScene.MakeCanvas(canvasObject, MainOrder);
        canvas.OnCancel += main.OnClickMenu;
        UiParts.Backdrop(canvasObject, "Sea", MenuArt.MapSea);
        var layout = MenuScene.Layout(canvasObject);

        MapWorld.Build(main, layout);
        UiScreen.Put(canvasObject, MapPanel.Build(main, layout));

        var back = MenuScene.Place(layout, "Menu", backCentre, backSize);
        UiParts.Button(back, MenuArt.RoundButton, Color.White, main.OnClickMenu);
        UiParts.Picture(UiParts.Inset(back, "Icon", 12f, 12f, 12f, 12f), MenuArt.IconBack, Color.White).RaycastTarget = false;

        main.coverHole = IrisCover.Build(MenuScene.MakeCanvasObject("Iris", IrisOrder), IrisCover.MapHoleSize);
    }
}
