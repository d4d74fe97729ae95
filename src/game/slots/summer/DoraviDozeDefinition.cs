using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The seaside machine as authored: five reels of six cells, three of them shown, paid in coins.</summary>
public static class DoraviDozeDefinition
{
    public const string Key = "summer";
    public const string LockKey = "slots.machine.summer";

    /// <summary>One symbol on this many cells wins a go on the lucky pot, until the server's configuration says.</summary>
    public const int LuckyPotCells = 7;

    private static readonly (string Name, SlotsSymbolSemantic Semantic)[] Symbols =
    [
        ("ten", SlotsSymbolSemantic.Ten), ("jack", SlotsSymbolSemantic.Jack), ("queen", SlotsSymbolSemantic.Queen),
        ("king", SlotsSymbolSemantic.King), ("ace", SlotsSymbolSemantic.Ace), ("shell", SlotsSymbolSemantic.NotRelevant),
        ("starfish", SlotsSymbolSemantic.NotRelevant), ("crab", SlotsSymbolSemantic.NotRelevant),
        ("lighthouse", SlotsSymbolSemantic.NotRelevant), ("wild", SlotsSymbolSemantic.NotRelevant),
        ("freespin", SlotsSymbolSemantic.NotRelevant), ("minigame", SlotsSymbolSemantic.NotRelevant),
    ];

    /// <summary>
    /// A new copy each time. The server's configuration refines the kinds, weights, pays and lines by position; the
    /// values here let the machine show something sensible before it answers.
    /// </summary>
    public static SlotsDefinition Create() => new()
    {
        title = "Doravi Doze",
        key = Key,
        reelCount = 5,
        symbolsPerReel = 6,
        significantSymbolsPerReel = 3,
        currency = SlotCurrency.Coins,
        supportsLuckyPot = true,
        type = SlotsType.APIOnline,
        spinEndpoint = "Games_Slots_Main.spin",
        updateEndpoint = "Games_Slots_Main.getConfig",
        requiresUpdate = true,
        maxBetPerLine = 50,
        luckyPotCells = LuckyPotCells,
        symbols = Symbols.Select(s => new SlotsSymbolConfiguration
        {
            name = s.Name,
            symbolSemantic = s.Semantic,
            symbolType = SlotsSymbolConfiguration.GetSlotsSymbolType(s.Name),
            frequency = 10,
            definition = new SlotsSymbolDefinition(s.Name, "slots/summer/" + s.Name),
        }).ToList(),
        winLines = [new SlotsWinLine([2, 2, 2, 2, 2])],
    };
}
