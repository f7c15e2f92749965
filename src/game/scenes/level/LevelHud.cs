using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The interface of a level on a canvas of its own: the clock, gem counter and key icon of both
/// layouts, the single-screen controls for one player's two thumbs, the two half-screen control
/// sets of the split screen (both upright at first; each half's turn button turns it for a player opposite), the bar
/// between the halves that carries the portrait counters, and the end-of-game panel (the scrolls
/// and the pause menu are on <see cref="LevelOverlay"/>). The landscape layout is shown at first;
/// the frame loop switches layouts by orientation.
/// </summary>
internal static class LevelHud
{
    // Counters, canvas units: a plate under the top edge (or on the split-screen bar), its icon, texts and the key beside it.
    static readonly Vector2 gemPanelSize = new(210f, 70f), timePanelSize = new(330f, 70f);
    static readonly Vector2 topMiddle = new(0.5f, 1f);
    const float PanelTop = 55f, CounterIconSize = 54f, KeyBeside = 200f, KeySize = 64f;
    const float CountFont = 44f, ClockFont = 40f, BestFont = 28f, TextOutline = 3f;
    static readonly Vector2 gemIconAt = new(-65f, 0f), countAt = new(30f, 0f), countSize = new(120f, 60f);
    static readonly Vector2 clockIconAt = new(-133f, 0f), clockAt = new(-45f, 0f), clockSize = new(120f, 60f);
    static readonly Vector2 bestAt = new(95f, 0f), bestSize = new(130f, 60f), cupAt = new(-48f, 0f);
    const float CupSize = 40f;

    /// <summary>Height of the bar between the halves of a split screen, canvas units.</summary>
    const float SeparatorHeight = 24f;

    /// <summary>The halves of a portrait screen as parts of the canvas (lower left and upper right corners, 0–1).</summary>
    static readonly Vector4 upperHalf = new(0f, 0.5f, 1f, 1f), lowerHalf = new(0f, 0f, 1f, 0.5f);

    static readonly int[] singleCorners = [VirtualButton.PauseId, VirtualButton.HelpId];
    static readonly int[] halfCorners = [VirtualButton.RotateId, VirtualButton.PauseId];

    public static void Build(TumoMain main)
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();

        main.hTimePanel = TimePanel(root, "TimePanel", topMiddle, new Vector2(0f, -PanelTop));
        main.hGemScore = GemCounter(root, "GemScore", topMiddle, new Vector2(0f, -PanelTop));

        main.uiButtons = UiParts.Inset(root, "UiButtons");
        LevelControls.HighlightArea(main.uiButtons);
        var single = LevelControls.Build(main, main.uiButtons, 1, ControlLayout.Landscape, withMirror: true, singleCorners);
        main.dPad = single.Pad;
        main.button = single.Jump;
        main.skillButton = single.Skill;
        main.followButton = single.Follow;
        main.unfollowButton = single.Unfollow;
        main.mirrorButton = single.Mirror!;
        main.unMirrorButton = single.Unmirror!;
        main.infoBtn = single.Corners[1];
        main.GoldKey = KeyIcon(main.uiButtons, "GoldKey", topMiddle, new Vector2(KeyBeside, -PanelTop));

        BuildSplitScreenControls(main, root);

        // The bar is shown exactly while the screen is split, so the portrait counters ride on it.
        main.separator = UiParts.At(root, "Separator", UiParts.Centre, Vector2.Zero, new Vector2(0f, SeparatorHeight));
        var bar = main.separator.GetComponent<UiRect>()!;
        bar.AnchorMin = new Vector2(0f, 0.5f);
        bar.AnchorMax = new Vector2(1f, 0.5f);
        UiParts.Picture(main.separator, HudArt.Separator, Color.White).RaycastTarget = false;
        main.vTimePanel = Hidden(TimePanel(main.separator, "VTimePanel", UiParts.Centre, Vector2.Zero));
        main.vGemScore = GemCounter(main.separator, "VGemScore", UiParts.Centre, Vector2.Zero);
        main.vGoldKey = KeyIcon(main.separator, "VGoldKey", UiParts.Centre, new Vector2(KeyBeside, 0f));
        main.separator.SetActive(false);

