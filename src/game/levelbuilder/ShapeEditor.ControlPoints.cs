using System.Numerics;
using Hillhop.Platform.Shapes;
using static Hillhop.Platform.Shapes.ShapeMath;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The trace's second stage: one spline point per recorded outline pixel, pushed outward, shifted
/// by the layer's rules and the markers painted beside the outline, and waved so that terrain
/// never looks ruled. All shifts are in units of <see cref="yOffset"/>.
/// </summary>
public sealed partial class ShapeEditor
{
    /// <summary>Layers a shape can sit in, front (0, the playable ground) to back (3).</summary>
    internal const int LayerCount = 4;

    /// <summary>The edge sprite each layer gives its tops and undersides.</summary>
    static ReadOnlySpan<int> EdgeSpriteOfLayer => [1, 5, 3, 0];

    /// <summary>Sum of two neighbouring vertical directions above which the outline runs nearly straight up or down.</summary>
    const float SteepSideSum = 1.8f;

    /// <summary>Direction components beyond which an outline stretch counts as running flat (x) or steep (y).</summary>
    const float FlatRun = 0.9f, SteepRun = 0.4f, SideMarkerRun = 0.1f;

    /// <summary>Wave amplitude divisors (the wave is at most a quarter unit) and the wave-length divisors of plain and decorated tops.</summary>
    const float WaveDivisor = 4f, WaveLength = 2f, DecoratedWaveLength = 4f;

    internal static int EdgeSprite(int layer) => EdgeSpriteOfLayer[layer];

    /// <summary>
    /// Appends the control points of <paramref name="outline"/> to <paramref name="spline"/>. Ends early,
    /// keeping what it inserted, when the spline refuses a point (one on top of its neighbour).
    /// </summary>
    internal void PlaceControlPoints(Spline spline, TracedOutline outline, float scale, int layer,
        float shift, float push, int filter, bool deco)
    {
        List<Vector2> points = outline.Points;
        int n = points.Count;
        float unit = yOffset;
        bool ground = filter == TerrainCodes.Ground;
        float waveX = outline.FinalHeading is 0 or 1 ? WaveDivisor : -WaveDivisor;
        float waveY = outline.FinalHeading == 2 ? -WaveDivisor : WaveDivisor;
        for (int j = 0; j < n; j++)
        {
            Vector2 p = points[j];
            Vector2 previous = points[Mod(j - 1, n)], next = points[Mod(j + 1, n)];
            Vector2 previous2 = points[Mod(j - 2, n)], next2 = points[Mod(j + 2, n)];
            Vector2 t = Unit(next - previous);
            OutlineMarkers markers = outline.Markers[j];
            bool top = markers.HasFlag(OutlineMarkers.Top);
            bool left = markers.HasFlag(OutlineMarkers.Left), right = markers.HasFlag(OutlineMarkers.Right);

            // The left normal points outward on a clockwise outline.
            Vector2 normal = new(-t.Y, t.X);
            Vector2 d = push * normal / scale;
            if (top) d.Y += ground ? 0.3f * layer : -0.5f;

            if (ground)
            {
                if (t.X < SideMarkerRun && layer >= 2 && markers != OutlineMarkers.None)
                    d -= (layer == 3 ? 12f : 8f) * MathF.Min(1f, 0.5f * t.X + 1f) * unit * normal / scale;

                if (t.X < 0f) d.Y += layer switch { 2 => -3.5f * unit, 1 => -0.5f * unit, 0 => 0.25f * unit, _ => 0f };
                else if (layer == 2 && top) d.Y += -0.5f * unit;

                if (layer == 0 && NearlyVertical(Unit(p - previous).Y, Unit(previous - previous2).Y, Unit(next - p).Y, Unit(next2 - next).Y))
                {
                    if (!right) d.X -= unit;
                    else if (!left) d.X += unit;
                }
            }
            else
            {
                if (t.X < -FlatRun && layer >= 2) d.Y -= unit;
                else if (layer == 3 && t.X > FlatRun) d.Y += 2f * unit;

                if (layer >= 2)
                {
                    float m = layer == 3 ? 8f : 4f;
                    if (-t.Y > SteepRun && right) d.X += m * unit;
                    else if (-t.Y < -SteepRun && left) d.X -= m * unit;
                    if (layer == 3 && t.X > 0f) d.Y += 2f * unit;
                }
            }

            float x = p.X + MathF.Cos(0.5f * p.Y) / waveX / scale;
            float waveLength = deco && !top ? DecoratedWaveLength : WaveLength;
            var position = new Vector3(x + d.X / scale, p.Y + (MathF.Sin(x / waveLength) / waveY + shift) / scale + d.Y / scale, 0f);
            int index = spline.GetPointCount();
            if (!spline.IsPositionValid(index, position)) return;
            spline.InsertPointAt(index, position);

            if (top || t.X < 0f)
            {
                spline.SetSpriteIndex(index, EdgeSprite(layer));
                if (index > 0) spline.SetSpriteIndex(index - 1, EdgeSprite(layer));
            }

            if (ground)
            {
                if (layer == 3 && t.X > FlatRun) spline.SetHeight(index, MathF.Sin(0.5f * x) + 2f);
                if (layer == 2 && t.X < -FlatRun) spline.SetHeight(index, 0.5f * MathF.Sin(x / 1.5f) + 0.8f);
            }
        }
    }

    /// <summary>
    /// Whether the outline runs nearly straight up or down around a point, from the vertical parts of
    /// the directions into it (a), before that (b), out of it (c) and after that (e).
    /// </summary>
    static bool NearlyVertical(float a, float b, float c, float e) =>
        MathF.Abs(a + c) > SteepSideSum || MathF.Abs(c + e) > SteepSideSum || MathF.Abs(a + b) > SteepSideSum;
}
