using System.Numerics;
using Raylib_cs;
using PlatformColor = Hillhop.Platform.Rendering.Color;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Feeds textured quads, already in world space, into rlgl's vertex batch and counts the draw
/// calls: rlgl starts a new one whenever the texture changes and whenever the batch is flushed.
/// </summary>
public sealed class QuadBatch : IQuadSink
{
    /// <summary>Vertices one quad adds to the batch; rlgl must have room for all of them so a quad is never split.</summary>
    private const int VerticesPerQuad = 4;

    private const uint NoTexture = uint.MaxValue;

    private uint texture = NoTexture;

    /// <summary>Draw calls sent since <see cref="ResetCount"/>.</summary>
    public int DrawCalls { get; private set; }

    public void ResetCount() => DrawCalls = 0;

    /// <summary>
    /// Whether a quad of this colour leaves the picture as it was: blending changes nothing under a
    /// fully transparent quad (a faded-out cover, a hidden panel), and the software renderer would
    /// still shade every pixel of it, so it is not drawn.
    /// </summary>
    public static bool IsInvisible(PlatformColor color) => color.ToBytes().A == 0;

    public void Quad(uint textureId, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft,
        Vector2 uvTopLeft, Vector2 uvBottomRight, PlatformColor color)
    {
        if (IsInvisible(color)) return;
        var (r, g, b, a) = color.ToBytes();
        // A full batch is drawn and starts again with rlgl's default texture.
        if (Rlgl.CheckRenderBatchLimit(VerticesPerQuad)) texture = NoTexture;
        if (textureId != texture)
        {
            Rlgl.SetTexture(textureId);
            texture = textureId;
            DrawCalls++;
        }
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.TexCoord2f(uvTopLeft.X, uvBottomRight.Y);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.TexCoord2f(uvBottomRight.X, uvTopLeft.Y);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.End();
    }

    /// <summary>Sends what is batched to the GPU, as needed before the matrices change or a mesh draws on its own.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        texture = NoTexture;
    }

    /// <summary>Counts a draw call made outside the batch (a mesh, a full-screen pass).</summary>
    public void CountDraw() => DrawCalls++;
}
