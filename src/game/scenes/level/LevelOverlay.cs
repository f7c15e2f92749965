using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// What a level shows over its controls, on a canvas of its own drawn above them: the help scroll,
/// the ad scroll, the pause menu with its settings page, the result card of a won level, and the highlight that draws the eye to
/// the help button. The back key (Escape) goes back from the settings page or toggles the menu.
/// Also gives the main camera the lens settings the distortion option switches.
/// </summary>
internal static class LevelOverlay
{
    /// <summary>Above the level's controls (sort order 0), below the adverts.</summary>
    const int SortOrder = 10;

    // The highlight: a ring that pops up and pulses twice, canvas units and seconds.
    static readonly Vector2 ringSize = new(150f, 150f);
    const string PulseClip = "Pulse";
    const float PulseSeconds = 1.2f;

    public static void Build(TumoMain main)
    {
        var root = new GameObject("Overlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        UiParts.FitPageArea(canvas);
        canvas.OnCancel += main.OnBackKey;

        LevelHelpScroll.Build(main, root);
        LevelAdScroll.Build(main, root);
        LevelPauseMenu.Build(main, root);
        LevelResultCard.Build(main, root);
        main.selectAnim = Highlight(root);

        main.camera.GameObject.AddComponent<LensProjection>();
    }

    static GameObject Highlight(GameObject root)
    {
        var ring = UiParts.At(root, "SelectAnim", UiParts.Centre, Vector2.Zero, ringSize);
        var image = UiParts.Picture(ring, UiArt.SelectRing, Color.White);
        image.RaycastTarget = false;
        var animation = ring.AddComponent<ClipAnimation>();
        Keyframe[] scale = [new(0f, 0.3f), new(0.25f, 1.15f), new(0.45f, 0.9f), new(0.65f, 1.1f), new(0.85f, 0.95f), new(PulseSeconds, 1f)];
        Keyframe[] fade = [new(0f, 0f), new(0.15f, 1f), new(0.9f, 1f), new(PulseSeconds, 0f)];
        animation.AddClip(new AnimationClip(PulseClip,
        [
            new AnimationCurve("", AnimatedProperty.ScaleX, scale),
            new AnimationCurve("", AnimatedProperty.ScaleY, scale),
            new AnimationCurve("", AnimatedProperty.ColorA, fade),
        ]));
        var pulse = ring.AddComponent<PlayClipOnShow>();
        pulse.clip = PulseClip;
        pulse.decoration = true;
        ring.SetActive(false);
        return ring;
    }
}
