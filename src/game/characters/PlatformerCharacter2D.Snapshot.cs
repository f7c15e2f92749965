using System.Numerics;
using System.Text.Json.Nodes;

namespace Hillhop.Game.Characters;

// What the --state snapshot shows of a character.
public sealed partial class PlatformerCharacter2D
{
    internal JsonObject Snapshot()
    {
        var position = Transform.Position;
        // A character a level leaves out from the start never wakes, so it has no body to ask: it stands still.
        var velocity = body?.Velocity ?? Vector2.Zero;
        return new JsonObject
        {
            ["index"] = id,
            ["position"] = new JsonArray(position.X, position.Y),
            ["velocity"] = new JsonArray(velocity.X, velocity.Y),
            ["grounded"] = grounded,
            ["death"] = death,
            ["follow"] = follow?.id,
            ["guestOf"] = guestOf?.GetComponent<PlatformerCharacter2D>()?.id,
            ["doingSkill"] = doingSkill,
            ["facingRight"] = facingRight,
        };
    }
}
