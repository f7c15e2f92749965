using Hillhop.Platform.Core;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// Draws the mesh of the <see cref="SpriteShapeController"/> on the same object: the fill with
/// the material of slot 0 and the edge strip with that of slot 1. Holds only what a stored level
/// keeps; the drawing itself belongs to the window host.
/// </summary>
public sealed class SpriteShapeRenderer : Component, IMaterialSlots
{
    public const int FillSlot = 0;
    public const int EdgeSlot = 1;

    /// <summary>Material asset names by slot; an array, so every template copy gets its own.</summary>
    public string?[] materials = new string?[2];

    public int MaterialSlotCount => materials.Length;
    public string? GetMaterial(int slot) => materials[slot];
    public void SetMaterial(int slot, string? material) => materials[slot] = material;
}
