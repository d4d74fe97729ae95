/*
 * Plays the offline slot machine without a window, against a recording host, from the tutorial's
 * fixed grids to auto spins that empty the purse. The tests press the GUI's button callbacks, let
 * Settle carry the machine to rest, then compare the visible grid, the reported wins and the
 * player's coins. Wins come through the class-wide event Slot.OnSpinDone, so a test must destroy
 * its machine before another one spins, which is why Destroy sits in a finally block.
 */
using Brisquel.RaRudozaded.Slots;
using Xunit;

namespace Corvanthe.Tests.Slots;

public sealed class OfflineMachineTests
{
    /// <summary>
    /// The player's coins and experience are set before the manager is built and InitGame runs.
    /// With xp at 0 the machine starts in its tutorial; the tests that want drawn grids pass 10.
    /// The returned list grows by one entry for each spin reported done, with 0 for a losing one.
    /// </summary>
    private static (SlotsManager Manager, RecordingHost Host, List<int> Wins) Offline(int offlineCoins, int xp = 0)
    {
        var host = new RecordingHost();
        host.TestPlayer.OfflineCoins = offlineCoins;
        host.TestPlayer.Xp = xp;
        var manager = new SlotsManager(SlotsParameters.For(ClassicMachines.Offline), host);
        manager.InitGame();
        var wins = new List<int>();
        void Record(int won, int bet) => wins.Add(won);
        Slot.OnSpinDone += Record;
        // The recorder leaves with the machine.
        manager.Destroyed += () => Slot.OnSpinDone -= Record;
        return (manager, host, wins);
    }

    /// <summary>
    /// Runs 400 steps of 0.1, 40 seconds of machine time, without looking at the state. Replies are
    /// pumped before each update so that the machine sees them in that same step.
    /// </summary>
    private static void Settle(SlotsManager manager, RecordingHost host)
    {
        for (var i = 0; i < 400; i++)
        {
            host.Pump();
            manager.Update(0.1f);
        }
    }

    [Fact]
    public void A_new_players_tutorial_plays_both_fixed_grids_and_both_win()
    {
        using var app = new Corvanthe.Tests.Platform.TestApp();
        var (manager, host, wins) = Offline(2000);
        try
        {
            Assert.True(manager.Wrapper.InTutorial);
            // One line at the lowest bet makes a stake of 1, the figure the balance below is
            // reckoned with.
            Assert.Equal((0, 1), (manager.MainSlots.refs.credits.betPerLineIndex, manager.MainSlots.refs.credits.linesPlayed));

            manager.Gui.CALLBACK_BUTTON_OnClickSpin();
            Settle(manager, host);
            Assert.Equal(ReelDriver.Rows([0, 2, 5, 2, 1], [4, 4, 4, 1, 5], [2, 1, 3, 0, 4]), manager.MainSlots.VisibleGrid());

            manager.Gui.CALLBACK_BUTTON_OnToggleMenu();
            // Four presses take the count from 1 to 5; the other two must leave it there while the
            // tutorial lasts.
            for (var i = 0; i < 6; i++) manager.Gui.CALLBACK_BUTTON_IncLinesPlayed();
            Assert.Equal(5, manager.MainSlots.refs.credits.linesPlayed);
            manager.Gui.CALLBACK_BUTTON_OnClickSpin();
            Settle(manager, host);
            Assert.Equal(ReelDriver.Rows([3, 3, 3, 3, 4], [2, 3, 0, 0, 2], [4, 1, 3, 1, 2]), manager.MainSlots.VisibleGrid());

            Assert.Equal([42, 112], wins);
            // The first spin costs 1 and wins 42, the second costs 5 and wins 112, so 2000 ends at
            // 2148.
            Assert.Equal(2000 - 1 + 42 - 5 + 112, host.TestPlayer.OfflineCoins);
            Assert.False(manager.Wrapper.InTutorial);
            ((SlotsWrapperOffline)manager.Wrapper).OnAnimationComplete();
            // InTutorial is already false before the animation completes; the stored mark is read
            // after that completion has been run by hand.
            Assert.Equal(1, host.Preferences.GetInt(SlotsWrapperOffline.TutorialKey));
        }
        finally
        {
            manager.Destroy();
        }
    }

