using Corvanthe.Server.Content;

namespace Corvanthe.Server.DailyBonus;

/// <summary>One day of the campaign and what it pays.</summary>
public sealed record DailyBonusDay(int Coins, int LoyaltyPoints, string? NotificationMessage);

/// <summary>The daily bonus campaign of dailybonus.json: a row of days paid one a day in a row.</summary>
public sealed class DailyBonusContent
{
    public const string File = "dailybonus.json";

    private DailyBonusContent(int id, string name, string defaultNotification, IReadOnlyList<DailyBonusDay> days, string? template, byte[]? templateBytes)
    {
        Id = id;
        Name = name;
        DefaultNotification = defaultNotification;
        Days = days;
        Template = template;
        TemplateBytes = templateBytes;
        // The cache tag changes with the drawing, so a game that kept the old one fetches the new one.
        TemplateTag = templateBytes is null ? null : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(templateBytes))[..16].ToLowerInvariant();
    }

    /// <summary>The file name of the campaign's tile template under dailybonus/, if it has one.</summary>
    public string? Template { get; }

    public byte[]? TemplateBytes { get; }

    public string? TemplateTag { get; }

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
        var template = root["template"].OptionalText();
        byte[]? bytes = null;
        if (template is not null)
        {
            if (!template.EndsWith(".svg", StringComparison.Ordinal) || template.Contains('/') || template.Contains('\\'))
                throw root["template"].Error("must name an .svg file of the dailybonus folder");
            bytes = source.TryReadBytes("dailybonus/" + template) ?? throw root["template"].Error($"no content file \"dailybonus/{template}\"");
        }
        return new DailyBonusContent(root["id"].Int(1), root["name"].Text(), root["defaultNotification"].Text(), days, template, bytes);
    }
}
