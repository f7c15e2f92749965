namespace Hillhop.Platform.Core;

/// <summary>
/// The 32 object layers and their names. Physics filtering and queries use layer masks built
/// from these names. Layer 2 is left out of queries whose mask is "everything", so objects
/// that should never be hit by a probe (sensors, helpers) can live there.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreQueries = 2;

    /// <summary>Every layer but <see cref="IgnoreQueries"/>: what a query asking for "everything" sees.</summary>
    public const int Everything = ~(1 << IgnoreQueries);

    static readonly string[] names = new string[Count];

    static Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Characters";
        names[9] = "Enemies";
        names[10] = "Dead";
        names[11] = "Gems";
        names[12] = "Ground";
        names[13] = "Platform";
    }

    /// <summary>The layer's name, or an empty string for an unnamed layer.</summary>
    public static string LayerToName(int layer) =>
        layer is >= 0 and < Count ? names[layer] ?? "" : "";

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>A mask with the named layers set. An unknown name is a mistake in the calling code, so it throws.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named \"{name}\".", nameof(layerNames));
            mask |= 1 << layer;
        }
        return mask;
    }
}
