using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// A spike trap: a slot in the ground that is always there, so a player sees where spikes come
/// from, and spikes that grow up out of it and sink back in. Its origin is the middle of the
/// spikes' kill box, half a unit above the ground line they stand on: a level places spikes by
/// that point (<c>spikes X Y</c> with Y half a unit above the ground, as a chest is placed by its
/// lid line), and <c>rotation</c> turns the whole trap, box included, about it. A row of spikes is
/// several traps about 0.8 apart.
/// </summary>
/// <remarks>
/// Children: first the hit effect <see cref="HitChild"/> over the spikes (hidden), then the spikes
/// <see cref="BladesChild"/> and the slot <see cref="SlotChild"/>, both on the ground line. The spikes
/// scale up from their base to come out and down to go in, hidden while in; the slot draws in front
/// of their base, so they seem to come out of it.
/// </remarks>
internal static class SpikesTemplate
{
    public const string HitChild = "Hit", BladesChild = "Blades", SlotChild = "Slot";

    /// <summary>The ground line lies this far below the origin, units: half the kill box's height.</summary>
    const float BaseBelowMiddle = 0.5f;
    /// <summary>Sizes (width, height), units, of the hit effect, the spikes and the slot.</summary>
    static readonly Vector2 hitSize = new(0.9f, 0.9f), bladesSize = new(0.8f, 0.9f), slotSize = new(0.9f, 0.18f);
    /// <summary>Draw orders: the spikes behind their slot, the hit effect in front of both.</summary>
    const int BladesOrder = HazardTemplates.Order, SlotOrder = HazardTemplates.Order + 1, HitOrder = HazardTemplates.Order + 2;
    /// <summary>How long the spikes take to come out (overshooting a little at first, so they snap up) and to go in, seconds.</summary>
    const float ShowTime = 0.15f, OvershootAt = 0.1f, HideTime = 0.2f;
    /// <summary>How far the spikes overshoot their full height as they snap out, as a share of it.</summary>
    const float Overshoot = 1.15f;
    /// <summary>The spikes' height scale while in: they are hidden then, but a scale of 0 could not be undone by the transform.</summary>
    const float SunkScale = 0.05f;

    public static GameObject Build()
    {
        var trap = GameObject.CreateTemplate("Spikes");
        var groundLine = new Vector3(0f, -BaseBelowMiddle, 0f);

        var hit = trap.AddChild(HitChild).At(SpikeObject.HitEffectChild);
        WorldPicture.Add(hit, "effects/spike-hit.svg", hitSize, new Vector2(0.5f, 0.5f), HitOrder);
        hit.SetActive(false);

        var blades = trap.AddChild(BladesChild, groundLine);
        WorldPicture.Add(blades, "hazards/spikes.svg", bladesSize, new Vector2(0.5f, 0f), BladesOrder);
        blades.Transform.LocalScale = new Vector3(1f, SunkScale, 1f);
        blades.SetActive(false);

        WorldPicture.Add(trap.AddChild(SlotChild, groundLine), "hazards/spike-slot.svg", slotSize, new Vector2(0.5f, 0.5f), SlotOrder);

        var animator = trap.AddComponent<StateAnimator>();
        animator.AddState(new AnimationClip(SpikeObject.ShowState,
        [
            new AnimationCurve(BladesChild, AnimatedProperty.Shown, [new(0f, 1f)]),
            new AnimationCurve(BladesChild, AnimatedProperty.ScaleY, [new(0f, SunkScale), new(OvershootAt, Overshoot), new(ShowTime, 1f)]),
        ]));
        animator.AddState(new AnimationClip(SpikeObject.HideState,
        [
            new AnimationCurve(BladesChild, AnimatedProperty.ScaleY, [new(0f, 1f), new(HideTime, SunkScale)]),
            new AnimationCurve(BladesChild, AnimatedProperty.Shown, [new(0f, 1f), new(HideTime, 0f)]),
        ]));
        trap.AddComponent<SpikeObject>();
        return trap;
    }
}
