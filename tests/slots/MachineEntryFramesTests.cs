/*
 * Steps the game one frame at a time from the lobby's list into the machine at index 0, until its
 * manager is configured, then for sixty frames more. The loops gather two things as they go: the
 * dimmest brightness sampled, and whether the loading box ever showed without the transition. The
 * assertions read both once the loops are over.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>From the machines' list into a machine, frame by frame: something is always in view, never a black screen.</summary>
public sealed class MachineEntryFramesTests
{
    [Fact]
    public void Leaving_the_list_for_a_machine_never_shows_a_black_frame()
    {
        using var game = Lobby.Lobby.Enter(seed: 6);
        game.SettleInLobby();
        game.ClickIntoMachine(0);

        // Searched afresh on each call, as the screen turns up in a scene that loads during the
        // loop. Until then it gives null, which the loop's pattern counts as not configured.
        ClassicMachineScreen? Machine() => game.In(() =>
            game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));
        var darkest = double.MaxValue;
        var at = "";
        var boxOverMachine = false;
        bool BoxOverMachine() => game.IsShown(CorvantheScreenEnum.PopUpLoading) && !game.IsShown(CorvantheScreenEnum.Transition);
        for (var frame = 0; frame < 900 && Machine()?.Manager is not OnlineSlotsManager { Configured: true }; frame++)
        {
            game.Frame();
            boxOverMachine |= BoxOverMachine();
            // Brightness is sampled on even frames, while the check for the loading box runs on
            // every one.
            if (frame % 2 != 0)
                continue;
            var light = OnScreen.Brightness(game);
            if (light < darkest)
            {
                darkest = light;
                at = $"frame {frame}, shown: " + game.In(() => string.Join(", ", Enumerable.Range(0, CorvantheScreenEnum.Names.Length)
                    .Where(i => ScreenManager.Instance!.ScreenIsDisplayed(i)).Select(i => CorvantheScreenEnum.Names[i])));
            }
        }
        Assert.True(Machine()?.Manager is OnlineSlotsManager { Configured: true }, "the machine never came");
        Assert.True(darkest > 18, $"a frame of brightness {darkest:0.0} at {at}");
        // The box could still come up just after the configuration arrives, so the watch goes on.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frame();
            boxOverMachine |= BoxOverMachine();
        }
        Assert.False(boxOverMachine, "the configuration's loading box came over a machine whose answer was there at once");
        game.AssertNoErrors();
    }

}
