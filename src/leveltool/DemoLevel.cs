using Hillhop.Game.LevelBuilder;

namespace Hillhop.LevelTool;

/// <summary>
/// The demo level's source, made in code so it needs no image editor: rolling ground with a cave
/// under an overhang, a floating island, a stone arch in front of the path, hills and far hills
/// behind, far cliffs at the end, top markers on one stretch, and a few hand-placed objects.
/// Shows every kind of terrain and decoration the code table knows.
/// </summary>
public static class DemoLevel
{
    public const int Width = 200, Height = 64;

    /// <summary>Rows kept free at every edge, as the builder needs.</summary>
    const int Margin = 2;

    public const string Objects = """
        # The demo level's hand-placed objects: TEMPLATE X Y [Z] [FIELD=VALUE ...]
        # Y is where the template's origin goes: a tree's stands 1.5 above the grass, as the builder places them.
        tree-pine -6 2.4 1 scale=1.1
        flowers 4 1.7 -2.1
        mushroom-red 9 2.7 -0.5 mirror=true
        cloud-long 30 14 20
        """;

    public static LevelDrawing Drawing()
    {
        var drawing = new LevelDrawing(Width, Height);
        for (int i = 0; i < drawing.Pixels.Length; i++) drawing.Pixels[i] = new Rgba32(255, LevelCodeTable.Air, 255, 255);

        for (int x = Margin; x < Width - Margin; x++)
        {
            int ground = Surface(x);
            Column(drawing, x, ground + 1, FarHill(x), LevelCodeTable.FarHills);
            if (x is >= 18 and < 118) Column(drawing, x, ground + 1, Hill(x), LevelCodeTable.Hills);
            if (x is >= 164 and < 192) Column(drawing, x, ground + 1, 52 - Math.Abs(x - 178) / 3, LevelCodeTable.Cliffs);
            Column(drawing, x, Margin, ground, TerrainCodes.Ground);
        }

        // The cave under the overhang of the high ground, open to the low ground on its right; its
        // back wall is low enough over the floor that the floor counts as covered.
        Fill(drawing, 124, 27, 151, 29, LevelCodeTable.CaveWall);
        // A floating island above the first hills, and a stone arch standing on the path.
        Fill(drawing, 58, 50, 76, 52, TerrainCodes.Ground);
        Fill(drawing, 61, 49, 73, 49, TerrainCodes.Ground);
        Fill(drawing, 40, Surface(40) + 1, 42, 47, LevelCodeTable.FrontRock);
        Fill(drawing, 50, Surface(50) + 1, 52, 47, LevelCodeTable.FrontRock);
        Fill(drawing, 40, 45, 52, 47, LevelCodeTable.FrontRock);
        // Top markers on the low meadow past the cave lift its edge.
        for (int x = 160; x < 172; x++) drawing.SetCode(x, Surface(x) + 1, TerrainCodes.TopMarker);
        return drawing;
    }

    /// <summary>The top row of the ground in column x: rolling meadows, a high shelf with the cave, and a low meadow after it.</summary>
    static int Surface(int x) => x switch
    {
        < 100 => 38 + (int)MathF.Round(2.5f * MathF.Sin(x / 9f) + 1.5f * MathF.Sin(x / 23f + 1f)),
        < 152 => 44 + (int)MathF.Round(1.5f * MathF.Sin(x / 7f)),
        _ => 26 + (int)MathF.Round(MathF.Sin(x / 6f)),
    };

    static int Hill(int x) => 44 + (int)MathF.Round(3f * MathF.Sin((x - 18) / 32f * MathF.PI));

    static int FarHill(int x) => 48 + (int)MathF.Round(3f * MathF.Sin(x / 17f) + 2f * MathF.Sin(x / 7f));

    static void Column(LevelDrawing drawing, int x, int from, int to, byte code)
    {
        for (int y = from; y <= Math.Min(to, Height - 1 - Margin); y++) drawing.SetCode(x, y, code);
    }

    static void Fill(LevelDrawing drawing, int x0, int y0, int x1, int y1, byte code)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                drawing.SetCode(x, y, code);
    }
}
