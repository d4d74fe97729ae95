/*
 * Answers the game's roulette calls for the table named in the request. A launch reads the bets
 * through BetSlip, draws a number, works out stake and earnings in Settle, then moves coins, gold
 * and experience and records the round. Settle touches no storage, so its figures are known before
 * the balance is checked and the first write is made. The end of the tutorial is one row per
 * player, written by its own route and reported with the table configuration.
 */
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Roulette;

/// <summary>
/// The roulette tables: their configuration, the rounds and the end of the tutorial. The server draws the number and
/// settles every bet itself from the bets it is sent; the game only animates the reply.
/// </summary>
public static class RouletteRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var content = context.Content.Get<RouletteContent>();
        var game = routes.Game;

        game.Post("Games_Roulette_Main.getRouletteTableConfig", Access.Player, call =>
        {
            var table = Table(call, content);
            return new
            {
                tableIdentifier = table.Identifier,
                minimumChipValue = table.MinimumChipValue,
                maxBetByType = table.MaxBetByType,
                betTypesAvailable = table.AvailabilityFlags,
                hasDoneTutorial = HasDoneTutorial(call),
            };
        });

        game.Post("Games_Roulette_Main.launchRoulette", Access.Player, call =>
        {
            var table = Table(call, content);
            var bets = BetSlip.Read(call.Text("bet_zones"), table);
            // Next excludes its bound, so the number is 0 to 36.
            var round = Settle(bets, context.Random.Next(RouletteLayout.Pockets));
            var player = call.Player;

            // The stake is a long summed over all zones; holding it to the balance first keeps the
            // cast to int below exact.
            if (round.Stake > player.Coins) throw new Refusal(ErrorCodes.InsufficientBalance, "Votre solde est insuffisant pour ces mises.");
            Wallet.Debit(call.Db, player.Id, Currency.Coins, (int)round.Stake);
            // Tested on the long, before the cast to int, because the winnings of several zones
            // add up.
            if (round.Earnings > Wallet.MaxBalance) throw new Refusal(ErrorCodes.CreditFailed, "Le crédit n'a pas pu être effectué.");
            Wallet.Credit(call.Db, player.Id, Currency.Coins, (int)round.Earnings);
            // Whole division: 250 coins at 100 per point give 2, and the rest is not carried over.
            // The amount returned here is what the round records and reports.
            var gold = Wallet.CreditUpToLimit(call.Db, player.Id, Currency.LoyaltyPoints, round.Stake / table.CoinsPerLoyaltyPoint);

            var levels = call.Content.Get<LevelTable>();
            // Reloaded because the wallet calls changed the row after call.Player was read; the
            // experience is worked out at the level held before the round.
            Progression.AddXp(call.Db, levels, player.Reload(call.Db), Progression.XpForStake(levels, player.Level, round.Stake));

            call.Db.Execute(
                """
                INSERT INTO roulette_rounds (player_id, table_identifier, number_drawn, total_stake, total_earnings, loyalty_points, played_at)
                VALUES ($p, $t, $n, $s, $e, $g, $at)
                """,
                ("$p", player.Id), ("$t", table.Identifier), ("$n", round.Number), ("$s", round.Stake),
                ("$e", round.Earnings), ("$g", gold), ("$at", Reply.Date(call.Now)));

            return new
            {
                numberDrawn = round.Number,
                totalEarningsForPlayer = (int)round.Earnings,
                producedLoyaltyPoints = gold,
            };
        });

        game.Get("Games_Roulette_Main.completeTutorial", Access.Player, call =>
        {
            // A repeated call keeps the first completion date.
            call.Db.Execute(
                "INSERT INTO roulette_tutorials (player_id, completed_at) VALUES ($p, $at) ON CONFLICT (player_id) DO NOTHING",
                ("$p", call.Player.Id), ("$at", Reply.Date(call.Now)));
            return null;
        });
    }

    /// <summary>A settled round: the number, all the stakes, and what the bets covering the number pay back.</summary>
    public sealed record Round(int Number, long Stake, long Earnings);

    /// <summary>
    /// With 10 on red and 5 on the single number 7, drawing 7 gives a stake of 15 and earnings of
    /// 10 * 36 / 18 + 5 * 36 / 1 = 200. On 0 only a straight-up on 0 or a trio pays, as no other
    /// kind covers it.
    /// </summary>
    public static Round Settle(IReadOnlyList<PlacedBet> bets, int number)
    {
        long stake = 0, earnings = 0;
        foreach (var bet in bets)
        {
            stake += bet.Stake;
            if (RouletteLayout.Covers(bet.Cover, number)) earnings += RouletteLayout.PaysBack(bet.Cover, bet.Stake);
        }
        return new Round(number, stake, earnings);
    }

    private static RouletteTable Table(Call call, RouletteContent content) =>
        content.Find(call.RequiredText("table_identifier", 64))
        ?? throw new Refusal(ErrorCodes.InvalidPayload, "Cette table de roulette n'existe pas.");

    private static bool HasDoneTutorial(Call call) =>
        call.Db.Scalar<long?>("SELECT 1 FROM roulette_tutorials WHERE player_id = $p", ("$p", call.Player.Id)) is not null;
}
