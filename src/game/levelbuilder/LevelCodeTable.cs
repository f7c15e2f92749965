using System.Numerics;

namespace Hillhop.Game.LevelBuilder;

/// <summary>Which sprite-shape template of the builder a kind of terrain is copied from.</summary>
public enum TerrainPrototype { Ground, Front, Background, FarBackground, RockBackground, RockFarBackground }

/// <summary>The decoration template roots a kind of terrain is dressed from; roots left out stay empty while its outlines are decorated.</summary>
[Flags]
public enum DecorationRoots
{
    None = 0,
    Trees = 1 << 0,
    Bushes = 1 << 1,
    Mushrooms = 1 << 2,
    Rocks = 1 << 3,
    Background = 1 << 4,
    FarBackground = 1 << 5,
    Foreground = 1 << 6,
    Clouds = 1 << 7,
    All = Trees | Bushes | Mushrooms | Rocks | Background | FarBackground | Foreground | Clouds,
}

/// <summary>
/// One row of the code table: the pixels of <see cref="Code"/> (together with <see cref="Code2"/>)
/// make regions of this terrain, each traced into one shape of <see cref="Layer"/>.
/// </summary>
/// <param name="Code2">A second code whose pixels join the region; equal to <see cref="Code"/> when there is none.</param>
/// <param name="Depth">Local z of the kind's shapes; greater lies further back (level units).</param>
public sealed record TerrainKind(string Name, int Code, int Code2, int Layer, TerrainPrototype Prototype, int Depth,
    DecorationRoots Decorations)
{
    /// <summary>Outlines are recorded for decorating only where something dresses them.</summary>
    public bool Decorated => Decorations != DecorationRoots.None;

    public bool Contains(int code) => code == Code || code == Code2;
}

/// <summary>
/// The one table that says what a level drawing's green codes mean, and where a drawing sits in
/// the level. Codes 40, 50 and 60 keep the meanings of <see cref="TerrainCodes"/>; every code
/// above 60 that no row names is air.
/// </summary>
/// <remarks>
/// <list type="table">
/// <listheader><term>code</term><description>terrain: layer, template, depth, decorations</description></listheader>
/// <item><term>40</term><description>ground: layer 0, ground template, z 0, every decoration root; the only terrain that collides (see <see cref="TerrainArt"/>)</description></item>
/// <item><term>30</term><description>front rock (arches in front of the path): layer 1, front template, z −1</description></item>
/// <item><term>20</term><description>cave wall, painted inside caves: layer 2, rock background template, z 4</description></item>
/// <item><term>70 (+40)</term><description>hills: layer 2, background template, z 6; the ground's pixels join the region, so a hill grows out of the ground in front of it without a seam</description></item>
/// <item><term>80 (+70)</term><description>far hills: layer 3, far-background template, z 14; joined by the hills' pixels in the same way</description></item>
/// <item><term>90</term><description>cliffs: layer 3, rock far-background template, z 14</description></item>
/// <item><term>50</term><description>top marker, painted in the air directly above an outline</description></item>
/// <item><term>255 (any other above 60)</term><description>air</description></item>
/// </list>
/// Front rock and cave wall lie below 60, so ground two rows under them counts as covered (a cave:
/// mushrooms and rocks instead of trees and bushes). Only the ground is decorated. The tool traces
/// the rows in the table's order, so that order is part of the level (shape numbers, decoration choices).
/// </remarks>
public static class LevelCodeTable
{
    /// <summary>What an unpainted pixel holds: no terrain, open sky.</summary>
    public const byte Air = 255;

    public const byte CaveWall = 20, FrontRock = 30, Hills = 70, FarHills = 80, Cliffs = 90;

    public static readonly TerrainKind[] Kinds =
    [
        new("ground", TerrainCodes.Ground, TerrainCodes.Ground, Layer: 0, TerrainPrototype.Ground, Depth: 0, DecorationRoots.All),
        new("front rock", FrontRock, FrontRock, Layer: 1, TerrainPrototype.Front, Depth: -1, DecorationRoots.None),
        new("cave wall", CaveWall, CaveWall, Layer: 2, TerrainPrototype.RockBackground, Depth: 4, DecorationRoots.None),
        new("hills", Hills, TerrainCodes.Ground, Layer: 2, TerrainPrototype.Background, Depth: 6, DecorationRoots.None),
        new("far hills", FarHills, Hills, Layer: 3, TerrainPrototype.FarBackground, Depth: 14, DecorationRoots.None),
        new("cliffs", Cliffs, Cliffs, Layer: 3, TerrainPrototype.RockFarBackground, Depth: 14, DecorationRoots.None),
    ];

    /// <summary>
    /// Where the builder stands, so where pixel (0, 0) of every drawing lands in the level (level
    /// units): the cast starts near the world origin, which is column 10, row 40 of the drawing,
    /// and ground that reaches the drawing's bottom rows counts as low ground (below −15).
    /// </summary>
    public static readonly Vector3 Origin = new(-15f, -30f, 0f);

    /// <summary>The size of one drawing pixel in the level (level units): the builder's default scale.</summary>
    public const float PixelWidth = 1.5f, PixelHeight = 0.75f;

    /// <summary>Outward push of every traced outline: the builder's own default (level units).</summary>
    public const float OutlinePush = 0.1f;
}
