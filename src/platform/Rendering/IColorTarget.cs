namespace Hillhop.Platform.Rendering;

/// <summary>Anything drawn with a tint: sprites, interface images and texts. Animations and fades set it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
