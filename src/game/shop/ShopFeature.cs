using Lantern;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The gift shop's start-up: the screens that count as the shop for the rest of the game.</summary>
public static class ShopFeature
{
    public static void Register(App app)
    {
        _ = app;
        ScreenManager.ShopScreens.Value =
        [
            CorvantheScreenEnum.Shop,
            CorvantheScreenEnum.ShopOrderDetails,
            CorvantheScreenEnum.ShopProductDetails,
            CorvantheScreenEnum.ShopOrderHistory,
            CorvantheScreenEnum.ShopOrderInProgress,
            CorvantheScreenEnum.CoinShop,
        ];
    }
}
