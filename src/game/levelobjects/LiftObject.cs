using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A lift: a part of the level that travels by (<see cref="x_lift"/>, <see cref="y_lift"/>) in its
/// parent's frame while its plates are down, its key hole is open, or (with <see cref="win_event"/>)
/// the door is being entered, and travels back when they let go (unless it <see cref="stay_active"/>s).
/// Each frame moves its progress <see cref="t"/> by the frame time; each physics step drives its
/// kinematic body toward the place that progress gives by velocity
/// (<see cref="Rigidbody2D.MovePosition"/>), so whatever stands on it rides along and is woken.
/// The first frame of each activation announces the lift with a camera action and its sounds,
/// unless its <see cref="importance"/> is negative.
/// </summary>
/// <remarks>
/// The object carries a kinematic <see cref="Rigidbody2D"/> and the <see cref="BoxCollider2D"/>
/// that characters stand on. A lift never squeezes a character into the ground: while a grounded
/// character is in the way of its next step down, or a character on it would be pressed into
/// the terrain above, it holds where it is, its progress standing still, and goes on once the
/// way is clear.
/// </remarks>
public sealed class LiftObject : Component, IStateFields
{
    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>The announcement's camera action: seconds it may last, and the inset's distance from the level, units.</summary>
    const float CameraTime = 4f, CameraZoom = 35f;
    /// <summary>Volumes of the opening and the secret sound.</summary>
    const float OpenVolume = 1f, SecretVolume = 1f;
    /// <summary>
    /// How far below the lift's next place a character still counts as in the way, units: a
    /// character standing under it is found a little before the lift reaches it.
    /// </summary>
    const float SqueezeMargin = 0.1f;
    /// <summary>
    /// How much narrower than the lift the squeeze test is on each side, units, so a character
    /// standing beside the lift, touching its edge, is not taken as under it.
    /// </summary>
    const float SqueezeInset = 0.05f;
    /// <summary>
    /// Room a character on the deck needs above its root (the middle of its contact circle), units:
    /// the tallest character with another riding on its head, and a little to spare.
    /// </summary>
    const float HeadRoom = 3f;
    /// <summary>Most characters a squeeze test looks at.</summary>
    const int SqueezeCapacity = 8;
    /// <summary>Shorter than this, units, a vector from the parent's origin has no direction for the arc.</summary>
    const float ArcMinLength = 1e-4f;
    /// <summary>Below this sine of the angle between the ends, with the ends facing apart, the arc has no side to turn by.</summary>
    const float ArcMinSine = 1e-5f;

    /// <summary>An opened key hole moves the lift.</summary>
    public KeyHole? triggerKey;
    /// <summary>The plates that move the lift.</summary>
    public TriggerObject[] triggers = [];
    /// <summary>All plates must be down, instead of any one; with no plates at all, the lift is moving from the start.</summary>
    public bool need_all_triggers;
    /// <summary>Once moved, the lift never goes back, and it locks its plates.</summary>
    public bool stay_active;
    /// <summary>The way, in the parent's frame, units.</summary>
    public float x_lift, y_lift;
    /// <summary>Seconds for the whole way.</summary>
    public float travel_time = 2f;
    /// <summary>Travel on an arc about the parent's origin instead of a straight line.</summary>
    public bool smooth;
    /// <summary>The lift also moves while the level's door is being entered.</summary>
    public bool win_event;
    /// <summary>Priority of the announcement's camera action; negative: no camera action and no sound.</summary>
    public int importance;
    /// <summary>Vertical offset of the announcement's camera action, units.</summary>
    public float camHeight = -1.5f;

    /// <summary>The local position at the start.</summary>
    Vector2 startPos;
    /// <summary>Progress along the way, seconds.</summary>
    float t;
    /// <summary>This activation has been announced.</summary>
    bool triggered;
    /// <summary>The lift waits above a character it would squeeze.</summary>
    bool held;
    /// <summary>The characters' contact circles and body capsules: a deck coming down meets a head first.</summary>
    int characterMask;
    int groundMask;
    [NonCopied] Rigidbody2D body = null!;
    [NonCopied] BoxCollider2D deck = null!;
    [NonCopied] List<Collider2D> found = new(SqueezeCapacity);

    protected override void Start()
    {
        var local = Transform.LocalPosition;
        startPos = new Vector2(local.X, local.Y);
        body = GetComponent<Rigidbody2D>()!;
        deck = GetComponent<BoxCollider2D>()!;
        characterMask = Layers.GetMask("Characters", "Platform");
        groundMask = Layers.GetMask("Ground");
    }

    protected override void Update()
    {
        var main = TumoMain.instance!;
        bool keyOpen = triggerKey != null && triggerKey.opened;
        bool door = win_event && main.enterDoor;
        bool active = keyOpen || door || (need_all_triggers ? AllPressed() : AnyPressed());
        float dt = Time.DeltaTime;
        if (active)
        {
            if (t < travel_time && !held) t += dt;
            if (stay_active) foreach (var plate in triggers) plate.stayPressed = true;
            if (!triggered) Announce(main, keyOpen);
        }
        else if (!stay_active)
        {
            if (t > 0f && !held) t -= dt;
            triggered = false;
        }
    }

