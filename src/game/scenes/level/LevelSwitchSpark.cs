using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The spark that bursts on a character the player has just taken over (the world's part of the
/// level's control cue). Its first child is a golden trail, hidden until the frame loop turns it
/// toward the character the player left (its art points up and to the right from the new
/// character); its second child is a ring that closes round the character and fades, so the eye
/// finds it even in a crowd; its third child is the burst itself.
/// </summary>
internal static class LevelSwitchSpark
{
    /// <summary>Length of the trail's art along its diagonal reach, and the burst's side, units.</summary>
    const float TrailSize = 3f, BurstSize = 1.6f;

    /// <summary>Side of the ring's art, units (round the largest character), and how high above the root its middle sits (about the body's middle).</summary>
    const float RingSize = 2.6f, RingLift = 0.35f;

    /// <summary>The ring closes in from this scale to its size, then swells a little as it fades.</summary>
    const float RingStartScale = 1.6f, RingEndScale = 1.15f;

    /// <summary>Seconds the burst pops, the ring closes and fades, and the trail fades; the copy is destroyed a little later.</summary>
    const float BurstTime = 0.7f, RingTime = 1.1f, TrailTime = 1f;

    /// <summary>Draw order of the spark: with the other effects, above the characters.</summary>
    const int EffectOrder = 100;

    public static GameObject Build()
    {
        var template = GameObject.CreateTemplate("SwitchSpark");
        var trail = template.AddChild("Trail").At(TumoMain.SparkTrailChild);
        Picture(trail, "effects/switch-trail.svg", TrailSize, new Vector2(0f, 0f));
        trail.SetActive(false);
        Picture(template.AddChild("Ring", new Vector3(0f, RingLift, 0f)), "effects/switch-ring.svg", RingSize, new Vector2(0.5f, 0.5f));
        Picture(template.AddChild("Burst"), "effects/spark.svg", BurstSize, new Vector2(0.5f, 0.5f));

        var animation = template.AddComponent<ClipAnimation>();
        animation.AddClip(new AnimationClip("switch",
        [
            new AnimationCurve("Burst", AnimatedProperty.ScaleX, [new(0f, 0.2f), new(BurstTime * 0.3f, 1.3f), new(BurstTime, 0.5f)]),
            new AnimationCurve("Burst", AnimatedProperty.ScaleY, [new(0f, 0.2f), new(BurstTime * 0.3f, 1.3f), new(BurstTime, 0.5f)]),
            new AnimationCurve("Burst", AnimatedProperty.RotationZ, [new(0f, 0f), new(BurstTime, 120f)]),
            new AnimationCurve("Burst", AnimatedProperty.ColorA, [new(0f, 1f), new(BurstTime * 0.5f, 1f), new(BurstTime, 0f)]),
            new AnimationCurve("Ring", AnimatedProperty.ScaleX, [new(0f, RingStartScale), new(RingTime * 0.3f, 1f), new(RingTime, RingEndScale)]),
            new AnimationCurve("Ring", AnimatedProperty.ScaleY, [new(0f, RingStartScale), new(RingTime * 0.3f, 1f), new(RingTime, RingEndScale)]),
            new AnimationCurve("Ring", AnimatedProperty.ColorA, [new(0f, 0f), new(RingTime * 0.2f, 1f), new(RingTime * 0.6f, 1f), new(RingTime, 0f)]),
            new AnimationCurve("Trail", AnimatedProperty.ScaleX, [new(0f, 0.4f), new(TrailTime * 0.2f, 1f)]),
            new AnimationCurve("Trail", AnimatedProperty.ScaleY, [new(0f, 0.4f), new(TrailTime * 0.2f, 1f)]),
            new AnimationCurve("Trail", AnimatedProperty.ColorA, [new(0f, 1f), new(TrailTime * 0.4f, 0.9f), new(TrailTime, 0f)]),
        ]));
        animation.PlayAutomatically = "switch";
        return template;
    }

    static void Picture(GameObject obj, string art, float size, Vector2 pivot)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art, size, size) { Pivot = pivot };
        renderer.SortingOrder = EffectOrder;
    }
}
