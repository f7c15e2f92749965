namespace Hillhop.Platform.Shapes;

/// <summary>
/// How a spline point's two tangents shape the curve through it. The numeric values are the
/// ones level data stores (1 = continuous), so they must not be renumbered.
/// </summary>
public enum TangentMode
{
    /// <summary>The tangents are ignored: the outline runs straight into and out of the point.</summary>
    Linear = 0,

    /// <summary>The left and right tangents are mirrored, so the curve passes smoothly.</summary>
    Continuous = 1,

    /// <summary>The left and right tangents are independent, so the curve may kink.</summary>
    Broken = 2,
}
