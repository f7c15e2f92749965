using System.Text.Json;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Ads;

/// <summary>
/// The advertising settings shipped in <c>assets/settings/ads.json</c>: the game's rewarded
/// interstitial ad unit, how requests are tagged for a child audience, and the reward the house
/// advert grants on the desktop (on a real network the ad unit's own settings decide it).
/// </summary>
/// <remarks>
/// A missing or unreadable file is logged and gives <see cref="Fallback"/>: requests stay tagged
/// for children, and with no ad unit every load fails visibly in the log instead of pretending.
/// </remarks>
public sealed record AdSettings(
    string RewardedInterstitialAdUnitId,
    bool TagForChildDirectedTreatment,
    bool TagForUnderAgeOfConsent,
    string HouseRewardType,
    double HouseRewardAmount)
{
    public const string FileName = "settings/ads.json";

    public static readonly AdSettings Fallback = new("", true, true, "reward", 1);

    static readonly JsonSerializerOptions options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Reads the shipped settings file.</summary>
    public static AdSettings Load(GameLog log) => Load(GameAssets.PathOf(FileName), log);

    public static AdSettings Load(string path, GameLog log)
    {
        try
        {
            var file = JsonSerializer.Deserialize<AdSettingsFile>(File.ReadAllText(path), options)
                ?? throw new JsonException("the file holds null");
            return new AdSettings(
                file.RewardedInterstitialAdUnitId ?? Fallback.RewardedInterstitialAdUnitId,
                file.TagForChildDirectedTreatment ?? Fallback.TagForChildDirectedTreatment,
                file.TagForUnderAgeOfConsent ?? Fallback.TagForUnderAgeOfConsent,
                file.HouseReward?.Type ?? Fallback.HouseRewardType,
                file.HouseReward?.Amount ?? Fallback.HouseRewardAmount);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"advertising settings {path} cannot be read ({e.Message}); no ad unit is set and requests stay tagged for children");
            return Fallback;
        }
    }

    // The file's shape; every entry may be left out and then keeps its fallback.
    sealed record AdSettingsFile(
        string? RewardedInterstitialAdUnitId,
        bool? TagForChildDirectedTreatment,
        bool? TagForUnderAgeOfConsent,
        HouseRewardEntry? HouseReward);

    sealed record HouseRewardEntry(string? Type, double? Amount);
}
