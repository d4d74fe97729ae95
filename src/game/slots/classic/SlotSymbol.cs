/// <summary>
/// One symbol object on a reel column (or idle in its pool). The index identifies the symbol in every comparison;
/// the decorations are what the win presentation puts on it.
/// </summary>
public sealed class SlotSymbol
{
    public SlotSymbol(int symbolIndex) => this.symbolIndex = symbolIndex;

    public int symbolIndex;

    /// <summary>A win box of the result being shown stands on this symbol.</summary>
    public bool HasWinbox { get; set; }

    /// <summary>The marker of a shown line's non-winning position stands on this symbol.</summary>
    public bool HasLineMarker { get; set; }

    /// <summary>Blinking of the win being displayed; null on machines without it.</summary>
    public SlotSymbolAnimation? Animation { get; set; }

    /// <summary>A symbol's own effect (sparks and the like); null when it has none.</summary>
    public SlotSymbolVisualEffect? VisualEffect { get; set; }

    public override string ToString() => "Symbol " + symbolIndex;
}
