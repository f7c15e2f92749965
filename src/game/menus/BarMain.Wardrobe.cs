using System.Globalization;
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

// Dressing the menu characters: the clothes-type tabs, picking an item on the wardrobe or shop
// page, choosing the character to dress, and what each character owns and wears.
public sealed partial class BarMain
{
    /// <summary>Child of a page that holds the item grid, and the children of a grid cell.</summary>
    internal const int GridChild = 2, HighlightChild = 0, ItemPictureChild = 1, PriceTagChild = 2, OwnedTickChild = 3, NewBadgeChild = 4;
    /// <summary>Child of a clothes page that holds the notice of an empty shelf.</summary>
    internal const int EmptyNoticeChild = 3;

    /// <summary>A price the player cannot pay is shown in this pink.</summary>
    static readonly Color tooDear = new(1f, 0.6f, 0.6f);

    /// <summary>
    /// Dresses menu figure <paramref name="charId"/> in dress slot <paramref name="type"/> with
    /// clothes item <paramref name="id"/>, or empties the slot for 0. An id that names no
    /// catalogue item (a damaged save) also leaves the slot empty.
    /// </summary>
    public void UpdateDress(int charId, int type, int id)
    {
        FindDressSlots(charId);
        Garment(type).Wear(id > 0 ? GetClothItem(ClothItemIds.TypeOf(id), ClothItemIds.NumberOf(id)) : null);
    }

    /// <summary>Item number <paramref name="n"/> (from 1) of the whole catalogue list of <paramref name="type"/>, or null when there is none.</summary>
    public ClothItem? GetClothItem(int type, int n)
    {
        if (type is < 0 or >= Clothes.TypeCount) return null;
        var items = Clothes.GetItems(type, int.MaxValue);
        return n >= 1 && n <= items.Length ? items[n - 1] : null;
    }

    /// <summary>Whether the player owns item number <paramref name="n"/> of clothes type <paramref name="type"/>.</summary>
    public bool HasItem(int type, int n)
    {
        foreach (int d in MyData.items)
            if (ClothItemIds.NumberOf(d) == n && ClothItemIds.TypeOf(d) == type) return true;
        return false;
    }

    /// <summary>The owned items of clothes type <paramref name="type"/>, in the order they were bought.</summary>
    public ClothItem[] GetMyClothes(int type)
    {
        var owned = new List<ClothItem>();
        foreach (int d in MyData.items)
            if (ClothItemIds.TypeOf(d) == type && GetClothItem(type, ClothItemIds.NumberOf(d)) is { } item)
                owned.Add(item);
        return owned.ToArray();
    }

    public void ClickSubTab(int id)
    {
        if (currentTab == ShopTab && buyDialog.ActiveSelf) ClickItem(0);

        currentSubTab = id;
        var bar = subTabs!.Transform;
        for (int b = 0; b < bar.ChildCount; b++)
            SetColor(bar.GetChild(b).GameObject, Color.White.WithAlpha(b + 1 == id ? 1f : InactiveTabOpacity));

        int worn = MyData.dress[activeChar - 1, dressCode[id - 1]];
        currentItemsPage = 1;
        UpdateShopPage();
        selectedItem = 0;
        if (worn / ClothItemIds.TypeStep != id) return;

        // The worn item of this type is shown selected, on its page.
        int q = Array.FindIndex(clothItems, item => item.id + 1 == ClothItemIds.NumberOf(worn));
        if (q < 0)
        {
            ClickItem(0);
            return;
        }
        int cells = CellCount;
        currentItemsPage = q / cells + 1;
        UpdateShopPage();
        ClickItem(q % cells + 1);
    }

