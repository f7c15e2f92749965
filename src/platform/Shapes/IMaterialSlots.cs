namespace Hillhop.Platform.Shapes;

/// <summary>
/// A renderer whose materials tools may swap, addressed by slot. Materials are referred to by the
/// name of their art asset, which is what a stored level keeps; the drawing side resolves names.
/// Sprite-shape renderers have two slots (fill, then edge); a sprite renderer has one.
/// </summary>
public interface IMaterialSlots
{
    int MaterialSlotCount { get; }
    string? GetMaterial(int slot);
    void SetMaterial(int slot, string? material);
}
