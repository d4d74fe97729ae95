using Corvanthe.Server.Content;

namespace Corvanthe.Server.Blackjack;

/// <summary>One table: its key, its bet limits per hand, its number of seats and the coins staked for each gold point.</summary>
public sealed record BlackjackTable(string Key, int MinBet, int MaxBet, int Seats, int CoinsPerLoyaltyPoint)
{
    public int HandCount => Seats * 2;
}

/// <summary>The tables of blackjack.json, and the number of decks in the shoe.</summary>
public sealed class BlackjackContent
{
    public const string File = "blackjack.json";

    private BlackjackContent(int decks, IReadOnlyList<BlackjackTable> tables)
    {
        Decks = decks;
        Tables = tables;
    }

    public int Decks { get; }

    public IReadOnlyList<BlackjackTable> Tables { get; }

    public BlackjackTable? Find(string? key) => Tables.FirstOrDefault(t => t.Key == key);

    public static BlackjackContent Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var tables = new List<BlackjackTable>();
        foreach (var node in root["tables"].Items(minCount: 1))
        {
            var key = node["key"].Text();
            if (tables.Exists(t => t.Key == key)) throw node["key"].Error($"table \"{key}\" is listed twice");
            var min = node["minBet"].Int(1, 1_000_000);
            var max = node["maxBet"].Int(min, 100_000_000);
            tables.Add(new BlackjackTable(key, min, max, node["seats"].Int(1, 7), node["coinsPerLoyaltyPoint"].Int(1, 1_000_000)));
        }
        return new BlackjackContent(root["decks"].Int(1, 8), tables);
    }
}
