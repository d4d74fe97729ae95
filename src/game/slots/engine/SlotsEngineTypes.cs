namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>Which model serves a machine. The numbers are stored with the machines' definitions.</summary>
public enum SlotsType
{
    Offline = 0,
    APIOnline = 2,
    Custom = 3,
}

public enum SlotsSymbolType
{
    Normal = 0,
    Void = 1,
    Wild = 2,
    FreeSpin = 3,
    MicroGame = 4,
}

/// <summary>The card value a normal symbol stands for (a label only).</summary>
public enum SlotsSymbolSemantic
{
    NotRelevant = 0,
    Ace = 1,
    King = 2,
    Queen = 3,
    Jack = 4,
    Ten = 5,
}

/// <summary>How a reel cell is tinted.</summary>
public enum SlotsSymbolFocusType
{
    None = 0,
    Highlighted = 1,
    Winning = 2,
    Losing = 3,
}

public static class SlotsSymbolTypeExtensions
{
    /// <summary>Scatter symbols count anywhere on the grid, not along lines.</summary>
    public static bool IsScatter(this SlotsSymbolType type) => type is SlotsSymbolType.FreeSpin or SlotsSymbolType.MicroGame;
}
