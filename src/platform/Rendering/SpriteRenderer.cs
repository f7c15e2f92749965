using Hillhop.Platform.Core;

namespace Hillhop.Platform.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object's place, as a textured quad in the world, while the
/// component is enabled and its object shown.
/// </summary>
public sealed class SpriteRenderer : Component, IColorTarget, IReusableComponent
{
    int sortingLayer = SortingLayers.Default;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Material? Material { get; set; }

    /// <summary>Order within the sorting layer: higher draws on top.</summary>
    public int SortingOrder { get; set; }

    public int SortingLayerIndex => sortingLayer;

    public string SortingLayerName
    {
        get => SortingLayers.Names[sortingLayer];
        set => sortingLayer = SortingLayers.IndexOf(value);
    }

    void IReusableComponent.ResetToTemplate(Component template)
    {
        var source = (SpriteRenderer)template;
        sortingLayer = source.sortingLayer;
        Sprite = source.Sprite;
        Color = source.Color;
        FlipX = source.FlipX;
        FlipY = source.FlipY;
        Material = source.Material;
        SortingOrder = source.SortingOrder;
    }

    protected internal override void OnEnable() => DrawRegistry.Of(Engine.Running).Sprites.Add(this);
    protected internal override void OnDisable() => DrawRegistry.Of(Engine.Running).Sprites.Remove(this);
}
