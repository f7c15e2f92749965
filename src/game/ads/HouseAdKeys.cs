namespace Hillhop.Game.Ads;

/// <summary>
/// Preference keys that make the desktop's house adverts fail on purpose (1 = fail, 0 or missing =
/// work), so that a load error or an advert that cannot open can be seen and tested for real.
/// They are read at each request, so they can be changed while the game runs.
/// </summary>
public static class HouseAdKeys
{
    public const string FailLoads = "ads_house_fail_load";
    public const string FailOpens = "ads_house_fail_open";
}
