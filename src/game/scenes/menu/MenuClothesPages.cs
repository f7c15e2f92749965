using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The wardrobe's and the shop's pages, in child order: the clothes-type tabs
/// (<see cref="BarMain.SubTabsChild"/>), the shelf, the grid of eight item cells
/// (<see cref="BarMain.GridChild"/>), then on the wardrobe the notice shown when nothing of the
/// type is owned (<see cref="BarMain.EmptyNoticeChild"/>), and on the shop the purchase box and
/// the owned tick; a hint on what to do comes last. Positions are canvas units from the board's
/// lower-left corner.
/// </summary>
/// <remarks>
/// A cell's children, in order: the selection highlight, the item picture, the price tag (with
/// the price as its text), the owned tick, the new-item badge (<see cref="BarMain.HighlightChild"/>
/// and on).
/// </remarks>
internal static class MenuClothesPages
{
    static readonly string[] typeIcons = [MenuArt.SubHat, MenuArt.SubGlasses, MenuArt.SubHelmet, MenuArt.SubCloak, MenuArt.SubDecoration];
    static readonly Vector2 subTabSize = new(92f, 70f);
    const float FirstSubTabX = 92f, SubTabSpacing = 104f, SubTabY = 532f;

    static readonly Vector2 shelfCentre = new(322f, 286f), shelfSize = new(612f, 400f);
    static readonly Vector2 cellSize = new(140f, 152f);
    static readonly float[] cellX = [100f, 248f, 396f, 544f], cellY = [388f, 206f];
    /// <summary>Canvas units of one garment unit in a cell: how far the per-type offsets move pictures.</summary>
    const float ItemUnit = 16f;

    /// <summary>
    /// Every item picture fits this box by the part of its art that is drawn, whatever the type,
    /// so each garment fills its cell alike (the art is drawn where the garment sits on a
    /// character, with room around it that differs from type to type): about 20 units clear of
    /// the card's sides.
    /// </summary>
    static readonly Vector2 itemSize = new(100f, 80f);

    /// <summary>
    /// How far the box's centre sits above the cell's centre, canvas units: in the shop in the
    /// middle of the card above the price tag, in the wardrobe (no price tag) above the card's
    /// lower band. The same for every clothes type.
    /// </summary>
    const float ShopItemRise = 18f, WardrobeItemRise = 12f;

    static readonly Vector2 sideCentre = new(732f, 300f), dialogSize = new(196f, 330f), ownedSize = new(180f, 200f);
    const float PriceFont = 26f, DialogFont = 30f, NoticeFont = 30f, TipFont = 19f;
    /// <summary>A hint at the top of the side column, above the purchase box.</summary>
    static readonly Vector2 tipCentre = new(728f, 518f), tipSize = new(180f, 100f);

    public static void Build(BarMain main, GameObject pages, int tab)
    {
        bool shop = tab == BarMain.ShopTab;
        var page = UiParts.Inset(pages, shop ? "Shop" : "Wardrobe").At(BarMain.PageChild(tab));

        var subTabs = UiParts.Inset(page, "SubTabs").At(BarMain.SubTabsChild);
        for (int t = 1; t <= typeIcons.Length; t++)
        {
            int id = t;
            var subTab = MenuScene.Place(subTabs, "Type" + t, new Vector2(FirstSubTabX + (t - 1) * SubTabSpacing, SubTabY), subTabSize);
            UiParts.Button(subTab, MenuArt.SubTab, Color.White, () => main.ClickSubTab(id));
            UiParts.Picture(UiParts.Inset(subTab, "Icon", 14f, 14f, 8f, 8f), typeIcons[t - 1], Color.White).RaycastTarget = false;
        }

        UiParts.Picture(MenuScene.Place(page, "Shelf", shelfCentre, shelfSize), MenuArt.Shelf, Color.White).Border = new UiBorder(36f, 36f, 36f, 36f);

        var grid = UiParts.Inset(page, "Grid").At(BarMain.GridChild);
        var cells = new List<UiButton>();
        foreach (float y in cellY)
            foreach (float x in cellX)
                cells.Add(Cell(main, grid, cells.Count + 1, new Vector2(x, y), shop));
        // The keys start on the first garment, which is what the page is for.
        UiScreen.Put(page, cells[0]);
        main.itemUnit = ItemUnit;
        main.itemOffsets = Enumerable.Repeat(ShopItemRise / ItemUnit, Clothes.TypeCount).ToArray();
        main.wardrobeItemDrop = (ShopItemRise - WardrobeItemRise) / ItemUnit;

        if (shop) BuildPurchaseBox(main, page);
        else Notice(page);
        UiParts.Label(MenuScene.Place(page, "Tip", tipCentre, tipSize), shop ? "bar.shop.tip" : "bar.wardrobe.tip", TipFont, MenuArt.Ink);
    }

