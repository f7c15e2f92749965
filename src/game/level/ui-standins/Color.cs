namespace Hillhop.Game.Level.UiStandins;

/// <summary>A colour with red, green, blue and opacity channels from 0 to 1 (stand-in for the renderer's colour).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
}
