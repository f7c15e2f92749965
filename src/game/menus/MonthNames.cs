using System.Globalization;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Menus;

/// <summary>
/// The month names on the calendar sheets of levels still to come: the abbreviated names of the
/// player's language, unless that language writes its months as bare numbers ("1" for January),
/// which on a calendar sheet would read as a day; then the English names are shown.
/// </summary>
public static class MonthNames
{
    static readonly CultureInfo english = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The twelve names for the desktop's language.</summary>
    public static string[] OfDevice() => For(Localization.DeviceUiCulture(Environment.GetEnvironmentVariable));

    /// <summary>The twelve names for <paramref name="culture"/>, or the English ones when its January is "1".</summary>
    public static string[] For(CultureInfo culture)
    {
        var names = Localization.AbbreviatedMonthNames(culture);
        return names[0] == "1" ? Localization.AbbreviatedMonthNames(english) : names;
    }

    /// <summary>The name of month <paramref name="month"/> (1–12) from <paramref name="names"/>; empty for any other number.</summary>
    public static string Name(string[] names, int month) => month is >= 1 and <= 12 ? names[month - 1] : "";
}
