using System.Text.Json;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Menus;

/// <summary>
/// The game's own page in a desktop store, where the rating question sends a player who liked
/// the game: <c>storePage</c> in <c>assets/settings/store.json</c>, or none.
/// </summary>
/// <remarks>
/// Only an absolute http or https address counts as a page: the address goes to the desktop's
/// opener program, which would also start programs and open files, and the settings file must not
/// be able to make the game do that. A missing or unreadable file, or an address that is no web
/// page, is logged with the file's name and gives no page; the menu then never asks for a rating.
/// </remarks>
public sealed record StoreSettings(string? StorePage)
{
    public const string FileName = "settings/store.json";

    public static readonly StoreSettings None = new((string?)null);

    static readonly JsonSerializerOptions options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Reads the shipped settings file.</summary>
    public static StoreSettings Load(GameLog log) => Load(GameAssets.PathOf(FileName), log);

    public static StoreSettings Load(string path, GameLog log)
    {
        string? page;
        try
        {
            page = (JsonSerializer.Deserialize<StoreSettingsFile>(File.ReadAllText(path), options)
                ?? throw new JsonException("the file holds null")).StorePage;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"store settings {path} cannot be read ({e.Message}); the game has no store page");
            return None;
        }
        if (string.IsNullOrEmpty(page)) return None;
        if (!IsWebPage(page))
        {
            log.Error($"store settings {path}: storePage \"{page}\" is not an http or https address; the game has no store page");
            return None;
        }
        return new StoreSettings(page);
    }

    static bool IsWebPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    // The file's shape; a file without the entry, or with an empty one, names no page.
    sealed record StoreSettingsFile(string? StorePage);
}
