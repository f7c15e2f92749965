using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// Draws the mesh of the <see cref="SpriteShapeController"/> on the same object: the fill with
/// the material of <see cref="FillSlot"/> and the edge strip with that of <see cref="EdgeSlot"/>.
/// Holds what a stored level keeps; the window host does the drawing.
/// </summary>
public sealed class SpriteShapeRenderer : Component
{
    public const int FillSlot = 0;
    public const int EdgeSlot = 1;

    /// <summary>The material of each slot; an array, so every template copy gets its own slots.</summary>
    public Material?[] materials = new Material?[2];

    /// <summary>Puts one material in both slots, as when a shape is marked or recoloured whole.</summary>
    public void SetAllMaterials(Material? material)
    {
        materials[FillSlot] = material;
        materials[EdgeSlot] = material;
    }

    protected internal override void OnEnable() => DrawRegistry.Of(Engine.Running).Shapes.Add(this);
    protected internal override void OnDisable() => DrawRegistry.Of(Engine.Running).Shapes.Remove(this);
}
