using System.Numerics;
using Hillhop.Game.Pickups;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The pictures of the pick-ups (under <c>assets/art/pickups</c>) and where they draw. Sizes are
/// how big a pick-up looks in the level, units; a pick-up that shrinks away from a rest scale
/// carries its picture at its own scale, so its sprite is that much smaller.
/// </summary>
internal static class PickupPictures
{
    /// <summary>Draw order of pick-ups: in front of every character (so a gem flies into one, not behind it), behind the effects.</summary>
    public const int Order = 60;
    /// <summary>Draw order of the chest's parts: behind the characters that stand on it.</summary>
    public const int ChestOrder = 2;

    /// <summary>How big a gem looks, units.</summary>
    const float GemSize = 0.8f;
    /// <summary>How big the small gem of a level completed before looks, units.</summary>
    const float LittleGemSize = 0.5f;

    /// <summary>A level gem, in the gem's own units.</summary>
    public static readonly Sprite Gem = new("pickups/gem.svg", GemSize / GemItem.RestScale, GemSize / GemItem.RestScale);

    /// <summary>The small gem that gems show in a level completed before, in the gem's own units.</summary>
    public static readonly Sprite LittleGem = new("pickups/gem-little.svg", LittleGemSize / GemItem.RestScale, LittleGemSize / GemItem.RestScale);

    /// <summary>Gives <paramref name="obj"/> a picture of <paramref name="sprite"/> at draw order <paramref name="order"/>.</summary>
    public static SpriteRenderer Picture(GameObject obj, Sprite sprite, int order = Order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A picture of <paramref name="art"/> covering <paramref name="size"/> units around <paramref name="pivot"/>.</summary>
    public static SpriteRenderer Picture(GameObject obj, string art, Vector2 size, Vector2 pivot, int order = Order) =>
        Picture(obj, new Sprite(art, size.X, size.Y) { Pivot = pivot }, order);
}
