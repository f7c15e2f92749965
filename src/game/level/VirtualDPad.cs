using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

/// <summary>Which axes a direction pad uses.</summary>
public enum VirtualDPadDirection
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>
/// The on-screen direction pad of one player: the knob follows the finger within its range, and
/// the finger's sideways offset becomes the steering value <see cref="dir"/> (−1 to 1) that steers
/// the player's character every frame. At rest the pad steers with the player's keyboard or game
/// controller axis instead.
/// </summary>
/// <remarks>
/// Offsets are measured in the rectangle of the knob's parent, so a pad in a turned half of the
/// screen steers the way its player, sitting opposite, sees it.
/// </remarks>
public sealed class VirtualDPad : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The pad's child: its base, with the knob as the base's child.</summary>
    public const int BaseChild = 0, KnobChild = 0;

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Whose pad this is: 1 or 2.</summary>
    public int player = 1;
    /// <summary>The pad's base (scene); the pad's own rectangle when unset.</summary>
    public UiRect? centerArea;
    /// <summary>The knob that follows the finger (scene).</summary>
    public UiRect handle = null!;
    public VirtualDPadDirection direction = VirtualDPadDirection.Both;
    /// <summary>Finger offset that counts as full deflection, interface units.</summary>
    public float movementRange = 10f;
    /// <summary>Dead zone per axis, interface units.</summary>
    public float moveThreshold;
    /// <summary>How far the knob may be drawn from its rest, interface units.</summary>
    public float uiMovementRange = 10f;
    /// <summary>The horizontal steering value produced, −1 to 1.</summary>
    public float dir;
    /// <summary>The knob's rest position.</summary>
    public Vector3 startPos;

    protected override void Awake()
    {
        centerArea ??= GetComponent<UiRect>();
        centerArea!.Pivot = Centre;
        handle.AnchorMin = Centre;
        handle.AnchorMax = Centre;
        handle.Pivot = Centre;
        handle.AnchoredPosition = Vector2.Zero;
    }

    protected override void Start() => startPos = new Vector3(handle.AnchoredPosition, 0f);

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var area = handle.Transform.Parent!.GameObject.GetComponent<UiRect>()!;
        if (!area.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out var p)) return;
        if (direction == VirtualDPadDirection.Horizontal) p.Y = 0f;
        else if (direction == VirtualDPadDirection.Vertical) p.X = 0f;

        handle.AnchoredPosition = new Vector2(startPos.X, startPos.Y) + ClampLength(p, uiMovementRange);
        dir = Steering(p).X;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        handle.AnchoredPosition = new Vector2(startPos.X, startPos.Y);
        dir = 0f;
    }

    /// <summary>
    /// The finger's offset as a deflection: shortened to the movement range first (so a finger far
    /// up and a little right steers only a little right), then each axis inside the dead zone is
    /// dropped, then scaled to −1…1.
    /// </summary>
    Vector2 Steering(Vector2 p)
    {
        var q = ClampLength(p, movementRange);
        float t = MathF.Min(moveThreshold, movementRange);
        if (q.X > -t && q.X < t) q.X = 0f;
        if (q.Y > -t && q.Y < t) q.Y = 0f;
        return q / movementRange;
    }

    static Vector2 ClampLength(Vector2 v, float length)
    {
        float l = v.Length();
        return l > length ? v * (length / l) : v;
    }

    protected override void Update()
    {
        var main = TumoMain.instance!;
        // Paused, nobody is steered: the keys belong to the menu, and a finger left on the pad waits.
        if (main.PlayPaused) return;
        var character = main.characters[player == 2 ? main.active2 : main.active];
        // A pad at rest leaves the steering to the player's keys or stick (through the level's gate).
        float steer = dir == 0f ? main.keys.Axis(LevelInputs.HorizontalOf(player)) : dir;
        character.Move(steer, false);
        if (steer != 0f) main.PlayerMoved();
    }
}
