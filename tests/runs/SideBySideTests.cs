using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Runs;

/// <summary>
/// Two whole games in one process, each with its own server, stepped frame by frame in turn on one thread: what one
/// run holds (its player, its machine's events and random source, its screens) is never the other's.
/// </summary>
public sealed class SideBySideTests
{
    private static Node? Find(Node node, string name) =>
        node.Name == name ? node : node.Children.Select(c => Find(c, name)).FirstOrDefault(n => n is not null);

    private static ClassicMachineScreen? Machine(GameDriver game) => game.In(() =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));

    private static bool AtRest(GameDriver game, SlotsManager m) => game.In(() =>
        !m.Wrapper.spinning && m.Gui.CurrentState == SlotsGUI.State.Normal && m.CurrentState == m.gameState && !m.IsPaused
        && !m.HasSpecialWins && m.MainSlots.state != SlotState.spinning);

    private static int SpinsOnServer(GameDriver game) =>
        (int)game.Server.Database.WriteAsync(db => db.Scalar<long>("SELECT COUNT(*) FROM slot_spins")).GetAwaiter().GetResult();

    [Fact]
    public void A_slot_machine_and_the_machines_list_run_side_by_side_and_each_game_keeps_its_own_balance_and_spins()
    {
        using var slots = Lobby.Lobby.Enter(seed: 41);
        using var other = Lobby.Lobby.Enter(seed: 22);
        slots.SettleInLobby();
        other.SettleInLobby();

        // The first game goes to the Vegas machine by mouse; the second opens the slot list too, and stays on it.
        foreach (var game in new[] { slots, other })
        {
            var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
            game.Click(game.In(() => games.TileArch("Slots"))!);
            game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
            game.Run(2);
        }
        var list = slots.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
        slots.Click(slots.In(() => Find(list.Node, "Tile0"))!);
        slots.RunUntil(() => Machine(slots)?.Manager is OnlineSlotsManager { Configured: true }, 30, "the machine to be configured");
        var manager = Machine(slots)!.Manager!;
        Assert.Null(Machine(other));

        var otherCoins = other.In(() => User.currentUser.coins);
        var heard = 0;
        slots.In(() => Slot.OnSpinDone += (_, _) => heard++);
        var otherHeard = 0;
        other.In(() => Slot.OnSpinDone += (_, _) => otherHeard++);

        // Five spins by the spin button, the other game's frames running between each of the machine's.
        for (var spin = 0; spin < 5; spin++)
        {
            var button = slots.In(() => Find(Machine(slots)!.Node, "Spin"))!;
            slots.Click(button);
            for (var f = 0; f < 3000 && (f < 10 || !AtRest(slots, manager)); f++)
            {
                slots.Frame();
                other.Frame();
            }
            Assert.True(AtRest(slots, manager), $"spin {spin + 1} never came to rest: " + slots.In(() =>
                $"{manager.CurrentState?.GetType().Name} {manager.Gui.CurrentState} paused {manager.IsPaused} special {manager.HasSpecialWins} reels {manager.MainSlots.state} dialog {slots.Dialog?.title}"));
        }

        // A press while a win is still shown may only end its display: every spin the server played is heard here.
        Assert.InRange(heard, 4, 5);
        Assert.Equal(0, otherHeard);
        Assert.Equal(heard, SpinsOnServer(slots));
        Assert.Equal(0, SpinsOnServer(other));
        Assert.Equal(slots.ServerCoins(), slots.In(() => User.currentUser.coins));
        Assert.Equal(other.ServerCoins(), other.In(() => User.currentUser.coins));
        Assert.Equal(otherCoins, other.In(() => User.currentUser.coins));
        Assert.True(other.IsShown(CorvantheScreenEnum.SlotsList));
        slots.AssertNoErrors();
        other.AssertNoErrors();
    }
}