        main.endGamePanel = UiParts.Inset(root, "EndGamePanel");
    }

    static void BuildSplitScreenControls(TumoMain main, GameObject root)
    {
        // Both halves start upright, for two players before one monitor; their turn buttons turn them for players face to face.
        main.upButtons = Half(root, "UpButtons", upperHalf);
        main.downButtons = Half(root, "DownButtons", lowerHalf);
        GameObject[] halves = [main.upButtons, main.downButtons];
        main.skillButtons = new VirtualButton[halves.Length];
        main.followButtons = new VirtualButton[halves.Length];
        main.unfollowButtons = new VirtualButton[halves.Length];
        for (int half = 0; half < halves.Length; half++)
        {
            var set = LevelControls.Build(main, halves[half], half + 1, ControlLayout.PortraitHalf, withMirror: false, halfCorners);
            main.skillButtons[half] = set.Skill;
            main.followButtons[half] = set.Follow;
            main.unfollowButtons[half] = set.Unfollow;
            halves[half].SetActive(false);
        }
    }

    static GameObject Half(GameObject root, string name, Vector4 area)
    {
        var half = UiParts.Inset(root, name);
        var rect = half.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(area.X, area.Y);
        rect.AnchorMax = new Vector2(area.Z, area.W);
        return half;
    }

    /// <summary>A time panel: the clock icon, the running clock, then the best time (with its cup).</summary>
    static GameObject TimePanel(GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var panel = UiParts.At(parent, name, anchor, offset, timePanelSize);
        Plate(panel);
        Icon(panel, "Icon", HudArt.Clock, clockIconAt, CounterIconSize);
        Number(panel, "Clock", clockAt, clockSize, ClockFont, TumoMain.FormatSeconds(0f)).GameObject.At(TumoMain.ClockChild);
        var best = Number(panel, "Best", bestAt, bestSize, BestFont, "");
        best.GameObject.At(TumoMain.BestTimeChild);
        best.Alignment = UiTextAlignment.MiddleRight;
        Icon(best.GameObject, "Cup", HudArt.BestTime, cupAt, CupSize);
        return panel;
    }

    /// <summary>A gem counter: the count, then the gem icon; it pulses when the count changes.</summary>
    static GameObject GemCounter(GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var counter = UiParts.At(parent, name, anchor, offset, gemPanelSize);
        Plate(counter);
        Number(counter, "Count", countAt, countSize, CountFont, "0").GameObject.At(TumoMain.GemTextChild);
        Icon(counter, "Icon", HudArt.Gem, gemIconAt, CounterIconSize);
        counter.AddComponent<ScaleSpring>();
        return counter;
    }

    static GameObject KeyIcon(GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var key = UiParts.At(parent, name, anchor, offset, new Vector2(KeySize, KeySize));
        UiParts.Picture(key, HudArt.Key, Color.White).RaycastTarget = false;
        key.SetActive(false);
        return key;
    }

    static void Plate(GameObject panel) => UiParts.Picture(panel, HudArt.Panel, Color.White).RaycastTarget = false;

    static void Icon(GameObject parent, string name, string art, Vector2 at, float size) =>
        UiParts.Picture(UiParts.At(parent, name, UiParts.Centre, at, new Vector2(size, size)), art, Color.White).RaycastTarget = false;

    static UiText Number(GameObject parent, string name, Vector2 at, Vector2 size, float fontSize, string text)
    {
        var label = UiParts.Text(UiParts.At(parent, name, UiParts.Centre, at, size), fontSize, Color.White);
        label.Text = text;
        label.OutlineColor = HudArt.Ink;
        label.OutlineWidth = TextOutline;
        return label;
    }

    static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
