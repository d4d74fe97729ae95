using Corvanthe.Server.Content;

namespace Corvanthe.Server.Slots;

/// <summary>What a symbol does on the reels.</summary>
public enum SymbolRole
{
    /// <summary>Pays along the lines.</summary>
    Paying,

    /// <summary>Stands in for the paying symbols that allow it; pays nothing itself.</summary>
    Wild,

    /// <summary>Counted anywhere in the window; three or more give free spins.</summary>
    FreeSpin,

    /// <summary>Counted anywhere in the window; three or more open the machine's micro-game.</summary>
    MicroGame,
}

/// <summary>One symbol of a machine. Its position in the list is the number the grid carries.</summary>
/// <param name="Type">The name the game reads ("ace", "king", ..., "wild", "freespin", "minigame" or a themed name).</param>
/// <param name="Pays">Entry k - 1 pays a run of k, per coin of bet per line.</param>
/// <param name="Weights">Draw weight of the symbol on each reel.</param>
public sealed record SlotSymbol(string Type, SymbolRole Role, IReadOnlyList<int> Pays, IReadOnlyList<int> Weights, bool AllowWild);

/// <summary>
/// One machine of assets/server/slots: its symbols, lines, bets and special games. Online machines are played by the
/// server; the offline one is described here so that its configuration can be read, but never spun here.
/// </summary>
public sealed class SlotMachine
{
    public const int Reels = 5;
    public const int Rows = 3;
    public const int Cells = Reels * Rows;

    public required string Key { get; init; }

    public required bool Offline { get; init; }

    public required int MaxBetPerLine { get; init; }

    public required IReadOnlyList<SlotSymbol> Symbols { get; init; }

    /// <summary>Each line gives, reel by reel, the 1-based row of its cell.</summary>
    public required IReadOnlyList<IReadOnlyList<int>> Lines { get; init; }

    /// <summary>Free spins given by 3, 4 and 5 or more free-spin symbols.</summary>
    public required IReadOnlyList<int> FreeSpinAwards { get; init; }

    /// <summary>Least number of cells one symbol must fill to win a go on the lucky pot; 0 when the machine has none.</summary>
    public required int LuckyPotCells { get; init; }

    /// <summary>
    /// What the micro-game is worth on average, in total bets of the spin that opened it. The micro-game pays it;
    /// this figure lets the odds be checked with it included.
    /// </summary>
    public required double MicroGameValue { get; init; }

    /// <summary>The micro-game that three of its symbols open ("chests", "highlow", "memory", "pool"); null for none.</summary>
    public string? MicroGame { get; init; }

    public static SlotMachine Load(ContentSource source, string file)
    {
        var root = source.ReadJson(file);
        var lines = root["lines"].Items(1, 50).Select(line =>
        {
            var rows = line.Items(Reels, Reels).Select(r => r.Int(1, Rows)).ToList();
            return (IReadOnlyList<int>)rows;
        }).ToList();

        var symbols = root["symbols"].Items(3, 30).Select(n =>
        {
            var type = n["type"].Text();
            var role = type switch
            {
                "wild" => SymbolRole.Wild,
                "freespin" => SymbolRole.FreeSpin,
                "minigame" => SymbolRole.MicroGame,
                _ => SymbolRole.Paying,
            };
            var pays = n["pays"].Exists ? n["pays"].Items(Reels, Reels).Select(p => p.Int(0, 100_000)).ToList() : [0, 0, 0, 0, 0];
            if (role == SymbolRole.Paying && pays.All(p => p == 0)) throw n["pays"].Error("a paying symbol must pay something");
            if (role != SymbolRole.Paying && pays.Any(p => p != 0)) throw n["pays"].Error("only paying symbols pay along lines");
            var weights = n["weights"].Items(Reels, Reels).Select(w => w.Int(0, 10_000)).ToList();
            return new SlotSymbol(type, role, pays, weights, n["allowWild"].OptionalBool(role == SymbolRole.Paying));
        }).ToList();

        for (var reel = 0; reel < Reels; reel++)
            if (symbols.Sum(s => s.Weights[reel]) == 0) throw root["symbols"].Error($"reel {reel + 1} has no symbol to draw");

        var awards = root["freeSpins"].Exists ? root["freeSpins"].Items(3, 3).Select(a => a.Int(1, 100)).ToList() : [];
        var offline = root["offline"].OptionalBool(false);
        if (!offline && symbols.Any(s => s.Role == SymbolRole.FreeSpin) && awards.Count == 0)
            throw root["freeSpins"].Error("a machine with free-spin symbols says how many they give");

        return new SlotMachine
        {
            Key = root["key"].Text(),
            Offline = offline,
            MaxBetPerLine = root["maxBetPerLine"].Int(1, 1000),
            Symbols = symbols,
            Lines = lines,
            FreeSpinAwards = awards,
            LuckyPotCells = root["luckyPotCells"].OptionalInt(6, Cells) ?? 0,
            MicroGameValue = root["microGameValue"].Exists ? root["microGameValue"].Number(0, 1000) : 0,
            MicroGame = root["microGame"].Exists ? MicroGameName(root["microGame"]) : null,
        };
    }

    private static string MicroGameName(ContentNode node)
    {
        var name = node.Text();
        return name is "chests" or "highlow" or "memory" or "pool" ? name : throw node.Error("unknown micro-game");
    }

    public int FreeSpinsFor(int scatterCount) =>
        scatterCount < 3 || FreeSpinAwards.Count == 0 ? 0 : FreeSpinAwards[Math.Min(scatterCount, 5) - 3];
}
