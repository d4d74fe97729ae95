/*
 * Drives one online classic machine through a single tampered spin that carries line wins and
 * three special wins, and records in one list the order in which they play. The spin hook rewrites
 * the first reply, the line event and the state watcher both append to the list, and Step pumps
 * the host and updates the manager until a condition holds. At the end the local player's coins
 * must equal the server's.
 */
using Corvanthe.Tests.Platform;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Tests.Slots;
using Xunit;

namespace Corvanthe.Tests.LuckyPot;

/// <summary>A classic machine's spin that wins lines, the lucky pot, free spins and the micro-game at once.</summary>
public sealed class ClassicSpecialWinsTests() : SignedInServerTest(5)
{
    [Fact]
    public void The_lines_play_first_then_the_lucky_pot_the_free_spins_and_the_micro_game_and_the_balance_is_the_servers()
    {
        using var app = new TestApp();
        var host = new RecordingHost(Http);
        host.TestPlayer.Coins = host.ServerCoins();
        host.TestPlayer.IsOnline = true;
        var manager = new OnlineSlotsManager(SlotsParameters.For(ClassicMachines.Vegas), host);
        try
        {
            manager.InitGame();
            Step(manager, host, () => manager.Configured);
            // The hook stays installed for the whole run, so this flag lets later replies, such as
            // those of the free spins, through untouched. Without it each of them would ask for
            // the special wins again.
            var first = true;
            // Diamonds along the middle row pay line 1; the reply also carries every special win.
            host.TamperSpin = reply =>
            {
                if (!first) return reply;
                first = false;
                // The grid is written reel by reel, three symbols each, so indexes 1, 4, 7, 10 and
                // 13 form the middle row and all hold 8.
                reply["reels"] = new JsonArray([.. new[] { 0, 8, 1, 2, 8, 3, 4, 8, 5, 6, 8, 0, 1, 8, 2 }.Select(i => (JsonNode)i)]);
                reply["shouldTriggerLuckyPot"] = true;
                reply["luckyPotToken"] = "t";
                reply["microGame"] = true;
                reply["freeSpins"] = 2;
                reply["freeSpinsRemaining"] = 2;
                return reply;
            };
            var order = new List<string>();
            void Line(SlotWinData w, bool firstWin) => order.Add("line");
            Slot.OnLineWinDisplayed += Line;
            try
            {
                manager.Gui.CALLBACK_BUTTON_OnClickSpin();
                SlotsGameState? last = null;
                Step(manager, host, () =>
                {
                    // The condition runs before every update, so a state that lasts many frames is
                    // listed once, when it is entered.
                    if (manager.CurrentState != last)
                    {
                        last = manager.CurrentState;
                        if (last == manager.luckyPotState) order.Add("lucky pot");
                        else if (last == manager.freeSpinState) order.Add("free spins");
                        else if (last == manager.microGameState) order.Add("micro-game");
                    }
                    // Having seen the micro-game is part of the condition because the machine can
                    // also be back in its game state before the specials are over.
                    return order.Contains("micro-game") && !manager.HasSpecialWins && manager.CurrentState == manager.gameState
                        && !manager.Wrapper.spinning && manager.Gui.CurrentState == SlotsGUI.State.Normal;
                });
            }
            finally
            {
                Slot.OnLineWinDisplayed -= Line;
            }

            var specials = order.Where(o => o != "line").ToList();
            Assert.Equal(["lucky pot", "free spins", "micro-game"], specials);
            Assert.Equal("line", order[0]);
            for (var f = 0; f < 200; f++)
            {
                host.Pump();
                manager.Update(0.1f);
            }
            Assert.Equal(host.ServerCoins(), host.TestPlayer.Coins);
        }
        finally
        {
            manager.Destroy();
        }
    }

    private static void Step(SlotsManager manager, RecordingHost host, Func<bool> until, int frames = 200_000)
    {
        // The condition is tested again after the loop, so running out of frames fails the test
        // instead of passing silently.
        for (var i = 0; i < frames && !until(); i++)
        {
            host.Pump();
            manager.Update(0.1f);
        }
        Assert.True(until(), "the machine never got there");
    }
}
