namespace Hillhop.Platform.Physics;

/// <summary>How an added force acts.</summary>
public enum ForceMode2D
{
    /// <summary>A force (newtons, or newton-metres for torque) acting through the next physics step.</summary>
    Force,
    /// <summary>An impulse that changes the velocity at once: mass × velocity change.</summary>
    Impulse,
}
