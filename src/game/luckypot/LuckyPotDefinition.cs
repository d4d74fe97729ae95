using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>The lucky pot's three drums: ten faces each, six lucky charms, one spin per token against the server.</summary>
public static class LuckyPotDefinition
{
    public const string Key = "luckypot";

    /// <summary>In the server's order: the reply's grid names them by position.</summary>
    public static readonly string[] Charms = ["clover", "horseshoe", "bell", "diamond", "star", "crown"];

    public static SlotsDefinition Create() => new()
    {
        title = "Pot chanceux",
        key = Key,
        reelCount = 3,
        symbolsPerReel = 10,
        significantSymbolsPerReel = 3,
        currency = SlotCurrency.LoyaltyPoints,
        type = SlotsType.Custom,
        customModelFullClassName = typeof(LuckyPotModel).FullName,
        spinEndpoint = "LuckyPot.spin",
        requiresUpdate = true,
        maxBetPerLine = 0,
        symbols = Charms.Select(c => new SlotsSymbolConfiguration
        {
            name = c,
            symbolType = SlotsSymbolType.Normal,
            frequency = 10,
            definition = new SlotsSymbolDefinition(c, "luckypot/" + c),
        }).ToList(),
    };
}
