using System.Globalization;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>Where a text sits in its rectangle: vertical position first, then horizontal.</summary>
public enum UiTextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text drawn in its rectangle with the game's font. The renderer lays it out: it breaks lines
/// at the rectangle's width when <see cref="Wrap"/> is on and places the lines by <see cref="Alignment"/>.
/// Texts let pointers through by default, so a label never steals the tap meant for its button.
/// A text that changes while a level runs (a counter, a clock) is written with <see cref="SetText"/>
/// or <see cref="SetNumber"/> into characters the text keeps, so changing it allocates nothing.
/// </summary>
public sealed class UiText : UiGraphic
{
    public const float DefaultFontSize = 32f;

    /// <summary>Room the kept characters have from the start, enough for any counter or clock, so the first change allocates nothing either; a longer text grows it once.</summary>
    const int KeptCharsStart = 16;

    /// <summary>Room for any whole number: a sign and ten digits.</summary>
    const int NumberChars = 11;

    /// <summary>The text as a string; none while it is the kept characters and nobody asked for the string.</summary>
    string? text = "";
    char[] kept = new char[KeptCharsStart];
    int keptLength;

    public UiText() => RaycastTarget = false;

    /// <summary>The text. After <see cref="SetText"/>, reading it makes the string once.</summary>
    public string Text
    {
        get => text ??= new string(kept, 0, keptLength);
        set => text = value;
    }

    /// <summary>The characters to draw, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => text != null ? text.AsSpan() : kept.AsSpan(0, keptLength);

    /// <summary>Writes <paramref name="value"/> into the text's kept characters; nothing changes when it is the text already.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        if (kept.Length < value.Length) kept = new char[value.Length];
        value.CopyTo(kept);
        keptLength = value.Length;
        text = null;
    }

    /// <summary>Shows a whole number in plain decimal, as <see cref="SetText"/> does.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[NumberChars];
        value.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = DefaultFontSize;

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.MiddleCenter;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Whether long lines break at the rectangle's width; otherwise they run past its edges.</summary>
    public bool Wrap { get; set; } = true;
}
