using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Corvanthe.Driver.Accounts;
using Corvanthe.Driver.Shop;
using Morrowgate.ScreenEngine;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Shop;

/// <summary>Faults of the shop that are mended here, and the open points it settles.</summary>
public sealed class ShopMendedFaultTests
{
    private static bool Settled(GameDriver game) => game.In(() =>
        ScreenManager.Instance!.TransitionShowPendingCount == 0 && ScreenManager.Instance.TransitionHidePendingCount == 0);

    [Fact]
    public void A_drop_down_opens_on_its_choice_and_follows_the_keys_and_the_pointer()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.OpenShop(game);
        var control = game.In(() => game.Find(S.Shop, "Casinos").GetComponent<Brisquel.RaRudozaded.UI.QVLUIDropdownControl>()!);
        game.RunUntil(() => game.In(() => control.IsInteractable()), 10, "the casinos to take a choice");
        bool Selected(int i) => game.In(() => control.Items[i].IsSelected);

        // Opened, the list has the keyboard on the chosen row; Down moves it, the pointer over a row takes it.
        game.ClickOn(game.In(() => control.Node));
        game.Run(0.3);
        Assert.True(Selected(0));
        game.Press(Lantern.Input.Key.Down);
        Assert.True(Selected(1));
        Assert.False(Selected(0));
        var third = game.In(() => control.Items[3].Node);
        game.PointerMove(game.In(() => third.LocalToRoot(new System.Numerics.Vector2(third.Rect.X + third.Rect.Width / 2, third.Rect.Y + third.Rect.Height / 2))));
        game.Frame();
        Assert.True(Selected(3));

        // Enter chooses it; the keyboard is back on the control, where Enter opens the list again on that row.
        game.Press(Lantern.Input.Key.Enter);
        game.Run(0.5);
        Assert.Equal(3, game.In(() => control.value));
        Assert.Null(game.In(() => control.List));
        Assert.Same(control, game.In(() => game.App.Events.Focus));
        // The strip is filtered anew meanwhile: the filters wait for its tiles.
        game.RunUntil(() => game.In(() => control.IsInteractable()), 10, "the casinos to take a choice again");
        game.Press(Lantern.Input.Key.Enter);
        game.Run(0.3);
        Assert.True(Selected(3));

