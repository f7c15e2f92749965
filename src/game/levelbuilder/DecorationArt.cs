namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// One decoration template: its name (unique across all roots, since level files and objects
/// files name templates), its picture under <c>assets/art</c>, its size and where its origin sits
/// on the picture, measured up from the bottom as a share of the height (level units). A template
/// is a single object with its own sprite renderer, so the material the builder gives a copy
/// lands on that renderer.
/// </summary>
public sealed record DecorationArt(LevelLook Look, DecorationRoots Root, string Name, string Art, float Width, float Height, float PivotY)
{
    /// <summary>
    /// Every template of every look, grouped by look and then by root in child order. The builder lifts trees 1.5 and mushrooms 1
    /// above the outline, so their pivots sit that far above their feet; ground pieces are picked
    /// by child index from the biggest room down, so bushes and rocks come biggest first; they stand
    /// 5 to 10 units in front of the ground, where the perspective draws them two to three times
    /// bigger, so their sizes are about half of what they look. The forest keeps the meadow's roots,
    /// counts, sizes and pivots row for row (its old broad trees stand where round trees stand, firs
    /// where pines do, logs and stumps among the bushes), and so does the jungle (broad jungle trees
    /// for round trees, palms and banana plants for pines, orchids for mushrooms, bamboo among the
    /// bushes), so the builder's rules and a slot's stored choice mean the same in every look.
    /// </summary>
    public static readonly DecorationArt[] All =
    [
        new(LevelLook.Meadow, DecorationRoots.Trees, "tree-round", "decor/tree-round.svg", 4.2f, 5.4f, PivotY: 0.33f),
        new(LevelLook.Meadow, DecorationRoots.Trees, "tree-pine", "decor/tree-pine.svg", 3.2f, 6.4f, PivotY: 0.28f),
        new(LevelLook.Meadow, DecorationRoots.Trees, "tree-round-young", "decor/tree-round.svg", 3f, 3.9f, PivotY: 0.46f),
        new(LevelLook.Meadow, DecorationRoots.Trees, "tree-pine-young", "decor/tree-pine.svg", 2.3f, 4.6f, PivotY: 0.39f),

        new(LevelLook.Meadow, DecorationRoots.Mushrooms, "mushroom-red", "decor/mushroom-red.svg", 1.3f, 1.3f, PivotY: 0.9f),
        new(LevelLook.Meadow, DecorationRoots.Mushrooms, "mushroom-brown", "decor/mushroom-brown.svg", 1.2f, 1.4f, PivotY: 0.85f),

        new(LevelLook.Meadow, DecorationRoots.Background, "bg-tree-round", "decor/tree-round.svg", 5f, 6.4f, PivotY: 0.3f),
        new(LevelLook.Meadow, DecorationRoots.Background, "bg-tree-pine", "decor/tree-pine.svg", 3.6f, 7.2f, PivotY: 0.26f),
        new(LevelLook.Meadow, DecorationRoots.Background, "bg-bushes", "decor/bush.svg", 5f, 3f, PivotY: 0.45f),
        new(LevelLook.Meadow, DecorationRoots.Background, "bg-hill", "decor/far-hills.svg", 10f, 3.5f, PivotY: 0.4f),

        new(LevelLook.Meadow, DecorationRoots.FarBackground, "far-hills", "decor/far-hills.svg", 24f, 8f, PivotY: 0.25f),
        new(LevelLook.Meadow, DecorationRoots.FarBackground, "far-hills-low", "decor/far-hills.svg", 30f, 6f, PivotY: 0.3f),
        new(LevelLook.Meadow, DecorationRoots.FarBackground, "far-pines", "decor/tree-pine.svg", 5f, 10f, PivotY: 0.2f),

        new(LevelLook.Meadow, DecorationRoots.Foreground, "grass-tuft", "decor/grass-tuft.svg", 1.4f, 0.9f, PivotY: 0.25f),
        new(LevelLook.Meadow, DecorationRoots.Foreground, "flowers", "decor/flowers.svg", 1.4f, 1.1f, PivotY: 0.2f),
        new(LevelLook.Meadow, DecorationRoots.Foreground, "fern", "decor/grass-tuft.svg", 1.8f, 1.3f, PivotY: 0.2f),

        new(LevelLook.Meadow, DecorationRoots.Clouds, "cloud-puffy", "decor/cloud.svg", 6f, 3.2f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Clouds, "cloud-long", "decor/cloud-long.svg", 9f, 3f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Clouds, "cloud-small", "decor/cloud.svg", 4f, 2.1f, PivotY: 0.5f),

        new(LevelLook.Meadow, DecorationRoots.Bushes, "bush-huge", "decor/bush-berries.svg", 3f, 2f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Bushes, "bush-large", "decor/bush.svg", 2.5f, 1.65f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Bushes, "bush-big", "decor/bush-berries.svg", 2.1f, 1.4f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Bushes, "bush-medium", "decor/bush.svg", 1.8f, 1.2f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Bushes, "bush-modest", "decor/bush-berries.svg", 1.5f, 1f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Bushes, "bush-small", "decor/bush.svg", 1.25f, 0.85f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Bushes, "bush-tiny", "decor/bush.svg", 1f, 0.675f, PivotY: 0.5f),

        new(LevelLook.Meadow, DecorationRoots.Rocks, "rock-huge", "decor/rock-mossy.svg", 2.5f, 1.8f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Rocks, "rock-large", "decor/rock.svg", 2f, 1.45f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Rocks, "rock-big", "decor/rock-mossy.svg", 1.7f, 1.25f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Rocks, "rock-medium", "decor/rock.svg", 1.4f, 1f, PivotY: 0.5f),
        new(LevelLook.Meadow, DecorationRoots.Rocks, "rock-small", "decor/rock.svg", 1.1f, 0.8f, PivotY: 0.5f),

        new(LevelLook.Forest, DecorationRoots.Trees, "forest-oak", "decor/forest-oak.svg", 4.2f, 5.4f, PivotY: 0.33f),
        new(LevelLook.Forest, DecorationRoots.Trees, "forest-fir", "decor/forest-fir.svg", 3.2f, 6.4f, PivotY: 0.28f),
        new(LevelLook.Forest, DecorationRoots.Trees, "forest-oak-young", "decor/forest-oak.svg", 3f, 3.9f, PivotY: 0.46f),
        new(LevelLook.Forest, DecorationRoots.Trees, "forest-fir-young", "decor/forest-fir.svg", 2.3f, 4.6f, PivotY: 0.39f),

        new(LevelLook.Forest, DecorationRoots.Mushrooms, "forest-toadstools", "decor/forest-toadstools.svg", 1.3f, 1.3f, PivotY: 0.9f),
        new(LevelLook.Forest, DecorationRoots.Mushrooms, "forest-mushrooms", "decor/forest-mushrooms.svg", 1.2f, 1.4f, PivotY: 0.85f),

        new(LevelLook.Forest, DecorationRoots.Background, "bg-forest-oak", "decor/forest-oak.svg", 5f, 6.4f, PivotY: 0.3f),
        new(LevelLook.Forest, DecorationRoots.Background, "bg-forest-fir", "decor/forest-fir.svg", 3.6f, 7.2f, PivotY: 0.26f),
        new(LevelLook.Forest, DecorationRoots.Background, "bg-forest-bushes", "decor/forest-bush.svg", 5f, 3f, PivotY: 0.45f),
        new(LevelLook.Forest, DecorationRoots.Background, "bg-forest-ridge", "decor/forest-far-hills.svg", 10f, 3.5f, PivotY: 0.4f),

        new(LevelLook.Forest, DecorationRoots.FarBackground, "forest-far-hills", "decor/forest-far-hills.svg", 24f, 8f, PivotY: 0.25f),
        new(LevelLook.Forest, DecorationRoots.FarBackground, "forest-far-hills-low", "decor/forest-far-hills.svg", 30f, 6f, PivotY: 0.3f),
        new(LevelLook.Forest, DecorationRoots.FarBackground, "forest-far-firs", "decor/forest-fir.svg", 5f, 10f, PivotY: 0.2f),

        new(LevelLook.Forest, DecorationRoots.Foreground, "forest-moss-tuft", "decor/forest-moss-tuft.svg", 1.4f, 0.9f, PivotY: 0.25f),
        new(LevelLook.Forest, DecorationRoots.Foreground, "forest-little-toadstools", "decor/forest-little-toadstools.svg", 1.4f, 1.1f, PivotY: 0.2f),
        new(LevelLook.Forest, DecorationRoots.Foreground, "forest-fern", "decor/forest-fern.svg", 1.8f, 1.3f, PivotY: 0.2f),

        new(LevelLook.Forest, DecorationRoots.Clouds, "forest-mist", "decor/forest-mist.svg", 6f, 3.2f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Clouds, "forest-mist-long", "decor/forest-mist-long.svg", 9f, 3f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Clouds, "forest-mist-small", "decor/forest-mist.svg", 4f, 2.1f, PivotY: 0.5f),

        new(LevelLook.Forest, DecorationRoots.Bushes, "forest-log-huge", "decor/forest-log.svg", 3f, 2f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Bushes, "forest-bush-large", "decor/forest-bush.svg", 2.5f, 1.65f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Bushes, "forest-stump-big", "decor/forest-stump.svg", 2.1f, 1.4f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Bushes, "forest-ferns-medium", "decor/forest-ferns.svg", 1.8f, 1.2f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Bushes, "forest-log-modest", "decor/forest-log.svg", 1.5f, 1f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Bushes, "forest-bush-small", "decor/forest-bush.svg", 1.25f, 0.85f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Bushes, "forest-ferns-tiny", "decor/forest-ferns.svg", 1f, 0.675f, PivotY: 0.5f),

        new(LevelLook.Forest, DecorationRoots.Rocks, "forest-rock-huge", "decor/forest-rock-mossy.svg", 2.5f, 1.8f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Rocks, "forest-rock-large", "decor/forest-rock.svg", 2f, 1.45f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Rocks, "forest-rock-big", "decor/forest-rock-mossy.svg", 1.7f, 1.25f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Rocks, "forest-rock-medium", "decor/forest-rock.svg", 1.4f, 1f, PivotY: 0.5f),
        new(LevelLook.Forest, DecorationRoots.Rocks, "forest-rock-small", "decor/forest-rock.svg", 1.1f, 0.8f, PivotY: 0.5f),

        new(LevelLook.Jungle, DecorationRoots.Trees, "jungle-tree", "decor/jungle-tree.svg", 4.2f, 5.4f, PivotY: 0.33f),
        new(LevelLook.Jungle, DecorationRoots.Trees, "jungle-palm", "decor/jungle-palm.svg", 3.2f, 6.4f, PivotY: 0.28f),
        new(LevelLook.Jungle, DecorationRoots.Trees, "jungle-tree-young", "decor/jungle-tree.svg", 3f, 3.9f, PivotY: 0.46f),
        new(LevelLook.Jungle, DecorationRoots.Trees, "jungle-banana", "decor/jungle-banana.svg", 2.3f, 4.6f, PivotY: 0.39f),

        new(LevelLook.Jungle, DecorationRoots.Mushrooms, "jungle-orchids", "decor/jungle-orchids.svg", 1.3f, 1.3f, PivotY: 0.9f),
        new(LevelLook.Jungle, DecorationRoots.Mushrooms, "jungle-bird-flower", "decor/jungle-bird-flower.svg", 1.2f, 1.4f, PivotY: 0.85f),

        new(LevelLook.Jungle, DecorationRoots.Background, "bg-jungle-tree", "decor/jungle-tree.svg", 5f, 6.4f, PivotY: 0.3f),
        new(LevelLook.Jungle, DecorationRoots.Background, "bg-jungle-palm", "decor/jungle-palm.svg", 3.6f, 7.2f, PivotY: 0.26f),
        new(LevelLook.Jungle, DecorationRoots.Background, "bg-jungle-leaves", "decor/jungle-leaves.svg", 5f, 3f, PivotY: 0.45f),
        new(LevelLook.Jungle, DecorationRoots.Background, "bg-jungle-hill", "decor/jungle-far-hills.svg", 10f, 3.5f, PivotY: 0.4f),

        new(LevelLook.Jungle, DecorationRoots.FarBackground, "jungle-far-hills", "decor/jungle-far-hills.svg", 24f, 8f, PivotY: 0.25f),
        new(LevelLook.Jungle, DecorationRoots.FarBackground, "jungle-far-hills-low", "decor/jungle-far-hills.svg", 30f, 6f, PivotY: 0.3f),
        new(LevelLook.Jungle, DecorationRoots.FarBackground, "jungle-far-palms", "decor/jungle-palm.svg", 5f, 10f, PivotY: 0.2f),

        new(LevelLook.Jungle, DecorationRoots.Foreground, "jungle-leaf-tuft", "decor/jungle-leaf-tuft.svg", 1.4f, 0.9f, PivotY: 0.25f),
        new(LevelLook.Jungle, DecorationRoots.Foreground, "jungle-flowers", "decor/jungle-flowers.svg", 1.4f, 1.1f, PivotY: 0.2f),
        new(LevelLook.Jungle, DecorationRoots.Foreground, "jungle-big-leaf", "decor/jungle-big-leaf.svg", 1.8f, 1.3f, PivotY: 0.2f),

        new(LevelLook.Jungle, DecorationRoots.Clouds, "jungle-mist", "decor/jungle-mist.svg", 6f, 3.2f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Clouds, "jungle-mist-long", "decor/jungle-mist-long.svg", 9f, 3f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Clouds, "jungle-mist-small", "decor/jungle-mist.svg", 4f, 2.1f, PivotY: 0.5f),

        new(LevelLook.Jungle, DecorationRoots.Bushes, "jungle-leaves-huge", "decor/jungle-leaves.svg", 3f, 2f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Bushes, "jungle-bush-large", "decor/jungle-bush.svg", 2.5f, 1.65f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Bushes, "jungle-bamboo-big", "decor/jungle-bamboo.svg", 2.1f, 1.4f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Bushes, "jungle-leaves-medium", "decor/jungle-leaves.svg", 1.8f, 1.2f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Bushes, "jungle-bamboo-modest", "decor/jungle-bamboo.svg", 1.5f, 1f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Bushes, "jungle-bush-small", "decor/jungle-bush.svg", 1.25f, 0.85f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Bushes, "jungle-leaves-tiny", "decor/jungle-leaves.svg", 1f, 0.675f, PivotY: 0.5f),

        new(LevelLook.Jungle, DecorationRoots.Rocks, "jungle-rock-huge", "decor/jungle-rock-mossy.svg", 2.5f, 1.8f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Rocks, "jungle-rock-large", "decor/jungle-rock.svg", 2f, 1.45f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Rocks, "jungle-rock-big", "decor/jungle-rock-mossy.svg", 1.7f, 1.25f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Rocks, "jungle-rock-medium", "decor/jungle-rock.svg", 1.4f, 1f, PivotY: 0.5f),
        new(LevelLook.Jungle, DecorationRoots.Rocks, "jungle-rock-small", "decor/jungle-rock.svg", 1.1f, 0.8f, PivotY: 0.5f),
    ];

    /// <summary>The templates of one look, in the order <see cref="All"/> holds them.</summary>
    public static IEnumerable<DecorationArt> Of(LevelLook look) => All.Where(art => art.Look == look);
}
