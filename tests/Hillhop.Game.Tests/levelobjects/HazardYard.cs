using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>Puts hazards into the character yard as a level file does: copied by objects-file name, with the line's fields.</summary>
internal static class HazardYard
{
    /// <summary>A copy of the hazard <paramref name="name"/> at (<paramref name="x"/>, <paramref name="y"/>) of the yard, with <paramref name="fields"/> set.</summary>
    public static GameObject PutHazard(this CharacterYard yard, string name, float x, float y, params (string Field, string Value)[] fields)
    {
        var copy = Objects.Instantiate(new LevelTemplates().Object(name)!,
            new Vector3(CharacterYard.Origin.X + x, CharacterYard.Origin.Y + y, 0f), Quaternion.Identity);
        LevelObjectFields.Apply(copy, fields.ToDictionary(f => f.Field, f => f.Value));
        return copy;
    }

    /// <summary>Throws a banana copy as a thrower does: its component on, its body in the simulation, moving at <paramref name="velocity"/> without falling.</summary>
    public static void Throw(GameObject banana, Vector2 velocity)
    {
        banana.GetComponent<BananaObj>()!.Enabled = true;
        var body = banana.GetComponent<Rigidbody2D>()!;
        body.Simulated = true;
        body.GravityScale = 0f;
        body.Velocity = velocity;
    }

    /// <summary>What the hazard on <paramref name="hazard"/> shows in a snapshot.</summary>
    public static JsonObject State(GameObject hazard)
    {
        var fields = new JsonObject();
        hazard.GetComponent<IStateFields>()!.WriteState(fields);
        return fields;
    }
}
