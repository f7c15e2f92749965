using System.Numerics;
using System.Text.Json.Serialization;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// A built level, as the level tool writes it and the level scene plays it: the terrain shapes
/// with their splines, the decorations the builder placed, the decoration choices that make the
/// next build place the same ones, and the level's hand-placed objects. Positions are level units.
/// </summary>
public sealed record LevelFile
{
    /// <summary>The format this game writes: version 2 gave the hand-placed objects ids, references and paths.</summary>
    public const int CurrentVersion = 2;

    /// <summary>
    /// The oldest format this game still reads. Version 1 differs only in knowing no ids, so it reads
    /// as version 2 with none; a file of any other version is refused.
    /// </summary>
    public const int OldestReadableVersion = 1;

    /// <summary>Decoration containers, as <see cref="DecorationRecord.Layer"/> numbers them: 0 foreground, 1 trees and mushrooms, 2 background, 3 far background, 4 clouds and ground pieces.</summary>
    public const int DecorationLayers = 5;

    /// <summary>The format the file was written in; a fresh build is always <see cref="CurrentVersion"/>, so an older file compares as out of date.</summary>
    public int Version { get; init; } = CurrentVersion;

    /// <summary>
    /// What the level is dressed in; written only when it is not the meadow, so a meadow level's
    /// file reads as it did before levels had looks.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public LevelLook Look { get; init; } = LevelLooks.Default;

    /// <summary>Size of the drawing the level was built from, in pixels.</summary>
    public required int DrawingWidth { get; init; }
    public required int DrawingHeight { get; init; }

    /// <summary>Where the builder stood: the world position of the terrain root and of drawing pixel (0, 0).</summary>
    public required Vector3 Origin { get; init; }

    public required List<ShapeRecord> Shapes { get; init; }
    public required List<DecorationRecord> Decorations { get; init; }

    /// <summary>The builder's decoration slots by stretch; read back before the next build.</summary>
    public required List<StretchSlotsRecord> DecorationSlots { get; init; }

    public required List<LevelObjectRecord> Objects { get; init; }
}

/// <summary>One terrain shape: its place under its layer container, its materials and its closed spline.</summary>
/// <param name="Kind">The code table's name of the terrain it was traced from.</param>
/// <param name="Position">Local position under the layer container.</param>
/// <param name="FillMaterial">Art name of the fill picture, or null for none.</param>
/// <param name="EdgeMaterial">Art name of the edge-sprite set, or null for none.</param>
/// <param name="Collides">The shape gets a collider loop on the physics layer "Ground".</param>
public sealed record ShapeRecord(string Name, string Kind, int Layer, Vector3 Position, Vector3 Scale, bool Shown,
    string? FillMaterial, string? EdgeMaterial, bool Collides, List<PointRecord> Points);

/// <summary>One spline control point with every attribute the sprite-shape service keeps.</summary>
public sealed record PointRecord(Vector3 Position, Vector3 LeftTangent, Vector3 RightTangent, TangentMode Mode,
    float Height, int Sprite, bool Corner)
{
    public static PointRecord Of(in SplinePoint point) =>
        new(point.Position, point.LeftTangent, point.RightTangent, point.Mode, point.Height, point.SpriteIndex, point.Corner);

    public SplinePoint ToPoint() => new()
    {
        Position = Position,
        LeftTangent = LeftTangent,
        RightTangent = RightTangent,
        Mode = Mode,
        Height = Height,
        SpriteIndex = Sprite,
        Corner = Corner,
    };
}

/// <summary>
/// One decoration copy: its template by name, which decoration container holds it (0 foreground
/// to 4 clouds and ground pieces), its world placement and the material its renderer was given.
/// </summary>
/// <param name="Rotation">Degrees about z.</param>
public sealed record DecorationRecord(string Template, int Layer, Vector3 Position, float Rotation, Vector3 Scale, bool Shown,
    string? Material);

/// <summary>
/// The slots of one stretch, as <see cref="DecorDatas"/> keeps them, without the objects of the last
/// build and without <see cref="DecorDatas.cavesNum"/>: that count numbers the cave slots one build
/// takes, so every build counts it afresh from 0.
/// </summary>
public sealed record StretchSlotsRecord(List<SlotRecord> Data, List<SlotRecord> Fg2Data, List<SlotRecord> BgData,
    List<SlotRecord> Bg2Data, List<SlotRecord> OtherData)
{
    public static StretchSlotsRecord Of(DecorDatas slots) => new(
        Records(slots.data), Records(slots.fg2Data), Records(slots.bgData), Records(slots.bg2Data), Records(slots.otherData));

    public DecorDatas ToSlots() => new()
    {
        data = Slots(Data),
        fg2Data = Slots(Fg2Data),
        bgData = Slots(BgData),
        bg2Data = Slots(Bg2Data),
        otherData = Slots(OtherData),
    };

    static List<SlotRecord> Records(List<DecorData> slots) => [.. slots.Select(SlotRecord.Of)];
    static List<DecorData> Slots(List<SlotRecord> records) => [.. records.Select(r => r.ToSlot())];
}

/// <summary>One decoration slot: the chosen template (−1 none yet) and the level maker's adjustments.</summary>
public sealed record SlotRecord(int Rnd, int X, float Size, bool Mirror, bool Visible)
{
    public static SlotRecord Of(DecorData slot) => new(slot.rnd, slot.x, slot.size, slot.mirror, slot.visible);

    public DecorData ToSlot() => new(Rnd) { x = X, size = Size, mirror = Mirror, visible = Visible };
}

/// <summary>
/// A hand-placed object of the objects file: a template by name, a world position and field values
/// as written (references such as <c>@gate</c> and the <c>path</c> points stay text), and the id
/// other objects refer to it by, if it has one. The id comes first in the file and is left out
/// when there is none.
/// </summary>
public sealed record LevelObjectRecord(string Template, Vector3 Position, IReadOnlyDictionary<string, string> Fields,
    [property: JsonPropertyOrder(-1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Id = null);
