using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.LuckyPot;

/// <summary>
/// The lucky pot: its status (the open pot's amount and the amount drawn as full), and its spin, one per token that a
/// slot machine's spin handed out. Three alike on the middle row of the drums win the pot, paid in gold.
/// </summary>
public static class LuckyPotRoutes
{
    public const string StatusRoute = "LuckyPot.status";
    public const string SpinRoute = "LuckyPot.spin";

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var content = context.Content.Get<LuckyPotContent>();

        routes.Game.Get(StatusRoute, Access.Player, call =>
        {
            var pot = LuckyPotStore.Open(call.Db, content, call.Now);
            return new { id = pot.Id, pool = pot.Pool, threshold = pot.Threshold };
        });

        routes.Game.Post(SpinRoute, Access.Player, call =>
        {
            var token = call.RequiredText("luckyPotToken", 128);
            var used = call.Db.Execute(
                "UPDATE lucky_pot_tokens SET used_at = $at WHERE token_hash = $h AND player_id = $p AND used_at IS NULL",
                ("$at", Reply.Date(call.Now)), ("$h", Secrets.HashToken(token)), ("$p", call.Player.Id));
            // A token that is unknown, another player's or already played is refused the same way.
            if (used == 0) throw new Refusal(ErrorCodes.InvalidToken, "Ce tour du pot chanceux n'est plus valable.");

            var pot = LuckyPotStore.Open(call.Db, content, call.Now);
            var grid = Draw(content, context.Random.Next);
            var wins = Wins(grid);
            var gold = 0;
            if (wins)
            {
                var pool = LuckyPotStore.Win(call.Db, content, pot, call.Player.Id, call.Now);
                gold = Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.LoyaltyPoints, pool);
            }
            call.Db.Execute("INSERT INTO lucky_pot_spins (player_id, pot_id, grid, won, spun_at) VALUES ($p, $pot, $g, $w, $at)",
                ("$p", call.Player.Id), ("$pot", pot.Id), ("$g", string.Join(',', grid)), ("$w", gold), ("$at", Reply.Date(call.Now)));
            return new
            {
                winsJackpot = wins,
                gains = new { offlineCoins = 0, coins = 0, loyaltyPoints = gold, xp = 0 },
                reels = grid,
            };
        });
    }

    /// <summary>Three drums of three rows, reel-major, each cell drawn on its own by the symbols' weights.</summary>
    public static int[] Draw(LuckyPotContent content, Func<int, int> next)
    {
        var total = content.Weights.Sum();
        var grid = new int[LuckyPotContent.Drums * LuckyPotContent.Rows];
        for (var i = 0; i < grid.Length; i++)
        {
            var pick = next(total);
            var symbol = 0;
            while (pick >= content.Weights[symbol])
            {
                pick -= content.Weights[symbol];
                symbol++;
            }
            grid[i] = symbol;
        }
        return grid;
    }

    /// <summary>Three alike on the middle row.</summary>
    public static bool Wins(IReadOnlyList<int> grid) => grid[1] == grid[4] && grid[4] == grid[7];
}
