/*
 * Plain records for configuration and status replies, whose public fields are the data and whose
 * few computed members derive a value from those fields on each call. Under the options of
 * JsonMapper, fields are matched to JSON keys by exact name, so renaming a field changes the key
 * it reads. A missing key leaves the initial value, which is null for the reference fields.
 */
using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Config;

public sealed class AvatarConfig
{
    public int id;
    public string? url;
    public string? eTag;
}

public sealed class PlatformString
{
    public string? android;
    public string? iOS;

    [System.Text.Json.Serialization.JsonIgnore]
    public string? Value => android;
}

public sealed class GameCurrencyStore
{
    public int coins;
    public int offlineCoins;
    public int loyaltyPoints;
}

public sealed class HourlyBonusConfig
{
    public int regenTimeSpanMinutes;
    public GameCurrencyStore? rewards;
}

public sealed class LevelData
{
    public int xp;
    public float xpPerCoin;
    public string[]? unlocks;
    public GameCurrencyStore? gifts;
}

public sealed class AdsConfig
{
    public PlatformString? providerKeys;
    public GameCurrencyStore? rewards;
}

/// <summary>One reminder of the local notifications: its key, its texts and its delay in days.</summary>
public sealed class LocalNotificationConfigData
{
    public bool auto;
    public string? key;
    public List<string>? bodyTexts;
    public int timeSpanDays;

    [System.Text.Json.Serialization.JsonIgnore]
    public TimeSpan TimeSpan => TimeSpan.FromDays(timeSpanDays);

    /// <summary>
    /// Random.Next excludes its upper bound, so three texts give index 0, 1 or 2; a null or empty
    /// list gives an empty text.
    /// </summary>
    public string GetRandomBodyText(Random random) =>
        bodyTexts is { Count: > 0 } texts ? texts[random.Next(0, texts.Count)] : "";
}

/// <summary>The reply of a maintenance status request.</summary>
public sealed class MaintenanceStatusResult : APIResponseObject
{
    public bool maintenance;
    public PlatformString? minVersion;
}
