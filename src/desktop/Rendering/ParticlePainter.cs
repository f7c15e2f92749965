using System.Numerics;
using Hillhop.Platform.Rendering;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Draws the live particles of an emitter as quads facing the camera, each turned by its own
/// rotation and sized and coloured for its age; without a sprite a particle is a plain square.
/// </summary>
public sealed class ParticlePainter(SpriteTextures textures, QuadBatch batch)
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public void Paint(ParticleEmitter emitter, in CameraView view)
    {
        if (emitter.LiveCount == 0) return;
        float distance = view.DistanceAlongView(emitter.Transform.Position);
        if (distance <= 0f) return;

        var region = TextureRegion.White;
        if (emitter.Sprite is { } sprite)
        {
            float largest = MathF.Max(emitter.StartSize, emitter.EndSize) * view.PixelsPerUnitAt(distance);
            if (!textures.TryGet(sprite.Art, largest, TextureWrap.Clamp, out region)) return;
        }

        foreach (ref readonly var particle in emitter.Particles)
        {
            if (!particle.Alive) continue;
            float half = emitter.SizeAt(particle) * 0.5f;
            var (sin, cos) = MathF.SinCos(particle.Rotation * DegreesToRadians);
            Vector3 across = (view.Right * cos + view.Up * sin) * half;
            Vector3 up = (view.Up * cos - view.Right * sin) * half;
            Vector3 centre = particle.Position;
            batch.Quad(region.TextureId, centre - across - up, centre + across - up, centre + across + up, centre - across + up,
                region.UvMin, region.UvMax, emitter.ColorAt(particle));
        }
    }
}
