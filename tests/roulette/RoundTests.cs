/*
 * Plays rounds on a roulette table and checks that each way a launch can end gives the table back
 * ready for bets, with the right balance. Most tests run against a real local server: the table's
 * requests pass through TestRouletteHost.Answer to a guest account, and the guest's coins are the
 * reference for the player's. Tests of failures wrap or replace that Answer, so the loss happens
 * between server and table. The server must be running and the guest created before OpenTable is
 * called. AssertReadyForBets holds the conditions shared by the rounds that end back at the bets.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Server.Hosting;
using Xunit;

namespace Corvanthe.Tests.Roulette;

public sealed class RoundTests : IAsyncLifetime
{
    /// <summary>
    /// A new Guid for each instance keeps tests from sharing server data, since xUnit builds one
    /// instance per test.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "corvanthe-roulette-" + Guid.NewGuid().ToString("N"));
    private LocalServer server = null!;
    private ServerGuest guest = null!;

    public async ValueTask InitializeAsync()
    {
        // The fixed seed makes the server's draws repeat from run to run, which the tests that
        // wait for a win or a loss rely on.
        server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = data, Random = new SeededRandomSource(23) });
        guest = await ServerGuest.CreateAsync(server);
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops first, so that its files are released before the folder goes. A folder
        // that still can't be deleted is left behind rather than failing the test.
        await server.DisposeAsync();
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    /// <summary>A table opened as the list opens it: with the configuration the server gave, played against it.</summary>
    private TableFixture OpenTable()
    {
        // ServerCoins asks the server on each profile refresh, while PlayerCoins is only a copy
        // that can drift until then. Comparing the two at the end of a round therefore shows
        // whether the table refreshed.
        var host = new TestRouletteHost
        {
            Answer = (method, route, form) => guest.Raw(method, route, form),
            ServerCoins = () => guest.Coins,
        };
        host.PlayerCoins = guest.Coins;
        var config = Brisquel.RaRudozaded.API.JsonMapper.FromJson<RouletteConfig>(
            guest.Raw(HttpMethod.Post, RouletteAPIConnector.ConfigRoute, new Lantern.Net.Form().Add("table_identifier", "classic")));
        // Set after parsing, so the tutorial counts as done whatever the server answered for this
        // new guest.
        config.hasDoneTutorial = true;
        var table = new TableFixture(config, host);
        table.RunUntil(RouletteRoundState.PlayerPlaceBets);
        return table;
    }

    private static void Play(TableFixture t)
    {
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        // The spin is awaited first because RunUntil returns at once when the state already
        // matches: waiting for PlayerPlaceBets alone could end before the round had begun.
        t.RunUntil(RouletteRoundState.CylinderRotation);
        t.RunUntil(RouletteRoundState.PlayerPlaceBets);
    }

    private void AssertReadyForBets(TableFixture t)
    {
        Assert.Equal(guest.Coins, t.Host.PlayerCoins);
        Assert.Equal(0, t.Bets.TotalBetValue);
        Assert.DoesNotContain(t.Table.Zones, z => z.ChipsOnBetZone is not null);
        Assert.True(t.UI.UxInteractable);
        Assert.True(t.UI.allowBets);
        Assert.Equal("update", t.Host.Messages[^1].Command);
    }

    [Fact]
    public void Won_lost_and_mixed_rounds_each_end_at_the_bets_with_the_server_s_balance()
    {
        using var t = OpenTable();
        // Every number covered: one zone wins, thirty-six lose.
        for (var n = 0; n <= 36; n++) t.DragChip(0, t.Table.Zone(RouletteBetType.StraightUp, n));
        // 37 numbers at 10 coins each. Whatever is drawn, the one winning chip returns 36 times
        // 10, so the round earns 360 and costs 10 net, with no need to know the number.
        Assert.Equal(370, t.Bets.TotalBetValue);
        Play(t);
        Assert.Equal(360, t.Round.lastLaunchResult!.totalEarningsForPlayer);
        AssertReadyForBets(t);

        // The set holds at most true and false, so the loop ends once both a win and a loss have
        // been seen, or after 12 rounds. Each round is checked, not just the last.
        var outcomes = new HashSet<bool>();
        for (var round = 0; round < 12 && outcomes.Count < 2; round++)
        {
            t.DragChip(1, t.Table.Zone(RouletteBetType.RedOrBlack, 1));
            Play(t);
            outcomes.Add(t.Round.lastLaunchResult!.totalEarningsForPlayer > 0);
            AssertReadyForBets(t);
        }
        Assert.Equal(2, outcomes.Count);
    }

    public enum LostLaunch { AnswerLostAfterThePlay, NeverReachedTheServer, NumberOffTheWheel }

    [Theory]
    [InlineData(LostLaunch.AnswerLostAfterThePlay)]
    [InlineData(LostLaunch.NeverReachedTheServer)]
    [InlineData(LostLaunch.NumberOffTheWheel)]
    public void A_launch_without_a_readable_answer_is_an_error_with_no_draw_and_the_server_s_balance(LostLaunch lost)
    {
        using var t = OpenTable();
        var answer = t.Host.Answer;
        // Only the launch route is disturbed. In two of the cases the server plays the round
        // before its answer is dropped or altered, so its balance moves; in the third the request
        // never gets there. The number 40 is valid JSON but lies past 36, the highest pocket.
        t.Host.Answer = (method, route, form) =>
        {
            if (route != RouletteAPIConnector.LaunchRoute) return answer(method, route, form);
            if (lost == LostLaunch.NeverReachedTheServer) return null;
            var played = answer(method, route, form);
            return lost == LostLaunch.AnswerLostAfterThePlay ? null
                : System.Text.RegularExpressions.Regex.Replace(played!, "\"numberDrawn\":\\d+", "\"numberDrawn\":40");
        };
        // Read before the launch, to tell a round the server played from one it never received. A
        // bet on red can't leave the balance as it was, so a change proves the round was played.
        var before = guest.Coins;
        t.DragChip(2, t.Table.Zone(RouletteBetType.RedOrBlack, 1));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        // Profile refreshes are answered only when Frame calls Deliver, so the balance needs some
        // frames to catch up after the error.
        for (var i = 0; i < 30; i++) t.Frame();

        Assert.Equal(RouletteAPIConnector.LaunchLostText, Assert.Single(t.Host.Questions));
        Assert.Null(t.Round.lastLaunchResult);
        Assert.Equal(RouletteRoundState.PlayerPlaceBets, t.Round.State);
        Assert.DoesNotContain(t.Host.Shown, s => s.Screen == RouletteScreen.EarnResources);
        // The balance is the server's: the round it may have played, or the bets it never took, untouched.
        if (lost == LostLaunch.NeverReachedTheServer) Assert.Equal(before, guest.Coins);
        else Assert.NotEqual(before, guest.Coins);
        AssertReadyForBets(t);
    }

    [Fact]
    public void After_the_error_of_a_table_covering_every_number_the_next_round_takes_its_stake_once()
    {
        using var t = OpenTable();
        var answer = t.Host.Answer;
        var lose = true;
        // The handler reads the captured flag on each call, so setting lose to false later lets
        // launches through without replacing it.
        t.Host.Answer = (method, route, form) => lose && route == RouletteAPIConnector.LaunchRoute ? null : answer(method, route, form);
        for (var n = 0; n <= 36; n++) t.DragChip(0, t.Table.Zone(RouletteBetType.StraightUp, n));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        for (var i = 0; i < 10; i++) t.Frame();
        Assert.Single(t.Host.Questions);
        Assert.Equal(0, t.Bets.TotalBetValue);

        lose = false;
        var coins = t.Host.PlayerCoins;
        t.DragChip(0, t.Table.Zone(RouletteBetType.StraightUp, 17));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        t.RunUntil(RouletteRoundState.CylinderRotation);
        // Checked as the wheel turns, before a gain could hide the cost. Only the new chip of 10
        // is taken; any trace of the 370 cleared after the error would show here.
        Assert.Equal(coins - 10, t.Host.PlayerCoins);
        // The list covers both launches, so a single entry means the failed one showed no
        // earnings.
        Assert.Single(t.Host.Shown, s => s.Screen == RouletteScreen.EarnResources);
        t.RunUntil(RouletteRoundState.PlayerPlaceBets);
        AssertReadyForBets(t);
    }

    [Fact]
    public void A_refused_launch_asks_and_gives_the_table_back_cleared()
    {
        using var t = OpenTable();
        // The refusal is made up here and the server never sees the launch, so the guest's coins
        // stay as they were.
        t.Host.Answer = (_, route, _) => route == RouletteAPIConnector.LaunchRoute
            ? """{"result":false,"errno":1018,"code":1018,"reason":"Votre solde est insuffisant pour ces mises."}""" : null;
        t.DragChip(0, t.Table.Zone(RouletteBetType.StraightUp, 5));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        for (var i = 0; i < 10; i++) t.Frame();
        Assert.Equal("Votre solde est insuffisant pour ces mises.", Assert.Single(t.Host.Questions));
        Assert.Equal(RouletteRoundState.PlayerPlaceBets, t.Round.State);
        Assert.Equal(0, t.Bets.TotalBetValue);
        Assert.True(t.UI.UxInteractable);
        Assert.False(t.In(() => RouletteAPIConnector.requestInProgress));
        Assert.Equal(guest.Coins, t.Host.PlayerCoins);

        // "Quitter la roulette" leaves for the lobby.
        t.Host.NextAnswer = false;
        t.DragChip(0, t.Table.Zone(RouletteBetType.StraightUp, 5));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        // No frame is needed before this check: the host answers both the request and the question
        // within the click itself.
        Assert.True(t.Host.WentHome);
    }

    /// <summary>
    /// For a stake of 10, 1000 and 999 sit on either side of the line between a big and a small
    /// win, and 0 skips both animations.
    /// </summary>
    [Theory]
    [InlineData(1000, RouletteRoundState.BigWinAnimation)]
    [InlineData(999, RouletteRoundState.SmallWinAnimation)]
    [InlineData(0, RouletteRoundState.ViewToResultPhase)]
    public void The_gain_decides_the_presentation(int earnings, RouletteRoundState next)
    {
        var host = new TestRouletteHost
        {
            Answer = (_, route, _) => route == RouletteAPIConnector.LaunchRoute
                ? $$"""{"result":true,"errno":0,"code":0,"numberDrawn":17,"totalEarningsForPlayer":{{earnings}},"producedLoyaltyPoints":0}""" : "{}",
        };
        using var t = new TableFixture(host: host);
        t.RunUntil(RouletteRoundState.PlayerPlaceBets);
        t.DragChip(0, t.Table.Zone(RouletteBetType.StraightUp, 17));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        t.RunUntil(RouletteRoundState.FocusOnDrawnNumber);
        t.RunUntil(next);
        // The host starts with 2000 coins and has no ServerCoins here, so the sum comes from the
        // table alone: a gain of 999 gives 2000 - 10 + 999 = 2989.
        Assert.Equal(2000 - 10 + earnings, host.PlayerCoins);
        Assert.Equal(earnings == 0, host.Sounds.Contains(CorvantheSoundsEnum.Sound_NoRouletteGain));
        t.RunUntil(RouletteRoundState.PlayerPlaceBets);
    }
}
