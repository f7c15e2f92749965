using System.Numerics;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

/// <summary>Where the pixels of a drawing lie in the level: pixel (0, 0)'s lower-left corner at the builder's origin, each pixel as large as the builder's scale.</summary>
public static class LevelGrid
{
    public static Vector2 WorldOf(float pixelX, float pixelY) =>
        new(LevelCodeTable.Origin.X + pixelX * LevelCodeTable.PixelWidth, LevelCodeTable.Origin.Y + pixelY * LevelCodeTable.PixelHeight);

    /// <summary>The drawing position (in pixels, fractional) of a point of the level.</summary>
    public static Vector2 PixelOf(Vector2 world) =>
        new((world.X - LevelCodeTable.Origin.X) / LevelCodeTable.PixelWidth, (world.Y - LevelCodeTable.Origin.Y) / LevelCodeTable.PixelHeight);
}
