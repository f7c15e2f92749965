using Hillhop.Game.LevelBuilder;
using Hillhop.LevelPng;
using Hillhop.LevelTool;

namespace Hillhop.LevelTool.Tests;

/// <summary>A level source in a fresh temporary folder: a tiny drawing made in code and an objects file.</summary>
internal sealed class LevelFolder : IDisposable
{
    public LevelFolder(LevelDrawing drawing, string objects = "")
    {
        Directory.CreateDirectory(Source.Folder);
        WriteDrawing(drawing);
        File.WriteAllText(Source.ObjectsPath, objects);
    }

    public LevelSource Source { get; } = new(Path.Join(Path.GetTempPath(), "hillhop-leveltool-test-" + Guid.NewGuid().ToString("N")), DrawingPng.Codec);

    public void WriteDrawing(LevelDrawing drawing) => File.WriteAllBytes(Source.DrawingPath, DrawingPng.Encode(drawing));

    /// <summary>Runs the tool as its command line does; returns the exit code and what it printed.</summary>
    public static (int Code, string Output, string Errors) Tool(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Program.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    public (int Code, string Output, string Errors) Build() => Tool("build", Source.Folder);

    public string BuiltText => File.ReadAllText(Source.BuiltPath);

    public void Dispose() => Directory.Delete(Source.Folder, recursive: true);

    /// <summary>
    /// A meadow of ground 30 pixels wide with a cave under a ledge on its right, a hill behind it and
    /// a strip of front rock: enough for shapes of three layers and every open and covered decoration.
    /// </summary>
    public static LevelDrawing Meadow()
    {
        var drawing = Blank(60, 40);
        Fill(drawing, 3, 2, 56, 20, TerrainCodes.Ground);
        Fill(drawing, 40, 21, 56, 26, TerrainCodes.Ground);
        Fill(drawing, 44, 21, 56, 22, LevelCodeTable.CaveWall);
        Fill(drawing, 10, 21, 30, 28, LevelCodeTable.Hills);
        Fill(drawing, 5, 21, 7, 24, LevelCodeTable.FrontRock);
        return drawing;
    }

    public static LevelDrawing Blank(int width, int height)
    {
        var drawing = new LevelDrawing(width, height);
        for (int i = 0; i < drawing.Pixels.Length; i++) drawing.Pixels[i] = new Rgba32(0, LevelCodeTable.Air, 0, 255);
        return drawing;
    }

    public static LevelDrawing Fill(LevelDrawing drawing, int x0, int y0, int x1, int y1, byte code)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                drawing.SetCode(x, y, code);
        return drawing;
    }
}
