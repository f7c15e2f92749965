using Hillhop.Platform.Core;

namespace Hillhop.Platform.Rendering;

/// <summary>How a camera maps the scene onto the screen.</summary>
public enum LensProjectionMode
{
    /// <summary>The plain perspective projection, rendered oversampled.</summary>
    Plain,
    /// <summary>An adaptive Panini projection: a wide view whose sides curve, keeping verticals straight.</summary>
    Panini,
}

/// <summary>
/// The projection settings of the camera on the same object. The renderer reads them; a change
/// takes effect when <see cref="Refresh"/> is called, as with a render kit whose settings are
/// baked when told.
/// </summary>
public sealed class LensProjection : Component
{
    /// <summary>Strength of the Panini projection: 0 is plain perspective, 1 a full cylindrical Panini.</summary>
    public const float DefaultPaniniDistance = 1f;

    public LensProjectionMode Mode { get; set; }

    public float PaniniDistance { get; set; } = DefaultPaniniDistance;

    /// <summary>Counts the refreshes; the renderer rebuilds its projection when this changes.</summary>
    public int Version { get; private set; }

    /// <summary>Applies the current settings from the next drawn frame on.</summary>
    public void Refresh() => Version++;
}
