using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The pictures behind the currency tags that texts carry ("red_token", "green_token", "corvanthe_or").</summary>
public static class CurrencySprites
{
    public static Picture? Resolve(string name) => name switch
    {
        "red_token" => Kit.Art("currency/coin"),
        "green_token" => Kit.Art("currency/offline_coin"),
        "corvanthe_or" => Kit.Art("currency/gold"),
        _ => null,
    };
}
