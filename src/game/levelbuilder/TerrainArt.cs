using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// How each shape template looks: the fill picture and edge-sprite set under
/// <c>assets/art/terrain</c>, and the edge strip's width. Edge sets hold one picture per sprite
/// index the builder gives (0 the common edge, 1, 3 and 5 the layers' tops and undersides, 2 the
/// plain edge); an index without a picture of its own is drawn with picture 0.
/// </summary>
/// <param name="Collides">Shapes of this template hand the physics layer a collider loop and stand on the layer "Ground".</param>
public sealed record TerrainArt(TerrainPrototype Prototype, string Fill, string Edge, float EdgeHalfWidth, bool Collides = false)
{
    public static readonly TerrainArt[] All =
    [
        new(TerrainPrototype.Ground, "terrain/ground-fill", "terrain/ground-edge", EdgeHalfWidth: 0.55f, Collides: true),
        new(TerrainPrototype.Front, "terrain/front-fill", "terrain/front-edge", EdgeHalfWidth: 0.5f),
        new(TerrainPrototype.Background, "terrain/hills-fill", "terrain/hills-edge", EdgeHalfWidth: 0.6f),
        new(TerrainPrototype.FarBackground, "terrain/far-hills-fill", "terrain/far-hills-edge", EdgeHalfWidth: 0.7f),
        new(TerrainPrototype.RockBackground, "terrain/rock-fill", "terrain/rock-edge", EdgeHalfWidth: 0.6f),
        new(TerrainPrototype.RockFarBackground, "terrain/far-rock-fill", "terrain/far-rock-edge", EdgeHalfWidth: 0.7f),
    ];

    public static TerrainArt Of(TerrainPrototype prototype) => Array.Find(All, art => art.Prototype == prototype)!;

    public SpriteShapeBakeSettings BakeSettings => new() { EdgeHalfWidth = EdgeHalfWidth, BuildCollider = Collides };
}
