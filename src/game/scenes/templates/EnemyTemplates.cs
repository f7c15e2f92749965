using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Cast;
using Hillhop.Game.Scenes.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The enemies and the gate keeper a level file can place, by the names its objects lines use:
/// "enemy" (a beetle that walks), "enemy-flying" (a wasp that hovers) and "rooster". Each is put
/// together from picture parts under assets/art/enemies, drawn facing left, with an animation kit
/// on its root. A line places the beetle and the rooster by their feet, the wasp by the point
/// below its body where its ground probe sits.
/// </summary>
/// <remarks>
/// An enemy's children: "Body" first (it tilts with the slope) holding "Picture" (what the kit
/// moves: the body picture and its limbs), then "Shadow", "GroundCheck" at the placed point and
/// "FrontCheck" in front of the body. The rooster has the same "Body" and "Shadow".
/// </remarks>
internal static class EnemyTemplates
{
    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>Walking speeds, units/s: slow enough to be jumped over or stomped, and the wasp slower still.</summary>
    const float BeetleSpeed = 2.5f, WaspSpeed = 2f;
    /// <summary>The beetle's shell picture starts this far above its feet, so its legs show below it, units.</summary>
    const float ShellLift = 0.15f;
    /// <summary>The wasp's body hovers this far above the point its ground probe sits at, units.</summary>
    const float WaspHover = 0.6f;
    /// <summary>The rooster's body picture starts this far above its feet, units, and its legs' hips sit a little higher.</summary>
    const float RoosterBodyLift = 0.3f, RoosterHipHeight = 0.4f;
    /// <summary>
    /// The rooster is this much heavier than a character, so a character that walks into it is
    /// stopped instead of pushing it along; it still leaps, because it is given its speed.
    /// </summary>
    const float RoosterMass = 50f;
    /// <summary>The front probe sits this far beyond the front of the body collider, units.</summary>
    const float FrontProbeGap = 0.2f;
    /// <summary>
    /// Draw orders: in front of the terrain (0) and the door (1, 2), behind the playable characters
    /// (from <see cref="CharacterFigure.FirstOrder"/> on, their shadows two below): the shadow, the
    /// far limbs, the body, the near limbs.
    /// </summary>
    internal const int ShadowOrder = 3, FarOrder = 4, BodyOrder = 5, NearOrder = 6;

    // Picture sizes, units; the art is drawn to them.
    static readonly Vector2 shellSize = new(1.3f, 1f), beetleLegSize = new(0.22f, 0.3f);
    static readonly Vector2 waspSize = new(1.2f, 0.9f), wingSize = new(0.7f, 0.5f);
    static readonly Vector2 roosterSize = new(1.5f, 1.8f), roosterLegSize = new(0.22f, 0.4f), combSize = new(0.6f, 0.45f);
    /// <summary>Where a wing picture turns: its shoulder, as a share of the picture from its bottom left.</summary>
    static readonly Vector2 shoulder = new(0.85f, 0.3f);

    // Where the parts sit in a picture, units from its origin (the feet; the wasp's body middle).
    /// <summary>The beetle's three legs stand this far apart.</summary>
    const float BeetleLegSpacing = 0.4f;
    /// <summary>The wasp's near wing springs from the top of its back; the far one a little behind and above it.</summary>
    static readonly Vector3 waspShoulderAt = new(0.1f, 0.3f, 0f), farWingShift = new(0.1f, 0.02f, 0f);
    /// <summary>The rooster's legs stand this far either side of its middle.</summary>
    const float RoosterHipX = 0.18f;
    /// <summary>The foot of the rooster's comb, on the head at the front (left) of the body, a little into it.</summary>
    static readonly Vector3 combAt = new(-0.35f, RoosterBodyLift + 1.7f, 0f);

