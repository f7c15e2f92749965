using Hillhop.Desktop.Rendering;
using Raylib_cs;

namespace Hillhop.Desktop.Art;

/// <summary>
/// A picture of <paramref name="PictureWidth"/> × <paramref name="PictureHeight"/> pixels on the GPU: the texture holds
/// its part <paramref name="Kept"/>, all of it unless a flat border was cut off (<see cref="FlatBorder"/>).
/// </summary>
public readonly record struct ArtTexture(Texture2D Texture, PixelRect Kept, int PictureWidth, int PictureHeight);
