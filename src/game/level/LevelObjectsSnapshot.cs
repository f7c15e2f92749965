using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

/// <summary>
/// The creatures and objects of the running level, for its section of the <c>--state</c>
/// snapshot: every enemy, and every other object with behaviour (one with a
/// <see cref="LevelObjectTag"/>), whether its line placed it or it came during play. Copies still
/// waiting in the level's pool are not in play, so they are left out. Each entry holds the fields
/// its object's <see cref="IStateFields"/> components write, under "fields".
/// </summary>
internal static class LevelObjectsSnapshot
{
    public static JsonArray EnemiesOf(Scene scene) => new([.. InPlay<EnemyCharacter>(scene).Select(Enemy)]);

    /// <summary>The objects with behaviour, enemies left to <see cref="EnemiesOf"/>.</summary>
    public static JsonArray ObjectsOf(Scene scene) =>
        new([.. InPlay<LevelObjectTag>(scene).Where(tag => tag.GetComponent<EnemyCharacter>() == null).Select(tag => Object(tag.GameObject))]);

    static JsonNode Enemy(EnemyCharacter enemy)
    {
        var entry = Placed(enemy.GameObject);
        entry["facingRight"] = enemy.facingRight;
        entry["death"] = enemy.death;
        entry["attacking"] = enemy.attacking;
        entry["cooldown"] = enemy.cooldown;
        entry["grounded"] = enemy.grounded;
        entry["fields"] = Fields(enemy.GameObject);
        return entry;
    }

    static JsonNode Object(GameObject obj)
    {
        var entry = Placed(obj);
        entry["shown"] = obj.ActiveInHierarchy;
        entry["fields"] = Fields(obj);
        return entry;
    }

    /// <summary>The object's id (when its line gave it one), its template's objects-file name and where it is.</summary>
    static JsonObject Placed(GameObject obj)
    {
        var tag = obj.GetComponent<LevelObjectTag>();
        var entry = new JsonObject();
        if (tag?.Id is { } id) entry["id"] = id;
        entry["template"] = tag?.Template;
        var at = obj.Transform.Position;
        entry["x"] = at.X;
        entry["y"] = at.Y;
        return entry;
    }

    static JsonObject Fields(GameObject obj)
    {
        var fields = new JsonObject();
        foreach (var component in obj.Components)
            if (component is IStateFields state) state.WriteState(fields);
        return fields;
    }

    static IEnumerable<T> InPlay<T>(Scene scene) where T : class =>
        scene.RootObjects.Where(root => !Objects.IsWaitingInPool(root)).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true));
}
