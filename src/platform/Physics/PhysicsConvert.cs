using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// The one place where the game's System.Numerics values turn into Aether's and back. One world
/// unit is one metre to the solver, so positions pass through unscaled; angles are degrees on the
/// game's side and radians on Aether's.
/// </summary>
internal static class PhysicsConvert
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    /// <summary>The x and y of a 3D position; depth plays no part in 2D physics.</summary>
    public static AVector2 ToAether(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The turn about the view axis (z) of a rotation, in radians: where it points the x axis.</summary>
    public static float AngleAboutZ(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }

    public static Quaternion RotationAboutZ(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
}
