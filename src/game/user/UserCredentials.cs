/*
 * Reads, writes and clears the login kept in the preference store. A player is either a guest,
 * with id and secret, or a casino-group account, with id and token, and the presence of the
 * casino-group id key decides which one GetFromPlayerPrefs returns. Secrets pass through
 * CredentialVault, sealed on saving and opened on reading. The guest id key holds the backend's
 * player id for both kinds, which is why GamerId reads it alone.
 */
using System.Globalization;
using Lantern;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>The stored login: the backend's player id and, sealed, the guest secret or the casino-group token.</summary>
public readonly struct UserCredentials
{
    public const string PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID = "autologin_anonymous_id";
    public const string PLAYERPREFS_AUTOLOGIN_ANONYMOUS_SECRET = "autologin_anonymous_secret";
    public const string PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID = "autologin_corvanthe_id";
    public const string PLAYERPREFS_AUTOLOGIN_CORVANTHE_TOKEN = "autologin_corvanthe_token";

    /// <summary>
    /// The keys DeleteAllAutologinPlayerPrefs clears; a credential key missing here would outlive a
    /// logout.
    /// </summary>
    public static readonly IReadOnlyList<string> allPlayerPrefsKeys =
    [
        PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID,
        PLAYERPREFS_AUTOLOGIN_ANONYMOUS_SECRET,
        PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID,
        PLAYERPREFS_AUTOLOGIN_CORVANTHE_TOKEN,
    ];

    public string Id { get; private init; }

    public string RequestId { get; private init; }

    public string Secret { get; private init; }

    public bool Anonymous { get; private init; }

    private static Lantern.Storage.PreferenceStore Prefs => App.Current.Prefs;

    public static UserCredentials GetFromPlayerPrefs()
    {
        if (Prefs.HasKey(PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID))
        {
            // A stored id of 42 gives Id "42" and RequestId "corvanthe_42", while a guest's two
            // ids are equal.
            var id = Prefs.GetInt(PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID).ToString(CultureInfo.InvariantCulture);
            return new UserCredentials
            {
                Id = id,
                RequestId = string.Format(CultureInfo.InvariantCulture, "corvanthe_{0}", id),
                Secret = CredentialVault.Open(Prefs.GetString(PLAYERPREFS_AUTOLOGIN_CORVANTHE_TOKEN, "")),
                Anonymous = false,
            };
        }
        // With nothing stored Id is empty, which makes TryAutologinAccount create a guest.
        var gamerId = Prefs.GetString(PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID, "");
        return new UserCredentials
        {
            Id = gamerId,
            RequestId = gamerId,
            Secret = CredentialVault.Open(Prefs.GetString(PLAYERPREFS_AUTOLOGIN_ANONYMOUS_SECRET, "")),
            Anonymous = true,
        };
    }

    public static string GamerId => Prefs.GetString(PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID, "");

    public static string CorvantheToken =>
        Prefs.HasKey(PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID) ? CredentialVault.Open(Prefs.GetString(PLAYERPREFS_AUTOLOGIN_CORVANTHE_TOKEN, "")) : "";

    public static void SaveAnonymousAutologinPlayerPrefs(string gamerId, string gamerSecret)
    {
        Prefs.SetString(PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID, gamerId);
        Prefs.SetString(PLAYERPREFS_AUTOLOGIN_ANONYMOUS_SECRET, CredentialVault.Seal(gamerSecret));
        Prefs.Flush();
    }

    public static void SaveCorvantheAutologinPlayerPrefs(string gamerId, int corvantheId, string corvantheToken)
    {
        // The guest secret goes, but the guest id key is rewritten with the account's player id,
        // since GamerId depends on it.
        Prefs.DeleteKey(PLAYERPREFS_AUTOLOGIN_ANONYMOUS_SECRET);
        Prefs.SetString(PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID, gamerId);
        Prefs.SetInt(PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID, corvantheId);
        Prefs.SetString(PLAYERPREFS_AUTOLOGIN_CORVANTHE_TOKEN, CredentialVault.Seal(corvantheToken));
        Prefs.Flush();
    }

    /// <summary>Removes the casino-group id and token, which must not outlive the account they belong to.</summary>
    public static void DeleteCorvantheAutologinPlayerPrefs()
    {
        // Does not flush; CreateAnonymousAccount saves the new guest right after, and that save
        // flushes.
        Prefs.DeleteKey(PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID);
        Prefs.DeleteKey(PLAYERPREFS_AUTOLOGIN_CORVANTHE_TOKEN);
    }

    public static void DeleteAllAutologinPlayerPrefs()
    {
        // The values are blanked and flushed first, then the keys are deleted and flushed, so the
        // store receives the blank values before the keys go.
        foreach (var key in allPlayerPrefsKeys)
            if (Prefs.HasKey(key))
            {
                // This id is the one key stored as an integer, so it is blanked with 0 instead of
                // text.
                if (key == PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID)
                    Prefs.SetInt(key, 0);
                else
                    Prefs.SetString(key, "");
            }
        Prefs.Flush();
        foreach (var key in allPlayerPrefsKeys)
            if (Prefs.HasKey(key))
                Prefs.DeleteKey(key);
        Prefs.Flush();
    }
}
