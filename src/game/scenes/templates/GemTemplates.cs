using System.Numerics;
using Hillhop.Game.Pickups;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The gems a level can hold: one that floats and bobs, one that lies on the ground under
/// physics, one that bursts out of a chest, and two that travel, one back and forth along a wavy
/// line and one round a loop.
/// </summary>
internal static class GemTemplates
{
    /// <summary>Radius of a lying gem's collider, in the gem's own units (as a chest's burst gems).</summary>
    const float LyingRadius = 0.12f;
    /// <summary>The wavy line: four points this far apart and this high at the crests, units.</summary>
    const float WaveStep = 3f, WaveHeight = 1f;
    /// <summary>Radius of the loop, units; the gem starts at its bottom.</summary>
    const float LoopRadius = 1.5f;
    /// <summary>Tangent length that makes four cubic segments a circle, as a share of the radius.</summary>
    const float CircleTangent = 0.5523f;

    public static GameObject Floating()
    {
        var gem = GameObject.CreateTemplate("Gem");
        gem.Layer = Layers.NameToLayer("Gems");
        gem.Transform.LocalScale = new Vector3(GemItem.RestScale);
        PickupPictures.Picture(gem, PickupPictures.Gem);
        gem.AddComponent<GemItem>();
        return gem;
    }

    /// <summary>A chest's gem: a floating one with a body that may roll and a collider as a lying gem's; the chest throws it.</summary>
    public static GameObject Burst()
    {
        var gem = Floating();
        gem.AddComponent<Rigidbody2D>();
        gem.AddComponent<CircleCollider2D>().Radius = LyingRadius;
        return gem;
    }

    public static GameObject Lying()
    {
        var gem = Floating();
        var body = gem.AddComponent<Rigidbody2D>();
        // Resting upright reads as a gem; a rolling one would tumble away down any slope.
        body.FreezeRotation = true;
        gem.AddComponent<CircleCollider2D>().Radius = LyingRadius;
        return gem;
    }

    /// <summary>A gem that rides back and forth along a wave of four points, starting at the first.</summary>
    public static GameObject OnWave()
    {
        float k = WaveStep / 3f;
        return Travelling(
        [
            (new(0f, 0f), new(k, 0f)),
            (new(WaveStep, WaveHeight), new(k, 0f)),
            (new(2f * WaveStep, 0f), new(k, 0f)),
            (new(3f * WaveStep, WaveHeight), new(k, 0f)),
        ]);
    }

    /// <summary>A gem that circles a loop anticlockwise, starting at its bottom; the last point closes the loop on the first.</summary>
    public static GameObject OnLoop()
    {
        float r = LoopRadius, k = LoopRadius * CircleTangent;
        return Travelling(
        [
            (new(0f, 0f), new(k, 0f)),
            (new(r, r), new(0f, k)),
            (new(0f, 2f * r), new(-k, 0f)),
            (new(-r, r), new(0f, -k)),
            (new(0f, 0f), new(k, 0f)),
        ]);
    }

    /// <summary>
    /// A floating gem with a body that its path steers (no gravity, no collider, so terrain never
    /// stops it) and a child "Path" through <paramref name="points"/> (position and the forward
    /// tangent of each, units from the gem). The path carries the inverse of the gem's scale, so
    /// its points are level units once it leaves the gem.
    /// </summary>
    static GameObject Travelling((Vector2 At, Vector2 Forward)[] points)
    {
        var gem = Floating();
        var body = gem.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var path = gem.AddChild("Path");
        path.Transform.LocalScale = new Vector3(1f / GemItem.RestScale);
        var spline = path.AddComponent<SpriteShapeController>().spline;
        spline.IsOpenEnded = true;
        for (int i = 0; i < points.Length; i++)
        {
            var (at, forward) = points[i];
            spline.InsertPointAt(i, new Vector3(at, 0f));
            spline.SetTangentMode(i, TangentMode.Continuous);
            spline.SetLeftTangent(i, new Vector3(-forward, 0f));
            spline.SetRightTangent(i, new Vector3(forward, 0f));
        }
        return gem;
    }
}
