namespace Hillhop.Platform.Shapes;

/// <summary>Tuning of <see cref="SpriteShapeMesher"/>; one set per shape template.</summary>
public readonly record struct SpriteShapeBakeSettings
{
    public SpriteShapeBakeSettings() { }

    /// <summary>Most samples a curved segment gets; straight segments need only their start point.</summary>
    public int CurveSamples { get; init; } = 8;

    /// <summary>
    /// Spacing that curved segments are sampled at, up to <see cref="CurveSamples"/> (local units).
    /// Fill triangulation costs grow with the square of the samples, so short segments get few.
    /// </summary>
    public float SampleSpacing { get; init; } = 0.5f;

    /// <summary>Half the edge strip's width at a point of height 1 (local units).</summary>
    public float EdgeHalfWidth { get; init; } = 0.5f;

    /// <summary>Whether to hand out a collider loop; only ground shapes collide.</summary>
    public bool BuildCollider { get; init; }
}
