namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The decoration slots of one 6-unit stretch of the level, one list per decoration layer, and how
/// many foreground plants and mushrooms the stretch has so far (they take consecutive slots).
/// </summary>
public sealed class DecorDatas
{
    public List<DecorData> data = [];
    public List<DecorData> fg2Data = [];
    public List<DecorData> bgData = [];
    public List<DecorData> bg2Data = [];
    public List<DecorData> otherData = [];

    /// <summary>Foreground plants and mushrooms placed in the stretch; only grows.</summary>
    public int cavesNum;

    /// <summary>The slot list of a decoration layer: 0 foreground, 1 trees and mushrooms, 2 background, 3 far background, 4 clouds.</summary>
#pragma warning disable IDE1006 // the game's inherited lower-case name, kept
    public List<DecorData> getLayerData(int layer) => layer switch
#pragma warning restore IDE1006
    {
        0 => fg2Data,
        1 => data,
        2 => bgData,
        3 => bg2Data,
        4 => otherData,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "Decoration layers are 0 to 4."),
    };

    /// <summary>Slot <paramref name="key"/> of a layer's list; a key outside the list is an error.</summary>
    public DecorData this[int layer, int key]
    {
        get => getLayerData(layer)[key];
        set => getLayerData(layer)[key] = value;
    }
}
