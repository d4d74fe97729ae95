using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Corvanthe.Driver.MicroGames;
using Corvanthe.Tests.Lobby;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>
/// The resources bar's home button over a classic machine that is playing: it asks before leaving, and "Revenir au
/// jeu" lets the play go on where it was.
/// </summary>
public sealed class LeavingAMachineTests
{
    private static void ClickHome(GameDriver game)
    {
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        Assert.True(game.In(() => bar.btnHome!.ActiveInHierarchy), "the bar shows its home button");
        game.Click(bar.btnHome!);
        game.Run(0.5);
    }

    /// <summary>The bar's question is up; the player stays, and the machine is still the scene.</summary>
    private static void AssertAskedAndStay(GameDriver game, string when)
    {
        Assert.True(game.IsShown(CorvantheScreenEnum.PopUpYesNo), "the home button asks " + when);
        game.ClickButton("Revenir au jeu");
        game.Run(1);
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu), "the player is still at the machine " + when);
    }

    [Fact]
    public async Task Mid_auto_spins_mid_free_spins_and_while_the_lucky_pot_comes_the_home_button_asks_first()
    {
        using var table = MicroGameTable.Open("vegas", seed: 21);
        var game = table.Game;
        var manager = (OnlineSlotsManager)table.Manager!;

        // Auto spins: between two spins, and while one turns.
        for (var i = 0; i < 10; i++) table.Dice.NextSpinLands("vegas", VegasGrids.Nothing);
        // The button's own handler: the x10 count opens at a level a new player lacks.
        game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(10));
        game.RunUntil(() => game.In(() => manager.Wrapper.AutoSpinRemaining == 8), 30, "the second auto spin");
        ClickHome(game);
        AssertAskedAndStay(game, "mid auto spins");
        Assert.True(game.In(() => manager.Wrapper.AutoSpinRemaining > 0 || manager.Wrapper.spinning), "the auto spins go on");
        table.RunUntilAutoSpinsEnd();

        // Free spins whose first wins a go on the lucky pot: the go waits for the last free spin.
        table.Dice.NextSpinLands("vegas", VegasGrids.FreeSpins);
        table.Dice.NextSpinLands("vegas", VegasGrids.LuckyPot);
        for (var i = 0; i < 9; i++) table.Dice.NextSpinLands("vegas", VegasGrids.Nothing);
        table.Dice.NextPotLands([0, 1, 2, 3, 4, 5, 6, 0, 1]);
        game.Click(game.In(() => Find(game, "Panel/Spin")));
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.freeSpinState && manager.Wrapper.FreeSpinRemaining is > 0 and < 10), 60, "the free spins");
        ClickHome(game);
        AssertAskedAndStay(game, "mid free spins");

        // Back in normal play the panel rests while the lucky pot's transition plays.
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.luckyPotState), 400, "the lucky pot's transition");
        Assert.Equal(SlotsGUI.State.Normal, game.In(() => manager.Gui.CurrentState));
        ClickHome(game);
        AssertAskedAndStay(game, "while the lucky pot comes");
        game.RunUntil(() => game.In(() => Drums(game)?.Running == true), 60, "the drums, played with the token the spin won");
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.gameState && !manager.IsPaused), 120, "the machine to come back");
        Assert.Equal(1, await game.Server.Database.WriteAsync(db => db.Scalar<long>("SELECT COUNT(*) FROM lucky_pot_spins"), TestContext.Current.CancellationToken));

        // At rest the way home does not ask.
        game.Run(6);
        ClickHome(game);
        Assert.False(game.IsShown(CorvantheScreenEnum.PopUpYesNo));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.AssertNoErrors();
    }

    [Fact]
    public async Task Mid_auto_spins_on_the_offline_machine_the_home_button_asks_first()
    {
        using var game = GameDriver.Start(new GameDriver.Options { Seed = 22 });
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        MicroGameTable.SettleLobby(game);
        // A player past the tutorial, with offline coins to play.
        await game.Server.Database.WriteAsync(db => db.Execute("UPDATE players SET xp = 50, offline_coins = 5000"), TestContext.Current.CancellationToken);
        game.In(() => Brisquel.RaRudozaded.UserAPI.User.UpdateCurrentUser(null, null, true));
        game.Run(2);
        game.In(() => CorvantheSceneManager.Instance!.LoadOfflineGame());
        game.RunUntil(() => game.In(() => Screen(game)?.Manager is { CurrentState: not null }), 30, "the offline machine");
        game.Run(2);
        var manager = game.In(() => Screen(game)!.Manager!);

        // The button's own handler: the x10 count opens at a level a new player lacks.
        game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(10));
        game.RunUntil(() => game.In(() => manager.Wrapper.AutoSpinRemaining == 8), 60, "the second auto spin");
        ClickHome(game);
        AssertAskedAndStay(game, "mid auto spins");
        game.AssertNoErrors();
    }

    private static ClassicMachineScreen? Screen(GameDriver game) =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null);

    private static LuckyPotController? Drums(GameDriver game) =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<LuckyPotMachineScreen>()).FirstOrDefault(m => m is not null)?.Controller;

    private static Lantern.Scenes.Node Find(GameDriver game, string path) =>
        path.Split('/').Aggregate(Screen(game)!.Node, (node, name) => node.FindChild(name) ?? throw new InvalidOperationException($"No {name} under {node.Name}."));
}
