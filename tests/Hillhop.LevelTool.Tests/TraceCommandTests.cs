/*
 * Runs the level tool's trace command on small drawings that hold one filled rectangle, and checks
 * the exit code with the JSON report or the error text. Each drawing lives in a temporary folder
 * that is disposed with the test.
 */
using System.Text.Json;
using static Hillhop.LevelTool.Tests.LevelFolder;

namespace Hillhop.LevelTool.Tests;

public class TraceCommandTests
{
    const byte Rock = 90;

    [Fact]
    public void Trace_ReportsTheWalkAndTheSpline_OfOneRegion()
    {
        // Columns 3 to 7, rows 3 to 5.
        using var folder = new LevelFolder(Fill(Blank(12, 10), 3, 3, 7, 5, Rock));

        var (code, output, _) = Tool("trace", folder.Source.DrawingPath, "--code", "90", "--start", "7,5", "--layer", "2");

        Assert.Equal(0, code);
        using var report = JsonDocument.Parse(output);
        JsonElement root = report.RootElement;
        int[][] outline = [.. root.GetProperty("outline").EnumerateArray().Select(p => p.EnumerateArray().Select(c => c.GetInt32()).ToArray())];
        // The walk starts at the --start pixel, takes the right side towards lower rows, and comes
        // back along row 5. A 5 by 3 block has 15 pixels, 3 of them inside, so 12 remain, and the
        // start is not repeated at the end.
        Assert.Equal([[7, 4], [7, 3], [6, 3], [5, 3], [4, 3], [3, 3], [3, 4], [3, 5], [4, 5], [5, 5], [6, 5], [7, 5]], outline);
        Assert.Equal(-1, root.GetProperty("balance").GetInt32());
        Assert.Equal(0, root.GetProperty("finalHeading").GetInt32());
        Assert.False(root.GetProperty("inverted").GetBoolean());
        JsonElement first = root.GetProperty("points")[0];
        Assert.Equal(3, first.GetProperty("position").GetArrayLength());
        foreach (string field in new[] { "leftTangent", "rightTangent", "mode", "height", "sprite", "corner" })
            Assert.True(first.TryGetProperty(field, out _), field);
    }

    [Fact]
    public void Trace_RefusesARegion_AtTheEdge()
    {
        // The same rectangle widened to column 1: being one pixel in from column 0 is already too
        // close.
        using var folder = new LevelFolder(Fill(Blank(12, 10), 1, 3, 7, 5, Rock));

        var (code, _, errors) = Tool("trace", folder.Source.DrawingPath, "--code", "90", "--start", "7,5");

        Assert.Equal(1, code);
        Assert.Contains("pixel (1, ", errors);
    }
}
