using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Cast;

/// <summary>
/// Builds one playable character in the child structure its code relies on: the root with the
/// physics body, the contact circle and the probe points and seats; the body with the capsule
/// others stand on, the animation kit and the shadow; and the picture: the dress anchor (the body
/// picture with its four dress slots and the eyes), the loose part that wobbles, then the two
/// limbs that swing.
/// </summary>
internal static class CharacterFigure
{
    /// <summary>
    /// The ground-test box is this share of the circle's width: narrower than the character, so
    /// that standing against a wall does not count as standing on it (friction would hold it there).
    /// </summary>
    const float GroundBoxShare = 0.9f;
    /// <summary>The capsule covers this share of the body picture's width, and starts this far above the feet, units.</summary>
    const float CapsuleWidthShare = 0.8f, CapsuleLift = 0.2f;
    /// <summary>The capsule's top sits this far below the top of the body picture, units, so riders rest on the picture.</summary>
    const float CapsuleInset = 0.05f;
    /// <summary>Height of the front probe above the feet, units: the shadow rays start at the higher of the two probes.</summary>
    const float FrontCheckHeight = 0.5f;
    /// <summary>The camera looks at this point above the root, units.</summary>
    const float CameraTargetHeight = 0.5f;
    /// <summary>A rider's root sits this far above the host's body top: a typical rider's radius, units.</summary>
    const float SeatHeight = 0.5f;
    /// <summary>Two seats sit this far either side of the middle, as a share of the body width.</summary>
    const float SeatSpread = 0.2f;
    /// <summary>The glow shown while a skill runs is this much larger than the body.</summary>
    const float SkillGlowScale = 1.5f;
    /// <summary>The first character's base draw order: in front of the scenery and the door, behind pick-ups and effects.</summary>
    internal const int FirstOrder = 10;

    /// <summary>
    /// Draw orders within a character, from back to front (the shadow and the skill glow behind
    /// it, above the terrain), shared by the menu's figures: the far limb, a garment that hangs
    /// behind the body (a cloak), the loose part on top, the body, the eyes, the near limb, then
    /// the garments worn in front. Characters are this many orders apart.
    /// </summary>
    internal const int ShadowOrder = -2, GlowOrder = -1, BackLimbOrder = 0, HangingGarmentOrder = 1, TuftOrder = 2, BodyOrder = 3,
        EyesOrder = 4, FrontLimbOrder = 5, DecorationOrder = 7, HatOrder = 8, GlassesOrder = 9, OrdersPerCharacter = 10;

    // The dress anchor's children in figure order, with where each garment sits as a share of the
    // body picture (x from the middle, y from its bottom), its size against the character's
    // garment scale and its draw order in front of the body: helmet or cloak first, then hat,
    // glasses (which sit on the eyes instead), decoration (at the cast member's own place on the
    // chest, under the face). The helmet-or-cloak box is centred on the body and larger than it,
    // so one picture can cover the head's top (a helmet) or hang from the neck down the back (a
    // cloak, drawn behind the body with its clasp at this order). A helmet and a clasp draw at the
    // eyes' order, under the near limb, so the bird's wing lies over them.
    internal static readonly (string Name, Vector2 Share, float Scale, int Order)[] slots =
    [
        ("HelmetOrCloak", new(0f, 0.55f), 1.6f, EyesOrder),
        ("Hat", new(0f, 1f), 1f, HatOrder),
        ("Glasses", default, 1f, GlassesOrder),
        ("Decoration", default, 1f, DecorationOrder),
    ];
    internal const int GlassesSlot = 2, DecorationSlot = 3;

    public static PlatformerCharacter2D Build(CastMember m, int drawRank)
    {
        int order = FirstOrder + drawRank * OrdersPerCharacter;
        var root = new GameObject(m.Name) { Layer = Layers.NameToLayer("Characters") };
        root.Transform.LocalPosition = new Vector3(m.X, m.Radius, 0f);
        var character = root.AddComponent<PlatformerCharacter2D>();
        var rigidbody = root.AddComponent<Rigidbody2D>();
        rigidbody.GravityScale = PlatformerCharacter2D.NormalGravity;
        rigidbody.FreezeRotation = true;
        root.AddComponent<CircleCollider2D>().Radius = m.Radius;

        var body = root.AddChild("Body").At(Character.BodyChild);
        body.Layer = Layers.NameToLayer("Platform");
        var picture = BuildPicture(body, m, order);
        ShapeCapsule(body.AddComponent<CapsuleCollider2D>(), m);
        FigureParts.Kit(body, picture.Transform, m.Limbs, [picture.Transform.GetChild(PlatformerCharacter2D.FrontLimbChild), picture.Transform.GetChild(PlatformerCharacter2D.BackLimbChild)]);
        FigureParts.Shadow(body.AddChild("Shadow"), m.BodySize.X, order + ShadowOrder);

        float feet = -m.Radius;
        root.AddChild("GroundCheck", new Vector3(0f, feet, 0f));
        root.AddChild("FrontCheck", new Vector3(m.Radius, feet + FrontCheckHeight, 0f));
        root.AddChild("CameraTarget", new Vector3(0f, CameraTargetHeight, 0f));
        var glow = root.AddChild("skill", new Vector3(0f, feet + m.BodyLift + m.BodySize.Y / 2f, 0f));
        WorldPicture.Add(glow, "characters/skill-glow.svg", m.BodySize * SkillGlowScale, new Vector2(0.5f, 0.5f), order + GlowOrder);
        glow.SetActive(false);
        AddSeats(root, m);

        character.space = m.Space;
        character.maxSpeed = m.MaxSpeed;
        character.jumpForce = m.JumpForce;
        character.airControl = m.AirControl;
        character.groundedWidth = m.Radius * GroundBoxShare;
        CharacterSounds.Give(character, m.Pitch);
        return character;
    }

