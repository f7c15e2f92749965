using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.UI;

/// <summary>How a rectangle keeps the shape of its content inside the part of the parent it spans.</summary>
public enum UiAspectMode
{
    /// <summary>The rectangle is the part it spans, whatever its shape.</summary>
    None,

    /// <summary>The largest rectangle of <see cref="UiRect.AspectRatio"/> inside the part it spans: all of the content is seen.</summary>
    FitInParent,

    /// <summary>The smallest rectangle of <see cref="UiRect.AspectRatio"/> covering the part it spans: a backdrop that fills it without being stretched.</summary>
    EnvelopeParent,
}

/// <summary>
/// The rectangle of an interface element within its parent's rectangle, in canvas units with
/// y up. The anchors mark a part of the parent (0–1, (0, 0) its bottom-left corner); the pivot a
/// point of this rectangle (0–1 of its size). <see cref="AnchoredPosition"/> is the pivot's offset
/// from the anchors and <see cref="SizeDelta"/> how much larger the rectangle is than the part the
/// anchors span. Turning and scaling are the object's Transform rotation about z and scale, about
/// the pivot; a parent turned by 180° turns everything under it, as a split-screen half does.
/// </summary>
/// <remarks>
/// The rectangle places its object: it keeps the Transform's local position at the pivot (relative
/// to the parent's pivot), and when something else moved the object (an animation, a write to
/// Transform.Position) it takes that place over into <see cref="AnchoredPosition"/>, so the object
/// stays where it was put. Layout is brought up to date by every query, so it also follows a
/// screen that was resized or turned. The parent rectangle is the <see cref="Canvas"/> or UiRect
/// on the direct parent; under a plain object the anchors have nothing to span.
/// </remarks>
public sealed class UiRect : Component
{
    static readonly Vector2 centre = new(0.5f);
    static readonly Vector2 defaultSize = new(100f, 100f);

    // Counts the changes that can resize a rectangle; each one lays itself out again only after one.
    static int layoutVersion;

    Vector2 anchorMin = centre, anchorMax = centre, pivot = centre, anchoredPosition, sizeDelta = defaultSize;
    UiAspectMode aspectMode;
    float aspectRatio = 1f;

