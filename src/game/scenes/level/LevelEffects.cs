using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The effect and object templates the characters copy: the take-off puffs (running and
/// standing), the stars over a knocked-out character, the skull of a lost gem (with its body and
/// collider), the pick-up spark and the egg (the one levels place, <see cref="SceneryTemplates"/>); and those the enemies carry: the snap of a bite and
/// the splash of a stomp. Each effect animates a child of its own, so that the scale and rotation
/// a copy is given stay the copy's. The skull and the egg stay in the level as objects of their
/// own, so they are tagged for the snapshot (see <see cref="LevelObjectTag"/>).
/// </summary>
internal static class LevelEffects
{
    /// <summary>What the snapshot calls the skull of a lost gem.</summary>
    internal const string SkullTemplate = "skull";

    /// <summary>Size of the puff picture, units; a running puff stretches back, a standing one spreads both ways.</summary>
    static readonly Vector2 puffSize = new(2f, 1.2f);
    /// <summary>How long a puff grows and fades, seconds (its copy is destroyed at 0.5 s).</summary>
    const float PuffTime = 0.45f;
    /// <summary>The stars circle this high above the character's middle, this far out, this many times a second, units and Hz.</summary>
    const float StarsHeight = 0.9f, StarsRadius = 0.45f, StarsTurnsPerSecond = 0.8f;
    /// <summary>Side of one star and of the skull, units.</summary>
    const float StarSize = 0.35f, SkullSize = 0.7f;
    /// <summary>Radius of the skull's collider, units.</summary>
    const float SkullRadius = 0.35f;
    /// <summary>Side of the spark, units, and how long it pops and fades, seconds.</summary>
    const float SparkSize = 1.2f, SparkTime = 0.6f;
    /// <summary>Size of the bite's snap when it appears and when it has faded, units, and how long it lasts, seconds.</summary>
    const float SnapStartSize = 0.6f, SnapEndSize = 1.1f, SnapTime = 0.4f;
    /// <summary>Size of the stomp's splash picture, units, and how long it spreads and fades, seconds (its copy goes at 0.5 s).</summary>
    static readonly Vector2 splashSize = new(1.4f, 0.7f);
    const float SplashTime = 0.45f;
    /// <summary>Draw order of effects above the characters.</summary>
    const int EffectOrder = 100;

    // Copies of each effect readied while the level is built: about as many as can be under way at
    // once (sparks of gems found in a row and out of a chest, a puff per character jumping
    // together, two knock-outs), so that the first ones copy nothing either. Skulls stay where
    // they fall, so every knock-out that costs a gem uses one up: a dangerous level's worth are
    // ready. More are copied when needed and kept from then on.
    const int SparkCopies = 8, PuffCopies = 4, StarsCopies = 2, SkullCopies = 8, SwitchSparkCopies = 2;

    public static void Fill(TumoMain main)
    {
        // One puff for both take-offs: the character scales a running one to trail behind it.
        main.takeOffPrefab = Puff("TakeOff");
        main.takeOff2Prefab = Puff("TakeOff2");
        main.starsPrefab = Stars();
        main.skullPrefab = LevelObjectTag.Put(Skull(), SkullTemplate);
        main.sparkPrefab = Spark();
        // The very egg a level places, so a laid egg and a placed one behave alike.
        main.eggPrefab = LevelObjectTag.Put(SceneryTemplates.Egg(), SceneryTemplates.EggTemplate);
    }

    /// <summary>Readies copies of the effects in the level's pool; the templates must be filled in.</summary>
    public static void Prewarm(TumoMain main)
    {
        Objects.Prewarm(main.sparkPrefab, SparkCopies);
        Objects.Prewarm(main.takeOffPrefab, PuffCopies);
        Objects.Prewarm(main.takeOff2Prefab, PuffCopies);
        Objects.Prewarm(main.starsPrefab, StarsCopies);
        Objects.Prewarm(main.skullPrefab, SkullCopies);
        Objects.Prewarm(main.sparkPrefab2, SwitchSparkCopies);
    }

    /// <summary>
    /// The snap of a bite, at <paramref name="height"/> above the enemy's feet: one bite picture that
    /// grows and fades, a particle so that the enemy can turn it with its body each time it bites.
    /// </summary>
    public static GameObject Bite(float height)
    {
        var template = GameObject.CreateTemplate("Bite");
        var snap = template.AddChild("Snap", new Vector3(0f, height, 0f)).AddComponent<ParticleEmitter>();
        snap.Sprite = new Sprite("effects/bite.svg", 1f, 1f) { Pivot = new Vector2(0.5f, 0.5f) };
        snap.StartBurst = 1;
        snap.SpeedMin = snap.SpeedMax = 0f;
        snap.LifetimeMin = snap.LifetimeMax = SnapTime;
        snap.StartSize = SnapStartSize;
        snap.EndSize = SnapEndSize;
        snap.SortingOrder = EffectOrder;
        return template;
    }

    /// <summary>The splash of a stomp, spreading from the enemy's feet.</summary>
    public static GameObject Splash()
    {
        var template = GameObject.CreateTemplate("Splash");
        var drops = template.AddChild("Drops");
        WorldPicture.Add(drops, "effects/splash.svg", splashSize, new Vector2(0.5f, 0f), EffectOrder);
        Animate(template, new AnimationClip("splash",
        [
            new AnimationCurve("Drops", AnimatedProperty.ScaleX, [new(0f, 0.4f), new(SplashTime, 1.2f)]),
            new AnimationCurve("Drops", AnimatedProperty.ScaleY, [new(0f, 0.8f), new(SplashTime * 0.3f, 1.1f), new(SplashTime, 0.5f)]),
            new AnimationCurve("Drops", AnimatedProperty.ColorA, [new(0f, 1f), new(SplashTime * 0.5f, 1f), new(SplashTime, 0f)]),
        ]));
        return template;
    }

    static GameObject Puff(string name)
    {
        var template = GameObject.CreateTemplate(name);
        var cloud = template.AddChild("Cloud");
        // Standing on the ground it rises from.
        WorldPicture.Add(cloud, "effects/puff.svg", puffSize, new Vector2(0.5f, 0f), EffectOrder);
        Animate(template, new AnimationClip("puff",
        [
            new AnimationCurve("Cloud", AnimatedProperty.ScaleX, [new(0f, 0.5f), new(PuffTime, 1.3f)]),
            new AnimationCurve("Cloud", AnimatedProperty.ScaleY, [new(0f, 0.5f), new(PuffTime, 1.1f)]),
            new AnimationCurve("Cloud", AnimatedProperty.ColorA, [new(0f, 0.9f), new(PuffTime, 0f)]),
        ]));
        return template;
    }

    static GameObject Stars()
    {
        var template = GameObject.CreateTemplate("Stars");
        var ring = template.AddChild("Ring", new Vector3(0f, StarsHeight, 0f));
        // Three stars evenly round the ring; the ring turns, and flattening it makes the turn read as a circle seen from the side.
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2f * MathF.PI / 3f;
            WorldPicture.Add(ring.AddChild("Star", new Vector3(MathF.Cos(a) * StarsRadius, MathF.Sin(a) * StarsRadius, 0f)),
                "effects/star.svg", new Vector2(StarSize, StarSize), new Vector2(0.5f, 0.5f), EffectOrder);
        }
        float turn = 1f / StarsTurnsPerSecond;
        Animate(template, new AnimationClip("circle",
        [
            new AnimationCurve("Ring", AnimatedProperty.RotationZ, [new(0f, 0f), new(turn / 2f, 180f), new(turn, 360f)]),
        ], loop: true));
        return template;
    }

    static GameObject Spark()
    {
        var template = GameObject.CreateTemplate("Spark");
        var glint = template.AddChild("Glint");
        WorldPicture.Add(glint, "effects/spark.svg", new Vector2(SparkSize, SparkSize), new Vector2(0.5f, 0.5f), EffectOrder);
        Animate(template, new AnimationClip("pop",
        [
            new AnimationCurve("Glint", AnimatedProperty.ScaleX, [new(0f, 0.2f), new(SparkTime * 0.3f, 1.2f), new(SparkTime, 0.6f)]),
            new AnimationCurve("Glint", AnimatedProperty.ScaleY, [new(0f, 0.2f), new(SparkTime * 0.3f, 1.2f), new(SparkTime, 0.6f)]),
            new AnimationCurve("Glint", AnimatedProperty.RotationZ, [new(0f, 0f), new(SparkTime, 90f)]),
            new AnimationCurve("Glint", AnimatedProperty.ColorA, [new(0f, 1f), new(SparkTime * 0.5f, 1f), new(SparkTime, 0f)]),
        ]));
        return template;
    }

    /// <summary>The skull flies and rolls under physics; whoever drops it throws it.</summary>
    static GameObject Skull()
    {
        var template = Still("Skull", "effects/skull.svg", new Vector2(SkullSize, SkullSize), new Vector2(0.5f, 0.5f), Layers.NameToLayer("Dead"));
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<CircleCollider2D>().Radius = SkullRadius;
        return template;
    }

    /// <summary>A template with just a picture: it lies where it is put.</summary>
    static GameObject Still(string name, string art, Vector2 size, Vector2 pivot, int layer)
    {
        var template = GameObject.CreateTemplate(name);
        template.Layer = layer;
        WorldPicture.Add(template, art, size, pivot, EffectOrder);
        return template;
    }

    static void Animate(GameObject template, AnimationClip clip)
    {
        var animation = template.AddComponent<ClipAnimation>();
        animation.AddClip(clip);
        animation.PlayAutomatically = clip.Name;
    }
}
