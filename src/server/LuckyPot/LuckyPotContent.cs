using Corvanthe.Server.Content;

namespace Corvanthe.Server.LuckyPot;

/// <summary>
/// The lucky pot of luckypot.json: the gold a new pot starts with, the amount drawn as a full pot, the share of every
/// paid slot stake that feeds it, and the drums' symbols with their draw weights.
/// </summary>
public sealed class LuckyPotContent
{
    public const string File = "luckypot.json";
    public const int Drums = 3;
    public const int Rows = 3;

    public required int Seed { get; init; }

    public required int Threshold { get; init; }

    /// <summary>Gold added per thousand coins staked.</summary>
    public required int GoldPerThousandCoins { get; init; }

    /// <summary>Draw weight of each drum symbol, in the symbols' order (the game's drum faces use the same order).</summary>
    public required IReadOnlyList<int> Weights { get; init; }

    /// <summary>The chance that a go lands three alike on the middle row.</summary>
    public double WinChance
    {
        get
        {
            double total = Weights.Sum();
            return Weights.Sum(w => Math.Pow(w / total, 3));
        }
    }

    public static LuckyPotContent Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var seed = root["seed"].Int(0, 1_000_000);
        var threshold = root["threshold"].Int(1, 10_000_000);
        if (threshold < seed) throw root["threshold"].Error("a full pot holds at least what a new one starts with");
        var weights = root["weights"].Items(2, 20).Select(w => w.Int(1, 10_000)).ToList();
        return new LuckyPotContent
        {
            Seed = seed,
            Threshold = threshold,
            GoldPerThousandCoins = root["goldPerThousandCoins"].Int(0, 1000),
            Weights = weights,
        };
    }
}
