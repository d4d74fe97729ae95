/*
 * Follows the cabinet, the bet panel and the spin button of the pharaoh machine through a
 * micro-game and through the lucky pot. Drawn reads the three as active or not, and each test
 * compares them before or during the special game and again after it. The micro-game hides all
 * three, while the lucky pot leaves the cabinet in place. The table's dice and spin helpers lead
 * the machine into the special game.
 */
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
        // The bet panel counts as drawn only if both its back and its handle are active. The spin
        // button sits under a different node, "Panel", and so is read separately.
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
        // Waits for all six chests and for their group to accept input, since a click sent earlier
        // could be lost.
        game.RunUntil(() => game.In(() => chests.prizeFolder.Children.Count == 6 && chests.prizeGroup.Interactable), 10, "the prize chests");
        var during = Drawn(table);
        Assert.False(during.Machine, "the reels are drawn under the micro-game");
        Assert.False(during.Panel, "the bet panel is drawn under the micro-game");
        Assert.False(during.Spin, "the spin button is drawn under the micro-game");

        table.Click(game.In(() => chests.prizeFolder.Children[1]));
        // The prize chosen leads to a second set of chests, which must also be active and accept
        // input before one is clicked.
        game.RunUntil(() => game.In(() => chests.multiplierFolder.ActiveSelf && chests.multiplierGroup.Interactable), 20, "the multiplier chests");
        table.Click(game.In(() => chests.multiplierFolder.Children[0]));
        table.RunUntilConclusion(chests);
        table.CloseConclusion(chests);
        Assert.Equal((true, true, true), Drawn(table));

        // The machine answers its panel again.
        var manager = table.Manager!;
        // Taken before the click, so that a rise in the count can come only from the new spin.
        // Visible controls alone would not show that they work again.
        var spins = table.SpinCount();
        table.Click(game.In(() => Screen(table).Node.FindChild("Panel")!.FindChild("Spin")!));
        game.RunUntil(() => table.SpinCount() > spins && game.In(() => !manager.Wrapper.spinning), 30, "a spin after the micro-game");
        game.AssertNoErrors();
    }

    [Fact]
    public void The_lucky_pot_plays_beside_the_reels_without_the_panel_which_comes_back_after()
    {
        using var table = MicroGameTable.Open("pharaoh", seed: 6);
        var game = table.Game;
        // One paying symbol on every cell fills the lucky pot's count.
        var machine = Corvanthe.Server.Slots.SlotMachineCatalog.Load(new Corvanthe.Server.Content.ContentSource(null)).Find("pharaoh")!;
        // The index of the first paying symbol in the catalogue's order; the dice below take that
        // index for every cell of the grid.
        var paying = machine.Symbols.ToList().FindIndex(s => s.Role == Corvanthe.Server.Slots.SymbolRole.Paying);
        table.Dice.NextSpinLands("pharaoh", Enumerable.Repeat(paying, Corvanthe.Server.Slots.SlotMachine.Cells).ToList());
        var manager = table.Manager!;
        game.In(() => manager.Gui.CALLBACK_BUTTON_OnClickSpin());
        // The machine is in the lucky pot state while the transition still plays, so the wait also
        // asks for the transition to exist and to be over.
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.luckyPotState && manager.m_luckyPotTransition is { Active: false }), 90, "the lucky pot");
        game.Run(1);
        var during = Drawn(table);
        Assert.True(during.Machine, "the reels are gone beside the lucky pot");
        Assert.False(during.Panel, "the bet panel is drawn beside the lucky pot");
        Assert.False(during.Spin, "the spin button is drawn beside the lucky pot");

        // The game state alone could come before the panel is usable, so the panel must be normal
        // and the machine no longer paused as well.
        game.RunUntil(() => game.In(() => manager.CurrentState == manager.gameState && manager.Gui.CurrentState == SlotsGUI.State.Normal && !manager.IsPaused), 90, "the machine to come back");
        game.Run(2);
        Assert.Equal((true, true, true), Drawn(table));
        game.AssertNoErrors();
    }
}
