using Hillhop.Platform.Core;

namespace Hillhop.Game.Level.UiStandins;

/// <summary>A line of interface text such as a clock or the gem count (stand-in for the interface toolkit's text).</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
}
