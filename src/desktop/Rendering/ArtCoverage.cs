using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// What a small rasterisation of a piece of art tells about its pixels: where something is drawn
/// (<see cref="DrawnBounds.Of(RgbaImage)"/>, for fitting it into a rectangle), outside which it is
/// wholly transparent (so a quad need not reach there), where its solid base begins
/// (<see cref="OpaqueBase"/>) and whether it is opaque throughout.
/// </summary>
public readonly record struct ArtCoverage(DrawnBounds Drawn, DrawnBounds Showing, float SolidFrom, bool Opaque)
{
    /// <summary>What is assumed of art that could not be measured: drawn everywhere, see-through everywhere.</summary>
    public static ArtCoverage Unknown => new(DrawnBounds.Whole, DrawnBounds.Whole, OpaqueBase.None, false);

    public static ArtCoverage Of(RgbaImage probe) =>
        new(DrawnBounds.Of(probe), DrawnBounds.Showing(probe), OpaqueBase.TopOf(probe), OpaqueBase.IsWhole(probe));
}
