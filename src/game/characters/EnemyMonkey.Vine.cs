using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

// The vine: a liana picture, the child "Vine", that hangs straight down from a little above the
// highest point of the monkey's path to a little below its lowest, at the highest point's x, so
// the monkey's hands hold it wherever it climbs. A monkey with no path hangs on a short vine of
// its own. Before the first frame the picture moves out from under the monkey, as its path does,
// and is stretched to the vine's length.
public sealed partial class EnemyMonkey
{
    public const string VineChild = "Vine";
    /// <summary>The vine picture is drawn this tall, units; it is stretched to the vine's length.</summary>
    public const float VineArtLength = 4f;
    /// <summary>The vine reaches this far above the highest point of the path and below its lowest, units.</summary>
    const float VineAbove = 1.8f, VineBelow = 0.9f;

    void HangVine()
    {
        var vine = Transform.Find(VineChild);
        if (vine == null) return;
        var (x, top, bottom) = VineSpan();
        vine.SetParent(Transform.Parent, worldPositionStays: true);
        vine.Position = new Vector3(x, top + VineAbove, vine.Position.Z);
        vine.LocalRotation = Quaternion.Identity;
        vine.LocalScale = new Vector3(1f, (top - bottom + VineAbove + VineBelow) / VineArtLength, 1f);
    }

    /// <summary>The x of the vine and the heights of the highest and lowest points of the path (the monkey's own without one).</summary>
    (float X, float Top, float Bottom) VineSpan()
    {
        var at = Transform.Position;
        if (path == null) return (at.X, at.Y, at.Y);
        var spline = path.spline;
        var pathTransform = path.Transform;
        float x = at.X, top = float.MinValue, bottom = float.MaxValue;
        for (int i = 0; i < spline.GetPointCount(); i++)
        {
            var point = pathTransform.TransformPoint(spline.GetPosition(i));
            if (point.Y > top) (top, x) = (point.Y, point.X);
            bottom = MathF.Min(bottom, point.Y);
        }
        return (x, top, bottom);
    }
}
