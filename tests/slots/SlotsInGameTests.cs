using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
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

    [Fact]
    public void A_machine_whose_configuration_never_comes_leaves_its_error_free_to_press_and_it_leads_home()
    {
        using var game = Lobby.Lobby.Enter(seed: 5);
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("Slots"))!);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList);
        game.Run(1);

        // Every try of the machine's configuration is cut on the way.
        game.Link.Spoil(ClassicMachines.VegasKey, LinkFault.Cut, -1);
        var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        game.ClickNode(game.In(() => list.Node.Descendants().First(n => n.Name == "Tile0")));
        game.RunUntil(() => game.Dialog is not null, 30, "the network error");
        game.Run(1);

        Assert.False(game.IsShown(CorvantheScreenEnum.PopUpLoading));
        game.Link.Heal();
        game.ClickButton("Menu principal");
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.Menu) && game.In(() => game.App.Scenes.Find(SlotMachineList.SceneOf(ClassicMachines.VegasKey)) is null),
            30, "the lobby");
        game.AssertNoErrors();
    }
}
