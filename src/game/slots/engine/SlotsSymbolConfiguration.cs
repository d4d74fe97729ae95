using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>One symbol of a definition: its kind, its draw weight, its pays and its artwork.</summary>
public sealed class SlotsSymbolConfiguration
{
    public string name = "";
    public SlotsSymbolType symbolType;
    public SlotsSymbolSemantic symbolSemantic;
    public float frequency;
    public List<int> matchPays = [];
    public SlotsSymbolDefinition? definition;

    public SlotsSymbolType SymbolType => symbolType;

    public float Frequency => frequency;

    public int PaysCount => matchPays.Count;

    public SlotsSymbolDefinition? Definition => definition;

    public SlotsSymbolConfiguration Copy() => new()
    {
        name = name,
        symbolType = symbolType,
        symbolSemantic = symbolSemantic,
        frequency = frequency,
        matchPays = [.. matchPays],
        definition = definition,
    };

    /// <summary>Takes the server's kind, weight and pays; the artwork and the semantic stay as authored.</summary>
    public void UpdateFromSymbolData(SlotsSymbolData data)
    {
        symbolType = GetSlotsSymbolType(data.type);
        frequency = data.frequency;
        matchPays = symbolType == SlotsSymbolType.Normal ? [.. data.matchPays ?? []] : [];
    }

    public void UpdateFromJson(JsonObject json)
    {
        symbolType = Enum.Parse<SlotsSymbolType>(json["symbolType"]!.GetValue<string>());
        frequency = (float)json["frequency"]!.GetValue<double>();
        matchPays = symbolType == SlotsSymbolType.Normal && json["matchPays"] is JsonArray pays ? pays.Select(p => p!.GetValue<int>()).ToList() : [];
    }

    /// <summary>The server's names, matched exactly; any other name is a normal symbol.</summary>
    public static SlotsSymbolType GetSlotsSymbolType(string? type) => type switch
    {
        "freespin" => SlotsSymbolType.FreeSpin,
        "minigame" => SlotsSymbolType.MicroGame,
        "wild" => SlotsSymbolType.Wild,
        _ => SlotsSymbolType.Normal,
    };

    /// <summary>
    /// The pay of a run. The server's tables pay a run of k at entry k - 1, so that is where a run is read, which keeps
    /// the help pages in step with what the server pays.
    /// </summary>
    public int GetMatchPay(int contiguousSymbolCount)
    {
        var i = contiguousSymbolCount - 1;
        return i < 0 || i >= matchPays.Count ? 0 : matchPays[i];
    }

    public void UpdateName()
    {
        name = symbolType == SlotsSymbolType.Normal
            ? "Normal - " + symbolSemantic
            : $"[{frequency}] {definition?.Name ?? "No definition"} ({symbolType})";
    }
}
