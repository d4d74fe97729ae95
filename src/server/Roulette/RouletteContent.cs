using Corvanthe.Server.Content;

namespace Corvanthe.Server.Roulette;

/// <summary>One roulette table of roulette.json: its smallest chip, its limit per bet kind and the kinds it takes.</summary>
/// <param name="MaxBetByType">Limit of one zone, indexed by the bet kind's number.</param>
/// <param name="CoinsPerLoyaltyPoint">Coins staked for each gold point a round produces.</param>
public sealed record RouletteTable(
    string Identifier,
    int MinimumChipValue,
    IReadOnlyList<int> MaxBetByType,
    IReadOnlySet<RouletteKind> AllowedKinds,
    int CoinsPerLoyaltyPoint)
{
    /// <summary>The allowed kinds as the game reads them: "betTypes" and one '1' or '0' per kind number.</summary>
    public string AvailabilityFlags =>
        "betTypes" + string.Concat(Enumerable.Range(0, RouletteLayout.KindCount).Select(k => AllowedKinds.Contains((RouletteKind)k) ? '1' : '0'));
}

/// <summary>The roulette tables, checked at start.</summary>
public sealed class RouletteContent
{
    public const string File = "roulette.json";

    private readonly Dictionary<string, RouletteTable> tables;

    private RouletteContent(Dictionary<string, RouletteTable> tables) => this.tables = tables;

    public RouletteTable? Find(string identifier) => tables.GetValueOrDefault(identifier);

    public static RouletteContent Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var tables = new Dictionary<string, RouletteTable>(StringComparer.Ordinal);
        foreach (var node in root["tables"].Items(minCount: 1))
        {
            var identifier = node["identifier"].Text();
            if (tables.ContainsKey(identifier)) throw node["identifier"].Error($"table \"{identifier}\" appears twice");
            var limits = node["maxBetByType"].Items(RouletteLayout.KindCount, RouletteLayout.KindCount)
                .Select(n => n.Int(1, 10_000_000)).ToList();
            var kinds = new HashSet<RouletteKind>();
            foreach (var kind in node["allowedBetTypes"].Items(minCount: 1))
                if (!kinds.Add((RouletteKind)kind.Int(0, RouletteLayout.KindCount - 1))) throw kind.Error("kind listed twice");
            var chip = node["minimumChipValue"].Int(1, 1_000_000);
            for (var k = 0; k < limits.Count; k++)
                if (limits[k] < chip) throw node["maxBetByType"].Error($"limit of kind {k} is below the smallest chip");
            tables.Add(identifier, new RouletteTable(identifier, chip, limits, kinds, node["coinsPerLoyaltyPoint"].Int(1, 1_000_000)));
        }
        return new RouletteContent(tables);
    }
}
