using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// Water and what lives in it, by the name objects lines use: <c>water</c>, placed by the middle of
/// its surface (<c>WaterPool.width</c> sets how wide it is; see <see cref="WaterPool"/>), and
/// <c>croc</c>, a crocodile facing left, placed by the middle of its water line at the water's surface so that it
/// lies with its belly under it (see <see cref="CrocEnemy"/>).
/// </summary>
/// <remarks>
/// The crocodile's children: <see cref="CrocEnemy.FrontCheckName"/> at its jaws, then its pictures
/// <see cref="ShutChild"/> (jaws shut, shown at rest) and <see cref="OpenChild"/> (jaws open, shown
/// while a snap warns). The water's children: <see cref="WaterPool.BodyName"/> and
/// <see cref="WaterPool.SurfaceName"/>, both hanging from the surface line.
/// </remarks>
internal static class RiverTemplates
{
    public const string ShutChild = "Shut", OpenChild = "Open";

    /// <summary>The crocodile's picture, units (width, height), and its water line (its origin), 0–1 from the picture's bottom: the belly under water, the back, eyes and snout above it.</summary>
    static readonly Vector2 crocSize = new(3.6f, 1.5f), crocPivot = new(0.5f, 0.4f);
    /// <summary>Where its jaws are from its middle, units: near the tip of the snout, just above the water line.</summary>
    static readonly Vector3 jawsAt = new(-1.45f, 0.15f, 0f);
    /// <summary>Draw orders: the crocodile behind the water's translucent body, so it seems to lie in it; the surface in front of both.</summary>
    const int CrocOrder = HazardTemplates.Order, BodyOrder = HazardTemplates.Order + 1, SurfaceOrder = HazardTemplates.Order + 2;
    /// <summary>The surface strip's height, units, and how far it rises above the surface line.</summary>
    const float SurfaceHeight = 0.35f, SurfaceAbove = 0.15f;
    /// <summary>How much of what lies behind the water's body shows through it (0 none, 1 all).</summary>
    const float BodyShowThrough = 0.45f;
    /// <summary>The body's picture before the pool sizes it to its width and depth, units.</summary>
    const float BodySize = 1f;

    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["croc"] = Croc(),
        ["water"] = Water(),
    };

    static GameObject Croc()
    {
        var croc = GameObject.CreateTemplate("Croc");
        croc.AddChild(CrocEnemy.FrontCheckName, jawsAt);
        WorldPicture.Add(croc.AddChild(ShutChild), "enemies/croc/croc.svg", crocSize, crocPivot, CrocOrder);
        var open = croc.AddChild(OpenChild);
        WorldPicture.Add(open, "enemies/croc/croc-snap.svg", crocSize, crocPivot, CrocOrder);
        open.SetActive(false);

        // The jaws open as the snap warns and slam shut at the catch, then stay shut until the next snap.
        var animator = croc.AddComponent<StateAnimator>();
        animator.AddState(new AnimationClip(CrocEnemy.SnapState,
        [
            new AnimationCurve(OpenChild, AnimatedProperty.Shown, [new(0f, 1f), new(CrocEnemy.CatchDelay, 0f)], Stepped: true),
            new AnimationCurve(ShutChild, AnimatedProperty.Shown, [new(0f, 0f), new(CrocEnemy.CatchDelay, 1f)], Stepped: true),
        ]));
        croc.AddComponent<CrocEnemy>();
        return croc;
    }

    static GameObject Water()
    {
        var water = GameObject.CreateTemplate("Water");
        var body = WorldPicture.Add(water.AddChild(WaterPool.BodyName), "objects/water-body.svg", new Vector2(BodySize, BodySize), new Vector2(0.5f, 1f), BodyOrder);
        body.Color = new Color(1f, 1f, 1f, 1f - BodyShowThrough);
        var surface = water.AddChild(WaterPool.SurfaceName, new Vector3(0f, SurfaceAbove, 0f));
        WorldPicture.Add(surface, "objects/water-surface.svg", new Vector2(BodySize, SurfaceHeight), new Vector2(0.5f, 1f), SurfaceOrder);
        water.AddComponent<WaterPool>();
        return water;
    }
}
