using System.Runtime.CompilerServices;
using Hillhop.Platform.Rendering;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The projection each camera draws with, from the <see cref="LensProjection"/> on its object: the
/// settings as they stood at the lens's last refresh, which is when the game says they apply. A
/// camera without a lens draws plain. Lenses are held weakly, so those of unloaded scenes go.
/// </summary>
public sealed class LensSettings
{
    private sealed class Applied
    {
        public int Version;
        public LensProjectionMode Mode;
        public float Distance;
    }

    private readonly ConditionalWeakTable<LensProjection, Applied> appliedByLens = [];

    /// <summary>Whether <paramref name="camera"/> draws curved, and how strongly (0 plain … 1 full Panini).</summary>
    public bool IsCurved(Camera camera, out float distance)
    {
        distance = 0f;
        if (camera.GetComponent<LensProjection>() is not { } lens) return false;
        if (!appliedByLens.TryGetValue(lens, out var applied))
        {
            applied = new Applied { Version = lens.Version - 1 };
            appliedByLens.Add(lens, applied);
        }
        if (applied.Version != lens.Version)
        {
            applied.Version = lens.Version;
            applied.Mode = lens.Mode;
            applied.Distance = lens.PaniniDistance;
        }
        distance = applied.Distance;
        return applied.Mode == LensProjectionMode.Panini && distance > 0f;
    }
}
