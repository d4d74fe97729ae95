namespace Brisquel.RaRudozaded.Slots;

/// <summary>What a symbol is on a classic machine.</summary>
public enum MachineSymbolKind
{
    Paying,
    Wild,
    FreeSpin,
    MicroGame,
}

/// <summary>One symbol of a classic machine's template: its art, its set and its pays.</summary>
/// <param name="Set">Name of the set it pays in ("As", "King", ..., "freespin", "microGame"); null for the wild.</param>
/// <param name="Label">French name, for the help pages.</param>
/// <param name="Art">File of its picture under the machine's art folder.</param>
/// <param name="Pays">Entry k - 1 pays a run of k, per coin of bet per line.</param>
/// <param name="Weight">Draw weight when the machine draws its own symbols.</param>
public sealed record MachineSymbol(string? Set, string Label, string Art, MachineSymbolKind Kind, int[] Pays, int Weight);
