namespace Hillhop.Desktop.Art;

/// <summary>A rectangle of a picture's pixels, from its top-left corner.</summary>
public readonly record struct ImagePart(int X, int Y, int Width, int Height);
