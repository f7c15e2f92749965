using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A key hole that takes the gold key from a character who brings it near; its first child is the
/// key image, hidden until then. Lifts read <see cref="opened"/>.
/// </summary>
/// <remarks>
/// The key is claimed in the frame it goes in: <see cref="TumoMain.keyGold"/> is cleared then and
/// only then, so a second hole in reach at the same time finds no key, and a key picked up later
/// stays the player's for the next hole. The key image then shrinks into the hole for a second,
/// and the hole is opened for good.
/// </remarks>
public sealed class KeyHole : Component, IStateFields
{
    /// <summary>The key image among the hole's children.</summary>
    public const int KeyImageChild = 0;

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>How near a character must come, units from the hole.</summary>
    internal const float Reach = 3f;
    /// <summary>Seconds of the key going in.</summary>
    const float TurnTime = 1f;
    /// <summary>The key image's scale as it shows, shrinking to nothing over <see cref="TurnTime"/>.</summary>
    const float KeyScale = 1.2f;

    /// <summary>The key has gone in.</summary>
    public bool opened;
    int mask;
    /// <summary>Seconds since the key went in.</summary>
    float t;
    /// <summary>The character that stood at the hole when the key went in.</summary>
    GameObject? target;

    public void WriteState(JsonObject fields)
    {
        fields[nameof(opened)] = opened;
        fields[nameof(t)] = t;
        fields[nameof(target)] = target?.Name;
    }

    protected override void Start()
    {
        mask = Layers.GetMask("Characters");
        KeyImage.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (opened) return;
        var main = TumoMain.instance!;
        if (target == null)
        {
            if (!main.keyGold) return;
            var at = Transform.Position;
            var found = Physics2D.OverlapCircle(new Vector2(at.X, at.Y), Reach, mask);
            if (found == null) return;
            target = found.GameObject;
            main.keyGold = false;
            KeyImage.GameObject.SetActive(true);
            return;
        }
        t += Time.DeltaTime;
        float size = (1f - t) * KeyScale;
        KeyImage.LocalScale = new Vector3(size, size, 0f);
        if (t <= TurnTime) return;
        KeyImage.GameObject.SetActive(false);
        opened = true;
    }

    Transform KeyImage => Transform.GetChild(KeyImageChild);
}
