/*
 * Holds the current player and keeps it in step with the server and, while offline, with coins
 * spent. A profile answer enters through UpdateCurrentUser or SetProfileBatch, is copied onto the
 * current object by UpdateFrom, and is announced to the UserUpdated listeners. Spending offline
 * enters through ProduceXPOffline, which takes its result from OfflineProgress and announces it
 * the same way. The balances are virtual properties so that PersistantUser can back them with the
 * preference store. Online or offline is told by the type of currentUser, not by a flag, so
 * replacing that object changes which paths run.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Net;
using Morrowgate;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>
/// The player: balances, level, experience and profile. <see cref="currentUser"/> always holds exactly one; listeners
/// of <see cref="UserUpdated"/> hear of every refresh from the server and of experience earned offline.
/// </summary>
public class User : UserBase
{
    /// <summary>
    /// UpdateFrom copies public instance fields by reflection, so a public field added here is
    /// overwritten by each UpdateFrom call unless it carries IgnoreUpdate.
    /// </summary>
    public bool migratedUser;
    public string loginNetwork = "";
    public int avatarId;
    public string legacyAvatarURL = "";
    public string lang = "";
    public string displayName = "";
    public string email = "";

    /// <summary>
    /// Private, so UpdateFrom leaves it alone; a new player object starts at NotCorvanthe until
    /// SetCorvantheLevel is called on it.
    /// </summary>
    private CorvantheUserLevel corvantheLevel = CorvantheUserLevel.NotCorvanthe;

    private int m_level;
    private int m_xp;
    private int m_coins;
    private int m_offlineCoins;
    private int m_loyaltyPoints;
    private string? m_lastTimeGotHourlyBonus;

    public virtual int level { get => m_level; set => m_level = value; }

    public virtual int xp { get => m_xp; set => m_xp = value; }

    public virtual int coins { get => m_coins; set => m_coins = value; }

    public virtual int offlineCoins { get => m_offlineCoins; set => m_offlineCoins = value; }

    public virtual int loyaltyPoints { get => m_loyaltyPoints; set => m_loyaltyPoints = value; }

    public virtual string? lastTimeGotHourlyBonus { get => m_lastTimeGotHourlyBonus; set => m_lastTimeGotHourlyBonus = value; }

    private static readonly PerRun<User> s_current = new(() => new OfflineUser());
    private static readonly PerRun<List<Action<User, bool>>> s_updated = new(() => []);
    private static FieldInfo[]? typeFields;

    public static User currentUser { get => s_current.Value; set => s_current.Value = value ?? throw new ArgumentNullException(nameof(value)); }

    public static event Action<User, bool>? UserUpdated
    {
        add
        {
            if (value is not null)
                s_updated.Value.Add(value);
        }
        remove
        {
            if (value is not null)
                s_updated.Value.Remove(value);
        }
    }

    protected static void RaiseUserUpdated(User user, bool levelUp)
    {
        var log = App.Current.Log;
        // Runs over a copy, so a listener may subscribe or unsubscribe while it is being called.
        foreach (var listener in s_updated.Value.ToArray())
            log.Guard(() => listener(user, levelUp), "UserUpdated listener");
    }

    [JsonIgnore]
    public CorvantheUserLevel CorvantheLevel => corvantheLevel;

    [JsonIgnore]
    public string? AvatarURL => GameConfig.GetAvatar(avatarId)?.url ?? (string.IsNullOrEmpty(legacyAvatarURL) ? null : legacyAvatarURL);

    [JsonIgnore]
    public string? AvatarETag => GameConfig.GetAvatarETag(avatarId) ?? GameConfig.GetAvatarETag(legacyAvatarURL);

    /// <summary>The time of the last hourly bonus; the zero date when none was taken.</summary>
    [JsonIgnore]
    public DateTime LastTimeGotHourlyBonus
    {
        get => string.IsNullOrEmpty(lastTimeGotHourlyBonus) ? default : ParseDate(lastTimeGotHourlyBonus);
        // The zero offset is written as literal text and the value is not converted, so the caller
        // must pass UTC.
        set => lastTimeGotHourlyBonus = value.ToString("yyyy-MM-dd\\THH:mm:ss+00:00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Text without an offset is taken as UTC and 12:00+02:00 becomes 10:00 UTC; unreadable text
    /// gives the zero date, the same as no bonus taken.
    /// </summary>
    private static DateTime ParseDate(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var d) ? d.UtcDateTime : default;

    public static bool IsOnline => !IsAccountOfType(UserType.offline);

    /// <summary>
    /// Offline is judged by the object's type, the others by comparing loginNetwork with the enum
    /// member's name, so renaming a UserType member changes what matches.
    /// </summary>
    public static bool IsAccountOfType(UserType type) => type switch
    {
        UserType.offline => currentUser is OfflineUser,
        _ => currentUser.loginNetwork == type.ToString(),
    };

    /// <summary>Copies a profile answer onto this user and tells the listeners, with whether the level rose.</summary>
    public void UpdateFrom(User userData)
    {
        var previousLevel = level;
        // The field list is built once and includes public fields inherited from the base classes.
        typeFields ??= typeof(User).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetCustomAttribute<IgnoreUpdateAttribute>() is null).ToArray();
        foreach (var field in typeFields)
            field.SetValue(this, field.GetValue(userData));
        // Properties are not fields, so the loop above misses them. On a PersistantUser each
        // assignment writes to the store, and a lower coins value calls ProduceXPOffline, which
        // returns at once when the current player is online.
        level = userData.level;
        xp = userData.xp;
        coins = userData.coins;
        offlineCoins = userData.offlineCoins;
        loyaltyPoints = userData.loyaltyPoints;
        lastTimeGotHourlyBonus = userData.lastTimeGotHourlyBonus;
        RaiseUserUpdated(this, previousLevel < level);
    }

    /// <summary>Turns coins spent offline into experience and levels, from the configuration's level table.</summary>
    public void ProduceXPOffline(int totalCoinsConsumed)
    {
        // Tests currentUser rather than this object, so the order in which a login installs its
        // player matters.
        if (IsOnline)
            return;
        var levels = GameConfig.CurrentGameConfig?.levels;
        var progress = OfflineProgress.Compute(levels, level, xp, totalCoinsConsumed);
        if (progress is null)
            return;
        // A gain of 0 can still come with a new level. With level ends at 100 and 300 and a rate
        // of 0.5, a level 1 player with 120 experience who spends 1 coin gains 0 but moves to
        // level 2.
        if (progress.Value.Gained >= 1)
            xp += progress.Value.Gained;
        var levelUp = progress.Value.Level != level;
        if (levelUp)
            level = progress.Value.Level;
        RaiseUserUpdated(this, levelUp);
    }

    public void SetCorvantheLevel(CorvantheIdentity? identity)
    {
        // No identity keeps the level already set.
        if (identity is null)
            return;
        corvantheLevel = identity.accountLevel switch
        {
            0 => CorvantheUserLevel.Tessalink,
            2 => identity.hasCompleteIdentity ? CorvantheUserLevel.WithIdentity : CorvantheUserLevel.Basic,
            _ => CorvantheUserLevel.Basic,
        };
    }

    public const string DEBUG_UNLOCK_ALL = "DEBUG_UnlockAll";

    /// <summary>The level at which a feature unlocks; 0 when it is always open.</summary>
    public int GetUnlockingLevel(string key)
    {
        if (SetupDefinition.IsDevelopmentBuild() && App.Current.Prefs.GetInt(DEBUG_UNLOCK_ALL) == 1)
            return 0;
        var levels = GameConfig.CurrentGameConfig?.levels;
        if (levels is null)
            return 0;
        // Entry i describes level i + 1 and its unlocks open on reaching the next one: a key in
        // the first entry gives 0 + 2 = 2. The first entry holding the key decides.
        for (var i = 0; i < levels.Count; i++)
            if (levels[i].unlocks?.Contains(key) == true)
                return i + 2;
        return 0;
    }

    /// <summary>
    /// A key listed in no entry gives 0 and so counts as unlocked.
    /// </summary>
    public bool HasUnlockedElement(string key) => level >= GetUnlockingLevel(key);

    /// <summary>Replaces an online player by the offline one; the stored balances carry on.</summary>
    public static void GoOffline()
    {
        if (currentUser is OfflineUser)
            return;
        // Only avatarId, lang and displayName are carried over, so loginNetwork and CorvantheLevel
        // start afresh.
        currentUser = new OfflineUser(currentUser);
    }

    public const string ProfileUpdateRoute = "Profile.update";
    public const string ProfileRoute = "Profile.getProfile";

    /// <summary>The failure of a profile read answered for another player than the current one.</summary>
    public const string OtherPlayerProfile = "The profile answered is another player's.";

    public static void SetProfile(Action? onSuccess, int avatarId, string? displayName)
    {
        // Opens the loading display that SetProfileBatch closes on each of its outcomes.
        BeginRequest("InitializationLoading");
        SetProfileBatch(onSuccess, avatarId, displayName);
    }

    public static void SetProfileBatch(Action? onSuccess, int avatarId, string? displayName)
    {
        var form = new Form();
        if (!string.IsNullOrEmpty(displayName))
            form.Add("displayName", displayName);
        if (avatarId > 0)
            form.Add("avatarId", avatarId);
        // With no name and no positive avatarId there is nothing to send, so success is reported
        // at once, before this method returns.
        if (form.Fields.Count == 0)
        {
            OnRequestSuccess(onSuccess);
            return;
        }
        var request = APIRequest<ProfileUpdateResult>.AuthenticatedPost(ProfileUpdateRoute, form, false, 3);
        request.RequestComplete += (_, answer) =>
        {
            if (answer.result && answer.userProfile is { } profile)
            {
                currentUser.UpdateFrom(profile);
                OnRequestSuccess(onSuccess);
                return;
            }
            GlobalEvents.Instance?.EndLoading();
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", "Une erreur est survenue lors de la mise à jour de votre profil.\n\nVeuillez réessayer ultérieurement.", "Ok", null, null);
        };
        // A change that did not go through must not leave the loading pop-up up.
        request.RequestFailed += (r, _, _) =>
        {
            GlobalEvents.Instance?.EndLoading();
            PopUpTools.ShowNetworkErrorPopup(r, null);
        };
        request.ResponseParsingExceptionRaised += (r, _, _) =>
        {
            GlobalEvents.Instance?.EndLoading();
            PopUpTools.ShowNetworkErrorPopup(r, null);
        };
        request.Send();
        if (avatarId > 0)
            GlobalEvents.Instance?.DispatchAvatarChange(avatarId);
    }

    public static void UpdateCurrentUser(Action<ProfileUpdateResult>? onSuccess, Action<int, string>? onError, bool requestFullProfile)
    {
        // An offline player gets neither callback, so a caller must not wait on one.
        if (!IsOnline)
            return;
        var request = APIRequest<ProfileUpdateResult>.AuthenticatedGet(requestFullProfile ? ProfileRoute + "/full" : ProfileRoute, false, 3);
        request.RequestComplete += (_, answer) =>
        {
            if (!answer.result || answer.userProfile is null)
            {
                // -1 marks an accepted answer that held no profile; a refusal passes on the
                // server's own errno.
                onError?.Invoke(answer.result ? -1 : answer.errno, answer.reason ?? "");
                return;
            }
            // Read for a player who has logged out since (or before another login): it is not the current player's,
            // so nothing of it is taken, and what waited on it hears that it failed.
            if (answer.gamerId is { Length: > 0 } owner && owner != UserCredentials.GamerId)
            {
                onError?.Invoke(-1, OtherPlayerProfile);
                return;
            }
            currentUser.UpdateFrom(answer.userProfile);
            if (requestFullProfile)
                currentUser.SetCorvantheLevel(answer.corvantheIdentity);
            onSuccess?.Invoke(answer);
        };
        request.ResponseParsingExceptionRaised += (_, _, e) => onError?.Invoke(-1, e.Message);
        request.RequestFailed += (_, code, message) => onError?.Invoke(code, message);
        request.Send();
    }
}
