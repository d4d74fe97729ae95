/*
 * Turns game.json into one immutable settings record, checking values as it reads them. Load goes
 * through the nodes, delegates currency amounts to CurrencyBundle.Read and version strings to
 * Version, and builds the record only once the notifications and terms page have passed. A value
 * that breaks a rule throws, so no partly filled settings object is returned.
 */
using Corvanthe.Server.Content;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Config;

/// <summary>A reminder the game schedules while it is in the background.</summary>
public sealed record LocalNotification(bool Auto, string Key, IReadOnlyList<string> BodyTexts, int TimeSpanDays);

/// <summary>Limits on what a login may carry from play without a connection.</summary>
public sealed record OfflineLimits(int MaxXpGain, int MaxOfflineCoinsGain);

/// <summary>The general settings of game.json.</summary>
public sealed record GameSettings(
    CurrencyBundle NewPlayer,
    string MinVersionAndroid,
    string MinVersionIos,
    string TermsPage,
    int HourlyBonusMinutes,
    CurrencyBundle HourlyBonusRewards,
    CurrencyBundle AdRewards,
    IReadOnlyList<LocalNotification> LocalNotifications,
    OfflineLimits Offline)
{
    public const string File = "game.json";

    public static GameSettings Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        // ToList forces the checks to run now; a lazy sequence would put off a bad entry's error
        // until the list was first read. Each reminder needs at least one body text.
        var notifications = root["localNotifications"].Items().Select(n => new LocalNotification(
            n["auto"].Bool(),
            n["key"].Text(),
            n["bodyTexts"].Items(minCount: 1).Select(t => t.Text()).ToList(),
            n["timeSpanDays"].Int(1, 365))).ToList();
        var terms = root["termsPage"].Text();
        // Looks under the same pages/ folder the page route reads, so a misspelled name stops
        // loading instead of becoming a dead terms link.
        if (source.TryReadBytes("pages/" + terms) is null) throw root["termsPage"].Error($"no content file \"pages/{terms}\"");
        return new GameSettings(
            CurrencyBundle.Read(root["newPlayer"]),
            Version(root["minVersion"]["android"]),
            Version(root["minVersion"]["iOS"]),
            terms,
            root["hourlyBonus"]["regenTimeSpanMinutes"].Int(1, 24 * 60),
            CurrencyBundle.Read(root["hourlyBonus"]["rewards"]),
            CurrencyBundle.Read(root["ads"]["rewards"]),
            notifications,
            new OfflineLimits(root["offline"]["maxXpGain"].Int(0), root["offline"]["maxOfflineCoinsGain"].Int(0)));
    }

    private static string Version(ContentNode node)
    {
        var text = node.Text();
        var parts = text.Split('.');
        if (parts.Length is < 2 or > 4 || !parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit)))
            throw node.Error($"\"{text}\" is not a version such as 1.0 or 1.2.3");
        return text;
    }
}
