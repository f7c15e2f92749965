using System.Numerics;
using PlatformColor = Hillhop.Platform.Rendering.Color;

namespace Hillhop.Desktop.Rendering;

/// <summary>Takes textured quads from a painter: drawn at once (<see cref="QuadBatch"/>) or kept to be drawn in a better order.</summary>
public interface IQuadSink
{
    /// <summary>
    /// One quad with corners <paramref name="bottomLeft"/>, <paramref name="bottomRight"/>,
    /// <paramref name="topRight"/>, <paramref name="topLeft"/> and texture coordinates from
    /// <paramref name="uvTopLeft"/> to <paramref name="uvBottomRight"/> (v grows downwards, as in the art).
    /// </summary>
    void Quad(uint textureId, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft,
        Vector2 uvTopLeft, Vector2 uvBottomRight, PlatformColor color);
}
