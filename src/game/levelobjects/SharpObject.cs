using System.Text.Json.Nodes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// Something sharp that hurts whoever is in it, such as a thorn bush: each frame the first
/// character overlapping the object's own collider, if it can be hurt, is knocked out. No push,
/// no close-up: the character is right where the player is looking. The collider may be of any
/// shape; it is usually a trigger, so that characters walk into the thorns instead of standing on
/// them out of reach.
/// </summary>
public sealed class SharpObject : Component, IStateFields
{
    /// <summary>Room for every character of a level at once, so the overlap list never grows in play.</summary>
    const int MostTouching = 4;

    ContactFilter2D filter;
    [NonCopied] Collider2D own = null!;
    [NonCopied] readonly List<Collider2D> touching = new(MostTouching);

    protected override void Start()
    {
        filter = new ContactFilter2D(Layers.GetMask("Characters"), IncludeTriggers: false);
        own = GetComponent<Collider2D>()!;
    }

    protected override void Update()
    {
        own.Overlap(filter, touching);
        if (touching.Count > 0 && HazardVictims.Vulnerable(touching[0]) is { } victim) victim.KnockOut();
    }

    /// <summary>A thorn bush is always the same: it has no state of its own to show.</summary>
    public void WriteState(JsonObject fields) { }
}
