/*
 * Drives the bar of balances at the top of the lobby mainly through the messages other screens
 * send it: "update" shows the current balances at once, "updateCurrency" rolls a counter and
 * "mode" changes the layout. The tests set User.currentUser directly, or change the server's
 * database and let the game read it, then compare the counter's text. The user's balance and the
 * number on the bar are separate, and several tests rely on the two differing for a while.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Lobby;

public sealed class ResourcesBarTests
{
    /// <summary>
    /// The caller owns the game returned and disposes of it with using.
    /// </summary>
    private static GameDriver InLobby()
    {
        var game = Lobby.Enter();
        game.SettleInLobby();
        return game;
    }

    private static void Send(GameDriver game, ScreenParameters p) =>
        game.In(() => ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, p));

    /// <summary>
    /// The counter starts at 1000 in each case. With a limit of 50 a balance of 5000 stops the roll
    /// at 1050, with -50 a balance of 100 stops it at 950, and with no limit it goes all the way to
    /// 5000. The limit carries the sign of the change.
    /// </summary>
    [Theory]
    [InlineData(5000, 50, "1 050")]
    [InlineData(100, -50, "950")]
    [InlineData(5000, null, "5 000")]
    public void A_counter_rolls_to_the_balance_no_further_than_its_limit(int balance, int? maxVariation, string shown)
    {
        using var game = InLobby();
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        // The order matters: 1000 is put on the bar first, and the new balance is set after that
        // without a message, so the roll has a known start and a gap to close.
        game.In(() =>
        {
            User.currentUser.coins = 1000;
            ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, "update", true);
            User.currentUser.coins = balance;
        });
        Assert.Equal("1 000", game.In(() => bar.coinsText!.Text));
        var roll = new ScreenParameters("updateCurrency", GameCurrency.Coins);
        if (maxVariation is { } m)
            roll.Add("maxVariation", m);
        Send(game, roll);
        // A quarter of a second in, the roll must still be under way; by 0.6 seconds in all it
        // must be over. Both checks depend on the length of the roll.
        game.Run(0.25);
        Assert.NotEqual(shown, game.In(() => bar.coinsText!.Text));
        game.Run(0.35);
        Assert.Equal(shown, game.In(() => bar.coinsText!.Text));
    }

    [Fact]
    public void A_second_roll_starts_where_the_first_would_have_ended()
    {
        using var game = InLobby();
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        game.In(() =>
        {
            User.currentUser.coins = 1000;
            ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, "update", true);
            User.currentUser.coins = 1234567;
        });
        Send(game, new ScreenParameters("updateCurrency", GameCurrency.Coins).Add("maxVariation", 100));
        game.Frame();
        // Sent one frame after the first, while the counter has barely moved. The first roll would
        // end at 1100, so the second must end at 1200; starting from the number on screen would
        // leave it short of that.
        Send(game, new ScreenParameters("updateCurrency", GameCurrency.Coins).Add("maxVariation", 100));
        game.Run(0.6);
        Assert.Equal("1 200", game.In(() => bar.coinsText!.Text));
        // A plain update drops the limits and shows the whole balance, with no time run in
        // between.
        Send(game, new ScreenParameters("update", true));
        Assert.Equal("1234 567", game.In(() => bar.coinsText!.Text));
    }

    [Fact]
    public async Task In_the_lobby_a_read_balance_that_nothing_rolls_still_reaches_the_counter()
    {
        using var game = InLobby();
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        var gamer = game.In(() => UserCredentials.GamerId);
        // A stake the server took while the game never heard back (a spin's answer lost on the way).
        await game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET coins = coins - 6 WHERE gamer_id = $g", ("$g", gamer)), TestContext.Current.CancellationToken);

        // The player comes back to the window, and the game reads the player again.
        game.App.SetFocus(false);
        game.Run(1);
        game.App.SetFocus(true);
        game.RunUntil(() => game.App.PendingWork == 0, 10, "the read");
        // The bar takes over a balance that nothing rolls only after its settle delay; the extra
        // second is margin.
        game.Run(PlayerRessourcesScreen.SETTLE_DELAY + 1);

        // The expected balance is read back from the database instead of being worked out from the
        // 6 coins, so the game is held to what the server has.
        var held = await game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", gamer)), TestContext.Current.CancellationToken);
        // Checking the user before the counter tells a read that failed from a bar that did not
        // follow it.
        Assert.Equal(held, game.In(() => User.currentUser.coins));
        Assert.Equal(Brisquel.RaRudozaded.UI.Kit.Amount(held), game.In(() => bar.coinsText!.Text));
        game.AssertNoErrors();
    }

    [Fact]
    public void Layout_modes_show_the_home_button_and_hide_the_player_block_as_asked()
    {
        using var game = InLobby();
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        bool Home() => game.In(() => bar.btnHome!.ActiveSelf);
        // True only when all three parts are active, so a False result proves that at least one is
        // hidden, not that they all are.
        bool Player() => game.In(() => bar.xpContainer!.ActiveSelf && bar.jaugeContainer!.ActiveSelf && bar.avatarImage!.Node.ActiveSelf);
        Assert.False(Home());

        Send(game, new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.HomeOnly));
        Assert.True(Home());
        Assert.False(Player());
        Send(game, new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.MainMenu));
        Assert.False(Home());
        Assert.True(Player());

        // In a sub-menu the home button closes the list it names, and the bar returns to the menu's layout.
        game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.SlotsList, null));
        // The list was shown directly, so the bar learns from displayedScreen which screen its
        // home button has to close.
        Send(game, new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.SubMenu).Add("displayedScreen", CorvantheScreenEnum.SlotsList));
        Assert.True(game.IsShown(CorvantheScreenEnum.SlotsList));
        // The list's tiles fly in before it takes input.
        game.Run(2);
        game.Click(bar.btnHome!);
        game.Run(2);
        Assert.False(game.IsShown(CorvantheScreenEnum.SlotsList));
        Assert.Equal(PlayerRessourcesScreen.LayoutMode.MainMenu, game.In(() => bar.layoutMode));
        game.AssertNoErrors();
    }

    [Fact]
    public void The_counters_and_the_level_open_their_pop_ups()
    {
        using var game = InLobby();
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        game.Click(bar.offlineCoinsText!.Node.Parent!);
        game.RunUntilShown(CorvantheScreenEnum.NotEnoughOfflineCoins, 2);
        game.Run(1);
        game.SavePng(Lobby.Out("offlinecoins-1280x720.png"));
        // The first pop-up is put away, with a second to leave, before the next click aims at the
        // bar again.
        game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.NotEnoughOfflineCoins));
        game.Run(1);

        game.Click(bar.jaugeContainer!);
        game.RunUntilShown(CorvantheScreenEnum.LevelProgression, 2);
        game.AssertNoErrors();
    }
}
