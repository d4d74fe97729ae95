using Lantern.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The look of one chip of the rack.</summary>
public sealed record ChipInfo(Picture? sprite, SKColor textColor);

/// <summary>One blackjack table as the lobby hands it to the table scene.</summary>
public sealed class BlackJackParameters
{
    /// <summary>The form field "table", the analytics type and the music's name.</summary>
    public string tableKey = "";
    public Picture? backgroundSprite;
    public Picture? cardPickerTopSprite;
    public Picture? cardBackSprite;
    public ChipInfo[] chipInfo = [];

    /// <summary>The felt, from its light centre to its dark rim.</summary>
    public SKColor feltLight;
    public SKColor feltDark;

    public ChipInfo GetChipInfo(int index) => chipInfo[Math.Clamp(index, 0, chipInfo.Length - 1)];
}
