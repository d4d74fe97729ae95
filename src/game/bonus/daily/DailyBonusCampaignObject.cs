using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The server's answer to the daily bonus request: the whole campaign and the player's current day.</summary>
public sealed class DailyBonusCampaignObject : APIResponseObject
{
    public int id;
    public int dayCount;
    public string? name;
    public string? defaultNotification;
    public string? uploadUrl;
    public string? uploadEtag;
    public DailyBonusObject[]? metadata;
    public int bonusDay;
    public DateTime nextCheck;

    /// <summary>The current day, when the campaign has one at <see cref="bonusDay"/>.</summary>
    public DailyBonusObject? CurrentDay =>
        metadata is { } days && bonusDay >= 0 && bonusDay < days.Length ? days[bonusDay] : null;
}
