using Corvanthe.Server.Content;

namespace Corvanthe.Server.DailyBonus;

/// <summary>One day of the campaign and what it pays.</summary>
public sealed record DailyBonusDay(int Coins, int LoyaltyPoints, string? NotificationMessage);

/// <summary>The daily bonus campaign of dailybonus.json: a row of days paid one a day in a row.</summary>
public sealed class DailyBonusContent
{
    public const string File = "dailybonus.json";

    private DailyBonusContent(int id, string name, string defaultNotification, IReadOnlyList<DailyBonusDay> days)
    {
        Id = id;
        Name = name;
        DefaultNotification = defaultNotification;
        Days = days;
    }

    public int Id { get; }

    public string Name { get; }

    public string DefaultNotification { get; }

    public IReadOnlyList<DailyBonusDay> Days { get; }

    public static DailyBonusContent Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var days = root["days"].Items(1, 14).Select(n => new DailyBonusDay(
            n["coins"].Int(0, 10_000_000),
            n["loyaltyPoints"].Int(0, 1_000_000),
            n["notificationMessage"].OptionalText())).ToList();
        return new DailyBonusContent(root["id"].Int(1), root["name"].Text(), root["defaultNotification"].Text(), days);
    }
}
