/*
 * Fetches the game configuration from the server, keeps it as JSON in the preference store and
 * answers lookups from that stored copy. Initialize sends the request and, on acceptance, assigns
 * CurrentGameConfig, whose setter writes the text; the getter parses it and keeps the result in
 * s_parsed. The level, avatar, version and notification helpers read through that getter, so
 * before a first successful fetch they fall back to empty or permissive answers.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern;

namespace Brisquel.RaRudozaded.Config;

/// <summary>
/// The game server's configuration: levels, avatars, hourly bonus, reminders, minimum version. It is fetched at each
/// online start and kept in the preference store, so an offline start still has the last one.
/// </summary>
public sealed class GameConfig : APIResponseObject
{
    public const string PREFS_KEY = "gameConfig";
    public const string Route = "GameConfig.getConfig";

    public AdsConfig? ads;
    public List<AvatarConfig>? avatars;
    public string tosURL = "";
    public PlatformString? minVersion;
    public HourlyBonusConfig? hourlyBonus;
    public List<LevelData>? levels;
    public List<LocalNotificationConfigData>? localNotifications;

    public static readonly IReadOnlyDictionary<string, string> unlocksMap = new Dictionary<string, string>
    {
        ["blackjack.table.classic"] = "BlackJack Classic",
        ["blackjack.table.vip"] = "BlackJack VIP",
        ["blackjack.feature.hand2"] = "Deuxième main au BlackJack",
        ["blackjack.feature.hand3"] = "Troisième main au BlackJack",
        ["blackjack.feature.max2"] = "Deuxième palier de mise maximum au BlackJack",
        ["blackjack.feature.max3"] = "Troisième palier de mise maximum au BlackJack",
        ["roulette.table.classic"] = "Roulette Classic",
        ["shop"] = "Boutique",
        ["slots.machine.reravo_dede"] = "Machine à sous Reravo Dede",
        ["slots.machine.pharaoh"] = "Machine à sous Pharaoh",
        ["slots.machine.vegas"] = "Machine à sous Vegas",
        ["slots.machine.summer"] = "Machine à sous Doravi Doze",
        ["slots.feature.x10"] = "Auto-spin x 10",
        ["slots.feature.x25"] = "Auto-spin x 25",
        ["slots.feature.x50"] = "Auto-spin x 50",
        ["slots.feature.max2"] = "Deuxième palier de mise maximum aux machines à sous",
        ["slots.feature.max3"] = "Troisième palier de mise maximum aux machines à sous",
    };

    // The parsed copy is kept for as long as the stored text is the same.
    private static readonly PerRun<(string? Text, GameConfig? Config)> s_parsed = new();

    /// <summary>
    /// Derived from hourlyBonus, so it is kept out of the stored JSON. A regenTimeSpanMinutes of 90
    /// gives an hour and a half; a missing bonus gives zero.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public TimeSpan HourlyBonusCoinsRegenTime => TimeSpan.FromMinutes(hourlyBonus?.regenTimeSpanMinutes ?? 0);

    public static GameConfig? CurrentGameConfig
    {
        get
        {
            var prefs = App.Current.Prefs;
            if (!prefs.HasKey(PREFS_KEY))
                return null;
            var text = prefs.GetString(PREFS_KEY, "{}");
            if (text.Length == 0)
                text = "{}";
            var cached = s_parsed.Value;
            // Comparing the text makes a new save invalidate the cache by itself. Callers share
            // the returned object, so a change made to it is seen by others but not stored.
            if (cached.Config is not null && cached.Text == text)
                return cached.Config;
            GameConfig config;
            try
            {
                config = JsonMapper.FromJson<GameConfig>(text);
            }
            catch (System.Text.Json.JsonException e)
            {
                // s_parsed is left alone here, so each read of the same bad text parses and warns
                // again.
                App.Current.Log.Warning("[GameConfig] The stored configuration is unreadable: " + e.Message);
                return null;
            }
            s_parsed.Value = (text, config);
            return config;
        }
        set
        {
            // Null is ignored, so assigning it does not erase the stored configuration.
            if (value is null)
                return;
            App.Current.Prefs.SetString(PREFS_KEY, JsonMapper.ToJson(value));
        }
    }

    public static void Initialize(Action? onSuccess, Action<string>? onError)
    {
        var request = APIRequest<GameConfig>.Get(Route, false, 3);
        request.RequestComplete += (r, config) =>
        {
            // A refusal carries no configuration; it must never replace the one kept from an earlier start.
            if (!config.result)
            {
                PopUpTools.ShowNetworkErrorPopup(r, onSuccess);
                return;
            }
            CurrentGameConfig = config;
            onSuccess?.Invoke();
        };
        request.RequestFailed += (r, _, message) =>
        {
            // The response is still held during this handler, so the flags are valid. onError is
            // for a failure without a response, as when Send finds its tries spent.
            if (r.IsNetworkError || r.IsHttpError)
                PopUpTools.ShowNetworkErrorPopup(r, onSuccess);
            else
                onError?.Invoke(message);
        };
        request.ResponseParsingExceptionRaised += (r, _, _) => PopUpTools.ShowNetworkErrorPopup(r, onSuccess);
        request.Send();
    }

    /// <summary>
    /// Whether the app's version is at least the minimum (the stored Android one when none is given). Texts that are
    /// not versions of two to four numbers count as satisfied.
    /// </summary>
    public static bool IsVersionUpToDate(string? minVersion = null)
    {
        if (minVersion is null)
        {
            var config = CurrentGameConfig;
            if (config is null)
                return true;
            minVersion = config.minVersion?.android;
        }
        var app = SetupDefinition.Get().GameVersion?.BundleVersion;
        // Parts compare as numbers: 1.10 is above 1.9. An absent part ranks below 0, so an app at
        // 1.2 does not meet a minimum of 1.2.0.
        if (!Version.TryParse(app, out var current) || !Version.TryParse(minVersion, out var minimum))
            return true;
        return current >= minimum;
    }

    /// <summary>
    /// An avatar listed without an eTag counts as absent, as the test is on the tag and not on the
    /// entry.
    /// </summary>
    public static bool ContainsAvatar(string? url) => GetAvatarETag(url) is not null;

    public static string? GetAvatarETag(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        return CurrentGameConfig?.avatars?.FirstOrDefault(a => a.url == url)?.eTag;
    }

    public static string? GetAvatarETag(int id) => GetAvatar(id)?.eTag;

    /// <summary>
    /// Zero and negative ids mean no avatar and return null without reading the configuration.
    /// </summary>
    public static AvatarConfig? GetAvatar(int id) => id <= 0 ? null : CurrentGameConfig?.avatars?.FirstOrDefault(a => a.id == id);

    public static LevelData GetLevelData(int level)
    {
        var levels = CurrentGameConfig?.levels;
        // Without usable levels the caller gets a fresh default LevelData, never null.
        if (level <= 0 || levels is null || levels.Count == 0)
            return new LevelData();
        // Level 1 is index 0, and levels past the end take the last entry: with 50 entries, level
        // 60 reads index 49.
        return levels[Math.Min(level - 1, levels.Count - 1)];
    }

    public static int LevelCount => CurrentGameConfig?.levels?.Count ?? 0;

    /// <summary>The French name of a feature; a key outside the table names itself.</summary>
    public static string GetUnlockFromKey(string key) => unlocksMap.TryGetValue(key, out var name) ? name : key;

    /// <summary>
    /// Null when no configuration is stored or no entry has exactly this key; the first match wins.
    /// </summary>
    public static LocalNotificationConfigData? GetLocalNotification(string key) =>
        CurrentGameConfig?.localNotifications?.FirstOrDefault(n => n.key == key);
}
