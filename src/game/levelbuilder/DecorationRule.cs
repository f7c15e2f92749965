namespace Hillhop.Game.LevelBuilder;

/// <summary>The kinds of decoration placed along an outline, in the order they are tried at each point.</summary>
internal enum DecorationKind { Tree, Mushroom, Background, FarBackground, Foreground, Cloud }

/// <summary>Where a kind of decoration may go: under the open sky, under cover (in a cave), or either.</summary>
internal enum DecorationCover { Open, Covered, Either }

/// <summary>
/// One row of the decoration table: the slot layer, how wide its stretches are, where in a
/// stretch it may start, and where it sits relative to the outline point (level units).
/// </summary>
internal readonly record struct DecorationRule(
    DecorationKind Kind, int Layer, int StretchWidth, int Spacing, int Offset, float Lift, float Depth, DecorationCover Needs, float StartX)
{
    /// <summary>Width of the stretches that number the level's slot sets (level units).</summary>
    public const int BaseStretch = 6;

    /// <summary>
    /// Trees and mushrooms may start at x 0; the others start as if one had been placed at x 1, so none
    /// lands in the first stretch of its width.
    /// </summary>
    const float AnywhereX = -10000f, NotFirstStretchX = 1f;

    /// <summary>Greater depth lies further back; the foreground stands before the terrain.</summary>
    public static readonly DecorationRule[] All =
    [
        new(DecorationKind.Tree, Layer: 1, StretchWidth: 6, Spacing: 6, Offset: 3, Lift: 1.5f, Depth: 1f, DecorationCover.Open, AnywhereX),
        new(DecorationKind.Mushroom, Layer: 1, StretchWidth: 6, Spacing: 6, Offset: 3, Lift: 1f, Depth: 1f, DecorationCover.Covered, AnywhereX),
        new(DecorationKind.Background, Layer: 2, StretchWidth: 12, Spacing: 12, Offset: 5, Lift: 0f, Depth: 7f, DecorationCover.Open, NotFirstStretchX),
        new(DecorationKind.FarBackground, Layer: 3, StretchWidth: 24, Spacing: 24, Offset: 11, Lift: 0f, Depth: 16f, DecorationCover.Open, NotFirstStretchX),
        new(DecorationKind.Foreground, Layer: 0, StretchWidth: 6, Spacing: 6, Offset: 0, Lift: 0f, Depth: -2.1f, DecorationCover.Either, NotFirstStretchX),
        new(DecorationKind.Cloud, Layer: 4, StretchWidth: 12, Spacing: 12, Offset: 0, Lift: 0f, Depth: 20f, DecorationCover.Open, NotFirstStretchX),
    ];

    public bool Fits(bool covered) => Needs == DecorationCover.Either || covered == (Needs == DecorationCover.Covered);

    /// <summary>Whether whole distance <paramref name="d"/> lies in another stretch of this width than <paramref name="lastX"/>.</summary>
    public bool NewStretch(int d, float lastX) => d / StretchWidth != (int)lastX / StretchWidth;

    /// <summary>The slot set of a wide stretch is that of its first 6-unit stretch.</summary>
    public int SlotStretch(int d) => StretchWidth / BaseStretch * (d / StretchWidth);

    /// <summary>Foreground plants and mushrooms take the stretch's next cave slots.</summary>
    public bool CountsAsCave => Kind is DecorationKind.Mushroom or DecorationKind.Foreground;
}
