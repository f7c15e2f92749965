using Hillhop.Platform.Core;

namespace Hillhop.Game.Progress;

/// <summary>
/// The catalogue of clothes the characters can wear. The lists are scene data; at creation the
/// catalogue gives every item its unlock threshold from its position, so each further unlock
/// count fills the gaps of a list evenly instead of opening it front to back.
/// </summary>
public sealed class Clothes : Component
{
    /// <summary>Clothes types: 0 hats, 1 glasses, 2 helmets, 3 cloaks, 4 decorations.</summary>
    public const int TypeCount = 5;

    /// <summary>Thresholds repeat after this many items of a list.</summary>
    const int UnlockPeriod = 16;

    /// <summary>The catalogue created last; the menu and the levels look clothes up through it.</summary>
    public static Clothes? instance;

    /// <summary>The lists by clothes type, built at creation.</summary>
    public List<ClothItem>[] clothItems = [];

    public List<ClothItem> hatItems = new();
    public List<ClothItem> glassItems = new();
    public List<ClothItem> helmetItems = new();
    public List<ClothItem> cloakItems = new();
    public List<ClothItem> decorItems = new();

    protected override void Awake()
    {
        instance = this;
        clothItems = [hatItems, glassItems, helmetItems, cloakItems, decorItems];
        foreach (var list in clothItems)
            for (int j = 0; j < list.Count; j++)
                list[j].unlock = Reverse4Bits((byte)(j % UnlockPeriod)) + 1;
    }

    /// <summary>
    /// The items of clothes type <paramref name="type"/> whose threshold is at most
    /// <paramref name="level"/>, in list order, as a new array; <see cref="int.MaxValue"/> gives the whole list.
    /// </summary>
    public static ClothItem[] GetItems(int type, int level)
    {
        var catalogue = instance ?? throw new InvalidOperationException("No clothes catalogue has been created.");
        return catalogue.clothItems[type].Where(item => item.unlock <= level).ToArray();
    }

    /// <summary>The four low bits of <paramref name="b"/> in reverse order (0 to 15); the high bits do not matter.</summary>
    public static byte Reverse4Bits(byte b)
    {
        // Reverses the whole byte with one multiply, mask and modulo, then keeps the half that
        // came from the low four bits.
        ulong reversed = (b * 0x202020202UL & 0x10884422010UL) % 1023;
        return (byte)(reversed >> 4);
    }

    internal static void ResetClassData() => instance = null;
}
