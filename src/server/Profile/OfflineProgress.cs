using Corvanthe.Server.Config;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Profile;

/// <summary>
/// Progress made without a connection, carried by a login. The server cannot replay it, so it takes it within bounds:
/// experience only grows, by at most the configured gain, and the level follows from the table (so its gifts are paid
/// here, once); offline coins stay between zero and the configured gain; online coins cannot move offline and are kept.
/// </summary>
public static class OfflineProgress
{
    public static Player Apply(Call call, Player player)
    {
        var xp = call.OptionalInt("offlineProperties[xp]", 0);
        // Read so that malformed values are refused; the level follows from the experience, the coins stay.
        call.OptionalInt("offlineProperties[level]", 1);
        call.OptionalInt("offlineProperties[coins]", 0);
        var offlineCoins = call.OptionalInt("offlineProperties[offlineCoins]", 0);
        if (xp is null && offlineCoins is null) return player;

        var limits = call.Content.Get<GameSettings>().Offline;
        // The reported balance first: the gifts of levels reached offline were never paid on the device, so they come on top.
        if (offlineCoins is { } claimedCoins)
        {
            var ceiling = (int)Math.Min(Wallet.MaxBalance, (long)player.OfflineCoins + limits.MaxOfflineCoinsGain);
            Wallet.Set(call.Db, player.Id, Currency.OfflineCoins, Math.Clamp(claimedCoins, 0, ceiling));
        }
        if (xp is { } claimedXp)
        {
            var ceiling = (int)Math.Min(int.MaxValue, (long)player.Xp + limits.MaxXpGain);
            Progression.SetProgress(call.Db, call.Content.Get<LevelTable>(), player.Reload(call.Db), Math.Clamp(claimedXp, player.Xp, ceiling));
        }
        return player.Reload(call.Db);
    }
}
