using System.Numerics;
using Hillhop.Platform.Rendering;
using Raylib_cs;
using Color = Hillhop.Platform.Rendering.Color;
using Material = Hillhop.Platform.Rendering.Material;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Draws a sprite renderer as a textured quad in the world: the sprite's rectangle around its
/// pivot, through the object's world matrix, flipped, tinted by the renderer's colour and its
/// material, and with a scrolling material's texture offset and repeats.
/// </summary>
public sealed class SpritePainter(SpriteTextures textures, QuadBatch batch)
{

    public void Paint(SpriteRenderer renderer, in CameraView view)
    {
        Sprite sprite = renderer.Sprite!;
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        float distance = view.DistanceAlongView(world.Translation);
        if (distance <= 0f) return;

        Material? material = renderer.Material;
        MaterialKind kind = material?.Kind ?? MaterialKind.Default;
        Color color = material is null ? renderer.Color : renderer.Color * material.Tint;

        TextureRegion region = TextureRegion.White;
        if (kind != MaterialKind.Error)
        {
            float scaleX = new Vector3(world.M11, world.M12, world.M13).Length();
            float scaleY = new Vector3(world.M21, world.M22, world.M23).Length();
            float longerSide = MathF.Max(sprite.Width * scaleX, sprite.Height * scaleY) * view.PixelsPerUnitAt(distance);
            var wrap = kind == MaterialKind.ScrollingTexture ? TextureWrap.Repeat : TextureWrap.Clamp;
            if (!textures.TryGet(sprite.Art, longerSide, wrap, out region)) return;
        }

        float left = -sprite.Pivot.X * sprite.Width, bottom = -sprite.Pivot.Y * sprite.Height;
        float right = left + sprite.Width, top = bottom + sprite.Height;
        var uvTopLeft = new Vector2(renderer.FlipX ? 1f : 0f, renderer.FlipY ? 1f : 0f);
        var uvBottomRight = new Vector2(1f - uvTopLeft.X, 1f - uvTopLeft.Y);
        if (kind == MaterialKind.ScrollingTexture)
        {
            // The offset counts upwards like the world's y; texture rows count downwards.
            var offset = new Vector2(material!.TextureOffset.X, -material.TextureOffset.Y);
            uvBottomRight = uvTopLeft + (uvBottomRight - uvTopLeft) * material.TextureScale;
            uvTopLeft += offset;
            uvBottomRight += offset;
        }

        batch.Quad(region.TextureId,
            Vector3.Transform(new Vector3(left, bottom, 0f), world),
            Vector3.Transform(new Vector3(right, bottom, 0f), world),
            Vector3.Transform(new Vector3(right, top, 0f), world),
            Vector3.Transform(new Vector3(left, top, 0f), world),
            region.Map(uvTopLeft), region.Map(uvBottomRight), color);
    }
}