    /// <summary>
    /// Picks grid cell <paramref name="id"/> (1 to 8) of the shown page, or drops the selection
    /// for 0 and when the selected cell is picked again. An owned item is put on the chosen
    /// character at once and saved; an item not owned is tried on and offered for sale.
    /// </summary>
    /// <remarks>
    /// Dropping an owned selection takes the item off and saves that. Dropping an item that was
    /// only tried on puts back what the character wears, so looking at the shop never undresses
    /// anybody.
    /// </remarks>
    public void ClickItem(int id)
    {
        int slot = dressCode[currentSubTab - 1];
        int cell = 0, selection = 0;
        ClothItem? item = null;
        if (id >= 1)
        {
            int index = id - 1 + CellCount * (currentItemsPage - 1);
            if (index >= clothItems.Length) return;
            item = clothItems[index];
            int itemId = currentSubTab * ClothItemIds.TypeStep + item.id + 1;
            if (itemId != selectedItem)
            {
                selection = itemId;
                cell = id;
            }
        }

        ShowSelectionHighlight(cell);
        int dropped = selectedItem;
        selectedItem = selection;

        if (selection == 0)
        {
            if (dropped != 0 && !HasItem(ClothItemIds.TypeOf(dropped), ClothItemIds.NumberOf(dropped)))
                UpdateDress(activeChar, slot, MyData.dress[activeChar - 1, slot]);
            else
            {
                MyData.dress[activeChar - 1, slot] = 0;
                MyData.SaveDress();
                UpdateDress(activeChar, slot, 0);
            }
            buyDialog.SetActive(false);
            haveChecked.SetActive(false);
            return;
        }

        // A selection is always an item of the shown list.
        var chosen = item!;
        FindDressSlots(activeChar);
        Garment(slot).Wear(chosen);

        if (HasItem(currentSubTab - 1, ClothItemIds.NumberOf(selection)))
        {
            buyDialog.SetActive(false);
            haveChecked.SetActive(true);
            // An item is worn by one character at a time.
            for (int r = 0; r < DressSlots.CharacterCount; r++)
            {
                if (MyData.dress[r, slot] != selection) continue;
                MyData.dress[r, slot] = 0;
                UpdateDress(r + 1, slot, 0);
            }
            MyData.dress[activeChar - 1, slot] = selection;
            MyData.SaveDress();
            UpdateDress(activeChar, slot, selection);
            return;
        }

        buyDialog.SetActive(true);
        haveChecked.SetActive(false);
        buyPrice.Text = chosen.price.ToString(CultureInfo.InvariantCulture);
        bool affordable = MyData.CanAfford(chosen.price);
        buyBtn.Interactable = affordable;
        buyPrice.Color = affordable ? Color.White : tooDear;
    }

    public void OnClickCharacter(int id)
    {
        if (currentTab is not (WardrobeTab or ShopTab)) return;
        if (id >= 2 && MyData.completed[id - 1] == 0) return;
        if (currentTab == ShopTab && buyDialog.ActiveSelf) ClickItem(0);

        activeChar = id;
        arrow.Transform.Position = characters[id - 1].Transform.Position;
        haveChecked.SetActive(false);
        ClickSubTab(currentSubTab);
    }

    /// <summary>Keeps the dress slot objects of figure <paramref name="charId"/>: the children of its dress anchor.</summary>
    void FindDressSlots(int charId)
    {
        var anchor = characters[charId - 1].Transform.GetChild(MenuLayout.FigureBodyChild).GetChild(MenuLayout.BodyDressAnchorChild);
        hatObj = anchor.GetChild(DressSlots.AnchorChild(DressSlots.Hat)).GameObject;
        glassObj = anchor.GetChild(DressSlots.AnchorChild(DressSlots.Glasses)).GameObject;
        helmetObj = anchor.GetChild(DressSlots.AnchorChild(DressSlots.HelmetOrCloak)).GameObject;
        decorObj = anchor.GetChild(DressSlots.AnchorChild(DressSlots.Decoration)).GameObject;
    }

    /// <summary>The garment picture of dress slot <paramref name="slot"/> of the figure found last.</summary>
    GarmentPicture Garment(int slot)
    {
        var slotObject = slot switch
        {
            DressSlots.Hat => hatObj,
            DressSlots.Glasses => glassObj,
            DressSlots.HelmetOrCloak => helmetObj,
            _ => decorObj,
        };
        return slotObject!.Transform.GetChild(DressSlots.GarmentChild).GameObject.GetComponent<GarmentPicture>()!;
    }

    /// <summary>The cells of the shown page's item grid.</summary>
    Transform ItemGrid => pages.Transform.GetChild(currentTab - 1).GetChild(GridChild);

    int CellCount => pages.Transform.GetChild(ShopTab - 1).GetChild(GridChild).ChildCount;

    void ShowSelectionHighlight(int cell)
    {
        var grid = ItemGrid;
        for (int i = 0; i < grid.ChildCount; i++)
            grid.GetChild(i).GetChild(HighlightChild).GameObject.SetActive(i + 1 == cell);
    }
}