    // Body colliders (width, height), units: a little inside the pictures, so a stomp lands on the art.
    static readonly Vector2 beetleCollider = new(1.2f, 1.1f), waspCollider = new(1.1f, 0.8f), roosterCollider = new(1.3f, 2.1f);

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build()
    {
        var splash = LevelEffects.Splash();
        return new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            ["enemy"] = Beetle(splash),
            ["enemy-flying"] = Wasp(splash),
            ["rooster"] = Rooster(),
        };
    }

    /// <summary>The beetle: a shell on three legs that walks along the ground.</summary>
    static GameObject Beetle(GameObject splash)
    {
        var (root, picture) = Figure("Beetle", Vector3.Zero, shellSize.X);
        Part(picture, "Shell", "enemies/beetle/body.svg", shellSize, new Vector2(0.5f, 0f), new Vector3(0f, ShellLift, 0f), BodyOrder);
        // The legs hang from under the shell, their feet on the ground.
        var legs = new Transform[3];
        for (int i = 0; i < legs.Length; i++)
            legs[i] = Part(picture, "Leg" + i, "enemies/beetle/leg.svg", beetleLegSize, FigureParts.Hip, new Vector3((i - 1) * BeetleLegSpacing, beetleLegSize.Y, 0f), FarOrder);
        FigureParts.Kit(root, picture.Transform, Limbs.Legs, legs).facesLeft = true;

        var enemy = Enemy<EnemyCharacter>(root, beetleCollider, beetleCollider.Y / 2f, BeetleSpeed, splash);
        enemy.bitePrefab = LevelEffects.Bite(beetleCollider.Y / 2f);
        return root;
    }

    /// <summary>The wasp: a body with two wings that hovers above the ground and bites what it meets.</summary>
    static GameObject Wasp(GameObject splash)
    {
        var (root, picture) = Figure("Wasp", new Vector3(0f, WaspHover, 0f), waspSize.X);
        var farWing = Part(picture, "FarWing", "enemies/wasp/wing.svg", wingSize, shoulder, waspShoulderAt + farWingShift, FarOrder);
        Part(picture, "Abdomen", "enemies/wasp/body.svg", waspSize, new Vector2(0.5f, 0.5f), Vector3.Zero, BodyOrder);
        var nearWing = Part(picture, "NearWing", "enemies/wasp/wing.svg", wingSize, shoulder, waspShoulderAt, NearOrder);
        FigureParts.Kit(root, picture.Transform, Limbs.Wings, [nearWing, farWing]).facesLeft = true;

        var enemy = Enemy<EnemyCharacter>(root, waspCollider, WaspHover, WaspSpeed, splash);
        enemy.flying = true;
        // Weightless from the start: the physics steps before its first frame do not drop it either.
        root.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        enemy.bitePrefab = LevelEffects.Bite(WaspHover);
        return root;
    }

    /// <summary>The rooster: a tall bird on two legs with a comb, standing in the way.</summary>
    static GameObject Rooster()
    {
        var (root, picture) = Figure("Rooster", Vector3.Zero, roosterSize.X);
        var farLeg = Part(picture, "FarLeg", "enemies/rooster/leg.svg", roosterLegSize, FigureParts.Hip, new Vector3(RoosterHipX, RoosterHipHeight, 0f), FarOrder);
        // Drawn behind the head, so its foot hides in it.
        Part(picture, "Comb", "enemies/rooster/comb.svg", combSize, new Vector2(0.5f, 0f), combAt, FarOrder);
        Part(picture, "Feathers", "enemies/rooster/body.svg", roosterSize, new Vector2(0.5f, 0f), new Vector3(0f, RoosterBodyLift, 0f), BodyOrder);
        var nearLeg = Part(picture, "NearLeg", "enemies/rooster/leg.svg", roosterLegSize, FigureParts.Hip, new Vector3(-RoosterHipX, RoosterHipHeight, 0f), NearOrder);
        FigureParts.Kit(root, picture.Transform, Limbs.Legs, [nearLeg, farLeg]).facesLeft = true;

        root.GetComponent<Rigidbody2D>()!.Mass = RoosterMass;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = roosterCollider;
        box.Offset = new Vector2(0f, roosterCollider.Y / 2f);
        root.AddComponent<RoosterCharacter>();
        return root;
    }

    /// <summary>
    /// A root on the layer "Enemies" with an upright physics body, its first child "Body" holding
    /// the "Picture" at <paramref name="pictureAt"/>, and the "Shadow".
    /// </summary>
    internal static (GameObject Root, GameObject Picture) Figure(string name, Vector3 pictureAt, float width)
    {
        var root = GameObject.CreateTemplate(name);
        root.Layer = Layers.NameToLayer("Enemies");
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = PlatformerCharacter2D.NormalGravity;
        body.FreezeRotation = true;
        var picture = root.AddChild("Body").At(Character.BodyChild).AddChild("Picture", pictureAt);
        FigureParts.Shadow(root.AddChild("Shadow"), width, ShadowOrder);
        return (root, picture);
    }

    /// <summary>
    /// What makes a figure an enemy: a round-ended body collider of <paramref name="size"/> whose
    /// middle is <paramref name="middle"/> above the placed point, the probes (the ground probe at
    /// the placed point, the front probe at the middle's height just beyond the collider) and the
    /// enemy component.
    /// </summary>
    internal static T Enemy<T>(GameObject root, Vector2 size, float middle, float speed, GameObject splash) where T : EnemyCharacter, new()
    {
        var collider = root.AddComponent<CapsuleCollider2D>();
        collider.Size = size;
        collider.Direction = CapsuleDirection2D.Horizontal;
        collider.Offset = new Vector2(0f, middle);
        root.AddChild("GroundCheck");
        // The art faces left, so the front is toward −x.
        root.AddChild("FrontCheck", new Vector3(-(size.X / 2f + FrontProbeGap), middle, 0f));
        var enemy = root.AddComponent<T>();
        enemy.maxSpeed = speed;
        enemy.splashPrefab = splash;
        return enemy;
    }

    internal static Transform Part(GameObject picture, string name, string art, Vector2 size, Vector2 pivot, Vector3 at, int order)
    {
        var part = picture.AddChild(name, at);
        WorldPicture.Add(part, art, size, pivot, order);
        return part.Transform;
    }
}
