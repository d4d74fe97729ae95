/*
 * Registers the POST handlers through which a player opens and plays the four micro-games. A
 * createGame goes through MicroGameStore.Claim, which builds the state from the winning spin's
 * machine and bet. Each later move reads that state back with Open, lets the game object apply the
 * move, then calls Save, which writes the state and credits the gain if the game is over. The move
 * has to come before Save, because Save serialises the state as it then stands. Nothing is kept
 * between calls but the stored row; the handlers share only the context's random source.
 */
using System.Globalization;
using Corvanthe.Server.Frame;

namespace Corvanthe.Server.MicroGames;

/// <summary>
/// The four micro-games that winning spins open: "Games_MGChests_Main", "Games_MGHighLow_Main",
/// "Games_MGMemory_Main" and "Games_MGPool_Main". Each createGame claims one spin that opened the game and has not
/// been played; each move is checked against the game's state, and the gain is credited once, with the move that
/// ends the game.
/// </summary>
public static class MicroGameRoutes
{
    public const string Chests = "Games_MGChests_Main";
    public const string HighLow = "Games_MGHighLow_Main";
    public const string Memory = "Games_MGMemory_Main";
    public const string Pool = "Games_MGPool_Main";

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var game = routes.Game;
        var random = context.Random;

        // ---- Chests ----
        game.Post(Chests + ".createGame", Access.Player, call =>
        {
            // The machine and bet are ignored here because nothing is drawn yet; PickPrize gets
            // both from the reopened game.
            var created = MicroGameStore.Claim(call, "chests", (_, _) => new ChestsGame());
            return new { gameId = created.Id, prizes = ChestsGame.PrizeChests, multipliers = ChestsGame.MultiplierChests };
        });
        game.Post(Chests + ".selectPrize", Access.Player, call =>
        {
            var open = MicroGameStore.Open<ChestsGame>(call, "chests");
            open.State.PickPrize(open.Machine, open.TotalBet, random);
            // The prize is only the first of two picks, so the game stays open and nothing is
            // credited.
            MicroGameStore.Save(call, open, over: false, 0);
            return new { prize = open.State.Prize, multiplier = 0, gain = 0 };
        });
        game.Post(Chests + ".selectMultiplier", Access.Player, call =>
        {
            var open = MicroGameStore.Open<ChestsGame>(call, "chests");
            open.State.PickMultiplier(random);
            // The multiplier is the last pick: Gain is read after it and credited with this save.
            MicroGameStore.Save(call, open, over: true, open.State.Gain);
            return new { prize = open.State.Prize, multiplier = open.State.Multiplier, gain = open.State.Gain };
        });

        // ---- Higher or lower ----
        static object HighLowReply(long id, HighLowGame g) => new
        {
            gameId = id,
            cards = g.Cards.Select(Blackjack.BlackjackCards.Name),
            gain = g.Gain,
            turnGain = g.TurnGain,
            gameContinue = !g.Over,
            win = g.Win,
        };
        game.Post(HighLow + ".createGame", Access.Player, call =>
        {
            var created = MicroGameStore.Claim(call, "highlow", (_, _) => HighLowGame.Deal(random));
            return HighLowReply(created.Id, created.State);
        });
        // Both routes share one handler body. The loop variables are new in each iteration, so
        // each handler keeps its own value of higher.
        foreach (var (route, higher) in new[] { ("higher", true), ("lower", false) })
            game.Post(HighLow + "." + route, Access.Player, call =>
            {
                var open = MicroGameStore.Open<HighLowGame>(call, "highlow");
                open.State.Guess(higher, open.Machine, open.TotalBet, random);
                // Over and Gain are read after the guess, so a guess that ends the game is also
                // the one that pays.
                MicroGameStore.Save(call, open, open.State.Over, open.State.Gain);
                return HighLowReply(open.Id, open.State);
            });

