using System.Numerics;
using System.Runtime.InteropServices;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// The control points of one sprite shape, in the shape's local coordinates. A closed spline
/// (the default, <see cref="IsOpenEnded"/> false) joins its last point back to its first, so
/// neighbour checks wrap around. Terrain is always closed; open splines serve as paths.
/// </summary>
public sealed class Spline
{
    /// <summary>
    /// Closest two neighbouring points may lie (local units). Closer points give a zero-length
    /// segment without a direction, which breaks tangents, edge normals and triangulation.
    /// </summary>
    public const float MinNeighbourDistance = 0.01f;

    readonly List<SplinePoint> points = [];

    public bool IsOpenEnded { get; set; }

    public int GetPointCount() => points.Count;

    public void Clear() => points.Clear();

    /// <summary>All points in order, for readers that walk the whole outline (the mesher).</summary>
    public ReadOnlySpan<SplinePoint> Points => CollectionsMarshal.AsSpan(points);

    public SplinePoint GetPoint(int index) => points[index];

    /// <summary>
    /// Whether a point at <paramref name="position"/> may be inserted at <paramref name="index"/>:
    /// it must keep <see cref="MinNeighbourDistance"/> from the points that would become its neighbours.
    /// </summary>
    public bool IsPositionValid(int index, Vector3 position)
    {
        int count = points.Count;
        if ((uint)index > (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Insert index must lie in 0..{count}.");
        if (count == 0) return true;

        bool hasPrevious = index > 0 || !IsOpenEnded;
        bool hasNext = index < count || !IsOpenEnded;
        int previous = index > 0 ? index - 1 : count - 1;
        int next = index < count ? index : 0;
        return !(hasPrevious && TooClose(points[previous].Position, position))
            && !(hasNext && TooClose(points[next].Position, position));
    }

    /// <summary>Inserts a new straight point (see <see cref="SplinePoint.At"/>) before the point now at <paramref name="index"/>.</summary>
    /// <exception cref="ArgumentException">The point lies within <see cref="MinNeighbourDistance"/> of a neighbour.</exception>
    public void InsertPointAt(int index, Vector3 position)
    {
        if (!IsPositionValid(index, position))
            throw new ArgumentException(
                $"Point {position} at index {index} lies within {MinNeighbourDistance} of its neighbour.", nameof(position));
        points.Insert(index, SplinePoint.At(position));
    }

    public void RemovePointAt(int index) => points.RemoveAt(index);

    public Vector3 GetPosition(int index) => points[index].Position;
    public void SetPosition(int index, Vector3 position) => Ref(index).Position = position;

    public Vector3 GetLeftTangent(int index) => points[index].LeftTangent;
    public void SetLeftTangent(int index, Vector3 tangent) => Ref(index).LeftTangent = tangent;

    public Vector3 GetRightTangent(int index) => points[index].RightTangent;
    public void SetRightTangent(int index, Vector3 tangent) => Ref(index).RightTangent = tangent;

    public TangentMode GetTangentMode(int index) => points[index].Mode;
    public void SetTangentMode(int index, TangentMode mode) => Ref(index).Mode = mode;

    public float GetHeight(int index) => points[index].Height;
    public void SetHeight(int index, float height) => Ref(index).Height = height;

    public int GetSpriteIndex(int index) => points[index].SpriteIndex;
    public void SetSpriteIndex(int index, int spriteIndex) => Ref(index).SpriteIndex = spriteIndex;

    public bool GetCorner(int index) => points[index].Corner;
    public void SetCorner(int index, bool corner) => Ref(index).Corner = corner;

    static bool TooClose(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < MinNeighbourDistance;

    ref SplinePoint Ref(int index)
    {
        if ((uint)index >= (uint)points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The spline has {points.Count} points.");
        return ref CollectionsMarshal.AsSpan(points)[index];
    }
}
