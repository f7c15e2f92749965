using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes;

/// <summary>
/// The playable characters of a level: the hero and three friends, each a figure whose first
/// child leads down to the dress anchor (Body → Torso → Head) with one object per dress slot.
/// </summary>
internal static class LevelCast
{
    static readonly (string Name, string Art, float X)[] cast =
    [
        ("Hero", "characters/hero.svg", 0f),
        ("Friend1", "characters/friend1.svg", 6f),
        ("Friend2", "characters/friend2.svg", 12f),
        ("Friend3", "characters/friend3.svg", 18f),
    ];

    // The dress anchor's children in figure order, with where each garment sits on the head
    // (units): helmet or cloak first so it draws behind the rest, then hat, glasses, decoration.
    static readonly (string Name, Vector3 Position)[] anchorSlots =
    [
        ("HelmetOrCloak", new(0f, 0.3f, 0f)),
        ("Hat", new(0f, 0.6f, 0f)),
        ("Glasses", new(0.15f, 0.1f, 0f)),
        ("Decoration", new(0f, -0.5f, 0f)),
    ];

    /// <summary>Height of the head above the figure's feet, units.</summary>
    const float HeadHeight = 1.2f;

    /// <summary>Width and height of a figure's body picture, units.</summary>
    const float BodyWidth = 1.2f, BodyHeight = 1.8f;

    public static void Build(TumoMain main)
    {
        int layer = Layers.NameToLayer("Characters");
        main.characters = cast.Select(member => Figure(member.Name, member.Art, member.X, layer)).ToArray();
    }

    static PlatformerCharacter2D Figure(string name, string art, float x, int layer)
    {
        var figure = new GameObject(name) { Layer = layer };
        figure.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var character = figure.AddComponent<PlatformerCharacter2D>();

        var torso = figure.AddChild("Body").AddChild("Torso");
        torso.AddComponent<SpriteRenderer>().Sprite = new Sprite(art, BodyWidth, BodyHeight);
        var head = torso.AddChild("Head", new Vector3(0f, HeadHeight, 0f));
        foreach (var (slotName, position) in anchorSlots)
        {
            var garment = head.AddChild(slotName, position).AddChild("Garment");
            garment.AddComponent<SpriteRenderer>();
            garment.SetActive(false);
        }
        return character;
    }
}
