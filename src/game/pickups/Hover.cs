using System.Numerics;

namespace Hillhop.Game.Pickups;

/// <summary>
/// The gentle motion of a waiting pick-up: a sine wave whose phase is set by where the pick-up
/// rests, so that neighbours bob and wobble out of step with each other.
/// </summary>
internal static class Hover
{
    /// <summary>The wave (−1 to 1) of a pick-up resting at <paramref name="home"/> after <paramref name="idle"/> seconds, running at <paramref name="rate"/> radians per second.</summary>
    public static float Wave(Vector3 home, float idle, float rate) => MathF.Sin(rate * idle + home.X + home.Y / 3f);
}
