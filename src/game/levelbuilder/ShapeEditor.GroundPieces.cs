using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Ground pieces: a bush in the open or a rock in a cave, the biggest template that fits the room
/// of ground code the drawing leaves below the surface.
/// </summary>
public sealed partial class ShapeEditor
{
    /// <summary>A ground-piece template and the smallest room (drawing pixels) it needs, with its offset from the surface (level units).</summary>
    readonly record struct GroundPiece(int Template, int MinWidth, int MinHeight, Vector3 Offset, float MinY = float.NegativeInfinity);

    /// <summary>Rocks, biggest first.</summary>
    static readonly GroundPiece[] Rocks =
    [
        new(0, 12, 10, new Vector3(0, -12, -9.5f)),
        new(1, 8, 7, new Vector3(0, -9, -9.2f)),
        new(2, 7, 6, new Vector3(0, -8, -9)),
        new(3, 6, 5, new Vector3(0, -7.5f, -8.7f)),
        new(4, 5, 4, new Vector3(0, -8, -8.5f)),
    ];

    /// <summary>Bushes, biggest first; the biggest grows only high up in the level.</summary>
    static readonly GroundPiece[] Bushes =
    [
        new(0, 12, 15, new Vector3(0, -11, -10), MinY: 50f),
        new(1, 12, 9, new Vector3(0, -5, -10)),
        new(2, 8, 8, new Vector3(0, -7, -9)),
        new(3, 7, 7, new Vector3(0, -7, -8)),
        new(4, 6, 6, new Vector3(0, -6, -7)),
        new(5, 5, 5, new Vector3(0, -5, -6)),
        new(6, 4, 3, new Vector3(0, -5, -5)),
    ];

    /// <summary>Pixels a room keeps at its sides out of what the scan found.</summary>
    const int RoomSideMargin = 2;

    /// <summary>
    /// Places the biggest ground piece that fits a room of <paramref name="width"/> × <paramref name="height"/>
    /// pixels at <paramref name="ppos"/> (builder frame) under <paramref name="otherDeco"/>: a rock when
    /// <paramref name="above"/> (covered), else a bush. Null when none fits or the root is missing.
    /// </summary>
    internal GameObject? OverDecorate(Vector3 ppos, bool above, Quaternion up, Transform otherDeco, int width, int height)
    {
        foreach (GroundPiece piece in above ? Rocks : Bushes)
        {
            if (width < piece.MinWidth || height < piece.MinHeight || !(ppos.Y > piece.MinY)) continue;
            GameObject? template = GetPrefab(above ? rockPrefabsRoot : bushPrefabsRoot, piece.Template);
            return InstantiatePrefab(template, ppos + Transform.Position + piece.Offset, up, otherDeco);
        }
        return null;
    }

    /// <summary>
    /// Measures the room of ground code below drawing pixel (x, y): row by row downward, as wide
    /// as the ground reaches evenly on both sides (up to the starting <paramref name="width"/>), until
    /// the room narrows sharply or the column under the pixel ends. Reads beyond the drawing's edges
    /// are taken from the nearest edge pixel.
    /// </summary>
#pragma warning disable IDE1006 // the game's inherited lower-case name, kept
    internal void checkBelow(int x, int y, ref int width, ref int height, Rgba32[] pixels)
#pragma warning restore IDE1006
    {
        int rowLength = tex!.Width;
        for (int i = 0; i < height; i++)
        {
            int row = y - i;
            if (NarrowsSharply(x, row, i, ref width, pixels, rowLength) || !IsGround(x, row, pixels, rowLength))
            {
                height = i;
                break;
            }
        }
        width -= RoomSideMargin;
    }

    /// <summary>
    /// Scans pairs of pixels outward from the column on one row, right then left. Where the pair stops
    /// being ground the room narrows to that width, unless the room is already deep for its width,
    /// which ends the measurement (true).
    /// </summary>
    static bool NarrowsSharply(int x, int row, int depth, ref int width, Rgba32[] pixels, int rowLength)
    {
        int r = width % 2;
        if (width < r + 2) return false;
        for (int k = r + 1; ; k += 2)
        {
            if (IsGround(x + (k + 1) / 2, row, pixels, rowLength) && IsGround(x - k / 2, row, pixels, rowLength))
            {
                if (k + 3 > width) return false;
                continue;
            }
            if (depth > width / 4) return true;
            width = k;
            return false;
        }
    }

    static bool IsGround(int x, int y, Rgba32[] pixels, int rowLength)
    {
        int rows = pixels.Length / rowLength;
        return pixels[Math.Clamp(y, 0, rows - 1) * rowLength + Math.Clamp(x, 0, rowLength - 1)].G == TerrainCodes.Ground;
    }
}
