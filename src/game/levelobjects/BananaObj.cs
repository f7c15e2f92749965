using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A thrown banana: on its way it knocks out the first character it comes near, unless that one
/// is busy with a skill (a dash or a flight carries it past), and flies on. The thrower switches
/// the component on for a copy it throws and its body to simulated, and gets rid of the copy
/// itself; a banana still in the thrower's hand has the component off and hurts nobody. Its first
/// child, shown as it sets off, marks a banana in flight.
/// </summary>
public sealed class BananaObj : Component, IStateFields, IReusableComponent
{
    /// <summary>The child that shines once the banana is thrown.</summary>
    internal const int ShineChild = 0;

    /// <summary>How close a character's collider must come to the banana's middle, units.</summary>
    const float Reach = 1f;

    int character_layer;

    protected override void Start()
    {
        character_layer = Layers.GetMask("Characters");
        Transform.GetChild(ShineChild).GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var at = Transform.Position;
        var found = Physics2D.OverlapCircle(new Vector2(at.X, at.Y), Reach, character_layer);
        if (HazardVictims.Vulnerable(found) is { doingSkill: false } victim) victim.KnockOut();
    }

    /// <summary>A thrower's pool hands a banana out again: it keeps nothing between throws, since its start finds the layer anew.</summary>
    public void ResetToTemplate(Component template) { }

    /// <summary>A banana's only state is whether it flies, which is whether this component is on.</summary>
    public void WriteState(JsonObject fields) { }
}
