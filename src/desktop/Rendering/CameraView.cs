using System.Numerics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// One camera's view of the world for one render target: the pixel viewport, the world-to-camera
/// matrix and an OpenGL projection. Matrices use System.Numerics' row-vector convention (a point is
/// multiplied from the left); hand them to rlgl transposed.
/// </summary>
/// <remarks>
/// The world is x right, y up and z away from the viewer, which is left-handed, while OpenGL's eye
/// space looks down −z. The projection therefore flips z itself instead of using a right-handed
/// look-at, which would mirror the picture. The roll turns the projected picture about its centre,
/// exactly as <see cref="Camera.WorldToScreenPoint"/> does, so pointer mapping and drawing agree.
/// </remarks>
public readonly struct CameraView
{
    public CameraView(Camera camera, int targetWidth, int targetHeight)
    {
        Viewport = ViewportOf(camera, targetWidth, targetHeight);

        var transform = camera.Transform;
        Position = transform.Position;
        Forward = transform.Forward;
        Right = transform.Right;
        Up = transform.Up;
        TanHalfFieldOfView = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        View = transform.WorldToLocalMatrix;
        Projection = Perspective(TanHalfFieldOfView, Viewport.Width / (float)Viewport.Height, camera.NearPlane, camera.FarPlane, camera.Roll);
    }

    public PixelRect Viewport { get; }
    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public float TanHalfFieldOfView { get; }

    /// <summary>World to camera space (x right, y up, z forward).</summary>
    public Matrix4x4 View { get; }

    /// <summary>Camera space to OpenGL clip space, roll included.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>
    /// <see cref="Projection"/> with every point's depth pinned to <paramref name="depth"/> (normalised,
    /// −1 near … 1 far) instead of its distance: x, y and the perspective divide stay as they are.
    /// </summary>
    public Matrix4x4 ProjectionAtDepth(float depth)
    {
        // clip z = depth × clip w, so the divide leaves the depth itself; behind the camera w < 0 still clips.
        Matrix4x4 pinned = Projection;
        pinned.M13 = depth * pinned.M14;
        pinned.M23 = depth * pinned.M24;
        pinned.M33 = depth * pinned.M34;
        pinned.M43 = depth * pinned.M44;
        return pinned;
    }

    /// <summary>
    /// The part of a plane the view sees, as bounds in the plane's own units (left, bottom, right,
    /// top): the plane is the x–y plane of <paramref name="planeToWorld"/>. Grown by <paramref name="spare"/>
    /// of its size on every side; everything when it cannot be told so (the plane seen edge-on, or a
    /// corner of the view looking away from it).
    /// </summary>
    public Vector4 SeenOn(Matrix4x4 planeToWorld, float spare)
    {
        var everything = new Vector4(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        if (!Matrix4x4.Invert(View * Projection, out var toWorld) || !Matrix4x4.Invert(planeToWorld, out var toPlane)) return everything;
        Vector3 origin = planeToWorld.Translation;
        Vector3 normal = Vector3.Cross(new Vector3(planeToWorld.M11, planeToWorld.M12, planeToWorld.M13), new Vector3(planeToWorld.M21, planeToWorld.M22, planeToWorld.M23));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            var ndc = new Vector2(corner % 2 == 0 ? -1f : 1f, corner < 2 ? -1f : 1f);
            Vector3 near = Unproject(toWorld, ndc, -1f), direction = Unproject(toWorld, ndc, 1f) - near;
            float along = Vector3.Dot(normal, direction);
            if (MathF.Abs(along) < 1e-9f) return everything;
            float t = Vector3.Dot(normal, origin - near) / along;
            if (!(t >= 0f)) return everything;
            var local = Vector3.Transform(near + direction * t, toPlane);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        Vector2 margin = (max - min) * spare;
        return new Vector4(min - margin, max.X + margin.X, max.Y + margin.Y);
    }

    private static Vector3 Unproject(Matrix4x4 toWorld, Vector2 ndc, float depth)
    {
        var point = Vector4.Transform(new Vector4(ndc, depth, 1f), toWorld);
        return new Vector3(point.X, point.Y, point.Z) / point.W;
    }

    /// <summary>The camera's viewport in whole pixels of a target <paramref name="targetWidth"/> × <paramref name="targetHeight"/>, at least one pixel each way.</summary>
    public static PixelRect ViewportOf(Camera camera, int targetWidth, int targetHeight)
    {
        var v = camera.Viewport;
        int left = (int)MathF.Round(v.X * targetWidth), top = (int)MathF.Round(v.Y * targetHeight);
        int right = (int)MathF.Round((v.X + v.Z) * targetWidth), bottom = (int)MathF.Round((v.Y + v.W) * targetHeight);
        return new PixelRect(left, top, Math.Max(1, right - left), Math.Max(1, bottom - top));
    }

    /// <summary>How far in front of the camera a world point lies, along its view axis.</summary>
    public float DistanceAlongView(Vector3 world) => Vector3.Dot(world - Position, Forward);

    /// <summary>Pixels of this viewport that one world unit covers at <paramref name="distance"/> in front of the camera.</summary>
    public float PixelsPerUnitAt(float distance) =>
        distance <= 0f ? 0f : Viewport.Height / (2f * distance * TanHalfFieldOfView);

    /// <summary>Where a world point lands in the target, in pixels from the top-left; false when it is behind the camera.</summary>
    public bool ToPixel(Vector3 world, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        pixel = default;
        if (clip.W <= 0f) return false;
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        pixel = new Vector2(Viewport.X + (x * 0.5f + 0.5f) * Viewport.Width, Viewport.Y + (0.5f - y * 0.5f) * Viewport.Height);
        return true;
    }

    /// <summary>
    /// An OpenGL perspective projection from a camera space whose z points forward: x and y are
    /// divided by the distance, z maps near…far to −1…1, and the result is turned by
    /// <paramref name="rollDegrees"/> about the view axis.
    /// </summary>
    public static Matrix4x4 Perspective(float tanHalfFieldOfView, float aspect, float near, float far, float rollDegrees)
    {
        float sy = 1f / tanHalfFieldOfView, sx = sy / aspect;
        float a = (far + near) / (far - near), b = -2f * far * near / (far - near);
        var project = new Matrix4x4(
            sx, 0, 0, 0,
            0, sy, 0, 0,
            0, 0, a, 1,
            0, 0, b, 0);
        if (rollDegrees == 0f) return project;
        return project * Matrix4x4.CreateRotationZ(rollDegrees * MathF.PI / 180f);
    }
}
