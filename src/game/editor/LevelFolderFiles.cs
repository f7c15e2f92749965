using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

/// <summary>
/// A level source folder as the editor reads and writes it: the drawing, the objects file and,
/// when the source builds, the built file beside them, each replaced atomically. A folder the
/// level tool reads is one the editor reads, and the other way round.
/// </summary>
public static class LevelFolderFiles
{
    /// <summary>The first line of an objects file the editor wrote.</summary>
    public const string Heading = "Made with the level editor: TEMPLATE X Y [Z] [id=NAME] [FIELD=VALUE ...]";

    /// <summary>The largest drawing the editor opens, pixels on a side: ten times the longest shipped level, and its history still fits in memory.</summary>
    public const int MaxSide = 4_000;

    /// <summary>Reads the folder's source into a model, with its built file (for the decoration choices) when it has one.</summary>
    /// <exception cref="LevelSourceException">The drawing or objects file is missing or refused; the message names the file and the problem.</exception>
    /// <exception cref="LevelFileException">The built file cannot be read.</exception>
    public static (LevelEditorModel Model, LevelFile? Built) Read(string folder, IDrawingCodec drawings, LevelTemplates templates)
    {
        var source = new LevelSource(folder, drawings);
        if (!File.Exists(source.DrawingPath))
            throw new LevelSourceException(source.DrawingPath, null, $"is missing: a level folder holds its drawing as {LevelSource.DrawingName}");
        LevelDrawing drawing = drawings.ReadDrawing(source.DrawingPath);
        if (drawing.Width > MaxSide || drawing.Height > MaxSide)
            throw new LevelSourceException(source.DrawingPath, null, $"the drawing is {drawing.Width} × {drawing.Height} pixels; the editor opens drawings of at most {MaxSide} on a side");
        ObjectsSource objects = File.Exists(source.ObjectsPath)
            ? ObjectsFile.Parse(File.ReadAllText(source.ObjectsPath), source.ObjectsPath, templates)
            : ObjectsSource.Empty;
        LevelFile? built = File.Exists(source.BuiltPath) ? LevelFileJson.Read(source.BuiltPath) : null;
        return (new LevelEditorModel(drawing, objects.Look, objects.Objects, templates), built);
    }

    /// <summary>Writes the model's source into the folder (made if missing), and the built file when there is one; without one an old built file is taken away, so the folder never holds a level out of step with its source.</summary>
    public static void Write(string folder, LevelEditorModel model, LevelFile? built, IDrawingCodec drawings)
    {
        Directory.CreateDirectory(folder);
        var source = new LevelSource(folder, drawings);
        AtomicText.Write(source.DrawingPath, drawings.EncodeDrawing(model.Drawing));
        AtomicText.Write(source.ObjectsPath, ObjectsFile.Write(model.Source, Heading));
        if (built != null) AtomicText.Write(source.BuiltPath, LevelFileJson.Write(built));
        else File.Delete(source.BuiltPath);
    }

    /// <summary>
    /// Builds the model as the level tool builds a folder: the same builder on a copy of the drawing
    /// (the trace marks the pixels it walks), reusing the decoration choices of <paramref name="previous"/>.
    /// </summary>
    /// <exception cref="LevelSourceException">A region comes too close to the drawing's edge.</exception>
    public static LevelFile Build(LevelEditorModel model, LevelFile? previous)
    {
        var copy = new LevelDrawing(model.Drawing.Width, (Rgba32[])model.Drawing.Pixels.Clone());
        return LevelBuild.Run(copy, LevelSource.DrawingName, model.Source, previous);
    }
}
