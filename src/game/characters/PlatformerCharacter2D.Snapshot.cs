using System.Text.Json.Nodes;

namespace Hillhop.Game.Characters;

// What the --state snapshot shows of a character.
public sealed partial class PlatformerCharacter2D
{
    internal JsonObject Snapshot()
    {
        var position = Transform.Position;
        var velocity = body.Velocity;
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
