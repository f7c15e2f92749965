using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// Pressure plates and the key hole, by the name their objects lines use: <c>plate</c> (a wooden
/// plate any character presses), <c>heavy-plate</c> (an iron-banded one only the bear presses,
/// see <see cref="HeavyPlate"/>) and <c>keyhole</c> (a stone post that takes the gold key).
/// </summary>
/// <remarks>
/// A plate is placed by its base on the ground line. Its children, in order: the moving part
/// <see cref="PlankChild"/> (<see cref="TriggerObject.MovingPartChild"/>), a body on the layer
/// "Platform" sliding straight up and down on a <see cref="SliderJoint2D"/> against the plate's
/// own still body, floated up by its negative gravity scale; the frame <see cref="FrameChild"/>,
/// two ramps on the layer "Ground" either side of the plank that characters walk up; and the
/// padlock <see cref="PadlockChild"/>, hidden, which the plate shows when it locks
/// (<c>TriggerObject.stayPressed=true</c>), with the closed lock's glow <see cref="LockedGlowChild"/>
/// as its first child. The objects line sets <c>TriggerObject.muted=true</c> for silence and
/// <c>TriggerObject.reverseTrigger=@id</c> for a plate driven by another. The key hole is placed by
/// its foot; its first child is the key image <see cref="KeyImageChild"/>, at the hole.
/// </remarks>
internal static class PlateTemplates
{
    public const string PlankChild = "Plank", FrameChild = "Frame", PadlockChild = "Padlock", LockedGlowChild = "Closed";
    public const string KeyImageChild = "Key";

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>The plank's width and thickness, units; its origin is at its bottom middle.</summary>
    static readonly Vector2 plankSize = new(2.4f, 0.16f);
    /// <summary>
    /// The plank's local height at rest (up) and pressed right down, units: either side of
    /// <see cref="TriggerObject.PressedHeight"/>, so a plate is plainly up or down, never between;
    /// a short way, so a character on a plate that is down steps out over the frame's edge.
    /// </summary>
    const float UpHeight = 0.36f, DownHeight = 0.2f;
    /// <summary>The frame's ramps: their foot's reach from the middle and the gap they leave the plank, units.</summary>
    const float RampFoot = 2.1f, RampGap = 0.06f;
    /// <summary>
    /// Weights of the planks, kilograms, and the gravity scale that floats them: a plain plank
    /// floats with half a character's weight (1 kg at the characters' gravity), so any one
    /// character or a boulder sinks it and it rises again when they leave; the
    /// heavy one floats with four characters' weight, more than the three small ones together or
    /// a boulder.
    /// </summary>
    const float PlankMass = 0.5f, HeavyPlankMass = 4f, FloatGravity = -3f;
    /// <summary>The padlock's middle over the plate's base, units, over even the bear's head (its picture is the level's padlock sprite).</summary>
    static readonly Vector2 padlockAt = new(0f, 3f);
    const float PadlockGlowSize = 1.3f;
    /// <summary>The stone post's picture, the key hole's height on it and the key image's size, units.</summary>
    static readonly Vector2 postSize = new(1.2f, 2.2f), keySize = new(0.9f, 0.45f);
    const float HoleHeight = 1.35f;
    /// <summary>Draw orders: plank behind the frame, padlock in front; the post behind the key.</summary>
    const int PlankOrder = HazardTemplates.Order, FrameOrder = HazardTemplates.Order + 1, PadlockOrder = HazardTemplates.Order + 2;
    const int PostOrder = HazardTemplates.Order, KeyOrder = HazardTemplates.Order + 1;

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["plate"] = Plate("Plate", "objects/plate.svg", PlankMass),
        ["heavy-plate"] = HeavyPlateTemplate(),
        ["keyhole"] = KeyHole(),
    };

    static GameObject Plate(string name, string plankArt, float plankMass)
    {
        var plate = GameObject.CreateTemplate(name);
        var frameBody = plate.AddComponent<Rigidbody2D>();
        frameBody.BodyType = RigidbodyType2D.Kinematic;

        var plank = plate.AddChild(PlankChild, new Vector3(0f, UpHeight, 0f)).At(TriggerObject.MovingPartChild);
        plank.Layer = Layers.NameToLayer("Platform");
        WorldPicture.Add(plank, plankArt, plankSize, new Vector2(0.5f, 0f), PlankOrder);
        var body = plank.AddComponent<Rigidbody2D>();
        body.Mass = plankMass;
        body.GravityScale = FloatGravity;
        body.FreezeRotation = true;
        var board = plank.AddComponent<BoxCollider2D>();
        board.Size = plankSize;
        board.Offset = new Vector2(0f, plankSize.Y / 2f);
        var slider = plank.AddComponent<SliderJoint2D>();
        slider.ConnectedBody = frameBody;
        slider.AutoConfigureConnectedAnchor = false;
        slider.Axis = Vector2.UnitY;
        slider.UseLimits = true;
        slider.LowerTranslation = DownHeight;
        slider.UpperTranslation = UpHeight;

        var frame = plate.AddChild(FrameChild);
        frame.Layer = Layers.NameToLayer("Ground");
        WorldPicture.Add(frame, "objects/plate-frame.svg", new Vector2(2f * RampFoot, UpHeight + plankSize.Y), new Vector2(0.5f, 0f), FrameOrder);
        Ramp(frame, -1f);
        Ramp(frame, 1f);

        var padlock = plate.AddChild(PadlockChild, new Vector3(padlockAt, 0f));
        // Its picture is the level's open or closed padlock, given by the plate.
        padlock.AddComponent<SpriteRenderer>().SortingOrder = PadlockOrder;
        var glow = padlock.AddChild(LockedGlowChild).At(TriggerObject.LockedSignChild);
        WorldPicture.Add(glow, "objects/padlock-glow.svg", new Vector2(PadlockGlowSize, PadlockGlowSize), new Vector2(0.5f, 0.5f), PadlockOrder - 1);
        padlock.SetActive(false);

        var trigger = plate.AddComponent<TriggerObject>();
        trigger.padlock = padlock;
        return plate;
    }

    /// <summary>A ramp on one side (−1 left, 1 right) from the ground up to the plank's top at rest, with a gap for the plank.</summary>
    static void Ramp(GameObject frame, float side)
    {
        float inner = side * (plankSize.X / 2f + RampGap), top = UpHeight + plankSize.Y;
        frame.AddComponent<PolygonCollider2D>().Points =
            [new(inner, 0f), new(side * RampFoot, 0f), new(inner, top)];
    }

    static GameObject HeavyPlateTemplate()
    {
        var plate = Plate("HeavyPlate", "objects/plate-heavy.svg", HeavyPlankMass);
        plate.AddComponent<HeavyPlate>();
        return plate;
    }

    static GameObject KeyHole()
    {
        var post = GameObject.CreateTemplate("KeyHole");
        var key = post.AddChild(KeyImageChild, new Vector3(0f, HoleHeight, 0f)).At(LevelObjects.KeyHole.KeyImageChild);
        WorldPicture.Add(key, "objects/keyhole-key.svg", keySize, new Vector2(0.15f, 0.5f), KeyOrder);
        WorldPicture.Add(post, "objects/keyhole.svg", postSize, new Vector2(0.5f, 0f), PostOrder);
        post.AddComponent<LevelObjects.KeyHole>();
        return post;
    }
}
