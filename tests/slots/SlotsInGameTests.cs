using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>The machines inside the whole game: from the lobby's list into a machine, spinning against the server.</summary>
[Collection(SlotsCollection.Name)]
public sealed class SlotsInGameTests
{
    private static string Out(string name)
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Corvanthe.slnx"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? ".", "out", "slots", name);
    }

    private static ClassicMachineScreen? Machine(GameDriver game) => game.In(() =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));

    [Fact]
    public void A_player_opens_the_list_plays_a_machine_and_the_bar_ends_on_the_servers_balance()
    {
        using var game = GameDriver.Start(new GameDriver.Options { Seed = 4 });
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.In(SlotsListScreen.Open);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
        game.Run(2);
        game.SavePng(Out("list.png"));

        var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        game.In(() => list.CALLBACK_BUTTON_OnClickLocalGame(SlotMachineList.SceneOf(ClassicMachines.VegasKey), SlotMachineList.Entries[0].legacySlotsParameters));
        game.RunUntil(() => Machine(game)?.Manager is OnlineSlotsManager { Configured: true }, 30, "the machine to be configured");
        var manager = Machine(game)!.Manager!;
        game.Run(1);
        game.SavePng(Out("vegas_in_game.png"));

        game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(10));
        game.RunUntil(() => game.In(() => manager.Wrapper.AutoSpinRemaining == 0 && !manager.Wrapper.spinning
            && manager.Gui.CurrentState == SlotsGUI.State.Normal && !manager.IsPaused && !manager.HasSpecialWins), 240, "the auto spins to end");
        game.Run(4);
        game.SavePng(Out("vegas_after_auto_spins.png"));

        var local = game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.coins);
        var server = game.In(() => manager.Host.Player.Coins);
        Assert.Equal(local, server);
        game.AssertNoErrors();
    }
}
