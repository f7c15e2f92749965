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
    /// <summary>
    /// Sprites drawn with a longer side of at least this many pixels leave out the wholly transparent
    /// margins of their art; smaller ones are drawn whole, since their margins cost the renderer little
    /// and measuring them costs a small rasterisation of the art.
    /// </summary>
    private const float MinTrimmedPixels = 128f;

    /// <summary>
    /// Texels of the drawn texture kept round the part of the art that shows: a filtered texel
    /// reaches one further, and a picture drawn a little smaller than its texture reads a mipmap level
    /// whose texels are twice as large.
    /// </summary>
    private const float FilterReachTexels = 2f;

    /// <summary>
    /// Where an upright sprite lands in the view, in pixels, and from how far down its picture is solid
    /// (<see cref="OpaqueBase"/>; <see cref="OpaqueBase.None"/> when it hides nothing): false for a sprite
    /// whose part cannot be cut off at a height of the screen (turned, flipped upside down, scrolling,
    /// behind the camera). Only sprites at least <paramref name="minSolidWidth"/> pixels wide are
    /// measured for a solid base: narrower ones hide little, and measuring costs a small rasterisation.
    /// </summary>
    public bool TryPlaceUpright(SpriteRenderer renderer, in CameraView view, float minSolidWidth, out ScreenBox box, out float solidFrom)
    {
        box = default;
        solidFrom = OpaqueBase.None;
        Sprite sprite = renderer.Sprite!;
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        Material? material = renderer.Material;
        MaterialKind kind = material?.Kind ?? MaterialKind.Default;
        if (kind != MaterialKind.Default || renderer.FlipY) return false;
        if (world.M12 != 0f || world.M21 != 0f || world.M11 <= 0f || world.M22 <= 0f) return false;
        if (view.DistanceAlongView(world.Translation) <= 0f) return false;
        var (left, bottom, right, top) = Corners(sprite);
        if (!view.ToPixel(Vector3.Transform(new Vector3(left, bottom, 0f), world), out Vector2 bottomLeft)
            || !view.ToPixel(Vector3.Transform(new Vector3(right, top, 0f), world), out Vector2 topRight)) return false;
        box = new ScreenBox(bottomLeft.X, topRight.X, topRight.Y, bottomLeft.Y);
        Color color = material is null ? renderer.Color : renderer.Color * material.Tint;
        if (box.Right - box.Left >= minSolidWidth && color.ToBytes().A == byte.MaxValue && textures.TryGetOpaqueBase(sprite.Art, out float solid)) solidFrom = solid;
        return true;
    }

    /// <summary>
    /// Draws the sprite, leaving out the lowest <paramref name="hiddenFraction"/> of it, which something
    /// solid in front covers (only upright sprites, <see cref="TryPlaceUpright"/>, may be cut so).
    /// </summary>
    public void Paint(SpriteRenderer renderer, in CameraView view, float hiddenFraction = 0f)
    {
        Sprite sprite = renderer.Sprite!;
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        float distance = view.DistanceAlongView(world.Translation);
        if (distance <= 0f) return;

        Material? material = renderer.Material;
        MaterialKind kind = material?.Kind ?? MaterialKind.Default;
        Color color = material is null ? renderer.Color : renderer.Color * material.Tint;

        TextureRegion region = TextureRegion.White;
        float longerSide = 0f;
        if (kind != MaterialKind.Error)
        {
            float scaleX = new Vector3(world.M11, world.M12, world.M13).Length();
            float scaleY = new Vector3(world.M21, world.M22, world.M23).Length();
            longerSide = MathF.Max(sprite.Width * scaleX, sprite.Height * scaleY) * view.PixelsPerUnitAt(distance);
            var wrap = kind == MaterialKind.ScrollingTexture ? TextureWrap.Repeat : TextureWrap.Clamp;
            if (!textures.TryGet(sprite.Art, longerSide, wrap, out region)) return;
        }

        var (left, bottom, right, top) = Corners(sprite);
        Vector2 uvTopLeft, uvBottomRight;
        if (kind == MaterialKind.ScrollingTexture)
        {
            uvTopLeft = new Vector2(renderer.FlipX ? 1f : 0f, renderer.FlipY ? 1f : 0f);
            uvBottomRight = uvTopLeft + (Vector2.One - 2f * uvTopLeft) * material!.TextureScale;
            // The offset counts upwards like the world's y; texture rows count downwards.
            var offset = new Vector2(material.TextureOffset.X, -material.TextureOffset.Y);
            uvTopLeft += offset;
            uvBottomRight += offset;
        }
        else
        {
            // The part of the art to draw, in its texture coordinates (0–1 from the top-left): what is
            // not wholly transparent, less the hidden part below (only upright sprites are cut, so their
            // rows run straight down the quad).
            DrawnBounds showing = longerSide < MinTrimmedPixels ? DrawnBounds.Whole
                : textures.ShowingPart(sprite.Art).Widened(new Vector2(FilterReachTexels / region.PixelWidth, FilterReachTexels / region.PixelHeight));
            Vector2 artMin = showing.UvMin;
            Vector2 artMax = showing.UvMax with { Y = MathF.Min(showing.UvMax.Y, 1f - hiddenFraction) };
            if (artMax.X <= artMin.X || artMax.Y <= artMin.Y) return;
            // A flipped sprite shows its art mirrored in its rectangle.
            uvTopLeft = new Vector2(renderer.FlipX ? artMax.X : artMin.X, renderer.FlipY ? artMax.Y : artMin.Y);
            uvBottomRight = new Vector2(renderer.FlipX ? artMin.X : artMax.X, renderer.FlipY ? artMin.Y : artMax.Y);
            float width = right - left, height = top - bottom;
            (left, right) = (left + width * (renderer.FlipX ? 1f - artMax.X : artMin.X), left + width * (renderer.FlipX ? 1f - artMin.X : artMax.X));
            (top, bottom) = (top - height * (renderer.FlipY ? 1f - artMax.Y : artMin.Y), top - height * (renderer.FlipY ? 1f - artMin.Y : artMax.Y));
        }

        batch.Quad(region.TextureId,
            Vector3.Transform(new Vector3(left, bottom, 0f), world),
            Vector3.Transform(new Vector3(right, bottom, 0f), world),
            Vector3.Transform(new Vector3(right, top, 0f), world),
            Vector3.Transform(new Vector3(left, top, 0f), world),
            region.Map(uvTopLeft), region.Map(uvBottomRight), color);
    }

    /// <summary>The sprite's rectangle about its pivot, in its own units.</summary>
    private static (float Left, float Bottom, float Right, float Top) Corners(Sprite sprite)
    {
        float left = -sprite.Pivot.X * sprite.Width, bottom = -sprite.Pivot.Y * sprite.Height;
        return (left, bottom, left + sprite.Width, bottom + sprite.Height);
    }
}
