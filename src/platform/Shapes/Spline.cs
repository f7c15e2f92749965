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

    readonly ISplineStore store;
    List<SplinePoint> Stored => store.Points;

    /// <summary>A free-standing spline that keeps its own points.</summary>
    public Spline() : this(new OwnStore()) { }

    /// <summary>A spline whose points live in <paramref name="store"/>, such as a shape component's copied fields.</summary>
    internal Spline(ISplineStore store) => this.store = store;

    public bool IsOpenEnded
    {
        get => store.OpenEnded;
        set => store.OpenEnded = value;
    }

    public int GetPointCount() => Stored.Count;

    public void Clear() => Stored.Clear();

    /// <summary>All points in order, for readers that walk the whole outline (the mesher).</summary>
    public ReadOnlySpan<SplinePoint> Points => CollectionsMarshal.AsSpan(Stored);

    public SplinePoint GetPoint(int index) => Stored[index];

    /// <summary>
    /// Whether a point at <paramref name="position"/> may be inserted at <paramref name="index"/>:
    /// it must keep <see cref="MinNeighbourDistance"/> from the points that would become its neighbours.
    /// </summary>
    public bool IsPositionValid(int index, Vector3 position)
    {
        int count = Stored.Count;
        if ((uint)index > (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Insert index must lie in 0..{count}.");
        if (count == 0) return true;

        bool hasPrevious = index > 0 || !IsOpenEnded;
        bool hasNext = index < count || !IsOpenEnded;
        int previous = index > 0 ? index - 1 : count - 1;
        int next = index < count ? index : 0;
        return !(hasPrevious && TooClose(Stored[previous].Position, position))
            && !(hasNext && TooClose(Stored[next].Position, position));
    }

    /// <summary>Inserts a new straight point (see <see cref="SplinePoint.At"/>) before the point now at <paramref name="index"/>.</summary>
    /// <exception cref="ArgumentException">The point lies within <see cref="MinNeighbourDistance"/> of a neighbour.</exception>
    public void InsertPointAt(int index, Vector3 position)
    {
        if (!IsPositionValid(index, position))
            throw new ArgumentException(
                $"Point {position} at index {index} lies within {MinNeighbourDistance} of its neighbour.", nameof(position));
        Stored.Insert(index, SplinePoint.At(position));
    }

    /// <summary>Appends a copy of a whole point, unchecked; for snapshots of a spline that was checked on insertion.</summary>
    internal void Append(SplinePoint point) => Stored.Add(point);

    public void RemovePointAt(int index) => Stored.RemoveAt(index);

    public Vector3 GetPosition(int index) => Stored[index].Position;
    public void SetPosition(int index, Vector3 position) => Ref(index).Position = position;

    public Vector3 GetLeftTangent(int index) => Stored[index].LeftTangent;
    public void SetLeftTangent(int index, Vector3 tangent) => Ref(index).LeftTangent = tangent;

    public Vector3 GetRightTangent(int index) => Stored[index].RightTangent;
    public void SetRightTangent(int index, Vector3 tangent) => Ref(index).RightTangent = tangent;

    public TangentMode GetTangentMode(int index) => Stored[index].Mode;
    public void SetTangentMode(int index, TangentMode mode) => Ref(index).Mode = mode;

    public float GetHeight(int index) => Stored[index].Height;
    public void SetHeight(int index, float height) => Ref(index).Height = height;

    public int GetSpriteIndex(int index) => Stored[index].SpriteIndex;
    public void SetSpriteIndex(int index, int spriteIndex) => Ref(index).SpriteIndex = spriteIndex;

    public bool GetCorner(int index) => Stored[index].Corner;
    public void SetCorner(int index, bool corner) => Ref(index).Corner = corner;

    static bool TooClose(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < MinNeighbourDistance;

    ref SplinePoint Ref(int index)
    {
        if ((uint)index >= (uint)Stored.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The spline has {Stored.Count} points.");
        return ref CollectionsMarshal.AsSpan(Stored)[index];
    }

    sealed class OwnStore : ISplineStore
    {
        public List<SplinePoint> Points { get; } = [];
        public bool OpenEnded { get; set; }
    }
}

/// <summary>Where a spline keeps its state; lets a component hold it in fields that template copies duplicate.</summary>
internal interface ISplineStore
{
    List<SplinePoint> Points { get; }
    bool OpenEnded { get; set; }
}
