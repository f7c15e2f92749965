using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Rendering;

/// <summary>
/// A perspective camera looking along +z at the level plane z = 0 from its object's position
/// (cameras sit at negative depth; the distance to the plane is the zoom). It draws into its
/// viewport, a rectangle of the screen in 0–1 units from the top-left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>
    /// Vertical field of view in degrees. At the main camera's usual distance of 15 units this shows
    /// about 28 × 15 units of a 16:9 landscape screen: 2·atan(7.5/15) ≈ 53°.
    /// </summary>
    public const float DefaultFieldOfView = 53.13f;

    public float FieldOfView { get; set; } = DefaultFieldOfView;

    /// <summary>Left, top, width and height of the drawn area as fractions of the screen.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in order of depth, lowest first, so an inset camera with a higher depth draws on top.</summary>
    public float Depth { get; set; }

    /// <summary>Turns the picture about the view axis; 180 shows a split-screen half to a player sitting opposite.</summary>
    public float Roll { get; set; }

    public Color Background { get; set; } = Color.FromHex("#9fd8f0");

    /// <summary>Whether this camera clears its viewport first; an inset camera clears its own small rectangle.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>
    /// A frame over the viewport's edge, or none. It is drawn after every camera's picture, turned
    /// with the camera's roll when that is nearer a half turn than upright (a half of the split
    /// screen turned for the player opposite), so its light and shade face that player.
    /// </summary>
    public CameraFrame? Frame { get; set; }

    public float NearPlane { get; set; } = 0.3f;
    public float FarPlane { get; set; } = 1000f;

    /// <summary>Distance from the camera to the level plane along its view axis.</summary>
    public float DistanceToPlane => -Transform.Position.Z;

    /// <summary>Half the height of the level plane this camera shows, in world units.</summary>
    public float HalfHeightAtPlane => DistanceToPlane * MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The viewport in screen pixels.</summary>
    public (float X, float Y, float Width, float Height) PixelViewport(ScreenInfo screen) =>
        (Viewport.X * screen.Width, Viewport.Y * screen.Height, Viewport.Z * screen.Width, Viewport.W * screen.Height);

    public float Aspect(ScreenInfo screen)
    {
        var (_, _, w, h) = PixelViewport(screen);
        return h <= 0 ? 1f : w / h;
    }

    /// <summary>Where a point of the world shows on the screen, in pixels from the top-left; false when it is behind the camera.</summary>
    public bool WorldToScreenPoint(Vector3 world, ScreenInfo screen, out Vector2 pixel)
    {
        var local = Transform.InverseTransformPoint(world);
        pixel = default;
        if (local.Z <= NearPlane) return false;
        float halfHeight = local.Z * MathF.Tan(FieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * Aspect(screen);
        var (x, y, w, h) = PixelViewport(screen);
        var ndc = new Vector2(local.X / halfWidth, local.Y / halfHeight);
        if (Roll != 0f) ndc = Vector2.Transform(ndc, Matrix3x2.CreateRotation(Roll * MathF.PI / 180f));
        pixel = new Vector2(x + (ndc.X * 0.5f + 0.5f) * w, y + (0.5f - ndc.Y * 0.5f) * h);
        return true;
    }

    protected internal override void OnEnable() => DrawRegistry.Of(Engine.Running).Cameras.Add(this);
    protected internal override void OnDisable() => DrawRegistry.Of(Engine.Running).Cameras.Remove(this);
}
