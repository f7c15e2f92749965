using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Dressing a traced outline: at each point of a rightward run, one decoration of each kind whose
/// stretch has none yet, and a bush or rock sized to the room the drawing leaves below.
/// </summary>
public sealed partial class ShapeEditor
{
    /// <summary>Child of the builder holding the decoration containers, after the shape layers; its children take layers 0 to 4.</summary>
    internal const int DecorationRootChild = LayerCount;

    /// <summary>Container (under the decoration root) that also takes the ground pieces.</summary>
    const int GroundPieceContainer = 4;

    /// <summary>A point is decorated only when both neighbours lie more than this far to its left and right (level units).</summary>
    const float MinRunStep = 0.2f;

    /// <summary>Lift that keeps the direction of a vertical step from being exactly vertical.</summary>
    const float DirectionLift = 0.01f;

    /// <summary>Rows above the surface pixel looked at to tell whether it is covered.</summary>
    const int CoverRows = 2;

    /// <summary>Rows below the surface pixel where the room for a ground piece is measured, and the drop of a second, lower piece.</summary>
    const int RoomDepthRows = 4, SecondPieceRows = 5;

    /// <summary>Room a ground piece measurement starts with (drawing pixels).</summary>
    const int RoomStartWidth = 14, RoomStartHeight = 16;

    /// <summary>Cloud heights: a base and a spread taken from the random table, and the table index offset (level units).</summary>
    const int CloudBaseLift = 8, CloudLiftSpread = 15, CloudTableOffset = 100;

    /// <summary>
    /// Decorates the outline <paramref name="points"/> that a trace recorded for shape
    /// <paramref name="scTransform"/>, reading the drawing's codes to tell open ground from caves.
    /// </summary>
    internal void Decorate(List<Vector2> points, Transform scTransform, Rgba32[] pixels)
    {
        if (points.Count == 0) throw new ArgumentException("There is no outline to decorate: it has no points.", nameof(points));
        int n = points.Count;
        if (n < 3) return;

        int width = (tex ?? throw new InvalidOperationException("The shape builder has no drawing (tex) to read.")).Width;
        float scale = scTransform.LocalScale.X;
        Vector3 local = scTransform.LocalPosition;
        Vector3 world = Transform.Position;
        Transform groundPieces = Transform.GetChild(DecorationRootChild).GetChild(GroundPieceContainer);
        ReadOnlySpan<DecorationRule> rules = DecorationRule.All;
        Span<float> lastX = stackalloc float[rules.Length];
        for (int r = 0; r < rules.Length; r++) lastX[r] = rules[r].StartX;
        float lastPieceX = 1f, lastPieceSize = 0f;

        for (int i = 1; i < n - 1; i++)
        {
            Vector2 p = points[i], previous = points[i - 1], next = points[i + 1];
            int d = (int)MathF.Abs(p.X);
            int stretch = d / DecorationRule.BaseStretch;
            while (decorData.Count <= stretch) decorData.Add(new DecorDatas());
            DecorDatas slots = decorData[stretch];

            float f = p.X * scale + local.X, g = p.Y * scale + local.Y;
            int column = (int)(f / sx);
            bool covered = pixels[(int)(g / sy + CoverRows) * width + column].G <= TerrainCodes.CoverLimit;
            Vector2 along = next - previous + new Vector2(0f, DirectionLift);
            Quaternion up = Rotations.FromToRotation(Vector3.UnitX, new Vector3(along, 0f));
            if (!(next.X - p.X > MinRunStep && p.X - previous.X > MinRunStep)) continue;

            for (int r = 0; r < rules.Length; r++)
            {
                DecorationRule rule = rules[r];
                if (!rule.Fits(covered) || !rule.NewStretch(d, lastX[r])) continue;
                int slotStretch = rule.SlotStretch(d);
                int type = rule.Kind switch
                {
                    DecorationKind.Mushroom => slots.cavesNum + 1,
                    DecorationKind.Foreground => slots.cavesNum,
                    _ => 0,
                };
                var position = new Vector3(f + world.X, g + world.Y + Lift(rule, slotStretch), local.Z + world.Z + rule.Depth);
                if (!AddDecoration(RootOf(rule.Kind), p, position, up, slotStretch, rule.Layer, type, rule.Spacing, rule.Offset, MaterialOf(rule.Kind)))
                    continue;
                lastX[r] = p.X;
                if (rule.CountsAsCave) slots.cavesNum++;
            }

            // Ground piece: only where the run has gone on long enough for a bigger one than the last.
            float room = 2f * MathF.Abs(lastPieceX - p.X);
            if (room <= lastPieceSize) continue;
            int roomWidth = RoomStartWidth, roomHeight = RoomStartHeight;
            int below = (int)(g / sy - RoomDepthRows);
            checkBelow(column, below, ref roomWidth, ref roomHeight, pixels);
            int size = Math.Min(roomWidth, roomHeight - 1);
            if (room <= lastPieceSize + size) continue;
            lastPieceSize = size;
            lastPieceX = p.X;

            var at = new Vector3(f, g, local.Z);
            GameObject? piece = null;
            if (roomHeight >= 4 && roomWidth >= 5 && covered && size <= 7)
            {
                // A small cave room: two rocks stacked when the room goes on wider further down.
                int lowerWidth = RoomStartWidth, lowerHeight = RoomStartHeight;
                checkBelow(column, (int)(g / sy - RoomDepthRows - SecondPieceRows), ref lowerWidth, ref lowerHeight, pixels);
                if (roomWidth < lowerWidth && size < lowerHeight - 1)
                {
                    piece = OverDecorate(at, true, up, groundPieces, roomWidth, roomHeight);
                    OverDecorate(at - new Vector3(0f, SecondPieceRows, 0f), true, up, groundPieces, lowerWidth, lowerHeight);
                }
            }
            else
            {
                piece = OverDecorate(at, covered, up, groundPieces, roomWidth, roomHeight);
            }
            if (piece != null && fgMaterial != null && piece.GetComponent<SpriteRenderer>() is { } renderer) renderer.Material = fgMaterial;
        }
    }

    float Lift(in DecorationRule rule, int stretch) => rule.Kind switch
    {
        DecorationKind.Background => yOffset,
        DecorationKind.Cloud => CloudLift(stretch),
        _ => rule.Lift,
    };

    /// <summary>A cloud's height above its point: 8 to 22 units, fixed per stretch by the random table.</summary>
    int CloudLift(int stretch)
    {
        int[] table = randoms ?? throw new InvalidOperationException("Clouds need the random table: run GenerateRandoms before Decorate.");
        return table[Math.Abs(stretch + CloudTableOffset) % RandomTableSize] % CloudLiftSpread + CloudBaseLift;
    }

    GameObject? RootOf(DecorationKind kind) => kind switch
    {
        DecorationKind.Tree => treePrefabsRoot,
        DecorationKind.Mushroom => mushroomPrefabsRoot,
        DecorationKind.Background => bgDecoPrefabsRoot,
        DecorationKind.FarBackground => bg2DecoPrefabsRoot,
        DecorationKind.Foreground => fgDecoPrefabsRoot,
        _ => cloudPrefabsRoot,
    };

    Material? MaterialOf(DecorationKind kind) => kind switch
    {
        DecorationKind.Background => bgMaterial,
        DecorationKind.FarBackground => bg2Material,
        DecorationKind.Cloud => cloudsMaterial,
        _ => null,
    };
}