    static GameObject BuildPicture(GameObject body, CastMember m, int order)
    {
        // The picture's origin is at the feet, so squashing keeps the feet on the ground.
        var picture = body.AddChild("Picture", new Vector3(0f, -m.Radius, 0f)).At(PlatformerCharacter2D.PictureChild);
        string art = "characters/" + m.Art + "/";

        var figure = picture.AddChild("Figure", new Vector3(0f, m.BodyLift, 0f)).At(PlatformerCharacter2D.DressAnchorChild);
        WorldPicture.Add(figure, art + "body.svg", m.BodySize, new Vector2(0.5f, 0f), order + BodyOrder);
        var eyes = new Vector3(m.EyesAt.X, m.EyesAt.Y - m.BodyLift, 0f);
        var decoration = new Vector3(m.DecorationAt.X, m.DecorationAt.Y - m.BodyLift, 0f);
        for (int i = 0; i < slots.Length; i++)
        {
            var (name, share, slotScale, slotOrder) = slots[i];
            var place = i switch
            {
                GlassesSlot => eyes,
                DecorationSlot => decoration,
                _ => new Vector3(share.X * m.BodySize.X, share.Y * m.BodySize.Y, 0f),
            };
            var slot = figure.AddChild(name, place);
            slot.Transform.LocalScale = new Vector3(m.GarmentScale * slotScale, m.GarmentScale * slotScale, 1f);
            var garment = slot.AddChild("Garment").At(DressSlots.GarmentChild);
            garment.AddComponent<SpriteRenderer>();
            garment.AddChild("Front").At(GarmentPicture.FrontPartChild).AddComponent<SpriteRenderer>();
            var worn = garment.AddComponent<GarmentPicture>();
            worn.frontOrder = order + slotOrder;
            worn.hangingOrder = order + HangingGarmentOrder;
            garment.SetActive(false);
        }
        WorldPicture.Add(figure.AddChild("Eyes", eyes), art + "eyes.svg", m.EyesSize, new Vector2(0.5f, 0.5f), order + EyesOrder);

        WorldPicture.Add(picture.AddChild("Tuft", new Vector3(m.TuftAt.X, m.TuftAt.Y, 0f)).At(PlatformerCharacter2D.TuftChild), art + "tuft.svg", m.TuftSize, new Vector2(0.5f, 0f), order + TuftOrder);

        // Legs hang from the hip; wings spread back from the shoulder.
        string limbArt = art + (m.Limbs == Limbs.Legs ? "leg.svg" : "wing.svg");
        var pivot = m.Limbs == Limbs.Legs ? FigureParts.Hip : new Vector2(0.85f, 0.7f);
        WorldPicture.Add(picture.AddChild("FrontLimb", new Vector3(m.LimbAt.X, m.LimbAt.Y, 0f)).At(PlatformerCharacter2D.FrontLimbChild), limbArt, m.LimbSize, pivot, order + FrontLimbOrder);
        WorldPicture.Add(picture.AddChild("BackLimb", new Vector3(-m.LimbAt.X, m.LimbAt.Y, 0f)).At(PlatformerCharacter2D.BackLimbChild), limbArt, m.LimbSize, pivot, order + BackLimbOrder);
        return picture;
    }

    /// <summary>The capsule covers the body picture from a little above the feet to just below its top.</summary>
    static void ShapeCapsule(CapsuleCollider2D capsule, CastMember m)
    {
        float bottom = CapsuleLift, top = m.BodyLift + m.BodySize.Y - CapsuleInset;
        var size = new Vector2(m.BodySize.X * CapsuleWidthShare, top - bottom);
        capsule.Size = size;
        capsule.Direction = size.X > size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
        capsule.Offset = new Vector2(0f, -m.Radius + (top + bottom) / 2f);
    }

    static void AddSeats(GameObject root, CastMember m)
    {
        float y = -m.Radius + m.BodyLift + m.BodySize.Y + SeatHeight;
        if (m.Seats == 1) root.AddChild("guest1", new Vector3(0f, y, 0f));
        if (m.Seats < 2) return;
        float spread = m.BodySize.X * SeatSpread;
        root.AddChild("guest1", new Vector3(spread, y, 0f));
        root.AddChild("guest2", new Vector3(-spread, y, 0f));
    }
}
