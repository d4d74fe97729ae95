using Brisquel.RaRudozaded.MicroGames.Chests;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver.MicroGames;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>What of a machine stays on screen while its special games play, in the whole game against the server.</summary>
public sealed class MachineVisibilityTests
{
    private static ClassicMachineScreen Screen(MicroGameTable table) => table.Game.In(() =>
        table.Game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).First(m => m is not null)!);

    /// <summary>Whether the cabinet with its reels, the bet panel with its handle, and the spin button are drawn.</summary>
    private static (bool Machine, bool Panel, bool Spin) Drawn(MicroGameTable table)
    {
        var root = Screen(table).Node;
        return table.Game.In(() => (
            root.FindChild("Stage")!.ActiveInHierarchy,
            root.FindChild("PanelBack")!.ActiveInHierarchy && root.FindChild("PanelHandle")!.ActiveInHierarchy,
            root.FindChild("Panel")!.FindChild("Spin")!.ActiveInHierarchy));
    }

    [Fact]
    public void The_micro_game_plays_over_no_machine_and_panel_and_both_come_back_when_it_is_over()
    {
        using var table = MicroGameTable.Open("pharaoh", seed: 8);
        var game = table.Game;
        Assert.Equal((true, true, true), Drawn(table));

        table.SpinIntoMicroGame();
        var chests = table.MicroGame<MicroGameChests>();
        game.RunUntil(() => game.In(() => chests.prizeFolder.Children.Count == 6 && chests.prizeGroup.Interactable), 10, "the prize chests");
        var during = Drawn(table);
        Assert.False(during.Machine, "the reels are drawn under the micro-game");
        Assert.False(during.Panel, "the bet panel is drawn under the micro-game");
        Assert.False(during.Spin, "the spin button is drawn under the micro-game");

        table.Click(game.In(() => chests.prizeFolder.Children[1]));
        game.RunUntil(() => game.In(() => chests.multiplierFolder.ActiveSelf && chests.multiplierGroup.Interactable), 20, "the multiplier chests");
        table.Click(game.In(() => chests.multiplierFolder.Children[0]));
        table.RunUntilConclusion(chests);
        table.CloseConclusion(chests);
        Assert.Equal((true, true, true), Drawn(table));

        // The machine answers its panel again.
        var manager = table.Manager!;
        var spins = table.SpinCount();
        table.Click(game.In(() => Screen(table).Node.FindChild("Panel")!.FindChild("Spin")!));
        game.RunUntil(() => table.SpinCount() > spins && game.In(() => !manager.Wrapper.spinning), 30, "a spin after the micro-game");
        game.AssertNoErrors();
    }
}