        // ---- Memory ----
        game.Post(Memory + ".createGame", Access.Player, call =>
        {
            // The layout and the pay per pair are fixed here and stored, so later moves need
            // neither the machine nor the bet.
            var created = MicroGameStore.Claim(call, "memory", (machine, bet) => MemoryGame.Deal(machine, bet, random));
            // Only counts are sent, not the layout; a card's face is revealed by selectCard when
            // it is turned.
            return new { game_id = created.Id, max_success = MemoryGame.Pairs, max_fail = MemoryGame.MaxFail, card_count = MemoryGame.CardCount };
        });
        game.Post(Memory + ".selectCard", Access.Player, call =>
        {
            var open = MicroGameStore.Open<MemoryGame>(call, "memory");
            // The bounds, 0 to 11, keep the index within Layout and Found, which Select and the
            // reply read without a check of their own.
            var index = call.RequiredInt("cardIndex", 0, MemoryGame.CardCount - 1);
            var state = open.State;
            var outcome = state.Select(index);
            // Running out of misses still pays the pairs found: with two pairs at 50 coins, the
            // fourth miss saves a gain of 100. Until the game is over the gain is stored but not
            // credited.
            MicroGameStore.Save(call, open, state.Over, state.Gain);
            return new
            {
                card = Blackjack.BlackjackCards.Name(state.Layout[index]),
                success = state.Success,
                fail = state.Fail,
                outcome,
                gain = state.Gain,
                status = state.Over ? "over" : "ongoing",
            };
        });

        // ---- Pool throw ----
        game.Post(Pool + ".createGame", Access.Player, call =>
        {
            var created = MicroGameStore.Claim(call, "pool", (machine, bet) => PoolGame.Deal(machine, bet, random));
            var g = created.State;
            return new
            {
                gameId = created.Id,
                shouldLoseGame = false,
                rewardCoins = g.RewardCoins,
                windAngle = g.WindAngle,
                windPower = g.WindPower,
                aimingLoopDuration = PoolGame.AimingLoopDuration,
                aimingMaxAngle = PoolGame.AimingMaxAngle,
                powerLoopDuration = PoolGame.PowerLoopDuration,
                buoyDistanceToBall = g.Distance,
                buoyRadius = PoolGame.BuoyRadius,
                ballRadius = PoolGame.BallRadius,
                windMaxPower = PoolGame.WindMaxPower,
            };
        });
        game.Post(Pool + ".throwBall", Access.Player, call =>
        {
            var open = MicroGameStore.Open<PoolGame>(call, "pool");
            var g = open.State;
            if (g.Thrown) throw MicroGameStore.OutOfTurn();
            // The ceiling depends on this game's distance and allows 0.1% above full power: at
            // distance 10, MaxPower is 15 and up to 15.015 is accepted.
            var power = Real(call, "throwPower", 0, g.MaxPower * 1.001);
            // Angles above 180 count as negative in Flight, so 350 is a throw 10 degrees to the
            // right.
            var angle = Real(call, "throwAngle", 0, 360);
            var (direction, landing) = g.Flight(power, angle);
            g.Thrown = true;
            g.Won = g.Wins(landing);
            // One throw ends the game, won or lost; a loss saves a gain of 0, which credits
            // nothing.
            MicroGameStore.Save(call, open, over: true, g.Won ? g.RewardCoins : 0);
            return new
            {
                ballThrowVector = new[] { (float)direction.X, (float)direction.Z },
                ballFinalVector = new[] { (float)landing.X, (float)landing.Z },
                playerHasWon = g.Won,
                throwResult = (int)g.Judge(landing),
            };
        });
    }

    /// <summary>A finite decimal number written with a point, within [min, max].</summary>
    private static double Real(Call call, string name, double min, double max)
    {
        var text = call.Text(name)?.Trim();
        // The finiteness test is needed beside the range: NaN compares false with both min and max
        // and would otherwise pass.
        if (text is null || text.Length > 32
            || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !double.IsFinite(value) || value < min || value > max)
            throw Refusal.BadInput();
        return value;
    }
}
