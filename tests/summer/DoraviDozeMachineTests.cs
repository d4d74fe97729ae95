/*
 * Plays the summer slot machine from button press to final balance against EngineHost, which
 * answers for the server and for the game around the machine. A spin test queues replies or
 * failures on the host, presses the panel's buttons, then steps the machine's clock through
 * SeasideRig until it comes to rest. Results are read mainly from the outcomes the view played,
 * the forms the host received and the host's journal, whose order shows what came first. Replies
 * are taken in the order they were queued, so a test needs one ready for every spin the server
 * accepts.
 */
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Xunit;
using static Brisquel.RaRudozaded.SlotsEngine.DoraviDozeView.OutcomeType;

namespace Corvanthe.Tests.Summer;

/// <summary>The seaside machine played through its panel, its controller and its view, on its own clock.</summary>
public sealed class DoraviDozeMachineTests
{
    // Symbols by position: 0 ten ... 4 ace, 5 shell, 6 starfish, 7 crab, 8 lighthouse, 9 wild, 10 free spin, 11 micro-game.
    private static readonly int[] Lighthouses = [0, 8, 1, 2, 8, 3, 4, 8, 5, 6, 8, 0, 1, 8, 2];

    [Fact]
    public void The_reels_stop_one_after_the_other_on_the_servers_grid_and_the_bar_follows_the_reply()
    {
        var host = new EngineHost();
        using var rig = new SeasideRig(host).Ready();
        var reply = EngineHost.Judged(Lighthouses, 1, 2);
        // The host's UpdatePlayerFrom writes this straight into Player.Coins, whatever the stake
        // and the win did to the balance before.
        reply.userData = new() { ["coins"] = 12345 };
        host.Replies.Enqueue(reply);
        var stops = new List<int>();
        foreach (var reel in rig.View) reel.Stopped += (r, _) => stops.Add(r.ReelIndex);
        rig.Panel.CALLBACK_BUTTON_IncBet();
        rig.Panel.CALLBACK_BUTTON_OnClickSpin();
        rig.RunUntil(() => rig.Idle, 60);

        Assert.Equal([0, 1, 2, 3, 4], stops);
        Assert.Equal(Lighthouses, rig.Shown());
        Assert.Equal([Win, WinLine], rig.View.PlayedOutcomes);
        Assert.Equal(["gameKey", "lineCount", "betPerLine"], host.Forms.Single().Select(f => f.Key));
        Assert.Equal(["summer", "1", "2"], host.Forms.Single().Select(f => f.Value));
        // The stake is shown leaving, then the reply's player record is the balance.
        Assert.Contains("earn -2 coins 0 gold", host.Journal);
        Assert.Equal(12345, host.Player.Coins);
        // The counter hands its coins to the bar, which flies them in quickly.
        Assert.Contains($"earn {reply.totalGains.coins} coins 0 gold at speed 5", host.Journal);

        // A win whose reply carries no player record reads the player from the server.
        host.Replies.Enqueue(EngineHost.Judged(Lighthouses, 1, 2));
        // Drops the first spin's entries, since its "player from reply" would break the last
        // check. The panel still bets 2, so the second reply is judged for the same stake.
        host.Journal.Clear();
        rig.Panel.CALLBACK_BUTTON_OnClickSpin();
        rig.RunUntil(() => rig.Idle, 60);
        Assert.Contains("refresh player", host.Journal);
        Assert.DoesNotContain("player from reply", host.Journal);
    }

