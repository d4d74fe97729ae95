using Lantern.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The look of one chip of the rack.</summary>
public sealed record ChipInfo(Picture? sprite, SKColor textColor);

/// <summary>The smallest and largest bet on a hand, and the decks the shoe is filled from.</summary>
public readonly record struct BlackJackLimits(int MinBet, int MaxBet, int Decks);

/// <summary>One blackjack table as the lobby hands it to the table scene.</summary>
public sealed class BlackJackParameters
{
    /// <summary>The form field "table", the analytics type and the music's name.</summary>
    public string tableKey = "";
    public Picture? backgroundSprite;
    public Picture? cardPickerTopSprite;
    public Picture? cardBackSprite;
    public ChipInfo[] chipInfo = [];

    /// <summary>
    /// The table's limits per hand and the decks of its shoe, as the server's table has them: the server's first reply
    /// then gives the limits that hold, and the decks are the help's alone.
    /// </summary>
    public BlackJackLimits limits = BlackJackTables.ClassicLimits;

    /// <summary>The felt, from its light centre to its dark rim.</summary>
    public SKColor feltLight;
    public SKColor feltDark;

    public ChipInfo GetChipInfo(int index) => chipInfo[Math.Clamp(index, 0, chipInfo.Length - 1)];
}
