namespace Hillhop.Platform.Shapes;

/// <summary>Tuning of <see cref="SpriteShapeMesher"/>; one set per shape template.</summary>
public readonly record struct SpriteShapeBakeSettings
{
    public SpriteShapeBakeSettings() { }

    /// <summary>Samples per curved segment. Straight segments need only their start point.</summary>
    public int CurveSamples { get; init; } = 8;

    /// <summary>Half the edge strip's width at a point of height 1 (local units).</summary>
    public float EdgeHalfWidth { get; init; } = 0.5f;

    /// <summary>Whether to hand out a collider loop; only ground shapes collide.</summary>
    public bool BuildCollider { get; init; }
}
