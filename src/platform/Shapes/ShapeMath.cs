using System.Numerics;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// Vector rules shared by the shape service and the tools that feed it. Unit vectors follow the
/// engine's rule that a very short vector has no direction, so degenerate outlines (two points on
/// top of each other) give zero rather than NaN.
/// </summary>
public static class ShapeMath
{
    /// <summary>Length at or below which a vector counts as having no direction (world units).</summary>
    public const float MinDirectionLength = 1e-5f;

    /// <summary>The unit vector of <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    public static Vector3 Unit(Vector3 v)
    {
        float length = v.Length();
        return length > MinDirectionLength ? v / length : Vector3.Zero;
    }

    /// <inheritdoc cref="Unit(Vector3)"/>
    public static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length > MinDirectionLength ? v / length : Vector2.Zero;
    }
}
