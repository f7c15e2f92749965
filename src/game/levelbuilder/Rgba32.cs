using System.Runtime.InteropServices;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// One pixel of a level drawing, four bytes in red, green, blue, alpha order, so a decoded RGBA
/// image can be reinterpreted as an array of these without copying. The builder reads the green
/// byte as a terrain code and marks traced pixels in the blue byte.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Rgba32(byte r, byte g, byte b, byte a)
{
    public byte R = r;
    public byte G = g;
    public byte B = b;
    public byte A = a;
}