    // The last layout. A template copy takes it over, so a copy placed by world position keeps that place.
    Vector2 size;
    int laidOutVersion = -1;
    Transform? laidOutParent;
    Vector3 placedLocalPosition;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point the rectangle turns and scales about and that <see cref="AnchoredPosition"/> places.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get { Refresh(); return anchoredPosition; }
        set => Change(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Whether the rectangle keeps <see cref="AspectRatio"/> inside, or around, the part of the parent it spans.</summary>
    public UiAspectMode AspectMode
    {
        get => aspectMode;
        set
        {
            Refresh();
            if (aspectMode == value) return;
            aspectMode = value;
            InvalidateLayout();
        }
    }

    /// <summary>Width over height that <see cref="AspectMode"/> keeps.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "An aspect ratio must be positive.");
            Refresh();
            if (aspectRatio == value) return;
            aspectRatio = value;
            InvalidateLayout();
        }
    }

    /// <summary>Width and height in canvas units, before the Transform's scale.</summary>
    public Vector2 Size
    {
        get { Refresh(); return size; }
    }

    /// <summary>The lower-left corner in the rectangle's own space, whose origin is the pivot.</summary>
    public Vector2 LocalMin
    {
        get { var laidOut = Size; return -pivot * laidOut; }
    }

    /// <summary>The upper-right corner in the rectangle's own space.</summary>
    public Vector2 LocalMax
    {
        get { var laidOut = Size; return (Vector2.One - pivot) * laidOut; }
    }

    /// <summary>The canvas this rectangle is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Where the four corners are on the screen; all zero when the rectangle is not on a canvas.</summary>
    public UiQuad ScreenQuad => Canvas is { } canvas ? QuadOn(canvas) : default;

    /// <summary>The screen rectangle around <see cref="ScreenQuad"/>; exactly the rectangle when it is not turned.</summary>
    public UiScreenRect ScreenRect => ScreenQuad.Bounds;

    /// <summary>Whether a screen point (pixels from the top-left, y down) falls on the rectangle, turns and scales included.</summary>
    public bool Contains(Vector2 screenPoint) => ScreenQuad.Contains(screenPoint);

    /// <summary>
    /// Converts a screen point (pixels from the top-left, y down) into this rectangle's own space:
    /// canvas units from the pivot, y up, turns and scales undone. False when the rectangle is not
    /// on a canvas or is scaled to nothing.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (Canvas is not { } canvas) return false;
        Refresh();
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var worldToLocal)) return false;
        var local = Vector3.Transform(canvas.ScreenToWorld(screenPoint), worldToLocal);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The same conversion; a canvas drawn over the screen needs no camera, so <paramref name="camera"/> is not used.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, object? camera, out Vector2 localPoint) =>
        ScreenPointToLocalPoint(screenPoint, out localPoint);

    /// <summary>Marks every rectangle for layout; a canvas calls it when the screen changes size.</summary>
    internal static void InvalidateLayout() => layoutVersion++;

    /// <summary>The rectangle's corners on the screen, grown by <paramref name="margin"/> of its own units on every side.</summary>
    internal UiQuad QuadOn(Canvas canvas, float margin = 0f)
    {
        var min = LocalMin - new Vector2(margin);
        var max = LocalMax + new Vector2(margin);
        var toWorld = Transform.LocalToWorldMatrix;
        return new UiQuad(
            Corner(canvas, toWorld, min.X, min.Y),
            Corner(canvas, toWorld, min.X, max.Y),
            Corner(canvas, toWorld, max.X, max.Y),
            Corner(canvas, toWorld, max.X, min.Y));
    }

    static Vector2 Corner(Canvas canvas, Matrix4x4 toWorld, float x, float y) =>
        canvas.WorldToScreen(Vector3.Transform(new Vector3(x, y, 0f), toWorld));

    /// <summary>Brings size and place up to date: the parent's first, then this rectangle's.</summary>
    internal void Refresh()
    {
        if (GameObject.GetComponent<Canvas>() is { } ownCanvas)
        {
            // On the canvas's own object the rectangle is the canvas: the whole screen, placed by the canvas.
            size = ownCanvas.Size;
            pivot = centre;
            return;
        }

        var parent = Transform.Parent;
        ParentFrame(parent, out var parentSize, out var parentPivot);

        var local = Transform.LocalPosition;
        if (laidOutVersion >= 0 && local != placedLocalPosition)
        {
            anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(parentSize, parentPivot);
            placedLocalPosition = local;
        }
        if (laidOutVersion == layoutVersion && parent == laidOutParent) return;

        var laidOutSize = Shaped((anchorMax - anchorMin) * parentSize + sizeDelta);
        // Children span this rectangle: when it changed size without a setter (a new parent), they follow.
        if (laidOutSize != size) InvalidateLayout();
        size = laidOutSize;
        var place = AnchorReference(parentSize, parentPivot) + anchoredPosition;
        placedLocalPosition = new Vector3(place, local.Z);
        if (placedLocalPosition != local) Transform.LocalPosition = placedLocalPosition;
        laidOutVersion = layoutVersion;
        laidOutParent = parent;
    }

    /// <summary>The part the rectangle spans, brought to its aspect ratio when it keeps one; the pivot stays where it is.</summary>
    Vector2 Shaped(Vector2 span)
    {
        if (aspectMode == UiAspectMode.None || span.X <= 0f || span.Y <= 0f) return span;
        bool wider = span.X / span.Y > aspectRatio;
        // Fitting inside follows the shorter side, covering the longer one.
        return wider == (aspectMode == UiAspectMode.FitInParent)
            ? new Vector2(span.Y * aspectRatio, span.Y)
            : new Vector2(span.X, span.X / aspectRatio);
    }

    /// <summary>The point of the parent, relative to its pivot, that the pivot sits on when <see cref="AnchoredPosition"/> is zero.</summary>
    Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot) =>
        (anchorMin + (anchorMax - anchorMin) * pivot - parentPivot) * parentSize;

    static void ParentFrame(Transform? parent, out Vector2 parentSize, out Vector2 parentPivot)
    {
        var parentObject = parent?.GameObject;
        if (parentObject?.GetComponent<UiRect>() is { } rect)
        {
            rect.Refresh();
            parentSize = rect.size;
            parentPivot = rect.pivot;
        }
        else if (parentObject?.GetComponent<Canvas>() is { } canvas)
        {
            parentSize = canvas.Size;
            parentPivot = centre;
        }
        else
        {
            parentSize = Vector2.Zero;
            parentPivot = Vector2.Zero;
        }
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        // Lay out first, so that a move someone else made before this change is kept, not lost.
        Refresh();
        if (field == value) return;
        field = value;
        InvalidateLayout();
    }

    protected internal override void OnEnable() => InvalidateLayout();
}
