/*
 * Drives the whole game from the lobby into the offline machine and follows its tutorial to the
 * end. The tutorial screen's currentEntry is the clock: the test clicks the part a step asks for,
 * then waits for the entry to move on before the next click. State is read through game.In, and
 * the player's coins are noted before the first spin to be compared at the end.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>A new player's first visit to the offline machine, played through its tutorial with the mouse.</summary>
public sealed class OfflineTutorialTests
{
    /// <summary>
    /// Searches the roots of all scenes and gives null while no machine is loaded, so it can be
    /// polled during the scene change.
    /// </summary>
    private static ClassicMachineScreen? Machine(GameDriver game) => game.In(() =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));

    /// <summary>
    /// Walks down one child name at a time, so "Panel/Spin" finds Panel under the machine and then
    /// Spin under it. A missing name throws with its parent's name. The machine must already be
    /// loaded.
    /// </summary>
    private static Node Part(GameDriver game, string path) => game.In(() =>
        path.Split('/').Aggregate(Machine(game)!.Node, (node, name) => node.FindChild(name) ?? throw new InvalidOperationException($"No {name} under {node.Name}.")));

    [Fact]
    public void The_tutorial_walks_a_new_player_through_two_winning_spins_the_panel_and_five_lines()
    {
        using var game = Lobby.Lobby.Enter(seed: 5);
        game.SettleInLobby();
        game.OpenSlotsList();
        game.ClickButton("Hors connexion");
        game.RunUntil(() => Machine(game)?.Manager?.Wrapper is SlotsWrapperOffline, 30, "the offline machine");
        game.RunUntilShown(CorvantheScreenEnum.TutorialMAS, 10);
        var tour = game.Screen<OnboardingScreen>(CorvantheScreenEnum.TutorialMAS)!;
        var manager = Machine(game)!.Manager!;
        var startCoins = game.In(() => User.currentUser.offlineCoins);
        // Reads the entry anew at each call, as the waits below need.
        int Step() => game.In(() => tour.currentEntry);
        game.RunUntil(() => Step() == 0, 5, "the first step");

        // Every step points at what the player must press next.
        game.Run(1);
        game.Click(Part(game, "Panel/Spin"));
        // The wait goes from step 0 straight to step 2, which comes only once the win has been
        // shown, hence the 30 seconds.
        game.RunUntil(() => Step() == 2, 30, "the first spin's win to be shown");
        Assert.False(game.In(() => manager.Gui.PanelIsOpen));
        game.Run(1);
        game.SavePng(Lobby.Lobby.Out("slots-tutorial-handle.png"));
        game.Click(Part(game, "PanelHandle"));
        game.RunUntil(() => Step() == 3, 5, "the panel to open");
        game.Run(1);
        game.SavePng(Lobby.Lobby.Out("slots-tutorial-lines.png"));
        Assert.True(game.In(() => manager.Gui.PanelIsOpen));
        // The machine starts on one line, so the first press must show 2 and the fourth 5, the
        // count that moves the tutorial on to step 4.
        for (var lines = 2; lines <= 5; lines++)
        {
            game.Click(Part(game, "Panel/LignesPlus"));
            game.Run(0.5);
            Assert.Equal(lines, game.In(() => manager.Gui.linePlayed));
        }
        game.RunUntil(() => Step() == 4, 5, "the step after five lines");
        game.Run(1);
        game.Click(Part(game, "Panel/Spin"));
        game.RunUntil(() => Step() == 5, 5, "the last step");
        game.Run(6);
        game.ClickButton("À vous de jouer !");
        game.RunUntil(() => !game.IsShown(CorvantheScreenEnum.TutorialMAS), 5, "the tutorial to close");

        // The mark is read after the tutorial screen has closed, and it is what records the
        // tutorial as played.
        Assert.Equal(1, game.In(() => game.App.Prefs.GetInt(SlotsWrapperOffline.TutorialKey)));
        Assert.False(game.In(() => manager.Wrapper.InTutorial));
        // Both fixed grids win more than the two small stakes they cost.
        Assert.True(game.In(() => User.currentUser.offlineCoins) > startCoins);
        game.AssertNoErrors();
    }
}
