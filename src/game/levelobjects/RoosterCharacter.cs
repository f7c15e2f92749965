using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// The rooster that keeps the gate of the mirror lesson. It stands in the way with a box that
/// blocks everyone, and leaps with a lone character that tries to jump over it. Once two characters
/// have come to it, it teaches mirror mode: a friend that follows the steered character is let go,
/// the help scroll opens on the mirror page, mirror mode is offered from then on and the highlight
/// points at the mirror button; a moment later the rooster starts the friend mirroring itself, if
/// the player has not. Once the friend mirrors the steered character, the gate stays open for good.
/// </summary>
/// <remarks>The object carries a physics body and the box collider that blocks the way.</remarks>
public sealed class RoosterCharacter : Component, IStateFields
{
    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>A character farther right than this short of the rooster has come to it, units.</summary>
    const float ComeNearReach = 6f;
    /// <summary>A lone character in the air this far above the rooster's feet is jumping over it, units.</summary>
    const float JumpOverHeight = 1f;
    /// <summary>How long the lesson's help page stays open, seconds.</summary>
    const float LessonPageTime = 3f;
    /// <summary>Seconds from the lesson's help page to the highlight on the mirror button.</summary>
    const float PointerDelay = 0.5f;

    // ── data ────────────────────────────────────────────────────────────────

    /// <summary>The gate is shut: the rooster blocks the way and watches who comes.</summary>
    public bool guarding = true;
    /// <summary>The lesson has started: its page was shown and mirror mode is offered.</summary>
    public bool collected;
    /// <summary>The highlight has pointed at the mirror button.</summary>
    public bool used;

    [NonCopied] Rigidbody2D body = null!;

    protected override void Awake() => body = GetComponent<Rigidbody2D>()!;

    protected override void Update()
    {
        if (!guarding) return;
        var main = TumoMain.instance!;
        int come = CountComeNear(main, out var last);
        if (come == 1) LeapWith(last!);
        else if (come >= 2) Teach(main);
    }

    /// <summary>
    /// How many characters have come to the rooster, and the last of them by index. Only the shown
    /// ones count: a character the level leaves out waits elsewhere in it, and would start the lesson at once.
    /// </summary>
    int CountComeNear(TumoMain main, out PlatformerCharacter2D? last)
    {
        float from = Transform.Position.X - ComeNearReach;
        int count = 0;
        last = null;
        foreach (var character in main.characters)
        {
            if (!character.GameObject.ActiveInHierarchy || character.Transform.Position.X <= from) continue;
            count++;
            last = character;
        }
        return count;
    }

    /// <summary>A lone character jumping over the rooster has it leap along and block the way in the air too.</summary>
    void LeapWith(PlatformerCharacter2D lone)
    {
        if (!lone.grounded && lone.Transform.Position.Y > Transform.Position.Y + JumpOverHeight) body.Velocity = lone.Body.Velocity;
    }

    /// <summary>One step of the lesson, for the friend the follow and mirror buttons act on.</summary>
    void Teach(TumoMain main)
    {
        var friend = main.characters[main.nearest];
        if (friend.follow is { } leader)
        {
            // Plain following would walk the pair through together; the lesson wants it mirrored.
            if (!friend.mirrorMode && leader.id == main.active)
            {
                main.Follow(false);
                return;
            }
            if (collected && friend.mirrorMode) Open();
        }
        else if (!collected) StartLesson(main);
        else if (used) main.Follow(true);
    }

    void StartLesson(TumoMain main)
    {
        main.ShowInfo(TumoMain.INFO_MIRROR, 0f, true);
        main.HideInfo(LessonPageTime, true);
        Invoke(nameof(Blink), PointerDelay);
        collected = true;
        main.mirrorEnabled = true;
    }

    /// <summary>Points the highlight at the mirror button (called by name a moment into the lesson).</summary>
    public void Blink()
    {
        TumoMain.instance!.HighlightMirrorButton();
        used = true;
    }

    /// <summary>
    /// The gate opens for good: the box lets everyone through and the rooster watches no more. Its
    /// body stops with the box, or, with nothing left to stand on, it would fall through the ground
    /// and out of the level.
    /// </summary>
    void Open()
    {
        GetComponent<BoxCollider2D>()!.Enabled = false;
        var body = GetComponent<Rigidbody2D>()!;
        body.Velocity = Vector2.Zero;
        body.Simulated = false;
        guarding = false;
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(guarding)] = guarding;
        fields[nameof(collected)] = collected;
        fields[nameof(used)] = used;
    }
}
