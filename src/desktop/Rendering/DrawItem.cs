namespace Hillhop.Desktop.Rendering;

/// <summary>What a draw item stands for; <see cref="DrawItem.Index"/> points into the matching set of the draw registry.</summary>
public enum DrawKind : byte { Sprite, Shape, Particles, Liquid }

/// <summary>
/// One thing to draw this frame with the keys it is sorted by: sorting layer, order within the
/// layer, and depth (world z, larger is farther away).
/// </summary>
public readonly record struct DrawItem(int Layer, int Order, float Depth, DrawKind Kind, int Index);

/// <summary>
/// Back-to-front order: lower sorting layer first, then lower order, then the farther item. Ties
/// fall back to kind and registry index so that the unstable sort never makes equals flicker.
/// </summary>
public sealed class DrawItemOrder : IComparer<DrawItem>
{
    public static readonly DrawItemOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        if (a.Kind != b.Kind) return a.Kind.CompareTo(b.Kind);
        return a.Index.CompareTo(b.Index);
    }
}
