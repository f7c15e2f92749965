using Hillhop.Platform.Core;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Which layers collide with which: a symmetric 32 × 32 table, everything colliding with
/// everything until told otherwise. Queries ignore it; they filter by their own layer mask.
/// </summary>
public sealed class LayerCollisionMatrix
{
    readonly int[] masks = new int[Layers.Count];

    internal LayerCollisionMatrix() => Array.Fill(masks, ~0);

    /// <summary>Raised after a change, so that existing colliders refilter their contacts.</summary>
    internal event Action? Changed;

    public bool Collides(int layerA, int layerB) => (masks[Check(layerA)] & (1 << Check(layerB))) != 0;

    public bool Collides(string layerA, string layerB) => Collides(LayerOf(layerA), LayerOf(layerB));

    public void SetCollides(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (Collides(layerA, layerB) == collide) return;
        if (collide)
        {
            masks[layerA] |= 1 << layerB;
            masks[layerB] |= 1 << layerA;
        }
        else
        {
            masks[layerA] &= ~(1 << layerB);
            masks[layerB] &= ~(1 << layerA);
        }
        Changed?.Invoke();
    }

    public void SetCollides(string layerA, string layerB, bool collide) => SetCollides(LayerOf(layerA), LayerOf(layerB), collide);

    /// <summary>The layers that a collider on <paramref name="layer"/> collides with, as a mask.</summary>
    public int MaskFor(int layer) => masks[Check(layer)];

    static int Check(int layer) =>
        layer is >= 0 and < Layers.Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0–31.");

    static int LayerOf(string name)
    {
        int layer = Layers.NameToLayer(name);
        return layer >= 0 ? layer : throw new ArgumentException($"No layer is named \"{name}\".", nameof(name));
    }
}
