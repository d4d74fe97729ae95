/*
 * Runs one scripted session whose order matters: the guest's pictures come before Register, those
 * of a member without a card before LinkCard, and the card holder's last. ShopPlayer makes the
 * longer moves, such as opening the shop or picking a filter, and the local function Shot turns
 * the current frame into a file. The first two stages leave the shop again, because OpenShop
 * starts from a tile in the lobby.
 */
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver.Accounts;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Driver.Shop;

/// <summary>
/// Plays the gift shop and the coin shop against the local server, as a guest and then as a member and card holder,
/// and writes a picture of every screen on the way.
/// </summary>
public static class ShopTour
{
    public static List<string> Pictures(string folder, int width, int height)
    {
        var written = new List<string>();
        Directory.CreateDirectory(folder);
        using var game = ShopPlayer.Start(width, height);

        game.Tap(S.PlayerResources, "More");
        Shot("25-rewarded-video");
        game.Tap(S.RewardedVideo, "Ok");

        ShopPlayer.OpenShop(game);
        Shot("07-shop");
        ShopPlayer.ChooseText(game, S.Shop, "Casinos", "Saint-Raphaël");
        // Changing a filter sends the tiles flying, so this gives them time to land before the
        // picture.
        game.Run(1.5);
        Shot("07-shop-casino");
        ShopPlayer.ChooseText(game, S.Shop, "Categories", "Spectacles");
        game.Run(1.5);
        Shot("07-shop-category");
        ShopPlayer.OpenProduct(game, 303);
        Shot("08-details-sold-out");
        game.Tap(S.ShopProductDetails, "Close");
        game.Tap(S.Shop, "OrderHistory");
        Shot("07-shop-history-refused");
        // A guest who asks for past orders gets a dialog, which has to be answered before Back can
        // be tapped.
        game.AnswerDialog();
        game.Tap(S.Shop, "Back");

        ShopPlayer.Register(game, "lea.menton@exemple.fr");
        ShopPlayer.SetGold(game, 2000);
        ShopPlayer.OpenShop(game);
        ShopPlayer.ChooseText(game, S.Shop, "Categories", "Gastronomie");
        game.Run(1.5);
        ShopPlayer.OpenProduct(game, 103);
        ShopPlayer.ChooseText(game, S.ShopProductDetails, "Casino", "Menton");
        Shot("08-details");
        game.Tap(S.ShopProductDetails, "Order");
        Shot("08-confirm");
        game.Tap(S.PopUpYesNo, "Yes");
        game.Run(0.4);
        // Skips Settle, which could run past the short-lived progress display that this picture is
        // meant to catch.
        Shot("09-order-in-progress", settle: false);
        game.RunUntilShown(S.PopUpPurchaseWithdraw, 10);
        Shot("55-withdraw-summary");
        game.Tap(S.PopUpPurchaseWithdraw, "Next");
        Shot("55-withdraw-step");
        game.Tap(S.PopUpPurchaseWithdraw, "Next");
        game.Tap(S.PopUpPurchaseWithdraw, "Next");
        Shot("55-withdraw-link-card");
        game.Tap(S.PopUpPurchaseWithdraw, "Close");
        // The last step of a player without a card leads to the profile, where the card is linked.
        game.Tap(S.Profile, "Close");

        game.Tap(S.Shop, "OrderHistory");
        game.Within(() => game.RunUntil(() => game.In(() => game.Screen<ShopOrderHistoryScreen>(S.ShopOrderHistory)!.Items.Count) > 0, 10, "the orders"));
        game.Run(1.5);
        Shot("10-order-history");
        game.ClickOn(game.Find(S.ShopOrderHistory, "Info"));
        game.Settle();
        Shot("11-order-details");
        game.Tap(S.ShopOrderDetails, "Close");
        game.Tap(S.ShopOrderHistory, "Back");
        game.Tap(S.Shop, "Back");

        ShopPlayer.LinkCard(game);
        // The button that took the guest to the rewarded video opens the coin shop now that a card
        // is linked.
        game.Tap(S.PlayerResources, "More");
        Shot("27-coin-shop");
        game.ClickButton("5 500 \u003csprite name=\"red_token\"\u003e   4,99 €");
        Shot("27-coin-shop-confirm");
        game.Tap(S.PopUpYesNo, "Yes");
        game.Run(1);
        Shot("27-coin-shop-bought");

        ShopPlayer.OpenShop(game);
        ShopPlayer.OpenProduct(game, 101);
        ShopPlayer.ChooseText(game, S.ShopProductDetails, "Casino", "Bandol");
        game.Tap(S.ShopProductDetails, "Order");
        game.Tap(S.PopUpYesNo, "Yes");
        game.RunUntilShown(S.PopUpPurchaseWithdraw, 10);
        // One Next is enough here, while the player without a card needed three to reach the page
        // about linking one.
        game.Tap(S.PopUpPurchaseWithdraw, "Next");
        Shot("55-withdraw-card-holder");
        return written;

        void Shot(string name, bool settle = true)
        {
            if (settle)
                game.Settle();
            // The size is part of the name, so runs at several sizes can share a folder: "07-shop"
            // at 1280 by 720 becomes shop-07-shop-1280x720.png.
            var path = Path.Combine(folder, $"shop-{name}-{width}x{height}.png");
            game.SavePng(path);
            written.Add(path);
        }
    }
}
