using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Liquid;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The tap (<c>tap</c>): a brass tap on a standpipe that pours water while one of its pressure
/// plates is down (<see cref="TapObject"/>). A level places it by the foot of its pipe on the
/// ground line; the spout hangs to the right, <see cref="SpoutReach"/> across and
/// <see cref="SpoutHeight"/> up. Its line names its plates, <c>TapObject.triggers=@plate</c> (or
/// <c>@a,@b</c>), and may set the droplets of a stream, <c>TapObject.count=N</c>.
/// </summary>
/// <remarks>
/// Children: the picture <see cref="PipeChild"/> and the spout's mouth <see cref="SpoutChild"/>,
/// which carries the <see cref="LiquidSpawner"/>. The water lands on the terrain and on whatever
/// stands on the layer "Platform" (a chest, a character's back) and pushes nothing.
/// </remarks>
internal static class TapTemplates
{
    public const string PipeChild = "Pipe", SpoutChild = "Spout";

    /// <summary>The picture (width, height), units, and where the pipe's foot sits on it (0–1 from its bottom-left).</summary>
    static readonly Vector2 pipeSize = new(1.4f, 2.4f), pipeFoot = new(0.25f, 0f);
    /// <summary>The spout's mouth from the pipe's foot, units, as the picture draws it.</summary>
    internal const float SpoutReach = 0.81f, SpoutHeight = 1.22f;

    /// <summary>
    /// The water: a steady trickle straight down, barely spreading, as a tap runs; it leaves the
    /// mouth slowly and is fast by the ground, so the drops string into a stream.
    /// </summary>
    const float PourRate = 45f, PourSpread = 6f, PourSpeedMin = 0.6f, PourSpeedMax = 1.1f, Gravity = -20f, SplashSeconds = 0.3f;
    /// <summary>A drop's picture and a splash's at its widest, units.</summary>
    static readonly Vector2 dropSize = new(0.2f, 0.3f), splashSize = new(0.8f, 0.4f);
    /// <summary>Where a splash stands on the surface (0–1 up its picture).</summary>
    const float SplashPivotY = 0.15f;

    /// <summary>Draw orders: the tap with the hazards, its water just in front of it.</summary>
    const int PipeOrder = HazardTemplates.Order, WaterOrder = HazardTemplates.Order + 1;

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["tap"] = Tap(),
    };

    static GameObject Tap()
    {
        var tap = GameObject.CreateTemplate("Tap");
        WorldPicture.Add(tap.AddChild(PipeChild), "objects/tap.svg", pipeSize, pipeFoot, PipeOrder);
        var water = tap.AddChild(SpoutChild, new Vector3(SpoutReach, SpoutHeight, 0f)).AddComponent<LiquidSpawner>();
        water.Rate = PourRate;
        water.Direction = -90f;
        water.Spread = PourSpread;
        water.SpeedMin = PourSpeedMin;
        water.SpeedMax = PourSpeedMax;
        water.Gravity = new Vector2(0f, Gravity);
        water.SolidLayers = Layers.GetMask("Ground", "Platform");
        water.SplashSeconds = SplashSeconds;
        water.DropletSprite = new Sprite("objects/water-droplet.svg", dropSize.X, dropSize.Y);
        water.SplashSprite = new Sprite("objects/water-splash.svg", splashSize.X, splashSize.Y) { Pivot = new Vector2(0.5f, SplashPivotY) };
        water.SortingOrder = WaterOrder;
        tap.AddComponent<TapObject>();
        return tap;
    }
}
