using System.Numerics;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Cast;

/// <summary>
/// What the figures of the playable characters, the enemies and the rooster share: the drop
/// shadow, where a leg hangs from, and the animation kit that moves the picture and its limbs.
/// </summary>
internal static class FigureParts
{
    /// <summary>The shadow is as wide as the body and this share of it high.</summary>
    const float ShadowHeightShare = 0.25f;

    /// <summary>A leg picture hangs from its hip at its top middle.</summary>
    public static readonly Vector2 Hip = new(0.5f, 1f);

    /// <summary>The soft drop shadow on <paramref name="obj"/>, as wide as the body above it.</summary>
    public static void Shadow(GameObject obj, float bodyWidth, int order) =>
        WorldPicture.Add(obj, "characters/shadow.svg", new Vector2(bodyWidth, bodyWidth * ShadowHeightShare), new Vector2(0.5f, 0.5f), order);

    /// <summary>An animation kit on <paramref name="host"/> that moves <paramref name="figure"/> and swings <paramref name="limbs"/> as legs or wings.</summary>
    public static CharacterAnimationKit Kit(GameObject host, Transform figure, Limbs kind, Transform[] limbs)
    {
        var kit = host.AddComponent<CharacterAnimationKit>();
        kit.figure = figure;
        if (kind == Limbs.Legs) kit.legs = limbs;
        else kit.wings = limbs;
        return kit;
    }
}
