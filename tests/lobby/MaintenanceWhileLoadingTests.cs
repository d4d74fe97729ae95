/*
 * Covers a maintenance that begins while a slot machine's scene is still loading. The test has to
 * hit that overlap, so it waits for the scene change to begin, switches the server over and has
 * the game ask for the status at once. The load must then run to its end, the player be brought
 * back to the menu under the maintenance screen, and the menu return once the server is up again.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Xunit;

namespace Corvanthe.Tests.Lobby;

public sealed class MaintenanceWhileLoadingTests
{
    [Fact]
    public void A_maintenance_that_starts_while_a_machine_loads_sends_the_player_home_once_it_is_in()
    {
        using var game = Lobby.Enter();
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("Slots"))!);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
        game.Run(2);
        var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        game.Click(game.In(() => list.Node.Descendants().First(n => n.Name == "Tile0")));
        game.RunUntil(() => game.In(() => CorvantheSceneManager.Instance!.IsChangingScene), 10, "the machine to start loading");

        // The servers go into maintenance while the machine's scene is on its way in, and the game hears of it.
        game.Server.Maintenance = true;
        game.In(() => MaintenanceManager.singleInstance!.RequestMaintenanceStatus());
        game.RunUntil(() => game.In(() => MaintenanceManager.InMaintenance), 10, "the maintenance status");
        // Guards the test itself: had the load ended before the status came, the rest could pass
        // without the overlap ever happening.
        Assert.True(game.In(() => CorvantheSceneManager.Instance!.IsChangingScene), "the status came after the load");

        game.RunUntil(() => game.In(() => !CorvantheSceneManager.Instance!.IsChangingScene && !game.IsShown(CorvantheScreenEnum.Transition)), 20, "the scene change to end");
        // Between the end of the load and the start of the way home no scene is changing, so the
        // next wait could pass at once. These five seconds let the second change begin.
        game.Run(5);
        game.RunUntil(() => game.In(() => !CorvantheSceneManager.Instance!.IsChangingScene), 20, "the way home");
        Assert.True(game.In(() => CorvantheSceneManager.Instance!.IsMenuScene), "the player was left in the machine");
        Assert.True(game.IsShown(CorvantheScreenEnum.Maintenance));

        game.Server.Maintenance = false;
        // Nothing asks for the status this time: the game has to find out by itself that the
        // maintenance is over, hence the long limit.
        game.RunUntil(() => !game.IsShown(CorvantheScreenEnum.Maintenance), 60, "the end of the maintenance");
        game.RunUntilShown(CorvantheScreenEnum.Menu, 20);
        game.AssertNoErrors();
    }
}
