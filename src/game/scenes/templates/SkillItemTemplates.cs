using System.Numerics;
using Hillhop.Game.Pickups;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The skill items, one per character, each showing the skill it charges: the hero's dash, the
/// bird's flight, the hen's egg and the big friend's teleport. A token floats in front of the
/// glow that the characters show while a skill runs. The egg stands on the ground on its bottom
/// and, once touched, shakes and cracks before it flies back to the hen.
/// </summary>
internal static class SkillItemTemplates
{
    /// <summary>How big a token looks, units, and how much bigger its glow is.</summary>
    const float TokenSize = 1f, GlowScale = 1.6f;
    /// <summary>How big the egg looks (width, height), units.</summary>
    static readonly Vector2 eggSize = new(0.75f, 0.95f);
    /// <summary>The egg shakes for the half second it waits: swing either way, degrees, and the time of one swing and of all, seconds.</summary>
    const float ShakeAngle = 12f, ShakeSwing = 0.08f, ShakeTime = 0.5f;
    /// <summary>When the crack appears, and how long the whole clip runs (past the egg's flight), seconds.</summary>
    const float CrackAt = 0.25f, ClipLength = 1.2f;
    /// <summary>Draw order of the glow: just behind its token.</summary>
    const int GlowOrder = PickupPictures.Order - 1;

    /// <summary>The four items by level-file name, in character order.</summary>
    public static IEnumerable<(string Name, GameObject Template)> All()
    {
        yield return ("skill-dash", Token("SkillDash", 1, "pickups/skill-dash.svg"));
        yield return ("skill-flight", Token("SkillFlight", 2, "pickups/skill-flight.svg"));
        yield return ("skill-egg", Egg());
        yield return ("skill-teleport", Token("SkillTeleport", 4, "pickups/skill-teleport.svg"));
    }

    static GameObject Token(string name, int skill, string art)
    {
        var item = Item(name, skill);
        float glow = TokenSize * GlowScale / SkillItem.RestScale;
        PickupPictures.Picture(item.AddChild("Glow"), "characters/skill-glow.svg", new Vector2(glow, glow), new Vector2(0.5f, 0.5f), GlowOrder);
        float side = TokenSize / SkillItem.RestScale;
        PickupPictures.Picture(item.AddChild("Token"), art, new Vector2(side, side), new Vector2(0.5f, 0.5f));
        return item;
    }

    static GameObject Egg()
    {
        var item = Item("SkillEgg", 3);
        var size = eggSize / SkillItem.RestScale;
        var egg = item.AddChild("Token");
        PickupPictures.Picture(egg, "pickups/skill-egg.svg", size, new Vector2(0.5f, 0f));
        var crack = egg.AddChild("Crack");
        PickupPictures.Picture(crack, "pickups/skill-egg-crack.svg", size, new Vector2(0.5f, 0f), PickupPictures.Order + 1);
        crack.SetActive(false);

        // Side to side while the egg waits, then upright for the flight.
        var shake = new List<Keyframe> { new(0f, 0f) };
        int swings = (int)(ShakeTime / ShakeSwing);
        for (int i = 1; i < swings; i++) shake.Add(new(i * ShakeSwing, i % 2 == 1 ? ShakeAngle : -ShakeAngle));
        shake.Add(new(swings * ShakeSwing, 0f));
        var animation = item.AddComponent<ClipAnimation>();
        animation.AddClip(new AnimationClip(SkillItem.TouchedClip,
        [
            new AnimationCurve("Token", AnimatedProperty.RotationZ, [.. shake]),
            new AnimationCurve("Token/Crack", AnimatedProperty.Shown, [new(0f, 0f), new(CrackAt, 1f)]),
        ], length: ClipLength));
        return item;
    }

    static GameObject Item(string name, int skill)
    {
        var item = GameObject.CreateTemplate(name);
        item.Transform.LocalScale = new Vector3(SkillItem.RestScale);
        item.AddComponent<SkillItem>().skill_id = skill;
        return item;
    }
}