    [Fact]
    public void A_spin_that_wins_lines_the_lucky_pot_the_micro_game_and_free_spins_plays_them_in_that_order()
    {
        var host = new EngineHost();
        RecordingMicroGame? game = null;
        // The host calls this when the machine asks for a micro-game, so game stays null until
        // then.
        host.MicroGame = () => game = new RecordingMicroGame(host.Journal);
        using var rig = new SeasideRig(host).Ready();
        // Crabs on seven cells, three free-spin and three micro-game symbols; lines 2 and 4 pay.
        int[] grid = [7, 7, 10, 7, 11, 7, 7, 10, 1, 7, 11, 2, 7, 10, 11];
        var earnings = new int[20];
        earnings[1] = 40;
        earnings[3] = 15;
        host.Replies.Enqueue(new SlotsSpinResult
        {
            result = true,
            reels = grid,
            hasWin = true,
            earningByLine = earnings,
            totalGains = new SlotsGains { coins = 55 },
            shouldTriggerLuckyPot = true,
            luckyPotToken = "t0k",
            microGame = true,
            freeSpins = 10,
            freeSpinsRemaining = 10,
            userData = new() { ["coins"] = 5054 },
        });
        var lines = new List<int>();
        rig.View.WinLineDisplayed += (_, line) => lines.Add(line);
        // Keeps the lucky pot open for 5 seconds of machine time. Without a handler the host would
        // complete it within the call.
        host.LuckyPot = (token, done) => rig.Context.Clock.After(5, done);
        rig.Panel.CALLBACK_BUTTON_OnClickSpin();
        // Idle cannot be the goal here, because the micro-game stays open until the test calls
        // End.
        rig.RunUntil(() => game?.Started == true, 120);

        Assert.Equal([Win, WinLine, WinLine, WinLine_LuckyPot, DoraviDozeView.OutcomeType.LuckyPot, WinLine_MiniGame, MiniGame, WinLine_FreeSpin, FreeSpin], rig.View.PlayedOutcomes);
        // Paying lines come with their index, the three symbol announcements with -1.
        Assert.Equal([1, 3, -1, -1, -1], lines);
        var journal = host.Journal;
        Assert.True(journal.IndexOf("lucky pot t0k") < journal.IndexOf("micro-game"));
        Assert.True(journal.IndexOf("message 12 HomeOnly") < journal.IndexOf("lucky pot t0k"));
        Assert.True(journal.IndexOf("message 12 MainMenu") > journal.IndexOf("lucky pot t0k"));
        Assert.False(rig.View.UIElementsVisible);
        Assert.True(rig.Panel.RequiresConfirmationBeforeGoingHome);

        // The free spins wait for the micro-game: the panel's chained spin is held until a second after it ends.
        rig.Run(5);
        Assert.Single(host.Forms);
        Assert.True(rig.Controller.SpinsOnHold);
        // The reply granted 10. The count is already down to 9 for the held spin, though only the
        // paid spin's form has been sent.
        Assert.Equal(9, rig.Panel.RemainingFreeSpins);
        // The remaining counts run 9, 8, 7, then 6 + 5 = 11 at i = 3, and down to 5 at i = 9; the
        // next loop carries on from 4 to 0. That makes 15 free spins, or 16 forms with the paid
        // one.
        for (var i = 0; i < 10; i++)
        {
            // The fourth free spin wins five more: the server counts them in, and so does the panel.
            host.Replies.Enqueue(new SlotsSpinResult { result = true, reels = Lighthouses, freeSpins = i == 3 ? 5 : 0, freeSpinsRemaining = 9 - i + (i >= 3 ? 5 : 0) });
        }
        for (var i = 0; i < 5; i++) host.Replies.Enqueue(new SlotsSpinResult { result = true, reels = Lighthouses, freeSpinsRemaining = 4 - i });
        var counts = new List<int>();
        // Attached after the paid spin's reply, so the list holds the free spins alone.
        rig.Controller.Model!.SpinResultReceived += r => counts.Add(r.freeSpinsRemaining);
        // The replies have to be queued before this, as it lets the held spin go and an empty
        // queue throws.
        game!.End();
        rig.RunUntil(() => rig.Idle, 600);
        Assert.True(rig.View.UIElementsVisible);
        Assert.Equal(16, host.Forms.Count);
        Assert.Equal([9, 8, 7, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0], counts);
        Assert.Equal(0, rig.Panel.RemainingFreeSpins);
        Assert.False(rig.Panel.RequiresConfirmationBeforeGoingHome);
        // Free spins take no stake.
        Assert.Single(journal, e => e.StartsWith("earn -", StringComparison.Ordinal));
    }

