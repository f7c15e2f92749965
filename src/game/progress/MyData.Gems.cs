namespace Hillhop.Game.Progress;

// The one owner of changes to the gem total: levels bank into it, rewards add to it, purchases
// spend from it. Setting it outright (reading the save, a reset) is not a change and stays direct.
public sealed partial class MyData
{
    /// <summary>
    /// Adds <paramref name="gems"/> (found in a level, or a reward) to the total. The total stops
    /// at the greatest whole number instead of wrapping round, since a wrapped total would be saved
    /// and read back as a debt.
    /// </summary>
    public static void AddGems(int gems) => score = (int)Math.Clamp((long)score + gems, int.MinValue, int.MaxValue);

    /// <summary>Whether the gem total pays for <paramref name="price"/>. A negative total, which only a damaged file holds, pays for nothing.</summary>
    public static bool CanAfford(int price) => price >= 0 && score >= price;

    /// <summary>Takes <paramref name="price"/> from the total if it pays for it (so the total stays 0 or more); false, and nothing taken, if not.</summary>
    public static bool TrySpendGems(int price)
    {
        if (!CanAfford(price)) return false;
        score -= price;
        return true;
    }
}
