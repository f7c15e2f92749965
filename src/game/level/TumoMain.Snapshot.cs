using System.Text.Json.Nodes;

namespace Hillhop.Game.Level;

// The play state of the running level, for the --state snapshot: the controller's own, each
// character's, and the level's enemies and objects.
public sealed partial class TumoMain
{
    JsonNode Snapshot() => new JsonObject
    {
        ["active"] = active,
        ["active2"] = active2,
        ["score"] = score,
        ["gameTime"] = gameTime,
        ["bestGameTime"] = bestGameTime,
        ["enterDoor"] = enterDoor,
        ["keyGold"] = keyGold,
        ["skills"] = new JsonArray(skills.Select(n => (JsonNode)n).ToArray()),
        ["characters"] = new JsonArray(characters.Select(c => (JsonNode)c.Snapshot()).ToArray()),
        ["enemies"] = LevelObjectsSnapshot.EnemiesOf(GameObject.Scene!),
        ["objects"] = LevelObjectsSnapshot.ObjectsOf(GameObject.Scene!),
    };
}
