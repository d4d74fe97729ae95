using Corvanthe.Server.Config;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Offline;

/// <summary>
/// The offline machine, while the player is signed in: its bets are taken from the offline coins and earn experience
/// like any stake; its wins are drawn by the game itself, so the balance it reports is taken within bounds.
/// </summary>
public static class OfflineModeRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var levels = context.Content.Get<LevelTable>();
        var limits = context.Content.Get<GameSettings>().Offline;

        routes.Game.Post("OfflineMode.consumeOfflineCoins", Access.Player, call =>
        {
            var amount = call.RequiredInt("amount", 1, 10_000_000);
            var player = call.Player;
            Wallet.Debit(call.Db, player.Id, Currency.OfflineCoins, amount);
            var change = Progression.AddXp(call.Db, levels, player, Progression.XpForStake(levels, player.Level, amount));
            return new
            {
                newBalance = Balance(player.Reload(call.Db)),
                producedXp = change.XpGained,
                producedLoyaltyPoints = 0,
            };
        });

        routes.Game.Post("OfflineMode.updateProperties", Access.Player, call =>
        {
            var reported = call.RequiredInt("offlineCoins", 0);
            var player = call.Player;
            var ceiling = (int)Math.Min(Wallet.MaxBalance, (long)player.OfflineCoins + limits.MaxOfflineCoinsGain);
            Wallet.Set(call.Db, player.Id, Currency.OfflineCoins, Math.Min(reported, ceiling));
            return new { newBalance = Balance(player.Reload(call.Db)) };
        });
    }

    private static object Balance(Player p) => new { offlineCoins = p.OfflineCoins, coins = p.Coins, loyaltyPoints = p.LoyaltyPoints, xp = p.Xp };
}
