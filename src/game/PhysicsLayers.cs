using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game;

/// <summary>
/// Which of the game's physics layers collide: every pair does, but for the two layers of things
/// that must pass through the characters and the layer of markers.
/// <list type="bullet">
/// <item>"Dead", a downed enemy (and the skull of a lost gem), rests on "Ground" and touches nothing
/// else. Not even "Platform": that layer holds every character's body capsule besides the chests,
/// and a downed enemy that a character bumped into, or stood on, would be in its way.</item>
/// <item>"Gems", the pick-ups with a body (and a boulder while it rolls fast enough to hurt), land on
/// "Ground", "Platform" and "Default" but pass through "Characters", "Enemies" and "Dead": a
/// character finds a gem by reaching it, never by pushing it, and a deadly boulder hurts whoever
/// it reaches rather than being stopped.</item>
/// <item>The layer queries leave out (<see cref="Layers.IgnoreQueries"/>) holds markers that only
/// their own queries ask about, such as the clouds' ends: it collides with nothing, so the physics
/// keeps no contacts for them.</item>
/// </list>
/// </summary>
public static class PhysicsLayers
{
    const string Dead = "Dead", Gems = "Gems", Ground = "Ground";

    static readonly string[] passedByGems = ["Characters", "Enemies", Dead];

    /// <summary>Sets the game's pairs in <paramref name="matrix"/>; the game's start-up does it once for the run.</summary>
    public static void Apply(LayerCollisionMatrix matrix)
    {
        int dead = Layers.NameToLayer(Dead), ground = Layers.NameToLayer(Ground);
        for (int layer = 0; layer < Layers.Count; layer++) matrix.SetCollides(dead, layer, layer == ground);
        foreach (string layer in passedByGems) matrix.SetCollides(Gems, layer, false);
        for (int layer = 0; layer < Layers.Count; layer++) matrix.SetCollides(Layers.IgnoreQueries, layer, false);
    }
}
