/*
 * Checks the pool throw's gauge formula, then plays two throws in the client's scene against the
 * test server. PlayTwice opens each game by a rigged spin, has the server's PoolGame compute the
 * winning throw, and clicks the aim and throw buttons when the moving line and gauge match it, or
 * at once for the weak throw. It then compares the landing point, the result and the coins with
 * the server's. The same scene object is used for both throws, so counts and balances are compared
 * with their values at the start of each.
 */
using Corvanthe.Driver.MicroGames;
using System.Numerics;
using Brisquel.RaRudozaded.MicroGames;
using Brisquel.RaRudozaded.MicroGames.Pool;
using Brisquel.RaRudozaded.Slots;
using PoolGame = Corvanthe.Server.MicroGames.PoolGame;
using Corvanthe.Tests.Slots;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

public sealed class PoolThrowTests
{
    [Theory]
    [InlineData(10f, 0.1f, 1.5f)]
    [InlineData(10f, 1f, 15f)]
    public void The_gauge_sends_the_distance_times_one_and_a_half_times_its_fill(float distance, float fill, float power) =>
        Assert.Equal(power, PoolScene.ThrowPower(distance, fill), 4);

    /// <summary>
    /// Doravi Doze's pool throw against the real server: a spin on the machine opens it, one throw aimed at the buoy
    /// with the wind allowed for wins, one thrown at once at the least power falls short; the ball comes down where
    /// the server said, and the bar ends on the server's balance.
    /// </summary>
    [Fact]
    public void A_good_throw_wins_a_weak_one_loses_and_the_ball_lands_where_the_server_says()
    {
        // A device in French writes decimal commas; the throw still goes with points.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Restored in the finally block even when a check fails, so the French culture does not
        // leak into other tests on this thread.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            PlayTwice();
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    private static void PlayTwice()
    {
        using var table = MicroGameTable.Open("vegas");
        var game = table.Game;
        // The table is open on another machine, so the pool scene is created by hand and kept
        // hidden until a spin has opened its game.
        var pool = game.In(() => MicroGamesFeature.Create(MicroGamesFeature.SummerKey)) as PoolScene;
        Assert.NotNull(pool);
        // Counts the ends of both throws; each round waits for it to pass its earlier value.
        var ended = 0;
        game.In(() =>
        {
            pool.Ended += () => ended++;
            pool.Visible = false;
        });
        foreach (var aimWell in new[] { true, false })
        {
            // A real spin on Doravi Doze opens the game on the server.
            table.Dice.NextSpinOpensMicroGame(MicroGamesFeature.SummerKey);
            // Set by the reply callback, so the loop below waits until the server has answered.
            // The dice must be rigged before this spin goes out.
            var opened = false;
            game.In(() => new GameSlotsHost().RequestSpin(MicroGamesFeature.SummerKey, 20, 1, reply => opened = reply.microGame, () => { }));
            game.RunUntil(() => opened, 10, "the spin to open the pool throw");
            // The machine would have counted its spin on the local balance; here the player is read again.
            var refreshed = false;
            game.In(() => Brisquel.RaRudozaded.UserAPI.User.UpdateCurrentUser(_ => refreshed = true, (_, _) => { }, false));
            game.RunUntil(() => refreshed, 10, "the player to be read again");
            game.In(() => Morrowgate.ScreenEngine.ScreenManager.Instance!.SendMessageToScreen(Brisquel.RaRudozaded.CorvantheScreenEnum.PlayerResources, "update", true));
            // Read after the stake has been taken, so the later difference is the throw's gain
            // alone.
            var before = table.ServerCoins();
            game.In(() =>
            {
                pool.Visible = true;
                pool.StartMicroGame();
            });
            game.RunUntil(() => game.In(() => pool.CurrentState == PoolScene.State.AngleChoice), 15, "the aim line");
            game.Run(0.6);
            if (aimWell) game.SavePng(Lobby.Lobby.Out("microgames/pool_aiming.png"));
            var p = game.In(() => pool.poolGameParams!);
            // Solved from the parameters the client received, so the aim fits the game on screen.
            var best = new PoolGame { Distance = p.buoyDistanceToBall, WindAngle = p.windAngle, WindPower = p.windPower }.BestThrow()!.Value;
            // Inverts the gauge's formula to find the fill to stop at: a power of 12 for a buoy at
            // 10 gives 12 / 15 = 0.8.
            var fill = (float)(best.Power / (p.buoyDistanceToBall * 1.5));

            // Short frames keep the moving line and gauge from jumping over the narrow windows
            // awaited below, 0.4 degrees and 0.01 of the gauge. Normal frames return once the
            // throw is clicked.
            game.FrameSeconds = 1.0 / 240;
            if (aimWell)
                game.RunUntil(() => game.In(() => AngleGap(pool.aimingLine.CurrentAngle, (float)best.Angle) < 0.4f), 10, "the line to point at the buoy");
            table.Click(game.In(() => pool.aimButton));
            game.RunUntil(() => game.In(() => pool.CurrentState == PoolScene.State.PowerChoice), 2, "the gauge");
            // The weak throw skips this wait and clicks as soon as the gauge appears, while it is
            // still nearly empty.
            if (aimWell)
                game.RunUntil(() => game.In(() => Math.Abs(pool.powerGauge.PowerRatio - fill) < 0.01f), 10, "the gauge at the right power");
            table.Click(game.In(() => pool.throwButton));
            game.FrameSeconds = 1.0 / 30;

            game.RunUntil(() => game.In(() => pool.ball.FirstLanding is not null), 10, "the ball to land");
            if (aimWell) game.SavePng(Lobby.Lobby.Out("microgames/pool_landing.png"));
            // The link keeps the requests of both rounds, so the last throw is the one just made.
            var sent = game.Link.Sent.Last(e => e.Route.EndsWith("throwBall", StringComparison.Ordinal)).Body;
            // Only digits, a point and an exponent are accepted: a number written "7,5" under the
            // French culture would fail here.
            Assert.Matches(@"^gameId=\d+&throwPower=\d+(\.\d+)?(E-?\d+)?&throwAngle=\d+(\.\d+)?(E-?\d+)?$", sent);
            var result = game.In(() => pool.poolGameResults!);
            var landing = game.In(() => pool.ball.FirstLanding!.Value);
            var start = game.In(() => pool.ball.startPosition);
            // The server gives the landing relative to the ball's start, so the start position is
            // subtracted. Its two coordinates are the scene's X and Z, and both must agree to
            // three decimals.
            Assert.Equal(result.ballFinalVector[0], landing.X - start.X, 3);
            Assert.Equal(result.ballFinalVector[1], landing.Z - start.Z, 3);
            Assert.Equal(aimWell, result.playerHasWon);
            // Winning and the precision must tell the same story: inside the buoy or touching its
            // inner ring wins, any other result loses.
            Assert.True(result.playerHasWon == ((ThrowPrecision)result.throwResult is ThrowPrecision.Inside or ThrowPrecision.TouchedInsideRing));

            var panel = table.RunUntilConclusion(pool);
            game.SavePng(Lobby.Lobby.Out($"microgames/pool_end_{(aimWell ? "won" : "lost")}.png"));
            Assert.Equal(aimWell ? p.rewardCoins : 0, table.ServerCoins() - before);
            Assert.Equal(aimWell, game.In(() => panel.gainContainer.ActiveSelf));
            var endedBefore = ended;
            game.ClickNode(game.In(() => panel.Node.GetComponentsInChildren<Button>().First().Node));
            game.RunUntil(() => ended > endedBefore, 5, "the game to end");
            game.In(() => pool.Visible = false);
            game.Run(6);
            Assert.Equal(table.ServerCoins(), table.LocalCoins());
            Assert.Equal(table.ServerCoins(), table.ShownCoins());
        }
        game.AssertNoErrors();
    }

    /// <summary>
    /// The shortest way round the circle, from 0 to 180. For 359 and 1: 358 + 540 = 898, modulo 360
    /// is 178, less 180 is -2, so the gap is 2. Adding 540 keeps the value positive, as % in C#
    /// keeps the sign of a negative difference.
    /// </summary>
    private static float AngleGap(float a, float b) => Math.Abs(((a - b) % 360 + 540) % 360 - 180);
}
