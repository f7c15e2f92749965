using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// One decoration slot, stored with the level: which template it uses and how the level maker
/// adjusted the copy. Only <see cref="obj"/> changes with each build; the rest stays as chosen.
/// </summary>
public sealed class DecorData(int rnd)
{
    /// <summary>The decoration the latest build made for this slot.</summary>
    public GameObject? obj;

    /// <summary>The chosen template's child index; −1 until one is chosen.</summary>
    public int rnd = rnd;

    /// <summary>Shifts where along its stretch the decoration goes (level units, whole).</summary>
    public int x;

    /// <summary>Uniform scale of the decoration.</summary>
    public float size = 1f;

    /// <summary>The decoration is flipped left to right.</summary>
    public bool mirror;

    public bool visible = true;
}
