using Hillhop.Platform.Core;

namespace Hillhop.Game.Level.UiStandins;

/// <summary>Draws a sprite on its object, tinted by a colour, while enabled (stand-in for the renderer's sprite component).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
}
