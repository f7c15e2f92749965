using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Services;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The level shape builder: turns the regions of a level drawing into closed terrain shapes and
/// dresses their outlines with decorations. Only the level editing tool calls it, one operation at
/// a time, while a level is made; the game plays the shapes and decorations stored in the level
/// scene, so the builder has no per-frame step.
/// </summary>
/// <remarks>
/// The tool's order, which the data forces: <see cref="createShape"/> before its trace;
/// <see cref="SetSprites"/> after the trace; <see cref="Decorate"/> on an outline a trace
/// recorded with deco set, after <see cref="GenerateRandoms"/>. The builder never clears
/// <see cref="shapePoints"/> or <see cref="decorData"/>; starting afresh is the tool's business.
/// Its fifth child holds the decoration containers.
/// </remarks>
public sealed partial class ShapeEditor : Component
{
    /// <summary>The drawing; the trace takes its row length from it.</summary>
    public LevelDrawing? tex;

    // Kept for the editing tool; no operation of the builder reads them.
    public bool valid = true;
    public bool editing;
    public bool decoValid;
    public Vector2 cursor;
    public float offset = 0.1f;
    public int dx = 2, dy = 2;
    public int seed;

    /// <summary>Stored decoration choices by stretch of the level; kept with the level so rebuilds repeat them.</summary>
    public List<DecorDatas> decorData = [];

    /// <summary>The outline of every trace made with deco set, in the traced shape's frame.</summary>
    public List<List<Vector2>> shapePoints = [];

    /// <summary>Unit of the displacement rules (level units).</summary>
    public float yOffset = 1f;

    /// <summary>How sharp a corner may be and still be rounded off (0 straight … 2 doubled back).</summary>
    public float smoothing = 1.5f;

    /// <summary>Width and height of one drawing pixel (level units).</summary>
    public float sx = LevelCodeTable.PixelWidth, sy = LevelCodeTable.PixelHeight;

    public SpriteShapeController? groundPrototype, fgPrototype, bgPrototype, bg2Prototype, rockBgPrototype, rockBg2Prototype;

    /// <summary>Objects whose children are the decoration templates of one kind.</summary>
    public GameObject? treePrefabsRoot, bushPrefabsRoot, mushroomPrefabsRoot, rockPrefabsRoot,
        bgDecoPrefabsRoot, bg2DecoPrefabsRoot, fgDecoPrefabsRoot, cloudPrefabsRoot;

    /// <summary>Materials of the decorations and ground pieces that need their own.</summary>
    public Material? fgMaterial, bgMaterial, bg2Material, cloudsMaterial;

    /// <summary>Set in the scene: marks a ground shape whose outline came out inverted, so the level maker sees it.</summary>
    public Material? errorMaterial;

    /// <summary>The random source; the engine's seeded one unless the tool gives its own.</summary>
    public GameRandom? random;

    /// <summary>The random table <see cref="GenerateRandoms"/> fills: 1000 values whose remainders mod 1000 are all different.</summary>
    internal int[]? randoms;

    GameRandom Random => random ?? Engine.Current?.Random
        ?? throw new InvalidOperationException("The shape builder needs a random source: set random or run an engine.");
}
