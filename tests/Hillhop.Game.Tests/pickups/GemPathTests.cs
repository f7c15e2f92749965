/*
 * Steps the yard frame by frame and notes each change of a gem's waypoint_id. After point 3 an
 * open path turns back to 2, while a closed one goes on to 0.
 */
using Hillhop.Game.Pickups;
using Hillhop.Game.Tests.Characters;

namespace Hillhop.Game.Tests.Pickups;

/// <summary>Gems that travel: back and forth along an open path, round and round a closed one.</summary>
public sealed class GemPathTests
{
    [Theory]
    [InlineData("gem-wave", new[] { 0, 1, 2, 3, 2, 1, 0, 1, 2 })]
    [InlineData("gem-loop", new[] { 0, 1, 2, 3, 0, 1, 2, 3, 0 })]
    public void ATravellingGemVisitsItsPathPoints_TurningAtTheEndsOfAnOpenPath(string template, int[] expected)
    {
        using var yard = new CharacterYard();
        var gem = yard.Put(template, 0f, 5f).GetComponent<GemItem>()!;

        var visited = new List<int> { 0 };
        // The limit of 1800 frames ends the wait for a stuck gem, whose shorter list then fails.
        for (int frame = 0; frame < 60 * 30 && visited.Count < expected.Length; frame++)
        {
            yard.Frames(1);
            if (gem.waypoint_id != visited[^1]) visited.Add(gem.waypoint_id);
        }

        Assert.Equal(expected, visited);
    }
}
