using Brisquel.RaRudozaded.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The two tables: the classic one on green felt, the VIP one on blue.</summary>
public static class BlackJackTables
{
    public const string ClassicKey = "classic";
    public const string VipKey = "vip";
    public const string SceneName = "BlackJack";

    private static readonly string[] ChipArt = ["chip_10", "chip_50", "chip_100", "chip_500", "chip_1000", "chip_5000"];

    /// <summary>The server's tables of the same keys: each bet from 10 to its maximum, from a shoe of six decks.</summary>
    public static readonly BlackJackLimits ClassicLimits = new(BlackJackManager.HAND_MIN_BET, 500, 6);
    public static readonly BlackJackLimits VipLimits = new(BlackJackManager.HAND_MIN_BET, 5000, 6);

    public static BlackJackParameters Classic() => Make(ClassicKey, "table", PlayingCardDatabase.Shared.Back, Theme.Felt, Theme.FeltDeep, ClassicLimits);

    public static BlackJackParameters Vip() => Make(VipKey, "table_vip", BlackJackTableLayout.Art("card_back_vip"), Theme.VipFelt, Theme.VipFeltDeep, VipLimits);

    public static BlackJackParameters? ByKey(string key) => key switch
    {
        ClassicKey => Classic(),
        VipKey => Vip(),
        _ => null,
    };

    private static BlackJackParameters Make(string key, string table, Lantern.Rendering.Picture? back, SKColor light, SKColor dark, BlackJackLimits limits) => new()
    {
        tableKey = key,
        limits = limits,
        backgroundSprite = BlackJackTableLayout.Art(table),
        cardPickerTopSprite = BlackJackTableLayout.Art("card_shoe"),
        cardBackSprite = back,
        chipInfo = [.. ChipArt.Select(a => new ChipInfo(Kit.Art("chips/" + a), Theme.Ink))],
        feltLight = light,
        feltDark = dark,
    };
}