        // Escape closes the list, and only the list: the shop stays.
        game.Press(Lantern.Input.Key.Escape);
        game.Run(0.5);
        Assert.Null(game.In(() => control.List));
        Assert.Equal(3, game.In(() => control.value));
        Assert.True(game.IsShown(S.Shop));
        Assert.Same(control, game.In(() => game.App.Events.Focus));
        game.AssertNoErrors();
    }

    [Fact]
    public void An_order_taken_whose_answer_cannot_be_read_is_not_called_failed_and_the_gold_is_read_again()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.Register(game, "lea.menton@exemple.fr");
        ShopPlayer.SetGold(game, 500);
        ShopPlayer.OpenShop(game);
        string BarGold() => game.In(() => game.Screen<PlayerRessourcesScreen>(S.PlayerResources)!.loyaltyPointText!.Text);
        int ServerGold() => ShopPlayer.Query<int>(game, "SELECT loyalty_points FROM players WHERE login_network = 'corvanthe'");

        void Order()
        {
            ShopPlayer.OpenProduct(game, 103);
            ShopPlayer.ChooseText(game, S.ShopProductDetails, "Casino", "Menton");
            game.Tap(S.ShopProductDetails, "Order");
            ShopPlayer.AnswerYes(game);
            game.RunUntil(() => game.IsShown(S.PopUpDialog), 10, "the order's answer");
            game.Run(1);
        }

        // Accepted, with its new balance and code missing from the answer.
        game.Link.Rewrite(ShopOrderInProgressScreen.Route, _ => """{"result":true,"code":0}""");
        Order();
        Assert.NotEqual(ShopOrderInProgressScreen.RefusedText, game.Dialog!.textKey);
        Assert.Equal(ShopOrderInProgressScreen.UnreadAcceptedText, game.Dialog.textKey);
        Assert.Equal(410, ServerGold());
        Assert.Equal("410", BarGold());
        Assert.False(game.IsShown(S.ShopProductDetails));
        game.AnswerDialog();

        // An answer that is no answer at all: the order may have been taken, and the gold shown is the server's.
        game.Link.Spoil(ShopOrderInProgressScreen.Route, LinkFault.Garble);
        Order();
        Assert.Equal(ShopOrderInProgressScreen.UnreadText, game.Dialog!.textKey);
        Assert.Equal(320, ServerGold());
        Assert.Equal("320", BarGold());
        game.AnswerDialog();
        game.AssertNoErrors();
    }

    [Fact]
    public void The_page_indicator_moves_the_strip_page_by_page()
    {
        using var game = ShopPlayer.Start();
        var shop = ShopPlayer.OpenShop(game);
        game.Run(2);
        var bar = game.In(() => shop.scrollbar!);
        var pages = game.In(() => ShopScreen.ScrollbarFor(ShopScreen.TileWidth, ShopPlayer.ShownTiles(game).Count, shop.Node.Rect.Width).Pages);
        Assert.True(pages >= 2, "the strip is more than a page long");
        Assert.Equal(pages, game.In(() => bar.NumberOfSteps));

        // Pressed two fifths along, the indicator stops on a page, and the strip with it.
        var point = game.In(() =>
        {
            var r = bar.Node.Rect;
            return bar.Node.LocalToRoot(new System.Numerics.Vector2(r.X + r.Width * 0.4f, r.Y + r.Height / 2));
        });
        game.ClickAt(point);
        game.Run(0.5);
        var position = game.In(() => shop.scrollRect!.HorizontalNormalizedPosition);
        var page = position * (pages - 1);
        Assert.True(position > 0, "the strip moved");
        Assert.Equal(MathF.Round(page), page, 3);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_login_while_the_catalogue_is_asked_for_keeps_the_catalogue_of_the_new_login()
    {
        using var game = ShopPlayer.Start();
        var asked = game.Link.SentTo(ShopScreen.CatalogueRoute).Count;

        // The player logs out (a new guest logs in) while the catalogue of that login is held, then again.
        var shop = game.Screen<ShopScreen>(S.Shop)!;
        var before = game.In(() => shop.productList);
        var release = game.Link.Hold(ShopScreen.CatalogueRoute);
        var logins = 0;
        game.In(() => Brisquel.RaRudozaded.UserAPI.UserHelpers.Logout(() => logins++, null));
        game.FrameUntil(() => logins == 1 && game.Link.SentTo(ShopScreen.CatalogueRoute).Count == asked + 1, 20, "the first catalogue");
        game.In(() => Brisquel.RaRudozaded.UserAPI.UserHelpers.Logout(() => logins++, null));

        // The second login asks again and reads its answer.
        game.FrameUntil(() => logins == 2 && game.In(() => shop.productList) != before, 3, "the catalogue of the second login");
        Assert.Equal(asked + 2, game.Link.SentTo(ShopScreen.CatalogueRoute).Count);
        var fresh = game.In(() => shop.productList);

        // The answer held for the first login, let through last, is not the one kept.
        release();
        game.FrameUntil(() => game.App.Http.InFlight == 0, 10, "the held answer");
        game.Frames(2);
        Assert.Same(fresh, game.In(() => shop.productList));
        // The new guest is offered its own day's bonus first.
        AccountPlayer.TakeDailyBonus(game);
        ShopPlayer.OpenShop(game);
        Assert.NotEmpty(ShopPlayer.ShownTiles(game));
        game.AssertNoErrors();
    }

    [Fact]
    public void An_error_answer_or_a_body_that_is_no_picture_shows_the_placeholder()
    {
        using var game = ShopPlayer.Start();
        game.Link.Spoil(r => r.RequestUri!.AbsolutePath.EndsWith("/cocktail.svg", StringComparison.Ordinal), LinkFault.Refuse, times: 5);
        game.Link.Spoil(r => r.RequestUri!.AbsolutePath.EndsWith("/macarons.svg", StringComparison.Ordinal), LinkFault.Garble, times: 5);
        ShopPlayer.OpenShop(game);
        var loaders = game.In(() => new[] { 101, 102, 103 }.Select(id => ShopPlayer.Tile(game, id)!.image!).ToArray());
        game.RunUntil(() => game.In(() => loaders.All(l => l.RawImage!.Picture is not null)), 10, "the pictures");
        game.In(() =>
        {
            Assert.Same(loaders[0].placeholderTexture, loaders[0].RawImage!.Picture);
            Assert.Same(loaders[1].placeholderTexture, loaders[1].RawImage!.Picture);
            Assert.NotSame(loaders[2].placeholderTexture, loaders[2].RawImage!.Picture);
            Assert.All(loaders, l => Assert.Equal(SkiaSharp.SKColors.White, l.RawImage!.Color));
            Assert.Equal(0, ShopImageLoader.currentRequestCount);
        });
    }

    [Fact]
    public void A_failed_or_unreadable_history_still_completes_its_showing()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.Register(game, "lea.menton@exemple.fr");
        ShopPlayer.OpenShop(game);

        game.Link.Spoil(ShopOrderHistoryScreen.Route, LinkFault.Refuse, times: 3);
        game.Tap(S.Shop, "OrderHistory");
        game.RunUntil(() => game.IsShown(S.PopUpDialog), 10, "the error");
        Assert.True(Settled(game));
        Assert.False(game.IsShown(S.PopUpLoading));
        game.AnswerDialog();
        game.Tap(S.ShopOrderHistory, "Back");
        Assert.True(game.IsShown(S.Shop));

        game.Link.Spoil(ShopOrderHistoryScreen.Route, LinkFault.Garble, times: 3);
        game.Tap(S.Shop, "OrderHistory");
        Assert.True(Settled(game));
        Assert.False(game.IsShown(S.PopUpLoading));
        game.Tap(S.ShopOrderHistory, "Back");
        Assert.True(game.IsShown(S.Shop));

        // The link healed, a player without orders is told so.
        game.Tap(S.Shop, "OrderHistory");
        game.Run(2.5);
        Assert.True(game.Has(S.ShopOrderHistory, "NoOrder"));

        // The bar's home button leads back to the shop, then from the shop to the lobby.
        game.Tap(S.PlayerResources, "Home");
        Assert.False(game.IsShown(S.ShopOrderHistory));
        Assert.True(game.IsShown(S.Shop));
        game.Tap(S.PlayerResources, "Home");
        game.Run(1.5);
        Assert.False(game.IsShown(S.Shop));
        Assert.True(game.IsShown(S.Games));
    }

    [Fact]
    public void A_history_left_while_its_answer_is_held_takes_its_loading_pop_up_down()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.Register(game, "lea.menton@exemple.fr");
        ShopPlayer.OpenShop(game);

        // The answer comes at once, and the list is held back behind the loading pop-up for two seconds; the
        // player is sent home in between, as a lost connection does.
        game.ClickOn(game.Find(S.Shop, "OrderHistory"));
        game.RunUntil(() => game.IsShown(S.PopUpLoading), 2, "the loading pop-up");
        game.Run(0.5);
        game.In(() => Brisquel.RaRudozaded.CorvantheSceneManager.ReturnHome(true));
        game.Run(3);
        Assert.False(game.IsShown(S.ShopOrderHistory));
        Assert.False(game.IsShown(S.PopUpLoading));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_shop_sent_home_while_a_category_loads_still_leaves()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.OpenShop(game);

        // The category's products are on their way when maintenance begins and the bar sends the player home.
        var letGo = game.Link.Hold(ShopScreen.CategoryRoute);
        ShopPlayer.ChooseText(game, S.Shop, "Categories", "Gastronomie", settle: false);
        game.Frames(2);
        Assert.True(game.IsShown(S.PopUpLoading));
        game.In(() => game.Screen<PlayerRessourcesScreen>(S.PlayerResources)!.GoHome(false));
        game.Frames(6);
        Assert.True(game.In(() => ScreenManager.Instance!.TransitionHidePendingCount) > 0);

        // The answer lands while the tiles fly out; the shop still goes, and the lobby takes clicks again.
        letGo();
        game.RunUntil(() => !game.IsShown(S.PopUpLoading), 5, "the category's answer");
        game.RunUntil(() => !game.IsShown(S.Shop), 5, "the shop to go");
        game.Settle();
        Assert.True(game.IsShown(S.Games));
        Assert.True(game.In(() => ScreenManager.Instance!.Interactable));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_baked_tile_shows_what_the_live_tile_shows_at_an_odd_window_size()
    {
        // A window whose height is no round share of the design's: a tile's baked image is a fraction of a pixel
        // larger than the tile, and laid down squeezed it lost the last line of the description.
        using var game = ShopPlayer.Start(1278, 695);
        ShopPlayer.OpenShop(game);
        game.Run(1);
        var tiles = game.In(() => game.Screen<ShopScreen>(S.Shop)!.Node.GetComponentsInChildren<BakedTile>().Where(t => t.Node.ActiveInHierarchy).ToList());
        using var baked = game.Render();
        Assert.True(game.In(() => tiles.Count(t => t.IsBaked)) > 0);
        game.In(() => tiles.ForEach(t => t.Live = () => true));
        game.Frame();
        using var live = game.Render();
        using var a = SkiaSharp.SKBitmap.FromImage(baked);
        using var b = SkiaSharp.SKBitmap.FromImage(live);
        // Block by block, so that the half-pixel shifts of a baked glyph's edges do not count, and a lost line does.
        const int Block = 8;
        var differing = 0;
        for (var by = 0; by + Block <= a.Height; by += Block)
            for (var bx = 0; bx + Block <= a.Width; bx += Block)
            {
                float sum = 0;
                for (var y = by; y < by + Block; y++)
                    for (var x = bx; x < bx + Block; x++)
                    {
                        SkiaSharp.SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                        sum += (p.Red + p.Green + p.Blue - q.Red - q.Green - q.Blue) / 3f;
                    }
                if (Math.Abs(sum / (Block * Block)) > 20)
                    differing++;
            }
        Assert.True(differing == 0, $"{differing} blocks differ between the baked and the live tiles");
    }

    [Fact]
    public void A_lost_order_answer_leaves_a_close_control_and_each_showing_of_the_steps_starts_afresh()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.Register(game, "lea.menton@exemple.fr");
        ShopPlayer.SetGold(game, 100);
        ShopPlayer.OpenShop(game);

        void Order()
        {
            ShopPlayer.OpenProduct(game, 101);
            ShopPlayer.ChooseText(game, S.ShopProductDetails, "Casino", "Bandol");
            game.Tap(S.ShopProductDetails, "Order");
            ShopPlayer.AnswerYes(game);
        }

        // The order is placed, but its answer comes back garbled.
        game.Link.Spoil(ShopOrderInProgressScreen.Route, LinkFault.Garble);
        Order();
        game.Run(3);
        Assert.True(game.IsShown(S.ShopOrderInProgress));
        Assert.True(game.Has(S.ShopOrderInProgress, "Close"));
        Assert.Equal(ShopOrderInProgressScreen.UnreadText, game.AnswerDialog());
        game.Tap(S.ShopOrderInProgress, "Close");
        Assert.False(game.IsShown(S.ShopOrderInProgress));
        game.Tap(S.ShopProductDetails, "Close");

        // Walked to its end, the steps lead to the card's linking; shown again, they start with that undone.
        Order();
        game.RunUntilShown(S.PopUpPurchaseWithdraw, 10);
        game.Settle();
        for (var i = 0; i < 3; i++)
            game.Tap(S.PopUpPurchaseWithdraw, "Next");
        Assert.False(game.In(() => game.Screen<PopUpPurchaseWithdraw>(S.PopUpPurchaseWithdraw)!.skipTessalinkAccountLinking));
        game.Tap(S.PopUpPurchaseWithdraw, "Close");
        Assert.True(game.IsShown(S.Profile));
        game.Tap(S.Profile, "Close");
        Order();
        game.RunUntilShown(S.PopUpPurchaseWithdraw, 10);
        game.Settle();
        Assert.True(game.In(() => game.Screen<PopUpPurchaseWithdraw>(S.PopUpPurchaseWithdraw)!.skipTessalinkAccountLinking));
        game.Tap(S.PopUpPurchaseWithdraw, "Close");
        Assert.False(game.IsShown(S.Profile));
        Assert.Equal(100 - 2 * 15 - 15, ShopPlayer.Query<int>(game, "SELECT loyalty_points FROM players WHERE login_network = 'corvanthe'"));
    }

    [Fact]
    public void A_shop_opened_without_its_catalogue_says_there_is_nothing_and_asks_again()
    {
        using var game = GameDriver.Start();
        game.Link.Spoil(ShopScreen.CatalogueRoute, LinkFault.Refuse, times: 3);
        game.RunUntilShown(S.Menu, 30);
        // The refused catalogue is reported; the player closes the report and takes the tour.
        game.RunUntil(() => game.IsShown(S.PopUpDialog), 20, "the report");
        while (game.IsShown(S.PopUpDialog))
            Assert.Equal("HTTP/1.1 503", game.AnswerDialog());
        AccountPlayer.SkipTour(game);
        var asked = game.Link.SentTo(ShopScreen.CatalogueRoute).Count;

        ShopScreen shop = null!;
        game.Within(() => shop = ShopPlayer.OpenShop(game));
        Assert.True(game.Link.SentTo(ShopScreen.CatalogueRoute).Count > asked);
        game.RunUntil(() => game.In(() => shop.Tiles.Count) > 0, 10, "the catalogue");
        game.Run(2);
        Assert.False(game.Has(S.Shop, "NoProduct"));
        Assert.Contains(101, ShopPlayer.ShownTiles(game));
    }

    [Fact]
    public void A_coin_shop_whose_offer_cannot_be_fetched_says_so_and_leaves_input_free()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.Register(game, "noe.bandol@exemple.fr");
        ShopPlayer.LinkCard(game);
        game.Link.Spoil(CoinShopScreen.ConfigRoute, LinkFault.Refuse, times: 3);
        game.Tap(S.PlayerResources, "More");
        Assert.Equal(CoinShopScreen.ConfigErrorText, game.AnswerDialog());
        game.Settle();
        Assert.False(game.IsShown(S.CoinShop));
        Assert.True(game.In(() => ScreenManager.Instance!.Interactable));

        // Asked again with the link healed, the offer comes.
        game.Tap(S.PlayerResources, "More");
        Assert.True(game.IsShown(S.CoinShop));
        Assert.Contains("<b>40,00</b>", game.TextOf(S.CoinShop, "Balance"));
    }
}
