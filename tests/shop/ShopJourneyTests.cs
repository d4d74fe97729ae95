/*
 * Plays the shop and coin shop screens through GameDriver and compares what they show with the
 * rows in the server's database. Each test starts its own game through ShopPlayer, which also
 * registers the account, links the card and picks dropdown entries. The server's side is read with
 * SQL through Query, and the game's side inside game.In. Between an action and its check, Run,
 * Settle or RunUntil lets the game advance, since replies and screen changes need frames to
 * arrive.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Driver.Accounts;
using Corvanthe.Driver.Shop;
using SkiaSharp;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Shop;

/// <summary>The shops played from the lobby with the mouse, against the real server.</summary>
public sealed class ShopJourneyTests
{
    private static T? Query<T>(GameDriver game, string sql, params (string, object?)[] args) => ShopPlayer.Query<T>(game, sql, args);

    /// <summary>
    /// Names no player, so it relies on the test having registered a single account on this
    /// network; the filter leaves the other accounts out.
    /// </summary>
    private static int ServerGold(GameDriver game) => Query<int>(game, "SELECT loyalty_points FROM players WHERE login_network = 'corvanthe'");

    private static int ServerCoins(GameDriver game) => Query<int>(game, "SELECT coins FROM players WHERE login_network = 'corvanthe'");

    private static int Ordered(GameDriver game, int gift, int casino) =>
        Query<int>(game, "SELECT COUNT(*) FROM shop_order_lines WHERE gift_id = $g AND casino_id = $c", ("$g", gift), ("$c", casino));

    private static string BarGold(GameDriver game) =>
        game.In(() => game.Screen<PlayerRessourcesScreen>(S.PlayerResources)!.loyaltyPointText!.Text);

    /// <summary>
    /// Reads the three values in one game.In, so they belong to the same moment. The gift's tile
    /// must exist, or the read throws. Text and colour are returned even for a hidden band, so
    /// check Shown alone when no band is expected.
    /// </summary>
    private static (bool Shown, string Text, SKColor Color) Band(GameDriver game, int gift) => game.In(() =>
    {
        var tile = ShopPlayer.Tile(game, gift)!;
        return (tile.productBand!.Node.ActiveInHierarchy, tile.bandLabel!.Text, tile.productBand.Color);
    });

    [Fact]
    public void A_member_filters_orders_with_gold_and_finds_the_order_in_the_history()
    {
        using var game = ShopPlayer.Start();

        // A guest sees the shop but has no history.
        ShopPlayer.OpenShop(game);
        Assert.True(game.IsShown(S.Shop));
        game.Tap(S.Shop, "OrderHistory");
        // The dialog has to be answered before Back can be tapped, so this line both checks the
        // text and clears the way.
        Assert.Equal(ShopScreen.HistoryLimitedText, game.AnswerDialog());
        game.Tap(S.Shop, "Back");
        Assert.True(game.IsShown(S.Games));

        ShopPlayer.Register(game, "lea.menton@exemple.fr");
        // Set before the shop opens, and the starting point for the sums below: 500 less the 90 of
        // the ordered gift leaves 410.
        ShopPlayer.SetGold(game, 500);
        ShopPlayer.OpenShop(game);
        Assert.Contains(303, ShopPlayer.ShownTiles(game));
        Assert.DoesNotContain(105, ShopPlayer.ShownTiles(game));
        ShopPlayer.ChooseText(game, S.Shop, "Casinos", "Menton");
        game.Run(1.5);
        Assert.DoesNotContain(303, ShopPlayer.ShownTiles(game));
        ShopPlayer.ChooseText(game, S.Shop, "Categories", "Gastronomie");
        game.Run(1.5);
        // Both filters apply together: the category is chosen while Menton is still selected.
        Assert.Equal([101, 102, 103, 104], ShopPlayer.ShownTiles(game));
        // 500 gold: the 250 dinner can be ordered from its tile; nothing is out of reach in this category.
        Assert.True(game.In(() => ShopPlayer.Tile(game, 104)!.buyButton!.Interactable));

        // The details open on the shop's casino; the prompt sets the shop back to all casinos and disables ordering.
        ShopPlayer.OpenProduct(game, 103);
        Assert.Equal("Disponible", game.TextOf(S.ShopProductDetails, "Stock"));
        Assert.True(game.Enabled(S.ShopProductDetails, "Order"));
        ShopPlayer.ChooseText(game, S.ShopProductDetails, "Casino", ShopProductDetailsScreen.CasinoPrompt);
        Assert.False(game.Enabled(S.ShopProductDetails, "Order"));
        Assert.Equal(0, game.In(() => game.Screen<ShopScreen>(S.Shop)!.establishmentIdFilter));
        Assert.Equal(ShopScreen.AllCasinos, game.In(() => game.Screen<ShopScreen>(S.Shop)!.dropdownEstablishments!.m_CaptionText!.Text));
        ShopPlayer.ChooseText(game, S.ShopProductDetails, "Casino", "Menton");
        Assert.True(game.Enabled(S.ShopProductDetails, "Order"));
        // Taken before the order, so that the later check can expect exactly one less without
        // knowing the stock in the data. Casino 1 is Menton.
        var stockBefore = game.In(() => ShopPlayer.Tile(game, 103)!.details!.StockAtEstablishment(1));

        game.Tap(S.ShopProductDetails, "Order");
        var confirmation = ShopPlayer.AnswerYes(game);
        Assert.Contains("à retirer dans votre casino de Menton", confirmation);
        Assert.Contains("votre nouveau solde sera de <b>410</b>", confirmation);
        // Kept short so that the progress screen is still up for the next check; the wait for the
        // withdrawal pop-up follows it.
        game.Run(0.3);
        Assert.True(game.IsShown(S.ShopOrderInProgress));
        game.RunUntilShown(S.PopUpPurchaseWithdraw, 10);
        game.Settle();
        game.Run(3);

        // Gold and stock agree on both sides.
        Assert.Equal(410, ServerGold(game));
        // The player's gold is checked in the database, in the game's user and in the resource
        // bar, so a total updated on one side only is caught.
        Assert.Equal(410, game.In(() => User.currentUser.loyaltyPoints));
        Assert.Equal("410", BarGold(game));
        Assert.Equal(1, Ordered(game, 103, 1));
        // Read from the shop's tile, which proves that the order also updated the product held
        // behind the details screen.
        Assert.Equal(stockBefore - 1, game.In(() => ShopPlayer.Tile(game, 103)!.details!.StockAtEstablishment(1)));
        Assert.False(game.IsShown(S.ShopProductDetails));
        var summary = game.In(() => game.Screen<PopUpPurchaseWithdraw>(S.PopUpPurchaseWithdraw)!.StepTexts[0].Text);
        // Needs no condition, because this test places one order.
        var code = Query<string>(game, "SELECT code FROM shop_orders")!;
        Assert.Contains("n° " + code, summary);

        // A player without a card walks the steps to the card's offer, which leads to the profile.
        var captions = new List<string>();
        // Each caption is read before the tap, since the tap moves to the next step. The fourth
        // tap leaves the pop-up for the profile.
        for (var i = 0; i < 4; i++)
        {
            captions.Add(game.In(() => game.Screen<PopUpPurchaseWithdraw>(S.PopUpPurchaseWithdraw)!.buttonText!.Text));
            game.Tap(S.PopUpPurchaseWithdraw, "Next");
        }
        Assert.Equal(["Récupérer mon Lot", "C'est bon !", "C'est bon !", "Lier mon compte"], captions);
        Assert.True(game.IsShown(S.Profile));
        game.Tap(S.Profile, "Close");

        game.Tap(S.Shop, "OrderHistory");
        // The list can still be empty when the screen opens, so the test waits for the single
        // order before taking the first item.
        game.Within(() => game.RunUntil(() => game.In(() => game.Screen<ShopOrderHistoryScreen>(S.ShopOrderHistory)!.Items.Count) == 1, 10, "the order"));
        game.Settle();
        var item = game.In(() => game.Screen<ShopOrderHistoryScreen>(S.ShopOrderHistory)!.Items[0]);
        Assert.Equal("Bouteille de champagne", game.In(() => item.labelText!.Text));
        // The date is written out, so this holds only while the game under test runs on a set
        // clock.
        Assert.Equal("01/06/2026 - " + code, game.In(() => item.dateText!.Text));
        game.ClickOn(game.Find(S.ShopOrderHistory, "Info"));
        game.Settle();
        Assert.Equal(code, game.TextOf(S.ShopOrderDetails, "Code"));
        Assert.Equal("Menton\n12 promenade des Agrumes\n06500 Menton", game.TextOf(S.ShopOrderDetails, "Casino"));
        Assert.Equal("1", game.TextOf(S.ShopOrderDetails, "Count"));
        game.Tap(S.ShopOrderDetails, "Close");
        game.Tap(S.ShopOrderHistory, "Back");
        Assert.True(game.IsShown(S.Shop));
        game.AssertNoErrors();
    }

    [Fact]
    public void Each_availability_status_shows_its_band_and_colour()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.OpenShop(game);
        // The bands follow the dates and stock of gifts 301 to 303 with all casinos selected.
        Assert.Equal((true, "PROCHAINEMENT DISPONIBLE", new SKColor(89, 192, 89)), Band(game, 301));
        Assert.Equal((true, "PLUS DISPONIBLE", new SKColor(89, 89, 255)), Band(game, 302));
        Assert.Equal((true, "EPUISE", new SKColor(255, 89, 89)), Band(game, 303));
        Assert.False(Band(game, 402).Shown);
        Assert.False(Band(game, 101).Shown);

        // The umbrella is sold out at Saint-Raphaël only.
        ShopPlayer.ChooseText(game, S.Shop, "Casinos", "Saint-Raphaël");
        game.Run(1.5);
        Assert.Equal((true, "EPUISE", new SKColor(255, 89, 89)), Band(game, 402));
        Assert.False(game.In(() => ShopPlayer.Tile(game, 402)!.buyButton!.Interactable));
        game.AssertNoErrors();
    }

    [Fact]
    public void Each_coin_offer_buys_the_entry_it_shows()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.Register(game, "noe.bandol@exemple.fr");
        // Buying coins is paid from the linked card, so this has to come before the loop.
        ShopPlayer.LinkCard(game);
        Assert.Equal(CorvantheUserLevel.Tessalink, game.In(() => User.currentUser.CorvantheLevel));

        // Goes from the last offer up to the first because row 0 is the one that must be refused,
        // and its branch ends the loop. The four purchases before it have each lowered the card's
        // balance.
        for (var row = 4; row >= 0; row--)
        {
            game.Tap(S.PlayerResources, "More");
            Assert.True(game.IsShown(S.CoinShop));
            // Looked up again in each round, because a purchase closes the shop. The offers are
            // found beside the template button, and inactive children are passed over.
            var offers = game.In(() => game.Screen<CoinShopScreen>(S.CoinShop)!.templateButton!.Parent!.Children
                .Where(c => c.ActiveSelf && c.Name == "Offer").ToList());
            Assert.Equal(5, offers.Count);
            var caption = game.In(() => offers[row].GetComponentInChildren<Lantern.UI.Label>()!.Text);
            // Takes the coins and the price from the caption itself, so the test follows whatever
            // is on offer. A caption with 1 500 coins at 9,99 € gives "1 500", read as 1500 once
            // the spaces are gone, and "9,99", kept as text to be found in the question.
            var shown = System.Text.RegularExpressions.Regex.Match(caption, "^([0-9 ]+) <sprite[^>]*>\\s+([0-9]+,[0-9]{2}) €$");
            Assert.True(shown.Success, caption);
            var coins = int.Parse(shown.Groups[1].Value.Replace(" ", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
            var price = shown.Groups[2].Value;
            // Read in each round, as earlier purchases have already raised the total.
            var before = ServerCoins(game);
            game.ClickOn(offers[row]);
            game.Settle();
            if (row == 0)
            {
                // 49,99 € is more than the card's 40 € less what was spent.
                Assert.Equal("Vous n'avez pas assez d'euros Tessalink pour cet achat.", game.AnswerDialog());
                // The refusal must leave the server's coins as they were.
                Assert.Equal(before, ServerCoins(game));
                break;
            }
            var question = ShopPlayer.AnswerYes(game);
            // The message carries both the question and the caption, so a failure shows which of
            // the two amounts disagrees.
            Assert.True(question.Contains(price + " euros Tessalink", StringComparison.Ordinal) && question.Contains("<b>" + Kit.Amount(coins) + "</b>", StringComparison.Ordinal), question + " / " + caption);
            game.Run(3);
            Assert.Equal(before + coins, ServerCoins(game));
            Assert.Equal(before + coins, game.In(() => User.currentUser.coins));
            // The shop closes itself after a purchase, which is why each round starts by tapping
            // More again.
            Assert.False(game.IsShown(S.CoinShop));
        }
        game.AssertNoErrors();
    }
}
