/*
 * Merges two sources of settings into one object, in an order that decides who wins. Load starts
 * from a blank instance, replaces it with the deserialised file if there is one, then lays each
 * environment value over the result. Values stay raw text: Load checks no address, so a malformed
 * one survives until ParseUrl is applied to it.
 */
using System.Text.Json;

namespace Corvanthe.Desktop;

/// <summary>
/// Where the game's services are: read from "services.json" in the data folder, then from the environment
/// (CORVANTHE_SERVER_URL, CORVANTHE_API_KEY, CORVANTHE_ANALYTICS_URL, CORVANTHE_ANNOUNCEMENTS_URL,
/// CORVANTHE_ANNOUNCEMENTS_USER, CORVANTHE_ANNOUNCEMENTS_PASSWORD, CORVANTHE_CONNECTIVITY_URL,
/// CORVANTHE_STORE_URL), which wins.
/// Naming a server turns the embedded one off.
/// </summary>
internal sealed class ServiceSettings
{
    public const string FileName = "services.json";

    public string? ServerUrl { get; set; }

    public string? ApiKey { get; set; }

    public string? AnalyticsUrl { get; set; }

    public string? AnnouncementsUrl { get; set; }

    public string? AnnouncementsUser { get; set; }

    public string? AnnouncementsPassword { get; set; }

    /// <summary>The casino group's account page (CORVANTHE_ACCOUNT_URL), opened by the profile's credentials button.</summary>
    public string? AccountUrl { get; set; }

    public string? ConnectivityUrl { get; set; }

    /// <summary>The game's store page; "{0}" stands for its store identifier.</summary>
    public string? StoreUrl { get; set; }

    /// <summary>
    /// Tests for text only, not for a valid address: "abc" counts as remote, while null or blanks
    /// do not.
    /// </summary>
    public bool IsRemote => !string.IsNullOrWhiteSpace(ServerUrl);

    public static ServiceSettings Load(string dataDirectory, Func<string, string?> environment, Lantern.Log log)
    {
        var settings = new ServiceSettings();
        var path = Path.Combine(dataDirectory, FileName);
        if (File.Exists(path))
        {
            try
            {
                // Case is ignored, so "serverUrl" fills ServerUrl. A file holding just the JSON
                // literal null deserialises to null, and the blank instance is kept.
                settings = JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true }) ?? settings;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                log.Warning($"{FileName} could not be read ({e.Message}); the embedded server is used.");
                // Starts again from blank settings; the environment values below still apply.
                settings = new ServiceSettings();
            }
        }
        // Falls back to the file only on null. A blank string from the environment therefore
        // replaces the file's address and makes IsRemote false.
        settings.ServerUrl = environment("CORVANTHE_SERVER_URL") ?? settings.ServerUrl;
        settings.ApiKey = environment("CORVANTHE_API_KEY") ?? settings.ApiKey;
        settings.AccountUrl = environment("CORVANTHE_ACCOUNT_URL") ?? settings.AccountUrl;
        settings.AnalyticsUrl = environment("CORVANTHE_ANALYTICS_URL") ?? settings.AnalyticsUrl;
        settings.AnnouncementsUrl = environment("CORVANTHE_ANNOUNCEMENTS_URL") ?? settings.AnnouncementsUrl;
        settings.AnnouncementsUser = environment("CORVANTHE_ANNOUNCEMENTS_USER") ?? settings.AnnouncementsUser;
        settings.AnnouncementsPassword = environment("CORVANTHE_ANNOUNCEMENTS_PASSWORD") ?? settings.AnnouncementsPassword;
        settings.ConnectivityUrl = environment("CORVANTHE_CONNECTIVITY_URL") ?? settings.ConnectivityUrl;
        settings.StoreUrl = environment("CORVANTHE_STORE_URL") ?? settings.StoreUrl;
        return settings;
    }

    public static Uri? ParseUrl(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) ? uri : null;
}
