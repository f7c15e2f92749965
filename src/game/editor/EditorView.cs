using System.Numerics;

namespace Hillhop.Game.Editor;

/// <summary>What the pointer does on the canvas.</summary>
public enum EditorTool
{
    /// <summary>Paints the brush's code where it is dragged.</summary>
    Paint,

    /// <summary>Fills the region clicked with the brush's code.</summary>
    Fill,

    /// <summary>Places the chosen template, or picks up an object and moves it.</summary>
    Objects,

    /// <summary>Drags the drawing about.</summary>
    Pan,
}

/// <summary>
/// What the editor's canvas shows and how the pointer acts on it, kept in the session so a level
/// played and left comes back as it was: the zoom (canvas units per drawing pixel), the drawing
/// pixel at the canvas's lower-left corner, the tool, brush, chosen template, selected object,
/// and a reference field waiting for its target.
/// </summary>
public sealed class EditorView
{
    /// <summary>Zoom limits and steps, canvas units per drawing pixel.</summary>
    public const float MinCell = 2f, MaxCell = 32f, DefaultCell = 8f, ZoomStep = 1.5f;

    public float Cell { get; private set; } = DefaultCell;
    public Vector2 Offset { get; set; }
    public EditorTool Tool { get; set; } = EditorTool.Paint;

    /// <summary>Index into <see cref="EditorBrushes.All"/> and <see cref="EditorBrushes.Sizes"/>.</summary>
    public int Brush { get; set; }
    public int BrushSize { get; set; }

    /// <summary>The template a click on empty canvas places, or null to only pick and move.</summary>
    public string? PlaceTemplate { get; set; }

    public int Selected { get; set; } = -1;

    /// <summary>The reference field of the selected object that the next object clicked is set into.</summary>
    public string? PickingField { get; set; }

    /// <summary>Pages of the palette, the field list and the level list.</summary>
    public int PalettePage { get; set; }
    public int FieldPage { get; set; }

    public void Reset()
    {
        Cell = DefaultCell;
        Offset = Vector2.Zero;
        Selected = -1;
        PickingField = null;
        FieldPage = 0;
    }

    /// <summary>The drawing position (pixels, fractional) under a point of the canvas (its units, from the lower-left corner).</summary>
    public Vector2 PixelAt(Vector2 local) => Offset + local / Cell;

    /// <summary>Where a drawing position lies on the canvas.</summary>
    public Vector2 LocalOf(Vector2 pixel) => (pixel - Offset) * Cell;

    /// <summary>Zooms by <paramref name="factor"/>, keeping the drawing under <paramref name="about"/> (canvas units) where it is.</summary>
    public void Zoom(float factor, Vector2 about)
    {
        Vector2 pixel = PixelAt(about);
        Cell = Math.Clamp(Cell * factor, MinCell, MaxCell);
        Offset = pixel - about / Cell;
    }
}
