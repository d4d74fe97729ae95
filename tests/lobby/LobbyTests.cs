/*
 * Plays the lobby through the pointer: the tiles' arrival, the first visit's tour, a tile opening
 * its list and the dragging of the strip. A tile and its anchor are separate nodes, so the tests
 * compare their centres and call RunUntilTilesLanded after whatever sets the tiles moving. Tests
 * about the arrival or the tour start from Lobby.Enter alone; the others also call SettleInLobby,
 * which takes the tour and the daily bonus out of the pointer's way.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Lobby;

public sealed class LobbyTests
{
    [Fact]
    public void After_the_splash_the_lobby_flies_its_tiles_in_and_the_bar_shows_the_servers_balances()
    {
        using var game = Lobby.Enter();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        foreach (var screen in new[] { CorvantheScreenEnum.MenuBackground, CorvantheScreenEnum.Games, CorvantheScreenEnum.PlayerResources })
            Assert.True(game.IsShown(screen));

        // The tiles start out of sight, below their anchors, and land on them.
        var tiles = game.In(games.ActiveIcons);
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.True(tiles.Count >= 4);
        Assert.All(tiles, t => Assert.True(game.Centre(t.Node).Y < 0, t.Node.Name + " rests below the screen"));
        game.RunUntilTilesLanded();
        // These are the tiles listed before the flight, so the same ones seen below the screen
        // must be the ones that land.
        Assert.All(tiles, t => Assert.Equal(game.Centre(t.target!), game.Centre(t.Node)));

        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        game.In(() =>
        {
            // The coins are held to a fixed number, the balance a fresh player starts with. The
            // other amounts are only compared with the user's own values, so they may change
            // without breaking this test.
            var user = User.currentUser;
            Assert.Equal(2000, user.coins);
            Assert.Equal(Kit.Amount(user.coins), bar.coinsText!.Text);
            Assert.Equal(Kit.Amount(user.offlineCoins), bar.offlineCoinsText!.Text);
            Assert.Equal(Kit.Amount(user.loyaltyPoints), bar.loyaltyPointText!.Text);
            Assert.Equal("1", bar.levelText!.Text);
        });
        game.AssertNoErrors();
    }

    [Fact]
    public void The_first_visit_offers_the_tour_and_closing_it_keeps_it_from_coming_back()
    {
        using var game = Lobby.Enter();
        game.RunUntilShown(CorvantheScreenEnum.Onboarding, 5);
        game.Run(1);
        var tour = game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding)!;

        // The veil catches the pointer: a tile under it cannot be pressed while the tour runs.
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("Slots"))!);
        // Two seconds is the time in which a click that got through would have replaced the lobby
        // with the list, as the tile test below shows.
        game.Run(2);
        Assert.True(game.IsShown(CorvantheScreenEnum.Games));

        game.Click(tour.Node.FindChild("Close")!);
        game.Run(1);
        Assert.False(game.IsShown(CorvantheScreenEnum.Onboarding));
        // This is the same value SettleInLobby writes to have the tour count as taken.
        Assert.Equal(1, game.In(() => game.App.Prefs.GetInt(GamesScreen.PREF_ONBOARDING)));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("Slots", CorvantheScreenEnum.SlotsList)]
    [InlineData("BlackJack", CorvantheScreenEnum.BlackJackList)]
    [InlineData("Roulette", CorvantheScreenEnum.RouletteList)]
    [InlineData("Shop", CorvantheScreenEnum.Shop)]
    public void A_click_on_a_tile_flies_the_tiles_out_then_opens_its_list(string tile, int list)
    {
        using var game = Lobby.Enter();
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        // The shop's tile is clicked only once the strip has been dragged to its end; the other
        // tiles are clicked where they land.
        if (tile == "Shop")
            DragStripToItsEnd(game, games);

        game.Click(game.In(() => games.TileArch(tile))!);
        // Half a second after the click the tiles are still flying out and the list must not be up
        // yet; by two seconds in all it must have replaced the lobby.
        game.Run(0.5);
        Assert.False(game.IsShown(list));
        game.Run(1.5);
        Assert.True(game.IsShown(list));
        Assert.False(game.IsShown(CorvantheScreenEnum.Games));

        // Back from the list, a new fly-in.
        game.In(() => ScreenManager.Instance!.HideScreen(list));
        game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.Games, null));
        game.RunUntilTilesLanded();
        game.AssertNoErrors();
    }

    /// <summary>
    /// Drags from 300 units right of the strip's centre to 600 left of it, 900 units of travel. It
    /// then gives the strip time to come to rest before waiting for the tiles, which chase anchors
    /// that move with it.
    /// </summary>
    private static void DragStripToItsEnd(GameDriver game, GamesScreen games)
    {
        var strip = game.Centre(games.m_scrollRect!.Node);
        game.DragAt(strip + new Vector2(300, 0), strip - new Vector2(600, 0));
        game.Run(1.5);
        game.RunUntilTilesLanded();
    }

    [Fact]
    public void Tiles_follow_the_strip_when_it_is_dragged()
    {
        using var game = Lobby.Enter(1024, 768);
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        var slots = game.In(() => games.TileArch("Slots"))!;
        // Taken before the drag as the mark to compare with: a tile that stood at 500 must end up
        // left of 400.
        var before = game.Centre(slots);

        DragStripToItsEnd(game, games);

        Assert.True(game.Centre(slots).X < before.X - 100, "the strip scrolled");
        Assert.All(game.In(games.ActiveIcons), t => Assert.Equal(game.Centre(t.target!), game.Centre(t.Node)));
        game.AssertNoErrors();
    }
}
