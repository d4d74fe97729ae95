/*
 * Drives the game client and its server together through a spin that cannot be paid for. One
 * helper opens the table, raises the stake to 500 and then sets the server's and the game's coin
 * counts separately. Each test triggers a spin, and a shared check waits for the machine to rest
 * and looks for the coin offer. The tests then confirm how many spins the server recorded and what
 * balance it holds.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Driver.MicroGames;
using Corvanthe.Server.Content;
using Corvanthe.Server.Slots;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>
/// A stake the player can no longer pay, on a classic machine against the real server: the machine offers coins and
/// rests, whether it saw the lack itself (an auto spin after a small win) or the server refused the stake.
/// </summary>
public sealed class SpinsBeyondTheBalanceTests
{
    /// <summary>
    /// Reached as 20 lines at 25 a line, so the win is judged below with a line bet of this divided
    /// by 20.
    /// </summary>
    private const int Stake = 500;

    private static async Task<MicroGameTable> AtStake(int serverCoins, int localCoins)
    {
        var table = MicroGameTable.Open("vegas", seed: 31);
        var game = table.Game;
        // A player far enough from the next level that a stake of 500 brings no level and no gift.
        await game.Server.Database.WriteAsync(db => db.Execute("UPDATE players SET level = 6, xp = 9000"), TestContext.Current.CancellationToken);
        Summer.LevelUpTaken.After(game);
        var gui = table.Manager!.Gui;
        var credits = game.In(() => table.Manager!.MainSlots.refs.credits);
        // The lines come first because the total depends on them. The bet then rises until the
        // total is exactly 500, so the stake must be one that the bet button can reach.
        game.In(() =>
        {
            // The first toggle closes the panel if it was already open, and the check then opens
            // it again, so it ends open either way.
            gui.CALLBACK_BUTTON_OnToggleMenu();
            if (!gui.PanelIsOpen) gui.CALLBACK_BUTTON_OnToggleMenu();
            while (credits.linesPlayed < 20) gui.CALLBACK_BUTTON_IncLinesPlayed();
            while (credits.totalBet() != Stake) gui.CALLBACK_BUTTON_IncBet();
        });
        // Coins are set after the stake is chosen, so the buttons are pressed with the opening
        // balance. The two counts are written apart so that a test can make them disagree.
        await game.Server.Database.WriteAsync(db => db.Execute($"UPDATE players SET coins = {serverCoins}"), TestContext.Current.CancellationToken);
        game.In(() => User.currentUser.coins = localCoins);
        return table;
    }

    private static void AssertOfferedAndResting(MicroGameTable table, GameDriver game, string picture)
    {
        var manager = table.Manager!;
        try
        {
            game.RunUntil(() => game.In(() => !manager.Wrapper.spinning && manager.Gui.CurrentState == SlotsGUI.State.Normal && !manager.IsPaused), 60, "the machine to rest");
        }
        catch (TimeoutException e)
        {
            // Adds the state of the machine to the timeout message, and keeps the first exception
            // inside, so a failed wait shows which condition was not met.
            throw new TimeoutException(e.Message + game.In(() => $" spinning {manager.Wrapper.spinning} gui {manager.Gui.CurrentState} paused {manager.IsPaused} auto {manager.Wrapper.AutoSpinRemaining} spins {table.SpinCount()} coins {table.LocalCoins()}/{table.ServerCoins()} dialog {game.Dialog?.title} reels {manager.MainSlots.state}"), e);
        }
        game.Run(3);
        game.SavePng(Lobby.Lobby.Out("slots/" + picture + ".png"));
        Assert.Null(game.Dialog);
        Assert.True(game.IsShown(CorvantheScreenEnum.RewardedVideo), "the guest is offered coins");
        Assert.Equal(0, game.In(() => manager.Wrapper.AutoSpinRemaining));
        Assert.True(game.In(() => manager.Gui.SpinButtonInteractive && !manager.Gui.NetworkSpinnerVisible), "the spin button is free again");
        // When the server refused the stake, the game started from 600 and the server from 100, so
        // this also proves that the game took over the server's count.
        Assert.Equal(table.ServerCoins(), table.LocalCoins());
    }

    [Fact]
    public async Task An_auto_spin_after_a_small_win_that_leaves_less_than_the_stake_offers_coins_instead_of_spinning()
    {
        var machine = SlotMachineCatalog.Load(new ContentSource(null)).Find("vegas")!;
        var won = SlotDraw.Judge(machine, VegasGrids.SmallWin, 20, Stake / 20).Total;
        const int coins = 600;
        // The first spin leaves 600 - 500 = 100 coins. A win of at most 399 brings that to 499,
        // one short of another stake, so the second auto spin cannot be paid.
        Assert.InRange(won, 1, Stake - coins + Stake - 1);

        using var table = await AtStake(coins, coins);
        var game = table.Game;
        table.Dice.NextSpinLands("vegas", VegasGrids.SmallWin);
        game.In(() => table.Manager!.Gui.CALLBACK_BUTTON_OnClickAutoSpin(10));
        AssertOfferedAndResting(table, game, "auto_spin_short_of_the_stake");
        // Ten auto spins were asked for, but only the one that could be paid reached the server.
        Assert.Equal(1, table.SpinCount());
        Assert.Equal(coins - Stake + won, table.ServerCoins());
        game.AssertNoErrors();
    }

    [Fact]
    public async Task A_stake_the_server_refuses_for_want_of_coins_offers_coins_and_leaves_the_machine_ready()
    {
        // Coins spent elsewhere since the game last read the player: the game still counts 600.
        using var table = await AtStake(serverCoins: 100, localCoins: 600);
        var game = table.Game;
        game.In(() => table.Manager!.Gui.CALLBACK_BUTTON_OnClickSpin());
        AssertOfferedAndResting(table, game, "stake_refused");
        Assert.Equal(0, table.SpinCount());
        Assert.Equal(100, table.ServerCoins());
        game.AssertNoErrors();
    }
}
