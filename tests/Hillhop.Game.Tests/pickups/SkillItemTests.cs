/*
 * Places a finder, an owner and a skill item in the yard and follows the item until it hides. The
 * charge must land in Main.skills at the owner's index, whoever touched the item. The second test
 * has the owner find two items and watches the help pages as well.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Pickups;
using Hillhop.Game.Tests.Characters;

namespace Hillhop.Game.Tests.Pickups;

/// <summary>A skill item belongs to one character: whoever finds it, it flies to its owner and adds one charge there.</summary>
public sealed class SkillItemTests
{
    static TumoMain Main => CharacterYard.Main;

    [Theory]
    [InlineData("skill-dash", 0, 3)]
    [InlineData("skill-flight", 1, 0)]
    [InlineData("skill-egg", 2, 0)]
    [InlineData("skill-teleport", 3, 1)]
    public void FoundByAnotherCharacter_FliesToItsOwner_AndAddsOneCharge(string template, int owner, int finder)
    {
        using var yard = new CharacterYard();
        yard.Place(finder, 0f);
        var home = yard.Place(owner, -20f).Transform;
        var item = yard.Put(template, 0f, 0.5f).GetComponent<SkillItem>()!;

        float gap = float.MaxValue;
        for (int frame = 0; frame < 120 && item.GameObject.ActiveSelf; frame++)
        {
            // Measured before the frame is stepped, so the value left at the end is the distance
            // just before the item hid.
            gap = Vector2.Distance(Flat(item.Transform.Position), Flat(home.Position + item.offset));
            yard.Frames(1);
        }

        Assert.False(item.GameObject.ActiveSelf);
        Assert.True(gap < 0.5f, $"hid {gap} units from its owner");
        // The whole array is compared, so a charge given to the finder would fail: for skill-egg
        // only index 2 may hold 1.
        int[] expected = new int[Main.skills.Length];
        expected[owner] = 1;
        Assert.Equal(expected, Main.skills);
        Assert.Same(home.GameObject, Main.actionTarget);
    }

    [Fact]
    public void TwoItemsOfOneOwner_AddTwoCharges_AndInTheFirstLevelTheSkillHelpPage()
    {
        using var yard = new CharacterYard();
        var help = Main.infoScroll.GetComponent<InfoScroll>()!;
        Assert.Equal(1, help.pageCount);
        yard.Place(0, 0f);
        yard.Put("skill-dash", 0f, 0.5f);
        yard.Seconds(1f);
        Assert.Equal(TumoMain.INFO_SKILL, help.pageCount);
        yard.Put("skill-dash", 0f, 0.5f);
        yard.Seconds(1f);

        Assert.Equal(2, Main.skills[0]);
        // The first item already added the page, so the second raises the charges to 2 but leaves
        // the page count alone.
        Assert.Equal(TumoMain.INFO_SKILL, help.pageCount);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
