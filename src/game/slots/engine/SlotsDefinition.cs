using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// A machine of the engine: its reels, currency, routes, symbols and lines. A controller works on its own copy, which
/// the server's configuration refines; the authored definition is never changed.
/// </summary>
public sealed class SlotsDefinition : AbstractLegacySlotsParameters
{
    public int reelCount;
    public int symbolsPerReel = 6;
    public int significantSymbolsPerReel = 3;
    public SlotCurrency currency = SlotCurrency.OfflineCoins;
    public bool supportsLuckyPot;
    public SlotsType type = SlotsType.Offline;
    public string? customModelFullClassName;
    public string key = "";
    public string spinEndpoint = "";
    public bool requiresUpdate = true;
    public string updateEndpoint = "";
    public List<SlotsSymbolConfiguration> symbols = [];
    public int maxBetPerLine = 20;
    public List<SlotsWinLine> winLines = [];

    /// <summary>One symbol on this many cells wins a go on the lucky pot: the server's rule, from its configuration.</summary>
    public int luckyPotCells;

    /// <summary>Shown on the machine and in the lobby.</summary>
    public string title = "";

    public int ReelCount => reelCount;

    public int SymbolsPerReel => symbolsPerReel;

    public int SignificantSymbolsPerReel => significantSymbolsPerReel;

    public SlotCurrency Currency => currency;

    public bool SupportsLuckyPot => supportsLuckyPot;

    public string Key => key;

    public string SpinEndpoint => spinEndpoint;

    public bool RequiresUpdate => requiresUpdate;

    public string UpdateEndpoint => updateEndpoint;

    public int MaxBetPerLine => maxBetPerLine;

    public IReadOnlyList<SlotsWinLine> WinLines => winLines;

    public int SymbolConfigurationCount => symbols.Count;

    public SlotsDefinition Copy()
    {
        var copy = (SlotsDefinition)MemberwiseClone();
        copy.symbols = symbols.Select(s => s.Copy()).ToList();
        copy.winLines = winLines.Select(l => l.Copy()).ToList();
        return copy;
    }

    /// <summary>The model that serves this definition, or null (logged) when there is none.</summary>
    public AbstractSlotsModel? InstantiateModel(SlotsEngineContext context)
    {
        switch (type)
        {
            case SlotsType.APIOnline:
                return new APISlotsModel(this, context);
            case SlotsType.Custom:
                return SlotsModelRegistry.Create(customModelFullClassName, this, context);
            default:
                Lantern.App.Current.Log.Error($"Slots type '{type}' not implemented yet.");
                return null;
        }
    }

    public SlotsSymbolConfiguration GetSymbolConfiguration(int symbolIndex) => symbols[symbolIndex];

    public SlotsSymbolConfiguration? GetSymbolConfiguration(SlotsSymbolDefinition symbol) =>
        GetSymbolIndex(symbol) is var i and >= 0 ? symbols[i] : null;

    public SlotsSymbolDefinition? GetSymbolByIndex(int index) => symbols[index].definition;

    public int GetSymbolIndex(SlotsSymbolDefinition? symbol)
    {
        for (var i = 0; i < symbols.Count; i++)
            if (ReferenceEquals(symbols[i].definition, symbol)) return i;
        return -1;
    }

    /// <summary>A symbol drawn by weight among the eligible ones; null when none has a positive weight.</summary>
    public SlotsSymbolDefinition? GetRandomSymbol(Random random, bool includeScatter, bool includeWild, ICollection<SlotsSymbolConfiguration>? excludedIndices)
    {
        bool Eligible(SlotsSymbolConfiguration c) =>
            (excludedIndices is null || !excludedIndices.Contains(c))
            && (includeScatter || !c.symbolType.IsScatter())
            && (includeWild || c.symbolType != SlotsSymbolType.Wild);

        var sum = 0f;
        foreach (var c in symbols)
            if (Eligible(c)) sum += Math.Max(0, c.frequency);
        if (sum <= 0) return null;
        var r = (float)(random.NextDouble() * sum);
        return Pick(r, Eligible);
    }

    /// <summary>The symbol a draw of <paramref name="r"/> (0 ≤ r &lt; total weight) lands on.</summary>
    public SlotsSymbolDefinition? Pick(float r, Func<SlotsSymbolConfiguration, bool> eligible)
    {
        var running = 0f;
        SlotsSymbolDefinition? last = null;
        foreach (var c in symbols)
        {
            if (!eligible(c) || c.frequency <= 0) continue;
            running += c.frequency;
            last = c.definition;
            if (running > r) return c.definition;
        }
        // Rounding can leave r a hair above the total: the last eligible symbol takes it.
        return last;
    }

    /// <summary>The server's configuration, applied by position: the i-th server symbol refines the i-th authored one.</summary>
    public void UpdateFromConfigData(SlotsConfigData data)
    {
        maxBetPerLine = data.maxBetPerLine;
        var count = Math.Min(data.symbols.Length, symbols.Count);
        for (var i = 0; i < count; i++) symbols[i].UpdateFromSymbolData(data.symbols[i]);
        winLines = data.winLines.Select(l => new SlotsWinLine(l)).ToList();
        if (data.luckyPotCells > 0) luckyPotCells = data.luckyPotCells;
    }

    public void UpdateFromJson(JsonNode json)
    {
        maxBetPerLine = json["maxBetPerLine"]!.GetValue<int>();
        if (json["symbols"] is JsonArray list)
            for (var i = 0; i < Math.Min(list.Count, symbols.Count); i++) symbols[i].UpdateFromJson(list[i]!.AsObject());
        if (json["winLines"] is JsonArray lines) winLines = lines.Select(l => new SlotsWinLine(l!.AsArray())).ToList();
    }
}
