using System.Globalization;
using Corvanthe.Server.Config;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.HourlyBonus;

/// <summary>
/// The recurring bonus: one reward per period, counted from the last collect. Requests run one at a time inside a
/// transaction, so a retried or racing collect finds the time already moved and gets no second reward.
/// </summary>
public static class HourlyBonusRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var settings = context.Content.Get<GameSettings>();

        routes.Game.Get("HourlyBonus.collect", Access.Player, call =>
        {
            var last = call.Db.Scalar<string?>("SELECT last_hourly_bonus FROM players WHERE id = $p", ("$p", call.Player.Id));
            var due = last is null
                || !DateTimeOffset.TryParse(last, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var lastAt)
                || lastAt.AddMinutes(settings.HourlyBonusMinutes) <= call.Now;
            if (!due)
                return new { hasNewReward = false, rewards = new { coins = 0, offlineCoins = 0, loyaltyPoints = 0 } };

            var reward = settings.HourlyBonusRewards;
            var coins = Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.Coins, reward.Coins);
            var offline = Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.OfflineCoins, reward.OfflineCoins);
            var gold = Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.LoyaltyPoints, reward.LoyaltyPoints);
            call.Db.Execute("UPDATE players SET last_hourly_bonus = $t WHERE id = $p", ("$t", Reply.Date(call.Now)), ("$p", call.Player.Id));
            return new { hasNewReward = true, rewards = new { coins, offlineCoins = offline, loyaltyPoints = gold } };
        });
    }
}
