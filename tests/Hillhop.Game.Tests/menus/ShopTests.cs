/*
 * Checks buying, wearing, trying on and listing clothes in the menu's shop and wardrobe. OnTab
 * opens a tab and one of its garment sub tabs, after which the tests click items by their position
 * in the visible list, counted from 1. Results are compared on the figures, in MyData and in a
 * store read afresh from disk. No test flushes the preferences first, so a value found on disk was
 * written by the click itself. Helmets and cloaks share one slot, which several tests depend on.
 */
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

public sealed class ShopTests
{
    // Catalogue ids: type t's item n is (t + 1) · 1000 + n.
    const int StrawHat = 1001, BikeHelmet = 3001, HardHat = 3005, RedCape = 4001;
    /// <summary>
    /// A garment's sub tab is the thousands digit of its id: 3005 is on tab 3 and 4001 on tab 4.
    /// Slots are numbered separately, and cloaks go in HelmetSlot.
    /// </summary>
    const int HatTab = 1, HelmetTab = 3, CloakTab = 4;
    const int HatSlot = 0, HelmetSlot = 2;

    static MenuRun OnTab(int tab, int subTab, params (string Key, int Value)[] prefs)
    {
        var menu = MenuRun.Menu([("completed_1", 30), .. prefs]);
        menu.Bar.ClickTab(tab);
        menu.Bar.ClickSubTab(subTab);
        return menu;
    }

    /// <summary>
    /// Characters count from 1 here but from 0 in MyData.dress. The anchor is a child index
    /// obtained from DressSlots.AnchorChild, not the slot number itself.
    /// </summary>
    static GameObjectGarment Garment(BarMain bar, int character, int anchorChild) =>
        new(bar.characters[character - 1].Transform.GetChild(0).GetChild(0).GetChild(anchorChild).GetChild(0).GameObject);