    static UiButton Cell(BarMain main, GameObject grid, int id, Vector2 centre, bool shop)
    {
        var cell = MenuScene.Place(grid, "Cell" + id, centre, cellSize);
        var button = UiParts.Button(cell, MenuArt.Cell, Color.White, () => main.ClickItem(id));
        UiParts.Picture(UiParts.Inset(cell, "Highlight", -8f, -8f, -8f, -8f).At(BarMain.HighlightChild), MenuArt.CellHighlight, Color.White).RaycastTarget = false;
        var item = UiParts.Picture(UiParts.At(cell, "Item", UiParts.Centre, Vector2.Zero, itemSize).At(BarMain.ItemPictureChild), null, Color.White);
        item.RaycastTarget = false;
        item.FitDrawnBounds = true;

        var tag = UiParts.At(cell, "Price", new Vector2(0.5f, 0f), new Vector2(6f, 22f), new Vector2(104f, 36f)).At(BarMain.PriceTagChild);
        UiParts.Picture(tag, MenuArt.PriceTag, Color.White).RaycastTarget = false;
        var price = UiParts.Text(UiParts.Inset(tag, "Amount", left: 34f, right: 8f).At(MenuLayout.LabelTextChild), PriceFont, Color.White);
        price.OutlineColor = MenuArt.Ink;
        price.OutlineWidth = 2f;
        UiParts.Picture(UiParts.At(tag, "Gem", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(28f, 28f)), MenuArt.Gem, Color.White).RaycastTarget = false;

        UiParts.Picture(UiParts.At(cell, "Owned", new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(40f, 40f)).At(BarMain.OwnedTickChild), MenuArt.Tick, Color.White).RaycastTarget = false;
        MenuLevelsPage.NewBadge(cell, new Vector2(0f, 1f), new Vector2(30f, -18f)).At(BarMain.NewBadgeChild);
        if (!shop) cell.Transform.GetChild(BarMain.PriceTagChild).GameObject.SetActive(false);
        if (!shop) cell.Transform.GetChild(BarMain.OwnedTickChild).GameObject.SetActive(false);
        return button;
    }

    /// <summary>The purchase box: the price in gems and the buy button; then the owned tick.</summary>
    static void BuildPurchaseBox(BarMain main, GameObject page)
    {
        var box = MenuScene.Place(page, "BuyDialog", sideCentre, dialogSize);
        UiParts.Picture(box, MenuArt.Dialog, Color.White).Border = new UiBorder(30f, 30f, 30f, 30f);
        UiParts.Label(UiParts.At(box, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(170f, 70f)), "bar.buy.title", DialogFont, MenuArt.Ink);

        var row = UiParts.At(box, "Price", UiParts.Centre, new Vector2(0f, 10f), new Vector2(150f, 54f));
        UiParts.Picture(row, MenuArt.ChangeLabel, Color.White);
        UiParts.Picture(UiParts.At(row, "Gem", new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(38f, 38f)), MenuArt.Gem, Color.White);
        main.buyPrice = UiParts.Text(UiParts.Inset(row, "Amount", left: 50f, right: 10f), DialogFont, Color.White);
        main.buyPrice.OutlineColor = MenuArt.Ink;
        main.buyPrice.OutlineWidth = 2f;

        var buy = UiParts.At(box, "Buy", new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(160f, 70f));
        main.buyBtn = UiParts.Button(buy, MenuArt.PlayButton, Color.White, main.OnClickBuy);
        UiScreen.Put(box, main.buyBtn);
        var caption = UiParts.Label(UiParts.Inset(buy, "Caption"), "bar.buy", DialogFont, Color.White);
        caption.OutlineColor = MenuArt.Ink;
        caption.OutlineWidth = 3f;
        main.buyDialog = box;

        var owned = MenuScene.Place(page, "Owned", sideCentre, ownedSize);
        UiParts.Picture(UiParts.At(owned, "Tick", UiParts.Centre, new Vector2(0f, 30f), new Vector2(110f, 110f)), MenuArt.Tick, Color.White);
        var text = UiParts.Label(UiParts.At(owned, "Text", UiParts.Centre, new Vector2(0f, -62f), new Vector2(180f, 44f)), "bar.owned", DialogFont, Color.White);
        text.OutlineColor = MenuArt.Ink;
        text.OutlineWidth = 3f;
        main.haveChecked = owned;
    }

    /// <summary>The notice of an empty wardrobe shelf.</summary>
    static void Notice(GameObject page)
    {
        var notice = MenuScene.Place(page, "Notice", shelfCentre, new Vector2(440f, 260f)).At(BarMain.EmptyNoticeChild);
        UiParts.Picture(UiParts.At(notice, "Hanger", UiParts.Centre, new Vector2(0f, 56f), new Vector2(150f, 110f)), MenuArt.Hanger, Color.White);
        UiParts.Label(UiParts.At(notice, "Text", UiParts.Centre, new Vector2(0f, -62f), new Vector2(440f, 110f)), "bar.wardrobe.empty", NoticeFont, MenuArt.Ink);
    }
}
