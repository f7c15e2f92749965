namespace Hillhop.Game.Progress;

/// <summary>
/// The four dress slots of a character (the columns of the saved dress grid) and where each sits
/// among the children of a figure's dress anchor. The anchor's child order (helmet or cloak first)
/// is how the figures are drawn, and it differs from the slot order that the saves use.
/// </summary>
public static class DressSlots
{
    public const int Hat = 0;
    public const int Glasses = 1;
    /// <summary>Helmets and cloaks share one slot, so a character wears one or the other.</summary>
    public const int HelmetOrCloak = 2;
    public const int Decoration = 3;

    public const int Count = 4;

    /// <summary>Characters whose dress is saved: the hero and the three friends.</summary>
    public const int CharacterCount = 4;

    /// <summary>A slot's child that shows the garment worn there.</summary>
    public const int GarmentChild = 0;

    static readonly int[] anchorChildBySlot = [1, 2, 0, 3];

    /// <summary>The child of the dress anchor that shows dress slot <paramref name="slot"/>.</summary>
    public static int AnchorChild(int slot) => anchorChildBySlot[slot];
}
