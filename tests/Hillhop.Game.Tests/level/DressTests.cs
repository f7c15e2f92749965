/*
 * Starts the game with saved dress values, or changes them in play, and checks which garment
 * pictures the characters show. A save key dress_{row}_{column} holds an item id: its thousands
 * give the type and the remainder the item, while the column alone picks the slot. Pictures are
 * found by child index, so these tests depend on the order of children in the character's
 * hierarchy. Save keys and Main.characters count characters from 0, but UpdateDress counts them
 * from 1.
 */
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.Level;

public sealed class DressTests
{
    static TumoMain Main => TumoMain.instance!;

    /// <summary>The garment picture in child <paramref name="anchorChild"/> of character <paramref name="row"/>'s dress anchor.</summary>
    static GameObject Garment(int row, int anchorChild) =>
        Main.characters[row].Transform.GetChild(0).GetChild(0).GetChild(0).GetChild(anchorChild).GetChild(0).GameObject;

    /// <summary>
    /// The sixteen slots, four characters by four anchor children, so a test can also assert that
    /// the slots it did not dress stay hidden.
    /// </summary>
    static IEnumerable<(int Row, int Child)> AllGarments() =>
        from row in Enumerable.Range(0, 4) from child in Enumerable.Range(0, 4) select (row, child);

    [Theory]
    // The slot follows the grid column: hat → child 1, glasses → 2, helmet or cloak → 0, decoration → 3.
    [InlineData(0, 0, 1001, 1, "clothes/hat-straw.svg")]
    [InlineData(0, 1, 2003, 2, "clothes/glasses-sun.svg")]
    [InlineData(2, 2, 4002, 0, "clothes/cloak-rain.svg")]
    [InlineData(1, 3, 5008, 3, "clothes/decor-star.svg")]
    // The picture follows the item id, even a hat in the glasses column.
    [InlineData(3, 1, 1005, 2, "clothes/hat-cap.svg")]
    public void DressCell_ShowsItsItem_InTheSlotOfItsColumn(int row, int column, int id, int anchorChild, string art)
    {
        using var run = new GameRun(($"dress_{row}_{column}", id)).Start();

        var garment = Garment(row, anchorChild);
        Assert.True(garment.ActiveSelf);
        var picture = garment.GetComponent<SpriteRenderer>()!;
        Assert.True(picture.Enabled);
        Assert.Equal(art, picture.Sprite!.Art);
        Assert.All(AllGarments().Where(g => g != (row, anchorChild)), g => Assert.False(Garment(g.Row, g.Child).ActiveSelf));
    }

    [Theory]
    [InlineData(0, 4001)]
    [InlineData(1, 4008)]
    [InlineData(2, 4005)]
    [InlineData(3, 4007)]
    public void ACloak_HangsBehindTheBody_WithItsClaspInFront_AndAHelmetInItsPlaceSitsInFront(int row, int cloak)
    {
        using var run = new GameRun(($"dress_{row}_2", cloak)).Start();
        var picture = Main.characters[row].Transform.GetChild(0).GetChild(0);
        int Order(Transform part) => part.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder;
        int body = Order(picture.GetChild(0)), farLimb = Order(picture.Find("BackLimb")!);
        var garment = Garment(row, 0).Transform;
        var clasp = garment.GetChild(0);

        // InRange includes both ends, so the + 1 and - 1 demand an order strictly between the far
        // limb and the body.
        Assert.InRange(Order(garment), farLimb + 1, body - 1);
        Assert.True(clasp.GameObject.ActiveSelf);
        Assert.True(Order(clasp) > body);
        // Type indexes start at 0, so a 4xxx id is type 3. The clasp's art is the cloak's own name
        // with a suffix: clothes/cloak-rain.svg gives clothes/cloak-rain-front.svg.
        Assert.Equal(Path.ChangeExtension(Main.GetClothItem(3, cloak % 1000)!.sprite!.Art, null) + "-front.svg",
            clasp.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Art);

        // Column 2 serves cloaks and helmets alike, so the helmet takes over the same garment
        // object and the references fetched above still apply.
        Main.UpdateDress(row + 1, 2, 3001);

        Assert.True(Order(garment) > body);
        Assert.False(clasp.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2099)] // beyond the end of the glasses
    [InlineData(2000)] // item 0 of a type
    [InlineData(1000)]
    [InlineData(9001)] // a type the catalogue does not have
    [InlineData(7)]    // below every type
    [InlineData(-5)]
    public void DressCell_NamingNoItem_ShowsNoGarment(int id)
    {
        using var run = new GameRun(("dress_0_1", id)).Start();

        Assert.Equal("level_1", run.ActiveScene);
        Assert.All(AllGarments(), g => Assert.False(Garment(g.Row, g.Child).ActiveSelf));
        // Splits the id as integer division does: 2099 asks for type 1, item 99, while 7 gives
        // type -1, item 7.
        Assert.Null(Main.GetClothItem(id / 1000 - 1, id % 1000));
    }

    [Fact]
    public void UpdateDress_WithNoItem_TakesTheGarmentOff()
    {
        using var run = new GameRun(("dress_0_0", 1001)).Start();

        Main.UpdateDress(1, 0, 0);

        Assert.False(Garment(0, 1).ActiveSelf);
    }

    [Fact]
    public void SetColor_TintsEverySpriteOfTheFigure_HiddenGarmentsToo()
    {
        using var run = new GameRun().Start();
        var tint = new Color(0.5f, 0.4f, 0.3f, 0.9f);
        var figure = Main.characters[1].GameObject;

        Main.SetColor(figure, tint);

        var sprites = figure.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // Makes sure the figure has a hidden sprite at all; otherwise the next check would prove
        // nothing about garments not worn.
        Assert.Contains(sprites, sprite => !sprite.GameObject.ActiveInHierarchy);
        Assert.All(sprites, sprite => Assert.Equal(tint, sprite.Color));
        // Another character keeps its white, so the tint stays within the figure passed in.
        Assert.Equal(Color.White, Main.characters[0].GameObject.GetComponentInChildren<SpriteRenderer>()!.Color);
    }
}
