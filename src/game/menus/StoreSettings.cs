using System.Text.Json;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Menus;

/// <summary>
/// Where the rating panel sends a player who liked the game: the store page link, read from
/// <c>assets/settings/store.json</c> as the store's page link followed by the application's
/// package identifier ("market://details?id=" and the identifier, as the store expects).
/// </summary>
/// <remarks>
/// A missing or unreadable file is logged and gives <see cref="Fallback"/>, so the button still
/// goes to the game's store page.
/// </remarks>
public sealed record StoreSettings(string StorePageLink, string PackageIdentifier)
{
    public const string FileName = "settings/store.json";

    public static readonly StoreSettings Fallback = new("market://details?id=", "com.hillhop.game");

    static readonly JsonSerializerOptions options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The link the store page opens with.</summary>
    public string StoreLink => StorePageLink + PackageIdentifier;

    /// <summary>Reads the shipped settings file.</summary>
    public static StoreSettings Load(GameLog log) => Load(GameAssets.PathOf(FileName), log);

    public static StoreSettings Load(string path, GameLog log)
    {
        try
        {
            var file = JsonSerializer.Deserialize<StoreSettingsFile>(File.ReadAllText(path), options)
                ?? throw new JsonException("the file holds null");
            return new StoreSettings(
                file.StorePageLink ?? Fallback.StorePageLink,
                file.PackageIdentifier ?? Fallback.PackageIdentifier);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"store settings {path} cannot be read ({e.Message}); the store link is {Fallback.StoreLink}");
            return Fallback;
        }
    }

    // The file's shape; either entry may be left out and then keeps its fallback.
    sealed record StoreSettingsFile(string? StorePageLink, string? PackageIdentifier);
}