    /// <summary>
    /// Refused brings a reply whose result is false, Lost brings no reply at all. Both must end
    /// alike: a losing grid, no coins moved and the player read again.
    /// </summary>
    [Theory]
    [InlineData(EngineHost.Failure.Refused)]
    [InlineData(EngineHost.Failure.Lost)]
    public void A_spin_the_server_never_took_shows_a_losing_grid_and_the_bar_reads_the_server_again(EngineHost.Failure failure)
    {
        var host = new EngineHost();
        using var rig = new SeasideRig(host, seed: 8).Ready();
        host.SpinFailures.Enqueue(failure);
        rig.Panel.CALLBACK_BUTTON_OnClickSpin();
        rig.RunUntil(() => rig.Idle, 60);

        Assert.Equal([Loss], rig.View.PlayedOutcomes);
        // 5000 is TestPlayer's starting balance, and the host's refresh changes nothing, so it
        // cannot hide a stake that was taken.
        Assert.Equal(5000, host.Player.Coins);
        Assert.DoesNotContain(host.Journal, e => e.StartsWith("earn", StringComparison.Ordinal));
        Assert.Contains("refresh player", host.Journal);
        var shown = rig.Shown();
        var symbols = rig.Controller.Definition!.symbols;
        // Nothing on it can pay: no wild, no scatter, and reel 1 shares no symbol with reel 0.
        Assert.All(shown, s => Assert.Equal(SlotsSymbolType.Normal, symbols[s].symbolType));
        // Three cells a reel: cells 0 to 2 are reel 0 and cells 3 to 5 are reel 1.
        Assert.Empty(shown[..3].Intersect(shown[3..6]));
    }

    [Theory]
    [InlineData(EngineHost.Failure.Refused)]
    [InlineData(EngineHost.Failure.Lost)]
    public void A_machine_whose_definition_cannot_be_read_offers_the_way_home_instead_of_an_empty_scene(EngineHost.Failure failure)
    {
        var host = new EngineHost { ConfigFailure = failure };
        var context = new SlotsEngineContext(host, new Random(1));
        var controller = new DoraviDozeController(context, DoraviDozeDefinition.Create);
        controller.Create();
        // The test joins the event to the host itself, so the journal entry proves that the model
        // raised it. Model is read only after Create, and the handler must be on before the clock
        // runs.
        controller.Model!.DefinitionUpdateFailed += host.ShowNetworkError;
        for (var i = 0; i < 30; i++) context.Clock.Update(1 / 30f, 1 / 30f);
        Assert.Contains("network error", host.Journal);
        Assert.False(controller.Model.Initialized);
    }

    [Fact]
    public void A_balance_short_of_the_stake_refuses_the_spin_and_leaves_the_panel_ready()
    {
        var host = new EngineHost();
        using var rig = new SeasideRig(host).Ready();
        // From 1 line, 19 presses give 20 lines at 1 coin each: a stake of 20, one more than the
        // 19 coins set next.
        for (var i = 0; i < 19; i++) rig.Panel.CALLBACK_BUTTON_IncLinesPlayed();
        host.Player.Coins = 19;
        rig.Panel.CALLBACK_BUTTON_OnClickSpin();
        rig.Run(1);
        // The host closes the dialog as soon as it is shown, so the panel can be ready again at
        // the end of this one-second run.
        Assert.Contains("dialog Vous ne disposez pas d'un solde suffisant.", host.Journal);
        Assert.Empty(host.Forms);
        Assert.Equal(SlotsControlPanel.State.Normal, rig.Panel.CurrentState);
        Assert.True(rig.Panel.SpinButtonInteractive);
    }

    [Fact]
    public void Bets_and_lines_wrap_round_their_limits()
    {
        using var rig = new SeasideRig(new EngineHost()).Ready();
        // The panel opens at a bet of 1 on 1 line, so one step down lands on the top value and one
        // step up from there returns to 1.
        rig.Panel.CALLBACK_BUTTON_DecBet();
        Assert.Equal(50, rig.Panel.BetPerLine);
        rig.Panel.CALLBACK_BUTTON_IncBet();
        Assert.Equal(1, rig.Panel.BetPerLine);
        rig.Panel.CALLBACK_BUTTON_DecLinesPlayed();
        Assert.Equal(20, rig.Panel.LinesPlayed);
        Assert.Equal(20, rig.View.Hints.Count);
        Assert.True(rig.View.Hints[^1].Main);
        rig.Panel.CALLBACK_BUTTON_IncLinesPlayed();
        Assert.Equal(1, rig.Panel.LinesPlayed);
        Assert.Single(rig.View.Hints);
    }
}
