// Stand-ins for services that other branches deliver (player, configuration, requests, pop-ups, sounds, themed
// controls). Each type here is deleted as soon as the real one is merged.
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Config;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;

namespace UserAPI
{
    public enum UserType { anonymous = 0, corvanthe = 1, offline = 2 }

    public enum CorvantheUserLevel { NotCorvanthe = 0, Basic = 1, WithIdentity = 2, Tessalink = 3 }

    public class ProfileUpdateResult : APIResponseObject;

    public class User : APIResponseObject
    {
        private static readonly Lantern.PerRun<User> s_current = new(() => new User { level = 1 });

        public static User currentUser { get => s_current.Value; set => s_current.Value = value; }

        public int coins;
        public int offlineCoins;
        public int loyaltyPoints;
        public int level;
        public int xp;
        public string displayName = "";
        public int avatarId;
        public UserType type = UserType.anonymous;

        public CorvantheUserLevel CorvantheLevel { get; set; }

        public string? AvatarURL => null;

        public string? AvatarETag => null;

        public static event Action<User, bool>? UserUpdated;

        public static bool IsAccountOfType(UserType t) => currentUser.type == t;

        public static int GetUnlockingLevel(string key)
        {
            for (var l = 1; l <= GameConfig.LevelCount; l++)
                if (GameConfig.GetLevelData(l).unlocks.Contains(key))
                    return l + 1;
            return 0;
        }

        public static bool HasUnlockedElement(string key) => currentUser.level >= GetUnlockingLevel(key);

        public static void UpdateCurrentUser(Action<ProfileUpdateResult>? onSuccess, Action<int, string>? onError, bool requestFullProfile) { }

        public static void RaiseUpdated(User u, bool levelUp) => UserUpdated?.Invoke(u, levelUp);
    }
}

namespace Brisquel.RaRudozaded.API
{
    public class APIResponseObject
    {
        public bool result;
        public int errno;
        public string reason = "";
    }

    public sealed class APIRequest<T>
    {
        private APIRequest(string route) => Route = route;

        public string Route { get; }

        public event Action<APIRequest<T>, T>? RequestComplete;
        public event Action<APIRequest<T>, int, string>? RequestFailed;
        public event Action<APIRequest<T>, string, Exception>? ResponseParsingExceptionRaised;
        public event Action<APIRequest<T>>? RequestEnded;

        public static APIRequest<T> AuthenticatedGet(string route, bool isTransactional, int maxTry) => new(route);

        // Nothing answers yet: every request fails at once.
        public void Send()
        {
            RequestFailed?.Invoke(this, 0, "offline");
            RequestEnded?.Invoke(this);
            _ = RequestComplete;
            _ = ResponseParsingExceptionRaised;
        }
    }
}

namespace Brisquel.RaRudozaded.Config
{
    public sealed class GameCurrencyStore
    {
        public int coins;
        public int offlineCoins;
        public int loyaltyPoints;
    }

    public sealed class LevelData
    {
        public int xp;
        public float xpPerCoin;
        public string[] unlocks = [];
        public GameCurrencyStore gifts = new();
    }

    public sealed class GameConfigData
    {
        public string tosURL = "";
        public List<LevelData> levels = [];
    }

    public static class GameConfig
    {
        private static readonly Lantern.PerRun<GameConfigData?> s_config = new();

        public static GameConfigData? CurrentGameConfig { get => s_config.Value; set => s_config.Value = value; }

        public static int LevelCount => CurrentGameConfig?.levels.Count ?? 0;

        public static LevelData GetLevelData(int level)
        {
            var c = CurrentGameConfig;
            if (level <= 0 || c is null || c.levels.Count == 0)
                return new LevelData();
            return c.levels[Math.Min(level - 1, c.levels.Count - 1)];
        }

        public static string GetUnlockFromKey(string key) => key;
    }
}

namespace QVL
{
    public enum GameCurrency { OfflineCoins = 0, Coins = 1, LoyaltyPoints = 2 }

