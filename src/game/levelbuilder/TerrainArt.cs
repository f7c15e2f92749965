using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// How each shape template looks in each level look: the fill picture and edge-sprite set under
/// <c>assets/art/terrain</c>, and the edge strip's width (the same in every look, so a look changes
/// only the pictures, never how a shape is built or where it collides). Edge sets hold one picture per sprite
/// index the builder gives (0 the common edge, 1, 3 and 5 the layers' tops and undersides, 2 the
/// plain edge); an index without a picture of its own is drawn with picture 0.
/// </summary>
/// <param name="Collides">Shapes of this template hand the physics layer a collider loop and stand on the layer "Ground".</param>
public sealed record TerrainArt(LevelLook Look, TerrainPrototype Prototype, string Fill, string Edge, float EdgeHalfWidth, bool Collides = false)
{
    /// <summary>Edge strip half widths per template (level units), shared by the looks.</summary>
    const float GroundEdge = 0.55f, FrontEdge = 0.5f, HillsEdge = 0.6f, FarEdge = 0.7f, RockEdge = 0.6f;

    /// <summary>
    /// Every look's art. The forest's and the jungle's pictures are named like the meadow's with a
    /// <c>forest-</c> or <c>jungle-</c> in front: forest-floor earth under moss, darker mossy rock,
    /// dark green hills and blue-green far hills; ochre jungle earth under bright leaves, warm
    /// sandstone, teal canopy hills and misty far hills.
    /// </summary>
    public static readonly TerrainArt[] All =
    [
        new(LevelLook.Meadow, TerrainPrototype.Ground, "terrain/ground-fill", "terrain/ground-edge", GroundEdge, Collides: true),
        new(LevelLook.Meadow, TerrainPrototype.Front, "terrain/front-fill", "terrain/front-edge", FrontEdge),
        new(LevelLook.Meadow, TerrainPrototype.Background, "terrain/hills-fill", "terrain/hills-edge", HillsEdge),
        new(LevelLook.Meadow, TerrainPrototype.FarBackground, "terrain/far-hills-fill", "terrain/far-hills-edge", FarEdge),
        new(LevelLook.Meadow, TerrainPrototype.RockBackground, "terrain/rock-fill", "terrain/rock-edge", RockEdge),
        new(LevelLook.Meadow, TerrainPrototype.RockFarBackground, "terrain/far-rock-fill", "terrain/far-rock-edge", FarEdge),

        new(LevelLook.Forest, TerrainPrototype.Ground, "terrain/forest-ground-fill", "terrain/forest-ground-edge", GroundEdge, Collides: true),
        new(LevelLook.Forest, TerrainPrototype.Front, "terrain/forest-front-fill", "terrain/forest-front-edge", FrontEdge),
        new(LevelLook.Forest, TerrainPrototype.Background, "terrain/forest-hills-fill", "terrain/forest-hills-edge", HillsEdge),
        new(LevelLook.Forest, TerrainPrototype.FarBackground, "terrain/forest-far-hills-fill", "terrain/forest-far-hills-edge", FarEdge),
        new(LevelLook.Forest, TerrainPrototype.RockBackground, "terrain/forest-rock-fill", "terrain/forest-rock-edge", RockEdge),
        new(LevelLook.Forest, TerrainPrototype.RockFarBackground, "terrain/forest-far-rock-fill", "terrain/forest-far-rock-edge", FarEdge),

        new(LevelLook.Jungle, TerrainPrototype.Ground, "terrain/jungle-ground-fill", "terrain/jungle-ground-edge", GroundEdge, Collides: true),
        new(LevelLook.Jungle, TerrainPrototype.Front, "terrain/jungle-front-fill", "terrain/jungle-front-edge", FrontEdge),
        new(LevelLook.Jungle, TerrainPrototype.Background, "terrain/jungle-hills-fill", "terrain/jungle-hills-edge", HillsEdge),
        new(LevelLook.Jungle, TerrainPrototype.FarBackground, "terrain/jungle-far-hills-fill", "terrain/jungle-far-hills-edge", FarEdge),
        new(LevelLook.Jungle, TerrainPrototype.RockBackground, "terrain/jungle-rock-fill", "terrain/jungle-rock-edge", RockEdge),
        new(LevelLook.Jungle, TerrainPrototype.RockFarBackground, "terrain/jungle-far-rock-fill", "terrain/jungle-far-rock-edge", FarEdge),
    ];

    public static TerrainArt Of(LevelLook look, TerrainPrototype prototype) => Array.Find(All, art => art.Look == look && art.Prototype == prototype)!;

    public SpriteShapeBakeSettings BakeSettings => new() { EdgeHalfWidth = EdgeHalfWidth, BuildCollider = Collides };
}
