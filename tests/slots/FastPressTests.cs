/*
 * Opens a slot machine from the lobby and presses its LignesPlus control 25 times, first spaced
 * out, then all within one frame. After each round the number of lines played must match the
 * number of presses, so a press that is dropped or merged with another shows up.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>Quick presses on a machine's panel: each one the control accepts counts, in the frame it arrives.</summary>
public sealed class FastPressTests
{
    [Fact]
    public void Twenty_five_quick_presses_on_lines_plus_count_twenty_five_spaced_or_read_in_one_frame()
    {
        using var game = Lobby.Lobby.Enter(seed: 4);
        game.SettleInLobby();
        var list = game.OpenSlotsList();
        game.In(() => list.CALLBACK_BUTTON_OnClickLocalGame(SlotMachineList.SceneOf(ClassicMachines.VegasKey), SlotMachineList.Entries[0].legacySlotsParameters));
        // Searches the scenes' roots anew on each call and gives null until the machine's screen
        // exists, so the wait below can poll it.
        ClassicMachineScreen? Machine() => game.In(() =>
            game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));
        game.RunUntil(() => Machine()?.Manager is OnlineSlotsManager { Configured: true }, 30, "the machine to be configured");
        game.Run(1);
        var manager = Machine()!.Manager!;
        var plus = game.In(() => Machine()!.Node.FindChild("Panel")!.FindChild("LignesPlus")!);
        var at = game.Centre(plus);
        int Lines() => game.In(() => manager.MainSlots.refs.credits.linesPlayed);
        var count = game.In(() => manager.MainSlots.lines.Count);

        // Lines run from 1 to count and wrap round, hence the shift to zero and back. With a count
        // of 20, 25 presses from 20 lines give (19 + 25) % 20 + 1 = 5.
        void Expect(int before, int presses, string how)
        {
            var expected = (before - 1 + presses) % count + 1;
            Assert.True(expected == Lines(), $"{how}: {presses} presses from {before} lines show {Lines()}, not {expected}");
        }

        // A press and its release in one frame, then 120 ms to the next.
        var start = Lines();
        for (var i = 0; i < 25; i++)
        {
            game.PointerMove(at);
            game.PointerDown(at);
            game.PointerUp(at);
            game.Run(0.12);
        }
        Expect(start, 25, "spaced presses");

        // A long frame: all of them are read at once.
        start = Lines();
        for (var i = 0; i < 25; i++)
        {
            // No frame runs inside this loop, so the presses pile up until the single Frame below.
            // The pointer already rests on the control from the first round.
            game.PointerDown(at);
            game.PointerUp(at);
        }
        game.Frame();
        Expect(start, 25, "presses read in one frame");
        game.AssertNoErrors();
    }
}
