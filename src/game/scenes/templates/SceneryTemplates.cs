using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The level objects that move by themselves, by the name their objects lines use:
/// <c>egg</c>, an egg that hatches into gems 15 s after the level starts (the hen lays copies of
/// the same egg), placed by its middle; <c>drifting-cloud</c>, a cloud that drifts left through
/// the sky and starts again from the right, placed by its middle at its own depth (z); its end,
/// <c>cloud-end</c>, a tall trigger box tagged "EndPoint" that clouds start again from once they
/// have drifted through it, placed by its middle at the level's left end; and <c>waterfall</c>,
/// placed by the lip it pours over, half its width out from the face it runs down. Child layouts: the egg's first child is
/// <see cref="EggObj.ShellName"/>, the waterfall's children <see cref="Waterfall.WaterName"/> and
/// <see cref="Waterfall.FoamName"/>.
/// </summary>
internal static class SceneryTemplates
{
    /// <summary>What the snapshot calls an egg, and a gem that hatched out of one.</summary>
    internal const string EggTemplate = "egg", EggGemTemplate = "egg-gem";

    /// <summary>The egg's picture (width, height) about its middle, and its collider's radius, units: round enough to sit still however its shell leans.</summary>
    static readonly Vector2 eggSize = new(0.6f, 0.76f);
    const float EggRadius = 0.34f;

    /// <summary>The cloud's picture, units (the level's clouds are 4 to 9 wide).</summary>
    static readonly Vector2 cloudSize = new(6f, 3.3f);
    /// <summary>A cloud's defaults until its line sets them: where it starts again (x, height range) and its speed range, units and units per 60 Hz frame.</summary>
    const float CloudSpawnX = 100f, CloudSpawnYMin = 18f, CloudSpawnYMax = 26f, CloudMinSpeed = 0.02f, CloudMaxSpeed = 0.05f;
    /// <summary>The clouds' end: wide enough that no cloud steps over it in a frame, tall enough for every sky.</summary>
    static readonly Vector2 cloudEndSize = new(4f, 80f);

    /// <summary>The water picture's width and height as the template has it (the waterfall sizes it to its fields), and the foam's, units.</summary>
    static readonly Vector2 waterSize = new(1.6f, 6f), foamSize = new(2.6f, 1f);
    /// <summary>The foam sits this far up its picture (0–1), so the splash rises from where the water lands.</summary>
    const float FoamPivotY = 0.35f;
    /// <summary>The foam swells and settles this much, in a loop this many seconds long.</summary>
    const float FoamSwell = 0.08f, FoamBeat = 0.6f;

    /// <summary>
    /// Draw orders: the egg, the water and its foam in front of the terrain (a picture behind it
    /// would be behind the hills behind the path too, as orders come before depths), behind the
    /// characters; clouds as the level's own decorations.
    /// </summary>
    const int EggOrder = HazardTemplates.Order, WaterOrder = HazardTemplates.Order - 1, FoamOrder = HazardTemplates.Order, CloudOrder = 0;

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        [EggTemplate] = Egg(),
        ["drifting-cloud"] = DriftingCloud(),
        ["cloud-end"] = CloudEnd(),
        ["waterfall"] = FallingWater(),
    };

    /// <summary>
    /// The egg: a body that falls and rests on the ground (on the layer "Gems", so characters and
    /// enemies pass through it, as the hen does rising from hers), and its shell's picture.
    /// </summary>
    public static GameObject Egg()
    {
        var egg = GameObject.CreateTemplate("Egg");
        egg.Layer = Layers.NameToLayer("Gems");
        WorldPicture.Add(egg.AddChild(EggObj.ShellName), "objects/egg.svg", eggSize, new Vector2(0.5f, 0.5f), EggOrder);
        // Its shell's tilt is its look; a rolling egg would tumble off every slope.
        egg.AddComponent<Rigidbody2D>().FreezeRotation = true;
        egg.AddComponent<CircleCollider2D>().Radius = EggRadius;
        egg.AddComponent<EggObj>().gem = LevelObjectTag.Put(GemTemplates.Burst(), EggGemTemplate);
        return egg;
    }

    static GameObject DriftingCloud()
    {
        var cloud = GameObject.CreateTemplate("DriftingCloud");
        WorldPicture.Add(cloud, "decor/cloud.svg", cloudSize, new Vector2(0.5f, 0.5f), CloudOrder).Material = LevelMaterials.Meadow.Clouds;
        var mover = cloud.AddComponent<CloudMover>();
        mover.xSpawnPos = CloudSpawnX;
        mover.ySpawnPosMin = CloudSpawnYMin;
        mover.ySpawnPosMax = CloudSpawnYMax;
        mover.minSpeed = CloudMinSpeed;
        mover.maxSpeed = CloudMaxSpeed;
        return cloud;
    }

    /// <summary>
    /// The clouds' end: a trigger that only the clouds ask about. On the layer queries otherwise
    /// leave out, which collides with nothing, so it neither shows up in a character's probes nor
    /// gives the physics a contact to track.
    /// </summary>
    static GameObject CloudEnd()
    {
        var end = GameObject.CreateTemplate("CloudEnd");
        end.Tag = CloudMover.EndPointTag;
        end.Layer = Layers.IgnoreQueries;
        var box = end.AddComponent<BoxCollider2D>();
        box.Size = cloudEndSize;
        box.IsTrigger = true;
        return end;
    }

    static GameObject FallingWater()
    {
        var fall = GameObject.CreateTemplate("Waterfall");
        WorldPicture.Add(fall.AddChild(Waterfall.WaterName), "objects/waterfall.svg", waterSize, new Vector2(0.5f, 1f), WaterOrder);
        var foam = fall.AddChild(Waterfall.FoamName, new Vector3(0f, -waterSize.Y, 0f));
        WorldPicture.Add(foam, "objects/waterfall-foam.svg", foamSize, new Vector2(0.5f, FoamPivotY), FoamOrder);
        var swell = foam.AddComponent<ClipAnimation>();
        swell.AddClip(new AnimationClip("swell",
        [
            new AnimationCurve("", AnimatedProperty.ScaleX, [new(0f, 1f), new(FoamBeat / 2f, 1f + FoamSwell), new(FoamBeat, 1f)]),
            new AnimationCurve("", AnimatedProperty.ScaleY, [new(0f, 1f + FoamSwell), new(FoamBeat / 2f, 1f - FoamSwell), new(FoamBeat, 1f + FoamSwell)]),
        ], loop: true));
        swell.PlayAutomatically = "swell";
        fall.AddComponent<Waterfall>();
        return fall;
    }
}
