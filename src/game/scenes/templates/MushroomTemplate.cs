using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The bouncy mushroom (<c>bounce-mushroom</c>): a thick stem under a wide, soft cap that
/// characters land on and are catapulted from. A level places it by the middle of its foot on the
/// ground line; <c>rotation</c> turns it, and its throw, about that point. The decoration
/// <c>mushroom-red</c> is only a picture; this one has behaviour (<see cref="MushroomObject"/>).
/// </summary>
/// <remarks>
/// Children: the stem <see cref="StemChild"/> on the foot; the cap picture <see cref="CapChild"/>
/// sitting on the stem, with the flushed cap <see cref="RedChild"/> over it (hidden at rest); and
/// <see cref="CapTopChild"/>, the cap's capsule collider on the layer "Platform", which characters
/// stand on and the mushroom tests for them. The collider does not squash with the picture, so a
/// bounce never lets anyone sink through it. The animator's <c>red</c> state shows the flushed cap
/// and squashes it while the riders are held down, then springs it up as they are thrown;
/// <c>mushroom_idle</c> puts it back.
/// </remarks>
internal static class MushroomTemplate
{
    public const string StemChild = "Stem", CapChild = "Cap", RedChild = "Red", CapTopChild = "CapTop";
    const string RedPath = CapChild + "/" + RedChild;

    /// <summary>
    /// Sizes (width, height), units, of the stem and of the cap, and where the cap's underside sits
    /// above the foot: a squat mushroom, its cap low enough for a character to jump onto from the
    /// ground (a jump rises about 1.1).
    /// </summary>
    static readonly Vector2 stemSize = new(0.8f, 0.45f), capSize = new(2.9f, 0.85f);
    const float CapBase = 0.12f;
    /// <summary>The cap's collider: a flat capsule a little inside the picture's dome, its middle this high above the foot, units.</summary>
    const float CapTopWidth = 2.6f, CapTopHeight = 0.5f, CapTopMiddle = 0.6f;
    /// <summary>The top of the cap's collider above the foot, units: where a character stands on it.</summary>
    internal const float CapTop = CapTopMiddle + CapTopHeight / 2f;
    /// <summary>Draw orders: behind the characters, the flushed cap over the plain one.</summary>
    const int StemOrder = HazardTemplates.Order, CapOrder = HazardTemplates.Order + 1, RedOrder = HazardTemplates.Order + 2;
    /// <summary>The squash: the cap's height and width scales at its flattest, then at its spring, and when, seconds.</summary>
    const float SquashY = 0.72f, SquashX = 1.12f, SpringY = 1.15f, SpringX = 0.94f;
    const float SquashAt = 0.1f, SpringAt = MushroomObject.HoldTime + 0.08f, SettleAt = MushroomObject.HoldTime + 0.22f;

    public static GameObject Build()
    {
        var mushroom = GameObject.CreateTemplate("BounceMushroom");
        WorldPicture.Add(mushroom.AddChild(StemChild), "objects/mushroom-stem.svg", stemSize, new Vector2(0.5f, 0f), StemOrder);

        var cap = mushroom.AddChild(CapChild, new Vector3(0f, CapBase, 0f));
        WorldPicture.Add(cap, "objects/mushroom-cap.svg", capSize, new Vector2(0.5f, 0f), CapOrder);
        var red = cap.AddChild(RedChild);
        WorldPicture.Add(red, "objects/mushroom-cap-red.svg", capSize, new Vector2(0.5f, 0f), RedOrder);
        red.SetActive(false);

        var capTop = mushroom.AddChild(CapTopChild, new Vector3(0f, CapTopMiddle, 0f));
        capTop.Layer = Layers.NameToLayer("Platform");
        var collider = capTop.AddComponent<CapsuleCollider2D>();
        collider.Direction = CapsuleDirection2D.Horizontal;
        collider.Size = new Vector2(CapTopWidth, CapTopHeight);

        var animator = mushroom.AddComponent<StateAnimator>();
        animator.AddState(new AnimationClip(MushroomObject.RedState,
        [
            new AnimationCurve(RedPath, AnimatedProperty.Shown, [new(0f, 1f)]),
            new AnimationCurve(CapChild, AnimatedProperty.ScaleY, [new(0f, 1f), new(SquashAt, SquashY), new(MushroomObject.HoldTime, SquashY), new(SpringAt, SpringY), new(SettleAt, 1f)]),
            new AnimationCurve(CapChild, AnimatedProperty.ScaleX, [new(0f, 1f), new(SquashAt, SquashX), new(MushroomObject.HoldTime, SquashX), new(SpringAt, SpringX), new(SettleAt, 1f)]),
        ]));
        animator.AddState(new AnimationClip(MushroomObject.IdleState,
        [
            new AnimationCurve(RedPath, AnimatedProperty.Shown, [new(0f, 0f)]),
            new AnimationCurve(CapChild, AnimatedProperty.ScaleY, [new(0f, 1f)]),
            new AnimationCurve(CapChild, AnimatedProperty.ScaleX, [new(0f, 1f)]),
        ]));
        mushroom.AddComponent<MushroomObject>();
        return mushroom;
    }
}
