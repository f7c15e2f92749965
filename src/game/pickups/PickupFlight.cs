using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Pickups;

/// <summary>
/// The last moments of a found pick-up: each frame it closes a share of the way that remains to
/// where it goes, and shrinks toward nothing. Pick-ups are flat pictures in the level plane, so
/// depth goes to 0 in both.
/// </summary>
internal static class PickupFlight
{
    /// <summary>Moves <paramref name="item"/> the share <paramref name="share"/> (0 to 1) of the remaining way to <paramref name="goal"/>, in x and y.</summary>
    public static void Pull(Transform item, Vector3 goal, float share)
    {
        var at = item.Position;
        item.Position = new Vector3(at.X + (goal.X - at.X) * share, at.Y + (goal.Y - at.Y) * share, 0f);
    }

    /// <summary>Gives <paramref name="item"/> the scale <paramref name="size"/> in x and y.</summary>
    public static void Shrink(Transform item, float size) => item.LocalScale = new Vector3(size, size, 0f);
}
