/*
 * Runs the complete game to test how the slot machines fit into it. One test plays auto spins and
 * compares the balances, one cuts the connection while a machine loads and finds the way home, and
 * one measures the list's tiles on unusual window shapes. They reach the running game through
 * game.In, wait with RunUntil for a visible state, and end by asserting that no errors were
 * raised.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>The machines inside the whole game: from the lobby's list into a machine, spinning against the server.</summary>
public sealed class SlotsInGameTests
{
    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution file, so pictures land
    /// in its out/slots whatever the build folder. If no such folder is found, the path is relative
    /// to the working directory.
    /// </summary>
    private static string Out(string name)
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Corvanthe.slnx"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? ".", "out", "slots", name);
    }

    /// <summary>
    /// Null until a machine's scene is loaded, which lets the waits below poll it.
    /// </summary>
    private static ClassicMachineScreen? Machine(GameDriver game) => game.In(() =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));

    [Fact]
    public void A_player_opens_the_list_plays_a_machine_and_the_bar_ends_on_the_servers_balance()
    {
        using var game = GameDriver.Start(new GameDriver.Options { Seed = 4 });
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.OpenSlotsList();
        game.SavePng(Out("list.png"));

        var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        game.In(() => list.CALLBACK_BUTTON_OnClickLocalGame(SlotMachineList.SceneOf(ClassicMachines.VegasKey), SlotMachineList.Entries[0].legacySlotsParameters));
        // The manager can exist before its configuration has arrived; spinning has to wait for
        // Configured.
        game.RunUntil(() => Machine(game)?.Manager is OnlineSlotsManager { Configured: true }, 30, "the machine to be configured");
        var manager = Machine(game)!.Manager!;
        game.Run(1);
        game.SavePng(Out("vegas_in_game.png"));

        game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(10));
        // A remaining count of 0 isn't enough, as the last spin may still be turning, its win on
        // show or a special win pending. The balances are comparable only once all of that is
        // over.
        game.RunUntil(() => game.In(() => manager.Wrapper.AutoSpinRemaining == 0 && !manager.Wrapper.spinning
            && manager.Gui.CurrentState == SlotsGUI.State.Normal && !manager.IsPaused && !manager.HasSpecialWins), 240, "the auto spins to end");
        game.Run(4);
        game.SavePng(Out("vegas_after_auto_spins.png"));

        // Two copies of the balance are compared: the one the game's user holds and the one the
        // machine's host reports.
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
        game.Run(2);

        // Every try of the machine's configuration is cut on the way.
        game.Link.Spoil(ClassicMachines.VegasKey, LinkFault.Cut, -1);
        var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        game.Click(game.In(() => Find(list.Node, "Tile0"))!);
        game.RunUntil(() => game.Dialog is not null, 30, "the network error");
        game.Run(1);

        // The loading screen must be gone once the error shows, or it would still be up when the
        // player has to press the dialog's button.
        Assert.False(game.IsShown(CorvantheScreenEnum.PopUpLoading));
        // The link is restored before leaving, so the way back to the lobby is tested on a working
        // connection.
        game.Link.Heal();
        game.ClickButton("Menu principal");
        // Seeing the menu is not enough: the machine's scene must also be unloaded, or it would
        // live on behind the lobby.
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.Menu) && game.In(() => game.App.Scenes.Find(SlotMachineList.SceneOf(ClassicMachines.VegasKey)) is null),
            30, "the lobby");
        game.AssertNoErrors();
    }

    /// <summary>
    /// Searches depth first, starting with the node itself, and returns the first match or null.
    /// </summary>
    private static Node? Find(Node node, string name) =>
        node.Name == name ? node : node.Children.Select(c => Find(c, name)).FirstOrDefault(n => n is not null);

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void On_a_4_3_or_21_9_window_every_machine_of_the_list_shows_whole(int width, int height)
    {
        using var game = Corvanthe.Tests.Lobby.Lobby.Enter(width, height);
        var list = game.OpenSlotsList();
        // Tiles are numbered from 0 up to and including Entries.Length, one more than there are
        // entries.
        var spans = game.In(() => Enumerable.Range(0, SlotMachineList.Entries.Length + 1).Select(i =>
        {
            var tile = Find(list.Node, "Tile" + i)!;
            var r = tile.Rect;
            // Takes the left and right ends of the tile's top edge in root coordinates, so that
            // the scaling and position of its parents count. Only the width is measured.
            return (tile.LocalToRoot(new System.Numerics.Vector2(r.X, r.Y)).X, tile.LocalToRoot(new System.Numerics.Vector2(r.X + r.Width, r.Y)).X);
        }).ToList());
        var canvas = game.In(() => game.App.Screen.CanvasSize.X);
        // A tile fits when both ends lie between 0 and the canvas width. The canvas is used, not
        // the window's pixels, because the corners are in canvas units.
        Assert.All(spans, s => Assert.True(s.Item1 >= 0 && s.Item2 <= canvas, $"a tile spans {s.Item1:0} to {s.Item2:0} of {canvas:0}"));
        game.AssertNoErrors();
    }
}
