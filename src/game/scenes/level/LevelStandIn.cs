using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The ground of a level whose drawing has not been built into a level file yet: one meadow of the
/// game's own terrain under the cast's start and the door, with a low step to hop onto on the way,
/// so that the level can be played (and its characters do not fall out of it) until its real
/// file exists.
/// </summary>
internal static class LevelStandIn
{
    /// <summary>Where the meadow starts and ends, and how deep its earth goes below the grass, units.</summary>
    const float Left = -30f, Right = 70f, Bottom = -20f;

    /// <summary>The step: where it rises and falls along x, and its height, units.</summary>
    const float StepFrom = 21f, StepTo = 25f, StepHeight = 1.2f;

    /// <summary>The step's sides lean this far, units, so it reads as a mound of earth.</summary>
    const float StepSlope = 1f;

    // Edge sprites of the ground set: the grass top, and the plain earth edge for the sides and bottom.
    const int GrassEdge = 0, EarthEdge = 2;

    public static void BuildIfUnbuilt(Scene scene)
    {
        if (!File.Exists(LevelFiles.PathOf(scene.Name))) Build();
    }

    public static void Build() => LevelTerrain.Build(Meadow(), "(stand-in meadow)");

    static LevelFile Meadow()
    {
        var ground = TerrainArt.Of(LevelLooks.Default, TerrainPrototype.Ground);
        // Clockwise with y up, as the builder traces its shapes: along the grass, then down and back under it.
        List<PointRecord> outline =
        [
            Point(Left, 0f, GrassEdge),
            Point(StepFrom - StepSlope, 0f, GrassEdge),
            Point(StepFrom, StepHeight, GrassEdge),
            Point(StepTo, StepHeight, GrassEdge),
            Point(StepTo + StepSlope, 0f, GrassEdge),
            Point(Right, 0f, EarthEdge),
            Point(Right, Bottom, EarthEdge),
            Point(Left, Bottom, EarthEdge),
        ];
        return new LevelFile
        {
            DrawingWidth = 0,
            DrawingHeight = 0,
            Origin = Vector3.Zero,
            Shapes = [new ShapeRecord("Meadow", "ground", 0, Vector3.Zero, Vector3.One, true, ground.Fill, ground.Edge, true, outline)],
            Decorations = [],
            DecorationSlots = [],
            Objects = [],
        };
    }

    static PointRecord Point(float x, float y, int sprite) =>
        new(new Vector3(x, y, 0f), Vector3.Zero, Vector3.Zero, TangentMode.Linear, 1f, sprite, false);
}