    protected override void FixedUpdate()
    {
        var local = Placement(startPos, startPos + new Vector2(x_lift, y_lift), travel_time > 0f ? t / travel_time : 1f, smooth);
        var parent = Transform.Parent;
        var world = parent == null ? new Vector3(local, 0f) : parent.TransformPoint(new Vector3(local, 0f));
        var next = new Vector2(world.X, world.Y);
        var here = body.Position;
        held = next.Y < here.Y ? SqueezesACharacter(here, here.Y - next.Y)
            : next.Y > here.Y && PressesARiderUp(here, next.Y - here.Y);
        body.MovePosition(held ? here : next);
    }

    /// <summary>
    /// Where the lift stands by the fraction <paramref name="f"/> (clamped to 0–1) of its way from
    /// <paramref name="from"/> to <paramref name="to"/>, both from the parent's origin: on the straight
    /// line, or on the arc whose direction turns from the one end's toward the other's as its length
    /// goes from the one's to the other's. An end at the origin has no direction, and ends facing
    /// exactly apart leave the arc no side to turn by: those take the straight line.
    /// </summary>
    internal static Vector2 Placement(Vector2 from, Vector2 to, float f, bool smooth)
    {
        f = Math.Clamp(f, 0f, 1f);
        float fromLength = from.Length(), toLength = to.Length();
        if (!smooth || fromLength < ArcMinLength || toLength < ArcMinLength) return Vector2.Lerp(from, to, f);
        var a = from / fromLength;
        var b = to / toLength;
        float cos = Vector2.Dot(a, b), sin = a.X * b.Y - a.Y * b.X;
        if (cos < 0f && MathF.Abs(sin) < ArcMinSine) return Vector2.Lerp(from, to, f);
        float turn = MathF.Atan2(sin, cos) * f;
        var direction = new Vector2(a.X * MathF.Cos(turn) - a.Y * MathF.Sin(turn), a.X * MathF.Sin(turn) + a.Y * MathF.Cos(turn));
        return direction * (fromLength + (toLength - fromLength) * f);
    }

    bool AnyPressed()
    {
        foreach (var plate in triggers) if (plate.pressed) return true;
        return false;
    }

    bool AllPressed()
    {
        foreach (var plate in triggers) if (!plate.pressed) return false;
        return true;
    }

    /// <summary>The first frame of an activation: the camera shows the lift, and the key hole's or the secret's sound plays.</summary>
    void Announce(TumoMain main, bool keyOpen)
    {
        triggered = true;
        if (importance < 0) return;
        main.CameraAction(GameObject, camHeight, CameraTime, false, CameraZoom, importance, TumoMain.FOLLOW_MODE_DEFAULT);
        if (keyOpen) main.PlaySound(main.open_sound, OpenVolume);
        if (stay_active) main.PlaySound(main.secret_sound, SecretVolume);
    }

    /// <summary>
    /// Whether a character standing on something lies in the strip the lift's deck would sweep
    /// going <paramref name="drop"/> down from <paramref name="here"/>: one it would press into
    /// the ground, or into a host it rides on.
    /// </summary>
    bool SqueezesACharacter(Vector2 here, float drop)
    {
        var size = deck.Size;
        float bottom = here.Y + deck.Offset.Y - size.Y / 2f;
        float reach = drop + SqueezeMargin;
        var centre = new Vector2(here.X + deck.Offset.X, bottom - reach / 2f);
        int count = Physics2D.OverlapBoxAll(centre, new Vector2(size.X - 2f * SqueezeInset, reach), 0f, found, characterMask, includeTriggers: false);
        for (int i = 0; i < count; i++)
            if (Character.PlayableOwnerOf(found[i]) is { grounded: true } character && character.Transform.Position.Y < bottom) return true;
        return false;
    }

    /// <summary>
    /// Whether a character on the deck would be pressed into the terrain above it, rising
    /// <paramref name="rise"/> from <paramref name="here"/>: a ceiling within its head room.
    /// </summary>
    bool PressesARiderUp(Vector2 here, float rise)
    {
        var size = deck.Size;
        float top = here.Y + deck.Offset.Y + size.Y / 2f;
        var centre = new Vector2(here.X + deck.Offset.X, top + HeadRoom / 2f);
        int count = Physics2D.OverlapBoxAll(centre, new Vector2(size.X - 2f * SqueezeInset, HeadRoom), 0f, found, characterMask, includeTriggers: false);
        for (int i = 0; i < count; i++)
        {
            if (Character.PlayableOwnerOf(found[i]) is not { } rider) continue;
            var root = rider.Transform.Position;
            float room = top + HeadRoom - root.Y + rise;
            if (Physics2D.Raycast(new Vector2(root.X, root.Y), Vector2.UnitY, room, groundMask, includeTriggers: false).Collider != null) return true;
        }
        return false;
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(t)] = t;
        fields[nameof(triggered)] = triggered;
        fields[nameof(held)] = held;
    }
}
