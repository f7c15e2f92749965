using Hillhop.Game.Pickups;
using Hillhop.Game.Scenes.Demo;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.Pickups;

/// <summary>The pick-ups a level file places come into the level as their templates made them.</summary>
public sealed class PlacementTests
{
    [Fact]
    public void ALevelFilePlacesEveryPickUp_AtTheScaleItShrinksAwayFrom()
    {
        using var run = new GameRun().Start(PickupsTestScene.Name);
        var placed = Objects.Find("Level/Objects")!.Transform;
        var names = new HashSet<string>();
        for (int i = 0; i < placed.ChildCount; i++)
        {
            var pickup = placed.GetChild(i).GameObject;
            // A travelling gem leaves its path beside it, where the level drew it.
            if (pickup.GetComponent<SpriteShapeController>() != null) continue;
            names.Add(pickup.Name);
            float rest = pickup.GetComponent<GemItem>() != null ? GemItem.RestScale
                : pickup.GetComponent<CollectableItem>() != null ? CollectableItem.RestScale
                : pickup.GetComponent<SkillItem>() != null ? SkillItem.RestScale
                : 1f;
            Assert.Equal(rest, pickup.Transform.LocalScale.X);
        }

        Assert.Equal(PickupTemplates.Build().Values.Select(t => t.Name).ToHashSet(), names);
    }
}
