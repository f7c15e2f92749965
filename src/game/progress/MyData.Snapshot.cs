/*
 * Copies the static progress fields into a new JSON tree without reading the preference store, so
 * changes not yet written to it show up too.
 */
using System.Text.Json.Nodes;

namespace Hillhop.Game.Progress;

// The saved progress as it stands in memory, for the --state snapshot.
public sealed partial class MyData
{
    internal static JsonObject Snapshot()
    {
        var dressRows = new JsonArray();
        for (int r = 0; r < dress.GetLength(0); r++)
        {
            // Each row needs its own array, because a JSON node can have only one parent.
            var row = new JsonArray();
            for (int s = 0; s < dress.GetLength(1); s++) row.Add(dress[r, s]);
            dressRows.Add(row);
        }
        // Positions in "completed" are level numbers, so entry 33 is the final level's best time.
        return new JsonObject
        {
            ["level"] = level,
            ["score"] = score,
            ["completed"] = new JsonArray(completed.Select(t => (JsonNode)t).ToArray()),
            ["items"] = new JsonArray(items.Select(id => (JsonNode)id).ToArray()),
            ["dress"] = dressRows,
            ["saved"] = saved,
            ["rating"] = rating,
            ["journeyEndSeen"] = journeyEndSeen,
        };
    }
}
