using System.Globalization;
using System.Numerics;
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

// The item pages of the wardrobe and the shop, paging through them, and buying.
public sealed partial class BarMain
{
    /// <summary>Vertical offset of an item picture in its grid cell by clothes tab 1 to 5, in garment units (scene).</summary>
    public float[] itemOffsets = [-0.65f, 0f, -0.4f, -0.3f, -0.5f];

    /// <summary>In the wardrobe, where no price tag takes room, pictures sit this many garment units lower.</summary>
    public float wardrobeItemDrop = 0.5f;

    /// <summary>Canvas units of one garment unit in a grid cell (scene).</summary>
    public float itemUnit = 1f;

    /// <summary>Gem-change label text after a purchase: "- " and the price.</summary>
    const string SpendPrefix = "- ";

    public void UpdateShopPage()
    {
        int t = currentSubTab;
        bool shop = currentTab == ShopTab;
        var page = pages.Transform.GetChild(currentTab - 1);
        if (shop) clothItems = Clothes.GetItems(t - 1, Math.Max(completedCount, 1));
        else
        {
            clothItems = GetMyClothes(t - 1);
            page.GetChild(EmptyNoticeChild).GameObject.SetActive(clothItems.Length == 0);
        }

        var grid = page.GetChild(GridChild);
        int cells = grid.ChildCount;
        float offset = (itemOffsets[t - 1] - (shop ? 0f : wardrobeItemDrop)) * itemUnit;
        for (int i = 0; i < cells; i++)
        {
            int k = i + cells * (currentItemsPage - 1);
            var cell = grid.GetChild(i);
            bool shown = k < clothItems.Length;
            cell.GameObject.SetActive(shown);
            if (!shown) continue;

            var item = clothItems[k];
            var picture = cell.GetChild(ItemPictureChild);
            picture.GameObject.GetComponent<UiImage>()!.Sprite = item.sprite;
            picture.LocalPosition = new Vector3(0f, offset, 0f);
            if (shop)
            {
                bool owned = HasItem(t - 1, item.id + 1);
                cell.GetChild(OwnedTickChild).GameObject.SetActive(owned);
                var tag = cell.GetChild(PriceTagChild);
                tag.GameObject.SetActive(!owned);
                tag.GetChild(MenuLayout.LabelTextChild).GameObject.GetComponent<UiText>()!.Text = item.price.ToString(CultureInfo.InvariantCulture);
                cell.GetChild(NewBadgeChild).GameObject.SetActive(completedCount == item.unlock);
            }
            else cell.GetChild(NewBadgeChild).GameObject.SetActive(false);
            cell.GetChild(HighlightChild).GameObject.SetActive(false);
        }

        int pageCount = ItemPageCount(cells);
        pageNumText.Text = PageNumber(currentItemsPage, pageCount);
        SetImageColor(prevBtn, currentItemsPage <= 1 ? Dimmed : Color.White);
        SetImageColor(nextBtn, currentItemsPage >= pageCount ? Dimmed : Color.White);
        DrawAttention(nextBtn, currentItemsPage == 1 && clothItems.Length > cells);
    }

    /// <summary>Pages of the listed items; an empty list still has one.</summary>
    int ItemPageCount(int cells) => (clothItems.Length - 1) / cells + 1;

    void NextItemsPage()
    {
        if (currentItemsPage >= ItemPageCount(CellCount)) return;
        currentItemsPage++;
        UpdateShopPage();
        if (buyDialog.ActiveSelf) ClickItem(0);
    }

    void PrevItemsPage()
    {
        if (currentItemsPage < 2) return;
        currentItemsPage--;
        UpdateShopPage();
        if (buyDialog.ActiveSelf) ClickItem(0);
    }

    /// <summary>
    /// Buys the selected item: the gems and the owned items are saved, then the item is put on the
    /// chosen character and that is saved too, so a purchase survives the game being killed right after.
    /// </summary>
    public void OnClickBuy()
    {
        if (selectedItem == 0) return;
        int type = currentSubTab - 1, number = ClothItemIds.NumberOf(selectedItem);
        // Each item is owned once; the purchase box is never offered for an owned one.
        if (HasItem(type, number) || GetClothItem(type, number) is not { } item) return;
        int price = item.price;
        if (!MyData.TrySpendGems(price)) return;

        MyData.items.Add(selectedItem);
        MyData.SaveItems();

        buyDialog.SetActive(false);
        haveChecked.SetActive(true);
        UpdateScore();

        MyData.dress[activeChar - 1, dressCode[currentSubTab - 1]] = selectedItem;
        MyData.SaveDress();

        ClickSubTab(currentSubTab);
        ShowScoreChange(SpendPrefix + price.ToString(CultureInfo.InvariantCulture), MenuClips.ScoreSpend);
    }
}
