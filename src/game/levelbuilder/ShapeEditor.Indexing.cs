namespace Hillhop.Game.LevelBuilder;

/// <summary>Wrap-around indexing of outline points: every neighbour look-up of the builder goes through these.</summary>
public sealed partial class ShapeEditor
{
    /// <summary>x modulo m in 0 … m − 1 for m ≥ 1, even for negative x; m = 0 gives x back.</summary>
    public static int Mod(int x, int m)
    {
        if (m == 0) return x;
        int r = x % m;
        return r < 0 ? r + m : r;
    }

    public static int NextIndex(int index, int pointCount) => Mod(index + 1, pointCount);

    public static int PreviousIndex(int index, int pointCount) => Mod(index - 1, pointCount);
}
