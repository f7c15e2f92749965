using Hillhop.Game.Characters;
using Hillhop.Game.Progress;

namespace Hillhop.Game.Level;

// Dressing the characters with the clothes the saved dress grid names.
public sealed partial class TumoMain
{
    /// <summary>
    /// Dresses character <paramref name="charId"/> (counted from 1) in dress slot
    /// <paramref name="type"/> (0 to 3) with clothes item <paramref name="id"/>, or undresses the
    /// slot when <paramref name="id"/> ≤ 0. An id that names no catalogue item (a damaged save)
    /// also leaves the slot empty.
    /// </summary>
    public void UpdateDress(int charId, int type, int id)
    {
        var anchor = characters[charId - 1].Transform.GetChild(Character.BodyChild)
            .GetChild(PlatformerCharacter2D.PictureChild).GetChild(PlatformerCharacter2D.DressAnchorChild);
        var garment = anchor.GetChild(DressSlots.AnchorChild(type)).GetChild(DressSlots.GarmentChild).GameObject.GetComponent<GarmentPicture>()!;
        garment.Wear(id > 0 ? GetClothItem(ClothItemIds.TypeOf(id), ClothItemIds.NumberOf(id)) : null);
    }

    /// <summary>
    /// Item number <paramref name="id"/> (counted from 1) of the full catalogue list of clothes type
    /// <paramref name="type"/>, or null when the catalogue has no such type or item.
    /// </summary>
    public ClothItem? GetClothItem(int type, int id)
    {
        if (type is < 0 or >= Clothes.TypeCount) return null;
        var items = Clothes.GetItems(type, int.MaxValue);
        return id >= 1 && id <= items.Length ? items[id - 1] : null;
    }
}
