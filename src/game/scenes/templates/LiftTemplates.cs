using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The lifts, by the name their objects lines use: <c>lift</c>, a wooden deck, and <c>lift-rock</c>,
/// a slab of grassy rock that passes for a moving piece of the terrain. A level places a lift by
/// the middle of its deck's top; the line sizes the deck with <c>LiftPlatform.width=W</c> and
/// <c>LiftPlatform.height=H</c> (units; 4 × 1 unless set) and wires it with the
/// <see cref="LiftObject"/> fields: <c>LiftObject.triggers=@plate1,@plate2</c>,
/// <c>LiftObject.triggerKey=@hole</c>, <c>LiftObject.y_lift=9</c> and so on.
/// </summary>
/// <remarks>
/// The lift object carries a kinematic <see cref="Rigidbody2D"/>, on the layer "Platform" so that
/// characters stand on it, its grippy <see cref="BoxCollider2D"/> (sized by
/// <see cref="LiftPlatform"/>), the <see cref="LiftPlatform"/> and the <see cref="LiftObject"/>.
/// Children, in order: <see cref="LiftPlatform.LeftEndChild"/>, <see cref="LiftPlatform.MiddleChild"/>
/// and <see cref="LiftPlatform.RightEndChild"/>, the deck's pictures.
/// </remarks>
internal static class LiftTemplates
{
    /// <summary>The deck's grip: riders go with it as it starts and stops instead of sliding.</summary>
    const float DeckGrip = 1f;
    /// <summary>Draw order of the deck: with the hazards, in front of the terrain it rises out of.</summary>
    const int DeckOrder = HazardTemplates.Order;

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["lift"] = Lift("Lift", "wood"),
        ["lift-rock"] = Lift("RockLift", "rock"),
    };

    /// <summary>A lift whose pictures are <c>objects/lift-ART-end.svg</c> and <c>objects/lift-ART-middle.svg</c>.</summary>
    static GameObject Lift(string name, string art)
    {
        var lift = GameObject.CreateTemplate(name);
        lift.Layer = Layers.NameToLayer("Platform");
        var top = new Vector2(0f, 1f);
        WorldPicture.Add(lift.AddChild(LiftPlatform.LeftEndChild), $"objects/lift-{art}-end.svg", new Vector2(LiftPlatform.EndWidth, 1f), top, DeckOrder);
        WorldPicture.Add(lift.AddChild(LiftPlatform.MiddleChild), $"objects/lift-{art}-middle.svg", Vector2.One, new Vector2(0.5f, 1f), DeckOrder);
        WorldPicture.Add(lift.AddChild(LiftPlatform.RightEndChild), $"objects/lift-{art}-end.svg", new Vector2(LiftPlatform.EndWidth, 1f), top, DeckOrder);
        lift.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        lift.AddComponent<BoxCollider2D>().Friction = DeckGrip;
        lift.AddComponent<LiftPlatform>();
        lift.AddComponent<LiftObject>();
        return lift;
    }
}
