using Corvanthe.Server.Content;

namespace Corvanthe.Server.Checkin;

/// <summary>The QR code shown at one casino's desk.</summary>
public sealed record CheckinCode(string Casino, string Code);

/// <summary>The check-in campaign of checkin.json: what a visit pays, how often, and the codes of the casinos.</summary>
public sealed class CheckinContent
{
    public const string File = "checkin.json";

    private CheckinContent(int coins, int loyaltyPoints, int maxCheckins, IReadOnlyList<CheckinCode> codes)
    {
        Coins = coins;
        LoyaltyPoints = loyaltyPoints;
        MaxCheckins = maxCheckins;
        Codes = codes;
    }

    public int Coins { get; }

    public int LoyaltyPoints { get; }

    /// <summary>How many check-ins a player may make in all.</summary>
    public int MaxCheckins { get; }

    public IReadOnlyList<CheckinCode> Codes { get; }

    public CheckinCode? Find(string text) => Codes.FirstOrDefault(c => string.Equals(c.Code, text, StringComparison.Ordinal));

    public static CheckinContent Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var codes = new List<CheckinCode>();
        foreach (var node in root["codes"].Items(1))
        {
            var code = node["code"].Text();
            if (code.Length > 200) throw node["code"].Error("is longer than 200 characters");
            if (codes.Any(c => c.Code == code)) throw node["code"].Error($"\"{code}\" is used twice");
            codes.Add(new CheckinCode(node["casino"].Text(), code));
        }
        var gains = root["gains"];
        var coins = gains["coins"].Int(0, 1_000_000);
        var gold = gains["loyalty_points"].Int(0, 10_000);
        if (coins == 0 && gold == 0) throw gains.Error("a check-in must pay something");
        return new CheckinContent(coins, gold, root["maxCheckins"].Int(1, 100_000), codes);
    }
}