    [Fact]
    public void Buying_SpendsTheGems_KeepsTheItem_AndPutsItOn_AllInTheFileAtOnce()
    {
        using var menu = OnTab(BarMain.ShopTab, HelmetTab, ("score", 100));
        var bar = menu.Bar;

        bar.ClickItem(1);
        Assert.True(bar.buyDialog.ActiveSelf);
        Assert.Equal("40", bar.buyPrice.Text);
        bar.OnClickBuy();

        // The helmet costs 40, so 100 gems leave 60.
        Assert.Equal(60, MyData.score);
        Assert.Equal([BikeHelmet], MyData.items);
        Assert.Equal(BikeHelmet, MyData.dress[0, HelmetSlot]);
        Assert.True(Garment(bar, 1, DressSlots.AnchorChild(HelmetSlot)).Shown);
        Assert.Equal("- 40", MenuRun.TextAt(bar.scoreChange, "Text"));
        Assert.Equal(MenuClips.ScoreSpend, bar.scoreChange.GetComponent<StateAnimator>()!.CurrentState);
        Assert.Equal("60", MenuRun.TextAt(bar.gemScore, "Count"));

        var disk = menu.StoreOnDisk();
        Assert.Equal(60, disk.GetInt("score", -1));
        Assert.Equal(BikeHelmet, disk.GetInt("items_0", -1));
        // The key reads dress, character, slot: the hero is 0 and the helmet slot is 2.
        Assert.Equal(BikeHelmet, disk.GetInt("dress_0_2", -1));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-500)]
    public void TooFewGems_ShowThePriceInPink_AndBuyNothing(int gems)
    {
        using var menu = OnTab(BarMain.ShopTab, HelmetTab, ("score", gems));
        var bar = menu.Bar;

        bar.ClickItem(1);
        Assert.Equal(new Color(1f, 0.6f, 0.6f), bar.buyPrice.Color);
        Assert.False(bar.buyBtn.Interactable);
        // Calls the purchase directly, past the disabled button, so the method itself has to
        // refuse it.
        bar.OnClickBuy();

        Assert.Equal(gems, MyData.score);
        Assert.Empty(MyData.items);
        Assert.Equal(0, MyData.dress[0, HelmetSlot]);
    }

    [Fact]
    public void OwnedHatOfTheHero_MovesToTheChosenFriend_AndBothAreSaved()
    {
        using var menu = OnTab(BarMain.WardrobeTab, HatTab, ("items_0", StrawHat), ("dress_0_0", StrawHat));
        var bar = menu.Bar;

        bar.OnClickCharacter(2);
        bar.ClickItem(1);

        // There is only one straw hat, so giving it to the second character has to take it off the
        // hero, and both changes must reach the file.
        Assert.Equal(0, MyData.dress[0, HatSlot]);
        Assert.Equal(StrawHat, MyData.dress[1, HatSlot]);
        Assert.False(Garment(bar, 1, DressSlots.AnchorChild(HatSlot)).Shown);
        Assert.True(Garment(bar, 2, DressSlots.AnchorChild(HatSlot)).Shown);
        var disk = menu.StoreOnDisk();
        Assert.Equal(0, disk.GetInt("dress_0_0", -1));
        Assert.Equal(StrawHat, disk.GetInt("dress_1_0", -1));
    }

    [Fact]
    public void TappingTheWornItemAgain_TakesItOff_AndSavesThat()
    {
        using var menu = OnTab(BarMain.WardrobeTab, HatTab, ("items_0", StrawHat), ("dress_0_0", StrawHat));
        var bar = menu.Bar;
        // Opening the wardrobe selects what the character already wears, which is why the next
        // click counts as a second tap.
        Assert.Equal(StrawHat, bar.selectedItem);

        bar.ClickItem(1);

        Assert.Equal(0, bar.selectedItem);
        Assert.Equal(0, MyData.dress[0, HatSlot]);
        Assert.False(Garment(bar, 1, DressSlots.AnchorChild(HatSlot)).Shown);
        Assert.Equal(0, menu.StoreOnDisk().GetInt("dress_0_0", -1));
    }

    [Fact]
    public void ACloak_ReplacesTheHelmet_TheyShareASlot()
    {
        using var menu = OnTab(BarMain.WardrobeTab, CloakTab, ("items_0", BikeHelmet), ("items_1", RedCape), ("dress_0_2", BikeHelmet));

        menu.Bar.ClickItem(1);

        Assert.Equal(RedCape, MyData.dress[0, HelmetSlot]);
        Assert.Equal(RedCape, menu.StoreOnDisk().GetInt("dress_0_2", -1));
    }

    [Fact]
    public void ACloakOnAMenuFigure_DrawsBehindItsBody_WithItsClaspInFront_AndAHelmetInFront()
    {
        using var menu = OnTab(BarMain.WardrobeTab, CloakTab, ("items_0", BikeHelmet), ("items_1", RedCape), ("dress_0_2", RedCape));
        var figure = menu.Bar.characters[0].Transform;
        var body = figure.GetChild(0).GameObject.GetComponent<UiImage>()!;
        var garment = Garment(menu.Bar, 1, DressSlots.AnchorChild(HelmetSlot)).Picture;
        var items = new List<UiDrawItem>();
        int DrawnAt(Hillhop.Platform.Core.GameObject obj)
        {
            // The list is collected at each call because changing the garment changes the drawing
            // order. A higher index is drawn later and so in front, and -1 means not drawn at all.
            UiDrawList.Collect(menu.Engine, items);
            return items.FindIndex(item => item.Graphic == obj.GetComponent<UiImage>());
        }

        // The lower bound of 0 matters: a garment that is not drawn gives -1, which would
        // otherwise pass as being behind the body.
        Assert.InRange(DrawnAt(garment), 0, DrawnAt(body.GameObject) - 1);
        Assert.True(DrawnAt(garment.Transform.GetChild(0).GameObject) > DrawnAt(body.GameObject));

        menu.Bar.ClickSubTab(HelmetTab);
        menu.Bar.ClickItem(1);

        Assert.True(DrawnAt(garment) > DrawnAt(body.GameObject));
        // The clasp belongs to the cloak, so it must vanish once a helmet uses the same picture.
        Assert.Equal(-1, DrawnAt(garment.Transform.GetChild(0).GameObject));
    }

    [Fact]
    public void TryingOnAndWalkingAway_PutsBackWhatTheCharacterWore()
    {
        // Three main levels done unlock the hard hat next to the bike helmet.
        using var menu = OnTab(BarMain.ShopTab, HelmetTab, ("completed_2", 30), ("completed_3", 30),
            ("items_0", BikeHelmet), ("dress_0_2", BikeHelmet));
        var bar = menu.Bar;
        var helmet = Garment(bar, 1, DressSlots.AnchorChild(HelmetSlot));

        // Position 2 is the hard hat, 3005, because the shop lists only unlocked helmets. It is
        // not owned, so the click only tries it on.
        bar.ClickItem(2);
        Assert.Equal(HardHat, bar.selectedItem);
        Assert.Equal("helmet-hard", helmet.ArtName);
        bar.ClickTab(BarMain.LevelsTab);

        // The trial must leave no trace: leaving the shop restores the picture, and the saved
        // helmet is still 3001.
        Assert.Equal(BikeHelmet, MyData.dress[0, HelmetSlot]);
        Assert.Equal("helmet-bike", helmet.ArtName);
        Assert.Equal(BikeHelmet, menu.StoreOnDisk().GetInt("dress_0_2", -1));
    }

    [Fact]
    public void EmptyWardrobe_ShowsTheNotice_OnOnePage()
    {
        using var menu = OnTab(BarMain.WardrobeTab, HatTab);

        Assert.True(menu.Bar.pages.Transform.GetChild(1).GetChild(3).GameObject.ActiveSelf);
        Assert.Equal("1 / 1", menu.Bar.pageNumText.Text);
    }

    [Fact]
    public void NineUnlockedItems_FillTwoPages()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));
        // An unlock count of 2 opens the hats at positions 0 and 8; seven more make nine.
        var hats = Clothes.instance!.hatItems;
        // The id is taken from the count before the hat is added, so each new hat gets a different
        // one.
        for (int i = 0; i < 7; i++) hats.Add(new ClothItem { id = hats.Count, unlock = 1, price = 10 });
        MyData.completed[11] = 30;
        // The menu is opened again so that it starts with the longer catalogue and the higher
        // unlock count.
        menu.Open("BarScene");
        var bar = menu.Bar;
        bar.ClickTab(BarMain.ShopTab);
        bar.ClickSubTab(HatTab);
        var grid = bar.pages.Transform.GetChild(2).GetChild(2);

        Assert.Equal(9, bar.clothItems.Length);
        Assert.Equal(8, Enumerable.Range(0, 8).Count(i => grid.GetChild(i).GameObject.ActiveSelf));
        Assert.True(bar.nextBtn.GetComponent<ClipAnimation>()!.IsPlaying);
        bar.ClickNextLevelsPage();
        Assert.Equal("2 / 2", bar.pageNumText.Text);
        // A page holds eight cells, so the ninth item, index 8, stands alone in the first cell of
        // page two and the other seven cells are hidden.
        Assert.Equal(1, Enumerable.Range(0, 8).Count(i => grid.GetChild(i).GameObject.ActiveSelf));
        Assert.Equal(bar.clothItems[8].sprite, grid.GetChild(0).GetChild(1).GameObject.GetComponent<UiImage>()!.Sprite);
    }

    /// <summary>
    /// The first item is listed even with nothing completed. Only the badge depends on a finished
    /// level.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void FirstUnlockCount_ListsTheFirstItem_WithItsNewBadgeOnceALevelIsDone(int bestOfLevelOne, bool badge)
    {
        using var menu = new MenuRun("BarScene", [("completed_1", bestOfLevelOne)]);
        menu.Bar.ClickTab(BarMain.ShopTab);
        menu.Bar.ClickSubTab(HatTab);
        var cell = menu.Bar.pages.Transform.GetChild(2).GetChild(2).GetChild(0);

        Assert.Single(menu.Bar.clothItems);
        Assert.Equal(badge, cell.GetChild(4).GameObject.ActiveSelf);
    }

    /// <summary>A garment picture of a menu figure, as the player sees it.</summary>
    sealed record GameObjectGarment(Hillhop.Platform.Core.GameObject Picture)
    {
        /// <summary>
        /// A garment can be hidden by switching off either its object or its image, so both have to
        /// be on.
        /// </summary>
        public bool Shown => Picture.ActiveSelf && Picture.GetComponent<UiImage>()!.Enabled;
        /// <summary>
        /// Gives the art's file name without folder or extension, or null when the picture has no
        /// sprite.
        /// </summary>
        public string? ArtName => Path.GetFileNameWithoutExtension(Picture.GetComponent<UiImage>()!.Sprite?.Art);
    }
}
