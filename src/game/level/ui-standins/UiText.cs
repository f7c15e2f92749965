using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level.UiStandins;

/// <summary>A line of interface text such as a clock or the gem count (stand-in for the interface toolkit's text).</summary>
public sealed class UiText : Component, IColorTarget
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
}
