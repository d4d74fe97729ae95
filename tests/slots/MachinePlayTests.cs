/*
 * Drives slot managers without a screen against a real local server. Online builds a manager with
 * its recording host and waits for its configuration; Run then pumps the host and advances the
 * manager in steps of 0.1 s until a condition holds. The tests press the panel's own handlers and
 * compare the machine with what the host recorded: grids, coins and network errors. xUnit makes a
 * new instance for each test case, so each has its own server and data folder.
 */
using Corvanthe.Tests.Platform;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Server.Hosting;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>Whole machines, panel to server and back, played frame by frame.</summary>
public sealed class MachinePlayTests : IAsyncLifetime
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "corvanthe-play-" + Guid.NewGuid().ToString("N"));
    private LocalServer server = null!;
    private HttpClient http = null!;
    private readonly List<SlotsManager> managers = [];
    private TestApp? app;

    public async ValueTask InitializeAsync()
    {
        server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = data, Random = new SeededRandomSource(11) });
        http = await RecordingHost.SignedInClient(server.BaseUrl, server.ApiKey);
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the managers go before the app whose random source they draw from,
        // and the server stops before its data folder is deleted.
        foreach (var m in managers) m.Destroy();
        app?.Dispose();
        http.Dispose();
        await server.DisposeAsync();
        Directory.Delete(data, recursive: true);
    }

    private (OnlineSlotsManager Manager, RecordingHost Host) Online(ClassicMachineDefinition machine)
    {
        // The machine draws from the running app's random source; the test's own thread runs it.
        app ??= new TestApp();
        var host = new RecordingHost(http);
        host.TestPlayer.Coins = host.ServerCoins();
        host.TestPlayer.IsOnline = true;
        var manager = new OnlineSlotsManager(SlotsParameters.For(machine), host);
        managers.Add(manager);
        manager.InitGame();
        // The configuration comes from the host, so the manager is handed out only once it has
        // arrived.
        Run(manager, host, () => manager.Configured);
        return (manager, host);
    }

    /// <summary>
    /// The default limit is 200,000 steps, or 20,000 seconds of machine time. The condition is
    /// evaluated again after the loop, so it must have no side effects and must still hold then.
    /// </summary>
    private static void Run(SlotsManager manager, RecordingHost host, Func<bool> until, int frames = 200_000)
    {
        for (var i = 0; i < frames && !until(); i++)
        {
            host.Pump();
            manager.Update(0.1f);
        }
        Assert.True(until(), "the machine never got there");
    }

    /// <summary>
    /// The end of a spin is not enough, since a transition, a special win or another state may
    /// still follow. The last test rules out spinning reels but lets the playingwins state through.
    /// </summary>
    private static bool AtRest(SlotsManager m) =>
        !m.Wrapper.spinning && m.Gui.CurrentState == SlotsGUI.State.Normal && m.CurrentState == m.gameState
        && !m.HasSpecialWins && m.Transitions.All(t => !t.Active) && m.MainSlots.state != SlotState.spinning;

    [Fact]
    public void After_auto_spins_and_free_spins_the_player_holds_the_servers_balance_and_the_reels_its_last_grid()
    {
        var (manager, host) = Online(ClassicMachines.Vegas);
        Assert.False(host.LoadingShown);
        // The machine starts with one line, so nineteen steps make twenty.
        for (var i = 0; i < 19; i++) manager.Gui.CALLBACK_BUTTON_IncLinesPlayed();
        Assert.Equal(20, manager.MainSlots.refs.credits.linesPlayed);

        manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(60);
        // Asking for two grids keeps the wait from ending before play has begun, when no auto
        // spins may be left to count.
        Run(manager, host, () => host.Grids.Count >= 2 && manager.Wrapper.AutoSpinRemaining == 0 && AtRest(manager));

        // Free spins won on the way add grids of their own, so sixty is the least and not the
        // exact number.
        Assert.True(host.Grids.Count >= 60);
        Assert.Equal(host.ServerCoins(), host.TestPlayer.Coins);
        // The host records the grid reel by reel, so it is converted to the order of VisibleGrid
        // before the two are compared.
        Assert.Equal(ReelDriver.FromReelMajor(host.Grids[^1]), manager.MainSlots.VisibleGrid());
        Assert.Equal(0, host.NetworkErrors);
    }

    [Fact]
    public void A_failed_profile_refresh_after_a_spin_leaves_the_machine_playable()
    {
        var (manager, host) = Online(ClassicMachines.Pharaoh);
        host.FailRefresh = true;
        manager.Gui.CALLBACK_BUTTON_OnClickSpin();
        Run(manager, host, () => host.Grids.Count == 1 && AtRest(manager));

        // A second recorded grid shows that the machine took another spin after the failed
        // refresh.
        manager.Gui.CALLBACK_BUTTON_OnClickSpin();
        Run(manager, host, () => host.Grids.Count == 2);
    }

    [Fact]
    public void A_win_too_small_for_a_big_win_animation_still_presents_its_lines()
    {
        var (manager, host) = Online(ClassicMachines.ReravoDede);
        // One line played: a win has a single result, below every big-win threshold.
        var presented = false;
        void Shown(SlotWinData w, bool first) => presented = true;
        // The event belongs to the Slot type and not to this manager, so the handler must be
        // removed in the finally block or it would outlast the test.
        Slot.OnLineWinDisplayed += Shown;
        try
        {
            for (var spins = 0; spins < 300 && !presented; spins++)
            {
                var before = host.Grids.Count;
                manager.Gui.CALLBACK_BUTTON_OnClickSpin();
                // The count must rise first, or the rest state from before the click would end the
                // wait at once. It then ends on a losing spin at rest or on a win being presented.
                Run(manager, host, () => host.Grids.Count > before && (AtRest(manager) || manager.MainSlots.state == SlotState.playingwins) && !manager.IsPaused);
                // Twenty steps give a win two seconds to leave its starting state, where it would
                // hang if it waited for a big-win animation.
                for (var f = 0; f < 20; f++) manager.Update(0.1f);
                if (manager.MainSlots.state == SlotState.playingwins) Assert.NotEqual(PlayingWinsState.starting, manager.MainSlots.refs.wins.playingstate);
                Run(manager, host, () => !manager.HasSpecialWins && manager.CurrentState == manager.gameState && manager.Gui.CurrentState == SlotsGUI.State.Normal);
            }
        }
        finally
        {
            Slot.OnLineWinDisplayed -= Shown;
        }
        Assert.True(presented);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("unknown symbol")]
    [InlineData("refused")]
    public void A_malformed_or_refused_spin_takes_the_failure_path(string fault)
    {
        var (manager, host) = Online(ClassicMachines.Vegas);
        // Each case alters the server's reply before the machine gets it: three cells instead of a
        // full grid, a symbol 99 in the fifth cell, or a refused result.
        host.TamperSpin = reply =>
        {
            switch (fault)
            {
                case "short": reply["reels"] = new System.Text.Json.Nodes.JsonArray(1, 2, 3); break;
                case "unknown symbol": reply["reels"]![4] = 99; break;
                default: reply["result"] = false; break;
            }
            return reply;
        };
        manager.Gui.CALLBACK_BUTTON_OnClickSpin();
        Run(manager, host, () => host.NetworkErrors == 1);
        // Checked at the step where the error is first seen, so the reels must have been released
        // by then.
        Assert.Equal(SlotState.ready, manager.MainSlots.state);
    }
}
