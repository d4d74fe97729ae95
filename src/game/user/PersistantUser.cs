using Lantern;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>
/// A player whose balances, level, experience and hourly-bonus time live in the preference store: every read goes
/// to the store and every write is stored at once, so any new player object starts where the last one stopped.
/// </summary>
public class PersistantUser : User
{
    public const string LEVEL_KEY = "level";
    public const string XP_KEY = "xp";
    public const string COINS_KEY = "coins";
    public const string OFFLINE_COINS_KEY = "offlineCoins";
    public const string LOYALTY_KEY = "loyaltyCoins";
    public const string HOURLY_BONUS_KEY = "lastTimeGotHourlyBonus";

    public const int DefaultCoins = 2000;
    public const int DefaultOfflineCoins = 2000;

    private static Lantern.Storage.PreferenceStore Prefs => App.Current.Prefs;

    public override int level { get => Prefs.GetInt(LEVEL_KEY, 1); set => Prefs.SetInt(LEVEL_KEY, value); }

    public override int xp { get => Prefs.GetInt(XP_KEY, 0); set => Prefs.SetInt(XP_KEY, value); }

    public override int coins
    {
        get => Prefs.GetInt(COINS_KEY, DefaultCoins);
        set => WriteBalance(COINS_KEY, DefaultCoins, value);
    }

    public override int offlineCoins
    {
        get => Prefs.GetInt(OFFLINE_COINS_KEY, DefaultOfflineCoins);
        set => WriteBalance(OFFLINE_COINS_KEY, DefaultOfflineCoins, value);
    }

    public override int loyaltyPoints { get => Prefs.GetInt(LOYALTY_KEY, 0); set => Prefs.SetInt(LOYALTY_KEY, value); }

    public override string? lastTimeGotHourlyBonus
    {
        get => Prefs.GetString(HOURLY_BONUS_KEY, "");
        set
        {
            if (value is null)
                Prefs.DeleteKey(HOURLY_BONUS_KEY);
            else
                Prefs.SetString(HOURLY_BONUS_KEY, value);
        }
    }

    private void WriteBalance(string key, int fallback, int value)
    {
        var previous = Prefs.GetInt(key, fallback);
        Prefs.SetInt(key, value);
        // The balance is stored first, so nothing that goes wrong below can lose it.
        if (value < previous)
            ProduceXPOffline(previous - value);
    }
}

/// <summary>The player while the app is offline: balances carry on from the store.</summary>
public sealed class OfflineUser : PersistantUser
{
    public OfflineUser() { }

    public OfflineUser(User? other)
    {
        if (other is null)
            return;
        avatarId = other.avatarId;
        lang = other.lang;
        displayName = other.displayName;
    }
}

/// <summary>The player once a login has succeeded.</summary>
public sealed class OnlineUser : PersistantUser;
