using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

/// <summary>
/// What the level editor edits, free of anything drawn: the drawing, the look, the hand-placed
/// objects, and the history of changes. Every change happens inside a stroke
/// (<see cref="BeginStroke"/> … <see cref="EndStroke"/>: a drag of the mouse is one), and a change
/// made outside one is a stroke of its own; each stroke that changed something is one step to undo.
/// </summary>
/// <remarks>Partial files by concern: painting, objects.</remarks>
public sealed partial class LevelEditorModel
{
    /// <summary>How many steps back undo reaches; older ones are forgotten.</summary>
    public const int MaxUndoSteps = 500;

    /// <summary>The size of a new drawing, pixels: a few screens of level with the sky above.</summary>
    public const int NewWidth = 160, NewHeight = 60;

    readonly List<LevelObjectRecord> objects;
    readonly LinkedList<EditStep> undo = new();
    readonly Stack<EditStep> redo = new();

    // The open stroke: each pixel's value from before it, and whether it has touched the objects.
    EditStep? stroke;
    readonly Dictionary<int, Rgba32> strokeBefore = [];
    int strokeDepth;

    public LevelEditorModel(LevelDrawing drawing, LevelLook look, IEnumerable<LevelObjectRecord> placed, LevelTemplates templates)
    {
        Drawing = drawing;
        Look = look;
        objects = [.. placed];
        Templates = templates;
    }

    /// <summary>A drawing of nothing but sky, in the default look, with no objects.</summary>
    public static LevelEditorModel Blank(LevelTemplates templates, int width = NewWidth, int height = NewHeight)
    {
        var drawing = new LevelDrawing(width, height);
        Array.Fill(drawing.Pixels, new Rgba32(0, LevelCodeTable.Air, 0, 255));
        return new LevelEditorModel(drawing, LevelLooks.Default, [], templates);
    }

    public LevelDrawing Drawing { get; }
    public LevelTemplates Templates { get; }
    public IReadOnlyList<LevelObjectRecord> Objects => objects;

    /// <summary>The level's look; choosing another is not a step of the history.</summary>
    public LevelLook Look
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Revision++;
        }
    }

    /// <summary>Grows with every change (a step done, undone or redone), so a view knows when to draw again and a save whether it is behind.</summary>
    public int Revision { get; private set; }

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>The objects file's view of the level: its look and objects.</summary>
    public ObjectsSource Source => new(Look, [.. objects]);

    public void BeginStroke()
    {
        if (strokeDepth++ > 0) return;
        stroke = new EditStep();
        strokeBefore.Clear();
    }

    public void EndStroke()
    {
        if (strokeDepth == 0 || --strokeDepth > 0) return;
        EditStep step = stroke!;
        stroke = null;
        foreach (var (index, before) in strokeBefore)
            if (!before.Equals(Drawing.Pixels[index])) step.Pixels.Add((index, before, Drawing.Pixels[index]));
        if (step.ObjectsBefore != null) step.ObjectsAfter = [.. objects];
        if (step.IsEmpty) return;
        undo.AddLast(step);
        if (undo.Count > MaxUndoSteps) undo.RemoveFirst();
        redo.Clear();
    }

    public bool Undo()
    {
        if (strokeDepth > 0 || undo.Last is not { } last) return false;
        undo.RemoveLast();
        Apply(last.Value, forward: false);
        redo.Push(last.Value);
        return true;
    }

    public bool Redo()
    {
        if (strokeDepth > 0 || !redo.TryPop(out EditStep? step)) return false;
        Apply(step, forward: true);
        undo.AddLast(step);
        return true;
    }

    void Apply(EditStep step, bool forward)
    {
        foreach (var (index, before, after) in step.Pixels) Drawing.Pixels[index] = forward ? after : before;
        if (step.ObjectsBefore != null)
        {
            objects.Clear();
            objects.AddRange(forward ? step.ObjectsAfter! : step.ObjectsBefore);
        }
        Revision++;
    }

    /// <summary>Runs <paramref name="change"/> inside a stroke: the one it is part of, or a stroke of its own.</summary>
    T InStroke<T>(Func<T> change)
    {
        BeginStroke();
        try
        {
            return change();
        }
        finally
        {
            EndStroke();
        }
    }

    void SetPixel(int index, byte code)
    {
        if (Drawing.Pixels[index].G == code) return;
        strokeBefore.TryAdd(index, Drawing.Pixels[index]);
        Drawing.Pixels[index].G = code;
        Revision++;
    }

    /// <summary>Notes the objects as they were before the open stroke first changes them.</summary>
    void TouchObjects()
    {
        stroke!.ObjectsBefore ??= [.. objects];
        Revision++;
    }
}
