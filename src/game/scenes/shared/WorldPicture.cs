using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Shared;

/// <summary>Puts a picture on an object of the world: a sprite of the given size and pivot, in a draw order.</summary>
internal static class WorldPicture
{
    /// <param name="size">Width and height, units.</param>
    /// <param name="pivot">Where the object's origin sits on the picture, 0–1 from its bottom-left.</param>
    public static SpriteRenderer Add(GameObject obj, string art, Vector2 size, Vector2 pivot, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art, size.X, size.Y) { Pivot = pivot };
        renderer.SortingOrder = order;
        return renderer;
    }
}
