using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Level;

namespace Hillhop.Game.Editor;

/// <summary>
/// What the editor checks before a level is built and played: a character to play and a door to
/// reach, every region of terrain far enough inside the drawing for the builder, ids and
/// references that find their objects, and no object buried in the ground.
/// </summary>
public static class LevelChecks
{
    public const string NoHero = "The level has no character to play: place the hero (or another of the four).";
    public const string NoDoor = "The level has no door to reach: place a door.";

    public static List<EditorMessage> Of(LevelEditorModel model)
    {
        var messages = new List<EditorMessage>();
        var objects = model.Objects;
        if (!objects.Any(o => LevelPlaces.IsCharacter(o.Template))) messages.Add(new EditorMessage(NoHero, null, Blocks: true));
        if (!objects.Any(o => o.Template == LevelPlaces.Door)) messages.Add(new EditorMessage(NoDoor, null, Blocks: true));

        foreach (FoundRegion region in LevelBuild.Regions(model.Drawing))
            if (region.Fault is { } edge)
                messages.Add(new EditorMessage(
                    $"{Capitalised(region.Kind.Name)} region {region.Number} reaches pixel ({edge.X}, {edge.Y}), within {DrawingEdgeCheck.Margin} pixels of the edge: keep it inside the pale bands.",
                    LevelGrid.WorldOf(edge.X + 0.5f, edge.Y + 0.5f), Blocks: true));

        if (LevelObjectIds.FirstProblem(objects, i => model.Templates.Object(objects[i].Template)!) is { } fault)
            messages.Add(new EditorMessage($"{objects[fault.Index].Template}: {fault.Problem}", Place(objects[fault.Index]), Blocks: true));

        foreach (LevelObjectRecord record in objects)
            if (IsBuried(model.Drawing, Place(record)))
                messages.Add(new EditorMessage($"{record.Template} is inside solid ground.", Place(record), Blocks: false));
        return messages;
    }

    /// <summary>
    /// Whether the point lies in ground with ground above it too: an object standing on the
    /// ground line has its origin in the top row of the ground, which is where it belongs.
    /// </summary>
    static bool IsBuried(LevelDrawing drawing, Vector2 at)
    {
        Vector2 pixel = LevelGrid.PixelOf(at);
        int x = (int)MathF.Floor(pixel.X), y = (int)MathF.Floor(pixel.Y);
        return IsGround(drawing, x, y) && IsGround(drawing, x, y + 1);
    }

    static bool IsGround(LevelDrawing drawing, int x, int y) =>
        x >= 0 && y >= 0 && x < drawing.Width && y < drawing.Height && drawing.CodeAt(x, y) == TerrainCodes.Ground;

    static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    static Vector2 Place(LevelObjectRecord record) => new(record.Position.X, record.Position.Y);
}
