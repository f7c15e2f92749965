
namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// A level's folder: its source (the drawing <c>drawing.png</c> and the objects file
/// <c>objects.txt</c> with the look and the hand-placed objects, which may be left out) and its built file <c>level.json</c>.
/// </summary>
public sealed class LevelSource(string folder, IDrawingCodec drawings)
{
    public const string DrawingName = "drawing.png", BuiltName = "level.json";

    public string Folder { get; } = folder;
    public string DrawingPath => Path.Join(Folder, DrawingName);
    public string ObjectsPath => Path.Join(Folder, ObjectsFile.FileName);
    public string BuiltPath => Path.Join(Folder, BuiltName);

    /// <summary>Builds the level from its source, reusing the decoration choices of the built file if there is one.</summary>
    /// <exception cref="LevelSourceException">The drawing or objects file is refused.</exception>
    /// <exception cref="LevelFileException">The previous built file cannot be read.</exception>
    public LevelFile Build()
    {
        LevelDrawing drawing = drawings.ReadDrawing(DrawingPath);
        var templates = new LevelTemplates();
        var objects = File.Exists(ObjectsPath) ? ObjectsFile.Parse(File.ReadAllText(ObjectsPath), ObjectsPath, templates) : ObjectsSource.Empty;
        LevelFile? previous = File.Exists(BuiltPath) ? LevelFileJson.Read(BuiltPath) : null;
        return LevelBuild.Run(drawing, DrawingPath, objects, previous);
    }

    /// <summary>Builds the level and replaces its built file; nothing is written unless the whole build succeeds.</summary>
    public LevelFile BuildAndWrite()
    {
        LevelFile level = Build();
        AtomicText.Write(BuiltPath, LevelFileJson.Write(level));
        return level;
    }
}
