using Hillhop.Platform.Core;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// A sprite shape in a scene: its spline, its template's bake settings and the mesh last baked
/// from them. Terrain is made by copying a template and filling the copy's spline, so the spline's
/// points are kept in this component's own fields, which the template copier duplicates, and
/// <see cref="spline"/> is a view over them made per instance.
/// </summary>
public sealed class SpriteShapeController : Component, ISplineStore
{
    List<SplinePoint> controlPoints = [];
    bool openEnded;
    [NonCopied] Spline? view;

    /// <summary>How the mesh is made from the spline; set per template.</summary>
    public SpriteShapeBakeSettings bakeSettings = new();

    /// <summary>The mesh of the latest bake, or null before the first; read by the renderer and the physics layer.</summary>
    public SpriteShapeMesh? mesh;

#pragma warning disable IDE1006 // the game's inherited lower-case name, kept
    public Spline spline => view ??= new Spline(this);
#pragma warning restore IDE1006

    List<SplinePoint> ISplineStore.Points => controlPoints;
    bool ISplineStore.OpenEnded { get => openEnded; set => openEnded = value; }

    /// <summary>Bakes the mesh off the main thread from a snapshot of the spline; the task ends when <see cref="mesh"/> is replaced.</summary>
    public Task BakeMeshAsync()
    {
        var snapshot = new Spline { IsOpenEnded = openEnded };
        foreach (var point in controlPoints) snapshot.Append(point);
        return Task.Run(() => mesh = SpriteShapeMesher.Bake(snapshot, bakeSettings));
    }
}
