using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.UI;

/// <summary>How a canvas scales its reference resolution to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Follows the screen's width, its height or a blend of the two (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>
    /// Scales the reference resolution as large as fits whole in the safe area, so nothing laid
    /// out in it is ever cut; the canvas grows the other way to fill the screen. For screens made
    /// for one shape (the menu's landscape layout shown in a portrait window).
    /// </summary>
    Expand,
}

/// <summary>
/// The root of an interface tree, drawn over the whole screen above the cameras. Its children are
/// laid out in canvas units: the reference resolution scaled to the screen, so that a layout made
/// for 1280×720 keeps its proportions in any window and in portrait. Canvases draw in order of
/// <see cref="SortOrder"/>, lowest first; the one on top also gets pointers and focus first.
/// </summary>
/// <remarks>
/// A canvas sits at the root of its scene (canvases are not nested). It places its own object so
/// that world coordinates under it are screen pixels, y up from the bottom-left corner; its
/// children's rectangles (<see cref="UiRect"/>) then place theirs inside it. The canvas joins the
/// engine's <see cref="UiSystem"/> while it is enabled and shown.
/// </remarks>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    /// <summary>Halfway between following the width and following the height: portrait and landscape look alike.</summary>
    public const float DefaultMatchWidthOrHeight = 0.5f;

    static readonly Vector2 centre = new(0.5f);

    Vector2 referenceResolution = DefaultReferenceResolution;
    ScreenMatchMode screenMatchMode;
    float matchWidthOrHeight = DefaultMatchWidthOrHeight;
    int sortOrder;
    [NonCopied] UiSystem? system;
    [NonCopied] bool settingsChanged = true;
    [NonCopied] Vector2 screenSize, size, safeMin, safeMax = Vector2.One;
    [NonCopied] ScreenArea safeArea;
    [NonCopied] float scaleFactor = 1f;

    /// <summary>The screen size in pixels the layout is made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            referenceResolution = value;
            settingsChanged = true;
        }
    }

    /// <summary>Whether the canvas follows the width or height (the default) or fits the reference resolution whole.</summary>
    public ScreenMatchMode ScreenMatchMode
    {
        get => screenMatchMode;
        set
        {
            screenMatchMode = value;
            settingsChanged = true;
        }
    }

    /// <summary>0 scales with the screen's width, 1 with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            settingsChanged = true;
        }
    }

    /// <summary>Higher draws later, on top; canvases with the same order draw in the order they were shown.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            system?.SortCanvases();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get { Refresh(); return scaleFactor; }
    }

    /// <summary>The canvas's size in canvas units: the screen divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size
    {
        get { Refresh(); return size; }
    }

    /// <summary>The lower-left corner of the screen's safe area as a share of the canvas (0–1, y up).</summary>
    public Vector2 SafeAreaMin
    {
        get { Refresh(); return safeMin; }
    }

    /// <summary>The upper-right corner of the screen's safe area as a share of the canvas.</summary>
    public Vector2 SafeAreaMax
    {
        get { Refresh(); return safeMax; }
    }

    /// <summary>
    /// Raised when the player asks to go back ("UiCancel") and this is the topmost shown canvas
    /// with a handler: a dialog closes itself, a level opens its pause menu. Handlers are not
    /// copied with a template.
    /// </summary>
    public event Action? OnCancel;

    /// <summary>The scale of a canvas scaler: the screen's width and height ratios to the reference, blended in log space.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        // Blending logarithms keeps a screen twice as wide and half as tall at scale 1 when matching halfway.
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }

    /// <summary>The scale at which <paramref name="reference"/> just fits inside <paramref name="area"/>.</summary>
    public static float FitScaleFor(Vector2 area, Vector2 reference) => MathF.Min(area.X / reference.X, area.Y / reference.Y);

    /// <summary>Follows the screen size: rescales and re-centres the canvas when the screen, its safe area or the settings changed.</summary>
    internal void Refresh()
    {
        var screen = Engine.Running.Screen;
        var current = new Vector2(screen.Width, screen.Height);
        if (!settingsChanged && current == screenSize && screen.SafeArea == safeArea) return;
        settingsChanged = false;
        screenSize = current;
        safeArea = screen.SafeArea;
        scaleFactor = screenMatchMode == ScreenMatchMode.Expand
            ? FitScaleFor(new Vector2(safeArea.Width, safeArea.Height), referenceResolution)
            : ScaleFor(current, referenceResolution, matchWidthOrHeight);
        size = current / scaleFactor;
        // Shares of the screen, y up from its bottom edge.
        safeMin = new Vector2(safeArea.X / current.X, 1f - safeArea.Bottom / current.Y);
        safeMax = new Vector2(safeArea.Right / current.X, 1f - safeArea.Y / current.Y);
        Transform.LocalPosition = new Vector3(current * centre, 0f);
        Transform.LocalScale = new Vector3(scaleFactor, scaleFactor, 1f);
        UiRect.InvalidateLayout();
    }

    internal Vector2 WorldToScreen(Vector3 world) => new(world.X, screenSize.Y - world.Y);
    internal Vector3 ScreenToWorld(Vector2 screenPoint) => new(screenPoint.X, screenSize.Y - screenPoint.Y, 0f);

    /// <summary>Runs the cancel handlers; false when there are none.</summary>
    internal bool TryCancel()
    {
        var handlers = OnCancel;
        if (handlers == null) return false;
        handlers();
        return true;
    }

    protected internal override void OnEnable()
    {
        system = UiSystem.Of(Engine.Running);
        system.AddCanvas(this);
    }

    protected internal override void OnDisable() => system?.RemoveCanvas(this);
}
