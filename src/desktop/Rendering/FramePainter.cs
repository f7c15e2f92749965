using System.Numerics;
using Hillhop.Platform.Rendering;
using Raylib_cs;
using Color = Hillhop.Platform.Rendering.Color;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Draws a camera's frame over the edge of its viewport in target pixels: the eight outer slices
/// of the frame's art (the middle is the camera's picture), turned by half a turn for a camera
/// rolled nearer upside down than upright.
/// </summary>
public sealed class FramePainter(SpriteTextures textures, QuadBatch batch)
{
    private const int Slices = 3;

    public void Paint(CameraFrame frame, PixelRect viewport, float rollDegrees)
    {
        if (!textures.TryGetArtSize(frame.Art, out Vector2 artSize)) return;
        var slices = new FrameSlices(frame, viewport, artSize);
        if (!textures.TryGet(frame.Art, slices.ArtLongerSidePixels, TextureWrap.Clamp, out var region)) return;
        bool turned = IsTurned(rollDegrees);
        for (int column = 0; column < Slices; column++)
        {
            float x0 = slices.Across[column], x1 = slices.Across[column + 1];
            for (int row = 0; row < Slices; row++)
            {
                float y0 = slices.Down[row], y1 = slices.Down[row + 1];
                bool middle = column == 1 && row == 1;
                // A viewport smaller than two borders leaves no room between the corners.
                if (middle || x1 <= x0 || y1 <= y0) continue;
                var uvTopLeft = new Vector2(slices.UvAcross[column], slices.UvDown[row]);
                var uvBottomRight = new Vector2(slices.UvAcross[column + 1], slices.UvDown[row + 1]);
                if (turned) (uvTopLeft, uvBottomRight) = (Vector2.One - uvTopLeft, Vector2.One - uvBottomRight);
                batch.Quad(region.TextureId, new Vector3(x0, y1, 0f), new Vector3(x1, y1, 0f), new Vector3(x1, y0, 0f), new Vector3(x0, y0, 0f),
                    region.Map(uvTopLeft), region.Map(uvBottomRight), Color.White);
            }
        }
    }

    /// <summary>Whether a roll of <paramref name="rollDegrees"/> is nearer a half turn than upright.</summary>
    public static bool IsTurned(float rollDegrees)
    {
        float roll = (rollDegrees % 360f + 360f) % 360f;
        return roll > 90f && roll < 270f;
    }
}
