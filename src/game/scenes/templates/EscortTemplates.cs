using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Cast;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The escorted flyer and where it flies to, by the names objects lines use: "escort" (a
/// firefly that flies its route once, <c>path=X,Y;…</c> ending at its target, and leaves a trail
/// of gems) and "escort-target" (a jar lantern the fireflies fill: each one that arrives makes
/// it a little bigger and heavier). A line places the firefly by its middle, its target by its
/// base, and points the firefly at its target with <c>SpecialCharacter.target=@ID</c>.
/// </summary>
/// <remarks>
/// The firefly's children: "Body" first (where the gems drop) holding "Picture" (what the kit
/// moves: the glow, the body and the two wings), then "Shadow", "GroundCheck" below the body and
/// "FrontCheck" in front of it; the objects line adds its "Path". The lantern's first child is
/// "Lantern", its picture, which the inset camera shows; the body and its collider are on the
/// root, which rests at <see cref="LanternScale"/> (the target's goal size) so it grows only
/// as fireflies arrive.
/// </remarks>
internal static class EscortTemplates
{
    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>The firefly's speed along its route, units/s: a brisk walk, so a character can keep up and gather the gems.</summary>
    const float FireflySpeed = 4f;
    /// <summary>The firefly's ground probe sits this far below its middle, units.</summary>
    const float ProbeDrop = 0.55f;
    /// <summary>
    /// The lantern's mass at the start, against a character's 1 with the same gravity: one
    /// firefly (× 1.2) makes it 0.38, two 0.46, three 0.55. A plain plate floats with half a
    /// character's weight, so a lantern standing on one holds it down once the third firefly has
    /// come home, and not before.
    /// </summary>
    public const float LanternMass = 0.32f;
    /// <summary>The lantern's resting scale: the goal size a target starts with, so it does not swell as the level starts.</summary>
    const float LanternScale = 2f;
    /// <summary>
    /// Draw orders: in front of the terrain and the door, behind the playable characters, as the
    /// enemies: the shadow, the glow and far wing, the body, the near wing; the lantern as the
    /// hazards.
    /// </summary>
    const int ShadowOrder = 3, FarOrder = 4, BodyOrder = 5, NearOrder = 6, LanternOrder = 5;

    // Picture sizes, units; the art is drawn to them. The lantern's are in its own units, before its scale.
    static readonly Vector2 fireflySize = new(1.2f, 0.84f), wingSize = new(0.7f, 0.51f), glowSize = new(1.6f, 1.6f);
    static readonly Vector2 lanternSize = new(0.85f, 1.2f);
    /// <summary>Where a wing picture turns: its shoulder, as a share of the picture from its bottom left.</summary>
    static readonly Vector2 shoulder = new(0.85f, 0.3f);
    /// <summary>The near wing springs from the top of the back; the far one a little behind and above it; the glow sits on the tail.</summary>
    static readonly Vector3 shoulderAt = new(0.06f, 0.24f, 0f), farWingShift = new(0.1f, 0.02f, 0f), glowAt = new(0.24f, -0.04f, 0f);
    /// <summary>The lantern's collider (width, height) in its own units: the jar and its foot, a little inside the picture.</summary>
    static readonly Vector2 lanternCollider = new(0.76f, 1.04f);

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["escort"] = Firefly(),
        ["escort-target"] = Lantern(),
    };

    /// <summary>The firefly: a glowing tail, a round head and two wings, flying its route without a collider.</summary>
    static GameObject Firefly()
    {
        var root = GameObject.CreateTemplate("Firefly");
        var body = root.AddComponent<Rigidbody2D>();
        // Weightless from the start: the physics steps before its first frame do not drop it either.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var picture = root.AddChild("Body").At(Character.BodyChild).AddChild("Picture");
        FigureParts.Shadow(root.AddChild("Shadow"), fireflySize.X, ShadowOrder);
        Part(picture, "Glow", "characters/escort/glow.svg", glowSize, new Vector2(0.5f, 0.5f), glowAt, FarOrder);
        var farWing = Part(picture, "FarWing", "characters/escort/wing.svg", wingSize, shoulder, shoulderAt + farWingShift, FarOrder);
        Part(picture, "Firefly", "characters/escort/body.svg", fireflySize, new Vector2(0.5f, 0.5f), Vector3.Zero, BodyOrder);
        var nearWing = Part(picture, "NearWing", "characters/escort/wing.svg", wingSize, shoulder, shoulderAt, NearOrder);
        FigureParts.Kit(root, picture.Transform, Limbs.Wings, [nearWing, farWing]).facesLeft = true;

        root.AddChild("GroundCheck", new Vector3(0f, -ProbeDrop, 0f));
        // The art faces left, so the front is toward −x.
        root.AddChild("FrontCheck", new Vector3(-fireflySize.X / 2f, 0f, 0f));
        var firefly = root.AddComponent<SpecialCharacter>();
        firefly.maxSpeed = FireflySpeed;
        firefly.gem = LevelObjectTag.Put(GemTemplates.Floating(), "escort-gem");
        return root;
    }

    /// <summary>The lantern: a jar on a wooden foot under physics, which rests on the ground or on a plate and lets characters pass.</summary>
    static GameObject Lantern()
    {
        var root = GameObject.CreateTemplate("Lantern");
        // The gems' layer: it stands on ground and plates, but characters walk through it and so never shove it off.
        root.Layer = Layers.NameToLayer("Gems");
        root.Transform.LocalScale = new Vector3(LanternScale);
        Part(root, "Lantern", "objects/lantern.svg", lanternSize, new Vector2(0.5f, 0f), Vector3.Zero, LanternOrder).GameObject.At(SpecialTarget.ShownChild);
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = PlatformerCharacter2D.NormalGravity;
        body.FreezeRotation = true;
        body.Mass = LanternMass;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = lanternCollider;
        box.Offset = new Vector2(0f, lanternCollider.Y / 2f);
        root.AddComponent<SpecialTarget>().scaleTo = LanternScale;
        return root;
    }

    static Transform Part(GameObject parent, string name, string art, Vector2 size, Vector2 pivot, Vector3 at, int order)
    {
        var part = parent.AddChild(name, at);
        WorldPicture.Add(part, art, size, pivot, order);
        return part.Transform;
    }
}
