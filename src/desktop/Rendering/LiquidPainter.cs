using System.Numerics;
using Hillhop.Platform.Liquid;
using Hillhop.Platform.Rendering;
using Raylib_cs;
using PlatformColor = Hillhop.Platform.Rendering.Color;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Draws a liquid spawner's live droplets as quads facing the camera: a falling droplet turned
/// so that its art's top points back along its flight, a splash standing on the surface it hit,
/// spreading and fading with its age. A phase without a sprite is not drawn.
/// </summary>
public sealed class LiquidPainter(SpriteTextures textures, QuadBatch batch)
{
    public void Paint(LiquidSpawner liquid, in CameraView view)
    {
        if (liquid.LiveCount == 0) return;
        float distance = view.DistanceAlongView(liquid.Transform.Position);
        if (distance <= 0f) return;
        float pixelsPerUnit = view.PixelsPerUnitAt(distance);
        float z = liquid.Transform.Position.Z;
        TextureRegion drop = default, splash = default;
        bool drawsDrops = liquid.DropletSprite is { } dropSprite && TryRegion(dropSprite, pixelsPerUnit, out drop);
        bool drawsSplashes = liquid.SplashSprite is { } splashSprite && TryRegion(splashSprite, pixelsPerUnit, out splash);

        foreach (ref readonly var d in liquid.Droplets)
        {
            var at = new Vector3(d.Position, z);
            if (d.Phase == LiquidSpawner.DropletPhase.Falling && drawsDrops)
                // The top of the art points against the velocity: (−sin θ, cos θ) = −v̂.
                Quad(view, drop, liquid.DropletSprite!, at, MathF.Atan2(d.Velocity.X, -d.Velocity.Y), 1f, liquid.Color);
            else if (d.Phase == LiquidSpawner.DropletPhase.Splashing && drawsSplashes)
                Quad(view, splash, liquid.SplashSprite!, at, MathF.Atan2(-d.Normal.X, d.Normal.Y), liquid.SplashScaleAt(d), liquid.SplashColorAt(d));
        }
    }

    bool TryRegion(Sprite sprite, float pixelsPerUnit, out TextureRegion region) =>
        textures.TryGet(sprite.Art, MathF.Max(sprite.Width, sprite.Height) * pixelsPerUnit, TextureWrap.Clamp, out region);

    /// <summary>The sprite at <paramref name="scale"/> of its size, its pivot at <paramref name="at"/>, turned by <paramref name="turn"/> radians.</summary>
    void Quad(in CameraView view, in TextureRegion region, Sprite sprite, Vector3 at, float turn, float scale, PlatformColor color)
    {
        var (sin, cos) = MathF.SinCos(turn);
        Vector3 across = (view.Right * cos + view.Up * sin) * (sprite.Width * scale);
        Vector3 up = (view.Up * cos - view.Right * sin) * (sprite.Height * scale);
        Vector3 bottomLeft = at - across * sprite.Pivot.X - up * sprite.Pivot.Y;
        batch.Quad(region.TextureId, bottomLeft, bottomLeft + across, bottomLeft + across + up, bottomLeft + up,
            region.UvMin, region.UvMax, color);
    }
}
