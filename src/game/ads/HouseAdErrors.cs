/*
 * Builds the error values for house adverts: load errors carry the response of their request, open
 * errors only code, message and domain.
 */
using Hillhop.Platform.Ads;

namespace Hillhop.Game.Ads;

/// <summary>The errors house adverts report, with codes in the style of the mobile networks (1 invalid request, 3 no fill).</summary>
internal static class HouseAdErrors
{
    public const string Domain = "house";

    const int InvalidRequest = 1;
    const int NoFill = 3;
    /// <summary>
    /// Shared by two errors, so only the message tells them apart.
    /// </summary>
    const int NotReady = 4;
    const int CannotOpen = 5;

    /// <summary>
    /// Deliver tests for an empty id first, so this wins even when loads are set to fail.
    /// </summary>
    public static LoadAdError NoAdUnit(ResponseInfo response) =>
        new(InvalidRequest, "Invalid request: no ad unit id is set.", Domain, response);

    public static LoadAdError LoadsSetToFail(ResponseInfo response) =>
        new(NoFill, $"No fill: house adverts are set to fail their loads ({HouseAdKeys.FailLoads} = 1).", Domain, response);

    public static AdError OpensSetToFail() =>
        new(CannotOpen, $"The house advert could not open: house adverts are set to fail their opens ({HouseAdKeys.FailOpens} = 1).", Domain);

    public static AdError AlreadyShown() =>
        new(NotReady, "The house advert was already shown; load another.", Domain);

    /// <summary>
    /// Open tests the fail setting first, so with both true it reports code 5, not 4.
    /// </summary>
    public static AdError AnotherShowing() =>
        new(NotReady, "Another house advert is on the screen.", Domain);
}
