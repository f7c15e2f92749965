using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A mushroom that catapults whoever lands on its cap. A character falling onto the cap starts a
/// bounce: the cap flushes red and squashes, holding everyone on it down for a moment, then throws
/// every character still on it up along the mushroom's up direction, all in the same frame, and
/// rests until the bounce has run its course. Only a falling character starts one: walking onto
/// the cap, or jumping up from it, does not. A fall counts in the frame it lands too: by the time
/// the cap touches a character, the physics step has already stopped it on the cap, so the
/// mushroom also looks at how each character was moving in the frame before.
/// </summary>
/// <remarks>
/// The object carries a <see cref="StateAnimator"/> with the states <see cref="RedState"/> and
/// <see cref="IdleState"/>, and the cap's <see cref="CapsuleCollider2D"/> on itself or a child.
/// Characters are found by their contact circles, on their roots on the layer "Characters".
/// </remarks>
public sealed class MushroomObject : Component, IStateFields
{
    /// <summary>The animator's states: the cap pressed and flushed, and at rest.</summary>
    public const string RedState = "red", IdleState = "mushroom_idle";

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>Seconds of a whole bounce, and of its hold-down before the throw.</summary>
    internal const float BounceTime = 0.6f, HoldTime = 0.2f;
    /// <summary>Speeds along the mushroom's up direction, units/s: pressed into the cap, then thrown.</summary>
    const float HoldSpeed = -5f, ThrowSpeed = 30f;
    /// <summary>
    /// Sinking faster than this, units/s, counts as falling onto the cap: a character resting or
    /// walking on level ground still reads a hair below 0, and walking into the cap's side must
    /// not fire it; one frame of falling is already twice this.
    /// </summary>
    const float FallingSpeed = -0.25f;
    /// <summary>Volume of the boing.</summary>
    const float BounceVolume = 1f;

    int mask;
    /// <summary>Seconds since the bounce started.</summary>
    float timer;
    bool bounce;
    /// <summary>This bounce's throw has happened.</summary>
    bool push;
    [NonCopied] StateAnimator animator = null!;
    [NonCopied] CapsuleCollider2D cap = null!;
    /// <summary>Each character's vertical speed in the last frame, by index.</summary>
    [NonCopied] float[] lastRise = [];

    protected override void Start()
    {
        mask = Layers.GetMask("Characters");
        animator = GetComponent<StateAnimator>()!;
        cap = GameObject.GetComponentInChildren<CapsuleCollider2D>()!;
        lastRise = new float[TumoMain.instance!.characters.Length];
    }

    protected override void Update()
    {
        var main = TumoMain.instance!;
        Bounce(main);
        var characters = main.characters;
        // Characters not yet in the level (friends still hidden) have no body to read.
        for (int i = 0; i < characters.Length; i++)
            if (characters[i] is { } character && character.GameObject.ActiveInHierarchy) lastRise[i] = character.Body.Velocity.Y;
    }

    void Bounce(TumoMain main)
    {
        if (bounce)
        {
            if (timer < BounceTime)
            {
                timer += Time.DeltaTime;
                if (!push) HoldOrThrow(main.characters);
            }
            else
            {
                bounce = push = false;
                timer = 0f;
                animator.Play(IdleState);
            }
            // A bounce that has just ended lets the next one start in this very frame.
            if (bounce) return;
        }
        if (!cap.IsTouchingLayers(mask)) return;
        var characters = main.characters;
        for (int i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            if (character == null || !OnCap(character) || !IsFalling(character, i)) continue;
            animator.Play(RedState);
            bounce = true;
            main.PlaySound(main.bounce_sound, BounceVolume);
            return;
        }
    }

    /// <summary>Presses every character on the cap into it while the cap squashes, then throws them all in one frame.</summary>
    void HoldOrThrow(PlatformerCharacter2D[] characters)
    {
        var up = Transform.Up;
        var way = new Vector2(up.X, up.Y);
        foreach (var character in characters)
        {
            if (character == null || !OnCap(character)) continue;
            if (timer < HoldTime) character.Body.Velocity = way * HoldSpeed;
            else
            {
                push = true;
                character.Hit(way * ThrowSpeed);
            }
        }
    }

    bool IsFalling(PlatformerCharacter2D character, int index) =>
        character.Body.Velocity.Y < FallingSpeed || (index < lastRise.Length && lastRise[index] < FallingSpeed);

    bool OnCap(PlatformerCharacter2D character) =>
        character.GetComponent<CircleCollider2D>() is { } circle && cap.IsTouching(circle);

    public void WriteState(JsonObject fields)
    {
        fields[nameof(bounce)] = bounce;
        fields[nameof(timer)] = timer;
    }
}
