using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Corvanthe.Driver.MicroGames;
using Corvanthe.Tests.Lobby;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>
/// A player who leaves a classic machine before its free spins or its go on the lucky pot were played finds them
/// again when coming back: free spins at the stake that won them, showing what the server pays, and the go.
/// </summary>
public sealed class UnplayedWinsTests
{
    [Fact]
    public async Task Free_spins_left_behind_are_played_as_free_spins_at_their_stake_when_the_machine_is_opened_again()
    {
        using var table = MicroGameTable.Open("vegas", seed: 41);
        var game = table.Game;
        var manager = (OnlineSlotsManager)table.Manager!;
        var credits = game.In(() => manager.MainSlots.refs.credits);
        game.In(() =>
        {
            while (credits.linesPlayed < 5) manager.Gui.CALLBACK_BUTTON_IncLinesPlayed();
            while (credits.betPerLine < 2) manager.Gui.CALLBACK_BUTTON_IncBet();
        });
        Assert.Equal(10, game.In(() => credits.totalBet()));

        // Ten free spins won; the player leaves, and says so, after two of them, while the third one turns.
        table.Dice.NextSpinLands("vegas", VegasGrids.FreeSpins);
        for (var i = 0; i < 3; i++) table.Dice.NextSpinLands("vegas", VegasGrids.Nothing);
        game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickSpin());
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.freeSpinState && manager.Wrapper.FreeSpinRemaining == 8 && !manager.Wrapper.spinning), 120, "two free spins");
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        game.Click(bar.btnHome!);
        game.Run(0.5);
        game.ClickButton("Quitter le jeu");
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.Run(3);
        const int owed = 7;
        Assert.Equal(owed, (int)await Scalar(table, "SELECT remaining FROM slot_free_spins WHERE game_key = 'vegas'"));
        var coinsBefore = table.ServerCoins();

        // Back at the machine: the first free spin left wins a little, the others nothing.
        table.Dice.NextSpinLands("vegas", VegasGrids.SmallWin);
        for (var i = 1; i < owed; i++) table.Dice.NextSpinLands("vegas", VegasGrids.Nothing);
        var shown = new List<int>();
        void Record(int won, int bet) => shown.Add(won);
        var again = table.OpenMachine();
        var debits = new List<int>();
        game.In(() => Slot.OnSpinDone += Record);
        try
        {
            game.RunUntil(() => game.In(() =>
            {
                if (again.Host.Player.Coins < coinsBefore) debits.Add(again.Host.Player.Coins);
                return again.CurrentState == again.freeSpinState && again.Gui.CurrentState == SlotsGUI.State.FreeSpin;
            }), 30, "the free spins to resume");
            Assert.Equal("Gratuit", game.In(() => again.Gui.SpinActionText));
            Assert.StartsWith("x", game.In(() => again.Gui.SpinDataText), StringComparison.Ordinal);
            Assert.Equal((5, 2), game.In(() => (again.MainSlots.refs.credits.linesPlayed, again.MainSlots.refs.credits.betPerLine)));
            game.RunUntil(() => game.In(() =>
            {
                if (again.Host.Player.Coins < coinsBefore) debits.Add(again.Host.Player.Coins);
                return again.CurrentState == again.gameState && again.Gui.CurrentState == SlotsGUI.State.Normal && !again.Wrapper.spinning && !again.IsPaused;
            }), 300, "the free spins to end");
        }
        finally
        {
            game.In(() => Slot.OnSpinDone -= Record);
        }
        game.Run(6);

        // The free spins owed, played on the server and each shown with what the server paid, and not a coin taken.
        var paid = (await Rows(table, "SELECT won FROM slot_spins WHERE game_key = 'vegas' ORDER BY id")).TakeLast(owed).ToList();
        Assert.Equal(10, (int)await Scalar(table, "SELECT COUNT(*) FROM slot_spins WHERE free = 1"));
        Assert.Equal(paid, shown);
        Assert.True(paid[0] > 0, "the first free spin won");
        Assert.Empty(debits);
        Assert.Equal(coinsBefore + paid.Sum(), table.ServerCoins());
        Assert.Equal(table.ServerCoins(), table.LocalCoins());
        game.AssertNoErrors();
    }

    [Fact]
    public async Task A_go_on_the_lucky_pot_left_behind_is_played_when_the_machine_is_opened_again()
    {
        using var table = MicroGameTable.Open("vegas", seed: 42);
        var game = table.Game;
        var manager = (OnlineSlotsManager)table.Manager!;
        // The go's exchange is cut on the way: the server never plays it, and the player leaves the machine.
        table.Dice.NextSpinLands("vegas", VegasGrids.LuckyPot);
        game.Link.Spoil("LuckyPot.spin", LinkFault.Cut);
        game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickSpin());
        game.RunUntil(() => game.Link.Spoiled > 0, 60, "the go on the lucky pot");
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.gameState && !manager.IsPaused && !manager.HasSpecialWins && !manager.Wrapper.spinning), 120, "the machine to come back");
        game.Run(3);
        if (game.Dialog is not null) game.ClickButton(game.Dialog.validText!);
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        game.Click(bar.btnHome!);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.Run(3);
        Assert.Equal(0, await Scalar(table, "SELECT COUNT(*) FROM lucky_pot_spins"));

        // Back at the machine, the go is played before anything else, and once.
        table.Dice.NextPotLands([0, 1, 2, 3, 4, 5, 6, 0, 1]);
        var again = table.OpenMachine();
        game.RunUntil(() => game.In(() => again.CurrentState == again.luckyPotState), 30, "the go on the lucky pot");
        game.RunUntil(() => game.In(() => again.CurrentState == again.gameState && !again.IsPaused && !again.HasSpecialWins), 120, "the machine to come back");
        game.Run(3);
        Assert.Equal(1, await Scalar(table, "SELECT COUNT(*) FROM lucky_pot_spins"));
        Assert.Equal(0, await Scalar(table, "SELECT COUNT(*) FROM lucky_pot_tokens WHERE used_at IS NULL"));
        Assert.Null(game.Dialog);
        Assert.Equal(table.ServerCoins(), table.LocalCoins());
        game.AssertNoErrors();
    }

    private static Task<long> Scalar(MicroGameTable table, string sql) =>
        table.Game.Server.Database.WriteAsync(db => db.Scalar<long>(sql), TestContext.Current.CancellationToken);

    private static Task<List<int>> Rows(MicroGameTable table, string sql) =>
        table.Game.Server.Database.WriteAsync(db => db.Query(sql, r => r.GetInt32(0)), TestContext.Current.CancellationToken);
}