    [Fact]
    public void A_refused_tutorial_spin_leaves_the_machine_ready_for_the_next()
    {
        using var app = new Corvanthe.Tests.Platform.TestApp();
        var (manager, host, wins) = Offline(2000);
        try
        {
            // With no credits even the stake of 1 can't be paid, so the press must end with the
            // machine idle and its buttons back to normal.
            manager.MainSlots.refs.credits.setCredits(0);
            manager.Gui.CALLBACK_BUTTON_OnClickSpin();
            Settle(manager, host);
            Assert.False(manager.Wrapper.spinning);
            Assert.Equal(SlotsGUI.State.Normal, manager.Gui.CurrentState);

            manager.MainSlots.refs.credits.setCredits(2000);
            manager.Gui.CALLBACK_BUTTON_OnClickSpin();
            Settle(manager, host);
            // A single 42 shows two things: the refused press reported no spin, and it did not use
            // up the tutorial's first grid.
            Assert.Equal([42], wins);
        }
        finally
        {
            manager.Destroy();
        }
    }

    [Fact]
    public void A_player_with_experience_plays_drawn_grids_and_keeps_an_honest_balance()
    {
        using var app = new Corvanthe.Tests.Platform.TestApp();
        var (manager, host, wins) = Offline(500, xp: 10);
        try
        {
            Assert.False(manager.Wrapper.InTutorial);
            manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(25);
            Settle(manager, host);
            // One Settle may not cover 25 spins, so more follow while any remain. The cap of 200
            // makes a stuck machine fail the count below instead of hanging the test.
            for (var i = 0; i < 200 && manager.Wrapper.AutoSpinRemaining > 0; i++) Settle(manager, host);

            var bet = manager.MainSlots.refs.credits.totalBet();
            Assert.Equal(25, wins.Count);
            // The draws differ from run to run, so the balance is worked out from the recorded
            // wins: at a stake of 1 with wins adding up to 30, 500 would become 505.
            Assert.Equal(500 - 25 * bet + wins.Sum(), host.TestPlayer.OfflineCoins);
            Assert.DoesNotContain(host.Log, l => l.StartsWith("consume", StringComparison.Ordinal));
        }
        finally
        {
            manager.Destroy();
        }
    }

    [Fact]
    public void Coins_that_run_out_during_auto_spins_are_told_once_also_when_the_last_spin_won_a_little()
    {
        using var app = new Corvanthe.Tests.Platform.TestApp();
        var (manager, host, wins) = Offline(0, xp: 10);
        try
        {
            var credits = manager.MainSlots.refs.credits;
            var gui = manager.Gui;
            while (credits.linesPlayed < manager.MainSlots.lines.Count) gui.CALLBACK_BUTTON_IncLinesPlayed();
            // Playing all the lines raises the stake, which leaves room for wins too small to pay
            // for the next spin.
            var stake = credits.totalBet();

            // The draws are the machine's own: runs of one paid spin are played until one ends on a win short of the
            // next stake, where the next spin would start from the win's presentation.
            var afterSmallWin = false;
            for (var run = 0; run < 300 && !afterSmallWin; run++)
            {
                // The purse and the machine's own credits are both set to exactly one stake, so a
                // second spin is possible only if the first wins at least that much back.
                host.TestPlayer.OfflineCoins = stake;
                credits.SetCloudCredits(stake);
                host.Log.Clear();
                wins.Clear();
                gui.CALLBACK_BUTTON_OnClickAutoSpin(10);
                for (var i = 0; i < 40 && (manager.Wrapper.AutoSpinRemaining > 0 || manager.Wrapper.spinning || gui.CurrentState != SlotsGUI.State.Normal); i++)
                    Settle(manager, host);

                // The host logs the keys of a screen message, so this counts the messages that
                // carry that key since the log was cleared for this run.
                var told = host.Log.Count(l => l.Contains("displayCurrencyInfo", StringComparison.Ordinal));
                // Cut short by the balance, not ended by the count.
                var cut = wins.Count < 10;
                Assert.True((cut ? 1 : 0) == told, $"run {run}: {wins.Count} spins won {string.Join(",", wins)}, told {told} times");
                // Take a stake of 20 and wins of 20 then 5: the second spin leaves 5 coins, the
                // run is cut after two spins, and the last win is above zero, so the search ends.
                // A run that ends on 0 is checked too, but the search goes on.
                afterSmallWin = cut && wins.Count > 0 && wins[^1] > 0;
            }
            // Without this check, 300 runs that never met the case would pass without having
            // tested it.
            Assert.True(afterSmallWin, "a run ended on a small win");
        }
        finally
        {
            manager.Destroy();
        }
    }
}
