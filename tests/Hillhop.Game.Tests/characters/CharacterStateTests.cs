/*
 * Sets up characters in a yard, then reads the level section of the engine's state and checks each
 * one's index, links to others and motion.
 */
using System.Text.Json.Nodes;

namespace Hillhop.Game.Tests.Characters;

/// <summary>What the --state snapshot tells of the playable characters.</summary>
public sealed class CharacterStateTests
{
    [Fact]
    public void TheLevelSnapshot_ListsEveryCharacterInIndexOrder_WithWhoFollowsAndWhoRides()
    {
        using var yard = new CharacterYard();
        // Characters are placed in the order 3, 2, 0, so the list can't simply follow placement.
        var bear = yard.Place(3, 0f);
        yard.Steer(3);
        var hen = yard.Place(2, -6f);
        yard.Settle();
        // Dropped at the bear's x once the bear has settled, the hero lands on it within the
        // second and is reported as its guest.
        yard.Place(0, 0f, feet: 3.5f);
        yard.Seconds(1f);
        hen.follow = bear;
        bear.doingSkill = true;

        var characters = yard.Engine.StateSections["level"]()!["characters"]!.AsArray();

        // Index 1 is listed too, though this test never places it.
        Assert.Equal([0, 1, 2, 3], characters.Select(c => (int)c!["index"]!));
        JsonNode hero = characters[0]!, henState = characters[2]!, bearState = characters[3]!;
        Assert.Equal(3, (int?)hero["guestOf"]);
        Assert.Null(hero["follow"]);
        Assert.Equal(3, (int?)henState["follow"]);
        Assert.Null(henState["guestOf"]);
        Assert.True((bool)bearState["grounded"]!);
        Assert.True((bool)bearState["doingSkill"]!);
        Assert.True((bool)bearState["facingRight"]!);
        Assert.Equal(-1.5f, (float)bearState["death"]!);
        Assert.Equal(CharacterYard.Origin.X + -6f, (float)henState["position"]![0]!, 0.05f);
        Assert.Equal(2, henState["velocity"]!.AsArray().Count);
    }
}