    public static class GameCurrencyExtensions
    {
        public static string ToSpriteName(this GameCurrency c) => c switch
        {
            GameCurrency.Coins => "red_token",
            GameCurrency.OfflineCoins => "green_token",
            _ => "corvanthe_or",
        };
    }
}

namespace Brisquel.RaRudozaded.Tools
{
    public static class StringTools
    {
        public static string ConvertCurrencyToSpriteName(string currency) => currency switch
        {
            "coins" or "Coins" => "red_token",
            "offlineCoins" or "OfflineCoins" or "offline_coins" => "green_token",
            "loyaltyPoints" or "LoyaltyPoints" or "loyalty_points" => "corvanthe_or",
            _ => "",
        };
    }

    public static class TimeManager
    {
        public static DateTime UtcNow => Lantern.App.Current.Clock.Now.UtcDateTime;
    }
}

namespace Brisquel.RaRudozaded.Analytics
{
    public enum AnalyticsCurrency { Token = 0, GoldCorvanthe = 2, Experience = 3, EuroTessalink = 4 }

    public static class QVLAnalyticsManager
    {
        public static void InitSession() { }

        public static void PushScreenEvent(string screen, string type) { }

        public static void PushGenericEvent(string category, string type, string? property, bool value) { }

        public static void PushCurrencyEvent(string category, string type, AnalyticsCurrency currency, int value) { }
    }
}

namespace Morrowgate.Engine
{
    public static class InternetChecker
    {
        public static bool IsInternetReachable => true;
    }

    public static class MaintenanceManager
    {
        public static bool InMaintenance => false;

        public static event Action<bool>? MaintenanceStatusReceived;

        public static void Raise(bool m) => MaintenanceStatusReceived?.Invoke(m);
    }
}



namespace Brisquel.RaRudozaded
{
    public interface IGoHomeResponder
    {
        bool RequiresConfirmationBeforeGoingHome { get; }
    }

    public static class GoHomeResponders
    {
        public static bool RequiresConfirmationBeforeGoingHome => false;
    }

    public static class CorvantheSceneManager
    {
        public static bool IsInGame => false;

        public static void LoadMenuScene() { }

        public static void LoadGame(string sceneName) { }

        public static void LoadOfflineGame() { }

        public static void ReturnHome(bool force) { }

        public static void DisplayFeatureUnavailabilityPopup() =>
            Tools.PopUpTools.ShowLocalizedPopUpDialog("Aucun accès réseau", "Cette fonctionnalité n'est pas accessible hors connexion.", "Ok", null, null);
    }

    public static class DailyBonusHandler
    {
        public static void RegisterNotificationHandler() { }

        public static void ReleaseNotificationHandler() { }

        public static void CheckDailyBonus() { }
    }

    /// <summary>A picture loaded from an address, with a default meanwhile.</summary>
    public sealed class RemoteImage : Component
    {
        public Lantern.UI.Image? image;

        public void Load(string? url, string? eTag) { }
    }
}

namespace Brisquel.RaRudozaded.Screens
{
    public sealed class EarnAnimationData
    {
        public System.Numerics.Vector2 viewportOrigin = new(0.5f, 0.5f);
        public Node? coinShowerParent;
        public int childIndex = -1;
        public float speedMultiplier = 1;
        public int offlineCoins;
        public int coins;
        public int loyaltyPoints;
        public bool showFeedback = true;
        public bool forceUpdateOnCompletion = true;
        public bool useMainCam;
    }


}

namespace Brisquel.RaRudozaded.Screens
{
    /// <summary>Full colour when saturated, grey otherwise, for every graphic on its node and below.</summary>
    public sealed class QVLUISaturationController : Component
    {
        public bool Saturated
        {
            set
            {
                foreach (var g in Node.GetComponentsInChildren<Lantern.UI.Graphic>(includeInactive: true))
                    g.Saturation = value ? 1 : 0;
            }
        }
    }
}

namespace Morrowgate.SoundEngine
{
    public static class SoundManager
    {
        public static bool SoundsEnabled { get; set; } = true;

        public static bool MusicEnabled { get; set; } = true;
    }
}
