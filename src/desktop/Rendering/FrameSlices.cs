using System.Numerics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Where the nine slices of a camera's frame go: the four cuts across and down, in pixels from
/// the target's top-left (the frame's outer edge, the inner ends of its corners), and the same
/// cuts in the art's texture coordinates.
/// </summary>
public readonly struct FrameSlices
{
    public FrameSlices(CameraFrame frame, PixelRect viewport, Vector2 artSize)
    {
        float pixelsPerUnit = frame.BorderShare * Math.Min(viewport.Width, viewport.Height) / frame.Border;
        float overhang = frame.Overhang * pixelsPerUnit, border = frame.Border * pixelsPerUnit;
        float left = viewport.X - overhang, top = viewport.Y - overhang;
        float right = viewport.X + viewport.Width + overhang, bottom = viewport.Y + viewport.Height + overhang;
        Across = new Vector4(left, left + border, right - border, right);
        Down = new Vector4(top, top + border, bottom - border, bottom);
        Vector2 slice = new Vector2(frame.Border) / artSize;
        UvAcross = new Vector4(0f, slice.X, 1f - slice.X, 1f);
        UvDown = new Vector4(0f, slice.Y, 1f - slice.Y, 1f);
        ArtLongerSidePixels = pixelsPerUnit * MathF.Max(artSize.X, artSize.Y);
    }

    /// <summary>The cuts across, left to right, in pixels.</summary>
    public Vector4 Across { get; }

    /// <summary>The cuts down, top to bottom, in pixels.</summary>
    public Vector4 Down { get; }

    /// <summary>The cuts across in the art, 0 to 1.</summary>
    public Vector4 UvAcross { get; }

    /// <summary>The cuts down in the art, 0 to 1 (v grows downwards).</summary>
    public Vector4 UvDown { get; }

    /// <summary>How long the art's longer side is drawn, pixels: what to rasterise it at.</summary>
    public float ArtLongerSidePixels { get; }
}
