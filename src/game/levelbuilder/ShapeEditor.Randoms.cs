namespace Hillhop.Game.LevelBuilder;

/// <summary>The random table: a fixed shuffle that decorations index by stretch number.</summary>
public sealed partial class ShapeEditor
{
    /// <summary>Entries of the random table, and the modulus their remainders must fill.</summary>
    internal const int RandomTableSize = 1000;

    /// <summary>Fills <see cref="randoms"/> with values whose remainders modulo 1000 are 0 to 999 in a random order.</summary>
    internal void GenerateRandoms()
    {
        var table = new int[RandomTableSize];
        // Which remainders are taken: raising a new value until its remainder is free gives the same
        // values as rescanning the earlier entries after each raise, without the quadratic cost.
        var taken = new bool[RandomTableSize];
        var source = Random;
        for (int i = 0; i < RandomTableSize; i++)
        {
            int value = source.Range(0, int.MaxValue);
            for (int raises = 0; raises < RandomTableSize && taken[value % RandomTableSize]; raises++)
                value = Raise(value);
            table[i] = value;
            taken[value % RandomTableSize] = true;
        }
        randoms = table;
    }

    /// <summary>
    /// The next value up, with the next remainder. At the top of the int range it steps back by
    /// whole periods instead of overflowing, since a negative value would have a negative remainder
    /// and fall outside the table's permutation.
    /// </summary>
    internal static int Raise(int value) => value < int.MaxValue ? value + 1 : value - (RandomTableSize - 1);
}
