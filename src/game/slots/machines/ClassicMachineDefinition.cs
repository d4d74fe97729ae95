using Lantern.Storage;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The template of a classic machine: its symbols (by index), sets, pays, lines, bets, timings and random source.
/// Online machines take their bets, lines, card pays and wild flags from the server's configuration afterwards.
/// </summary>
public sealed class ClassicMachineDefinition
{
    public required string Key { get; init; }

    /// <summary>Title on screen.</summary>
    public required string Title { get; init; }

    public required IReadOnlyList<MachineSymbol> Symbols { get; init; }

    /// <summary>Per line, reel by reel, the 1-based visible row.</summary>
    public IReadOnlyList<int[]> Lines { get; init; } = StandardLines;

    public IReadOnlyList<int> Bets { get; init; } = [1, 2, 5, 10, 20, 50];

    public pRNGs Rng { get; init; } = pRNGs.RngMersenneTwister;

    public bool Offline { get; init; }

    public bool HasFreeSpin { get; init; } = true;

    public bool HasMiniGame { get; init; } = true;

    public bool HasLuckyPot { get; init; } = true;

    /// <summary>Cells one symbol must fill to win a go on the lucky pot, as the help states it.</summary>
    public int LuckyPotCells { get; init; } = 7;

    /// <summary>The twenty lines every machine of the house plays.</summary>
    public static readonly IReadOnlyList<int[]> StandardLines =
    [
        [2, 2, 2, 2, 2], [1, 1, 1, 1, 1], [3, 3, 3, 3, 3], [1, 2, 3, 2, 1], [3, 2, 1, 2, 3],
        [1, 1, 2, 3, 3], [3, 3, 2, 1, 1], [2, 1, 1, 1, 2], [2, 3, 3, 3, 2], [2, 1, 2, 3, 2],
        [2, 3, 2, 1, 2], [1, 2, 1, 2, 1], [3, 2, 3, 2, 3], [2, 2, 1, 2, 2], [2, 2, 3, 2, 2],
        [1, 2, 2, 2, 1], [3, 2, 2, 2, 3], [1, 3, 1, 3, 1], [3, 1, 3, 1, 3], [2, 1, 3, 1, 2],
    ];

    /// <summary>Builds the reel machine of this template, named after its key (its settings are stored under it).</summary>
    public Slot CreateSlot(PreferenceStore preferences)
    {
        var slot = new Slot(Key)
        {
            Preferences = preferences,
            activeRNG = Rng,
            numberOfReels = 5,
            reelHeight = 5,
            reelIndent = 1,
            spinTime = 1.0f,
            spinTimeIncPerReel = 0.25f,
            spinningSpeed = 0.05f,
            easeOutTime = 0.45f,
            symbolCount = Symbols.Count,
            debugMode = false,
        };
        slot.SymbolFactory = index => new SlotSymbol(index)
        {
            Animation = new SlotSymbolAnimation(),
            // The Reravo Dede wild throws sparks while it rests in view.
            VisualEffect = Key == ClassicMachines.ReravoDedeKey && Symbols[index].Kind == MachineSymbolKind.Wild
                ? new ReravoDedeWildSparks { enableAtStart = true }
                : null,
        };
        foreach (var symbol in Symbols)
        {
            slot.symbolInfo.Add(new SlotSymbolInfo { isWild = symbol.Kind == MachineSymbolKind.Wild });
            slot.symbolFrequencies.Add(symbol.Weight);
        }
        for (var i = 0; i < Symbols.Count; i++)
        {
            var symbol = Symbols[i];
            if (symbol.Set is null) continue;
            var scatter = symbol.Kind is MachineSymbolKind.FreeSpin or MachineSymbolKind.MicroGame;
            slot.symbolSetNames.Add(symbol.Set);
            slot.symbolSets.Add(new SetsWrapper
            {
                typeofSet = scatter ? SetsType.scatter : SetsType.normal,
                symbols = [i],
                allowWilds = !scatter,
            });
            slot.setPays.Add(new PaysWrapper
            {
                pays = [.. symbol.Pays],
                // Two scatters in view make the remaining reels turn faster in anticipation of a third.
                anticipate = scatter ? [false, true, false, false, false] : [],
            });
        }
        foreach (var line in Lines) slot.lines.Add(new LinesWrapper { positions = [.. line] });
        foreach (var bet in Bets) slot.betsPerLine.Add(new BetsWrapper(bet));
        return slot;
    }
}
