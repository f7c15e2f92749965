using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Demo;

/// <summary>
/// Lays out the demo's split screen for the window's shape every frame: side by side in landscape,
/// one above the other in portrait, the second half turned by 180° for a player sitting opposite.
/// Both cameras pan slowly along the hill so the scenery's depths slide past each other. Each half
/// has its framed inset on the right as its player sees it, turned with its half.
/// </summary>
internal sealed class DemoSplitScreen : Component
{
    /// <summary>How far the cameras pan to either side, units, and how fast, radians per second.</summary>
    const float PanReach = 12f, PanSpeed = 0.25f;

    /// <summary>How far the second camera is ahead of the first along the hill, units.</summary>
    const float SecondCameraLead = 6f;

    /// <summary>An inset's place in its half as its player sees it (left, top, width, height as shares of the half, from the top-left).</summary>
    static readonly Vector4 insetInHalf = new(0.62f, 0.28f, 0.33f, 0.32f);

    public Camera? first, second, firstInset, secondInset;
    public UiRect? firstHalf, secondHalf;

    protected override void LateUpdate()
    {
        bool portrait = Engine.Running.Screen.IsPortrait;
        // Viewports count from the top-left; in portrait the turned half is the upper one, nearest the player opposite.
        Vector4 firstView = portrait ? new(0f, 0.5f, 1f, 0.5f) : new(0f, 0f, 0.5f, 1f);
        Vector4 secondView = portrait ? new(0f, 0f, 1f, 0.5f) : new(0.5f, 0f, 0.5f, 1f);
        float pan = PanReach * MathF.Sin(Time.TimeSinceStart * PanSpeed);
        Place(first!, firstView, pan, 0f);
        Place(second!, secondView, pan + SecondCameraLead, 180f);
        PlaceInset(firstInset!, firstView, turned: false);
        PlaceInset(secondInset!, secondView, turned: true);

        // Interface rectangles count from the bottom-left, so the halves' anchors mirror the viewports'.
        Anchor(firstHalf!, portrait ? new(0f, 0f, 1f, 0.5f) : new(0f, 0f, 0.5f, 1f), 0f);
        Anchor(secondHalf!, portrait ? new(0f, 0.5f, 1f, 1f) : new(0.5f, 0f, 1f, 1f), 180f);
    }

    static void Place(Camera camera, Vector4 viewport, float x, float roll)
    {
        camera.Viewport = viewport;
        camera.Roll = roll;
        var position = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = position with { X = x };
    }

    /// <summary>Puts an inset on the right of its half as the half's player sees it: for a half turned round, on the screen's left.</summary>
    static void PlaceInset(Camera inset, Vector4 half, bool turned)
    {
        var place = insetInHalf;
        float x = turned ? 1f - place.X - place.Z : place.X, y = turned ? 1f - place.Y - place.W : place.Y;
        inset.Viewport = new Vector4(half.X + x * half.Z, half.Y + y * half.W, place.Z * half.Z, place.W * half.W);
        inset.Roll = turned ? 180f : 0f;
    }

    /// <summary>Stretches a half over the part of the canvas from (x0, y0) to (x1, y1), turned about its centre.</summary>
    static void Anchor(UiRect half, Vector4 area, float degrees)
    {
        half.AnchorMin = new Vector2(area.X, area.Y);
        half.AnchorMax = new Vector2(area.Z, area.W);
        half.Transform.LocalRotation = Rotations.AboutZ(degrees);
    }
}
