/*
 * Runs the account flows, which send a request and pass its answer through Answer. That method
 * sends refusals and failures to onError and hands accepted answers with a profile to the flow's
 * own handler. The handler checks the rest of what it needs before it changes anything, then
 * stores new credentials if the flow has them and calls OnResultAllLogin, which installs the
 * player and raises the signals. Logout clears the credentials and ends in the automatic login,
 * which then creates a guest.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Net;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>
/// The account flows: automatic login with the stored credentials (a new guest when there are none), casino-group
/// login and registration, and logout. Each success installs a new online player and raises the login signals.
/// </summary>
public static class UserHelpers
{
    public const string CheckCredentialsRoute = "Profile.checkCredentials";
    public const string CreateAnonymousRoute = "Profile.createAnonymousAccount";
    public const string LoginCorvantheRoute = "Profile.loginCorvantheAccount";
    public const string RegisterCorvantheRoute = "Profile.registerCorvantheAccount";

    public const string SponsorshipTitle = "Bonus Parrain";
    public const string CoinIcon = "<sprite name=\"" + Screens.CurrencySprites.Coins + "\">";
    public const string GoldIcon = "<sprite name=\"" + Screens.CurrencySprites.Gold + "\">";

    public static void OnResultAllLogin(User userProfile, Action? callback)
    {
        var user = new OnlineUser();
        // Installed before the copy because ProduceXPOffline looks at currentUser. With an offline
        // player still current, a stored 2000 coins replaced by a profile's 1500 would count as
        // 500 coins spent and earn experience.
        User.currentUser = user;
        // Set ahead of UpdateFrom so that no level-up is announced: with 3 in the store and 7 in
        // the profile, UpdateFrom would otherwise see a rise from 3 to 7.
        user.level = userProfile.level;
        user.UpdateFrom(userProfile);
        var events = GlobalEvents.Instance;
        // The signals follow the copy, so their listeners find the new profile in currentUser; the
        // caller's callback comes last.
        events?.DispatchAvatarChange(userProfile.avatarId);
        events?.OnLoginComplete.Invoke();
        callback?.Invoke();
    }

    public static void TryAutologinAccount(Action? onSuccess, Action<int, string>? onError, bool passOfflineProperties)
    {
        var credentials = UserCredentials.GetFromPlayerPrefs();
        // Either half missing makes a login impossible, so a new guest is created;
        // passOfflineProperties has no effect on that path.
        if (string.IsNullOrEmpty(credentials.Id) || string.IsNullOrEmpty(credentials.Secret))
        {
            CreateAnonymousAccount(onSuccess, onError);
            return;
        }
        var form = new Form()
            .Add("login_id", credentials.RequestId)
            .Add("login_secret", credentials.Secret);
        if (passOfflineProperties)
        {
            var user = User.currentUser;
            form.Add("offlineProperties[xp]", user.xp)
                .Add("offlineProperties[level]", user.level)
                .Add("offlineProperties[offlineCoins]", user.offlineCoins)
                .Add("offlineProperties[coins]", user.coins);
        }
        var request = APIRequest<ProfileUpdateResult>.Post(CheckCredentialsRoute, form, true, 3);
        Answer(request, onError, answer =>
        {
            // Refused before anything is installed, so the current player stays and onError hears
            // of an incomplete answer.
            if (answer.loginNetwork() == "corvanthe" && answer.corvantheIdentity is null)
                return false;
            OnResultAllLogin(answer.userProfile!, onSuccess);
            // Has to follow OnResultAllLogin, since both the test and the level apply to the
            // player it installs. The login listeners and onSuccess have run by then.
            if (User.IsAccountOfType(UserType.corvanthe))
                User.currentUser.SetCorvantheLevel(answer.corvantheIdentity);
            return true;
        });
        request.Send();
    }

    public static void CreateAnonymousAccount(Action? onSuccess, Action<int, string>? onError)
    {
        var request = APIRequest<AnonymousLoginRequestResult>.Post(CreateAnonymousRoute, new Form(), true, 3);
        Answer(request, onError, answer =>
        {
            // Without both values the guest could not log in again, so the stored credentials are
            // left untouched.
            if (string.IsNullOrEmpty(answer.gamerId) || string.IsNullOrEmpty(answer.gamerSecret))
                return false;
            // A casino-group id left from an earlier account would make every later request log in as it.
            UserCredentials.DeleteCorvantheAutologinPlayerPrefs();
            // Saved before the login signals, because PlayerOwnership compares
            // UserCredentials.GamerId and a holder asking at login must see the new id.
            UserCredentials.SaveAnonymousAutologinPlayerPrefs(answer.gamerId, answer.gamerSecret);
            OnResultAllLogin(answer.userProfile!, onSuccess);
            return true;
        });
        request.Send();
    }

    public static void LoginCorvantheAccount(string email, string password, Action? onSuccess, Action<int, string>? onError)
    {
        // The password leaves as its hexadecimal SHA-1, not as typed, and registration does the
        // same, so the two must change together.
        var form = new Form().Add("email", email).Add("password", ToSHA1(password));
        var request = APIRequest<ProfileUpdateResult>.AuthenticatedPost(LoginCorvantheRoute, form, true, 3);
        Answer(request, onError, answer =>
        {
            // The player id and the identity are both needed for the credentials saved below; a
            // missing token is stored as empty text.
            if (answer.corvantheIdentity is not { } identity || string.IsNullOrEmpty(answer.gamerId))
                return false;
            UserCredentials.SaveCorvantheAutologinPlayerPrefs(answer.gamerId, identity.id, identity.token ?? "");
            OnResultAllLogin(answer.userProfile!, onSuccess);
            User.currentUser.SetCorvantheLevel(identity);
            return true;
        });
        request.Send();
    }

    public static void RegisterCorvantheAccount(string username, string email, string password, string? sponsorKey, Action? onSuccess, Action<int, string>? onError, string? dateOfBirth = null)
    {
        var form = new Form().Add("username", username).Add("email", email).Add("password", ToSHA1(password));
        if (!string.IsNullOrEmpty(sponsorKey))
            form.Add("sponsorKey", sponsorKey);
        // The birth date the wizard asked for, so that the personal data need not ask it again.
        if (!string.IsNullOrEmpty(dateOfBirth))
            form.Add("dateOfBirth", dateOfBirth);
        var request = APIRequest<CorvantheRegistrationRequestResult>.AuthenticatedPost(RegisterCorvantheRoute, form, true, 3);
        Answer(request, onError, answer =>
        {
            if (answer.corvantheIdentity is not { } identity || string.IsNullOrEmpty(answer.gamerId))
                return false;
            // Runs before OnResultAllLogin, so the credit goes to the player object about to be
            // replaced; the profile's balances then overwrite the stored ones.
            if (answer.sponsorship is { hasSponsorship: true } bonus && (bonus.coins > 0 || bonus.loyaltyPoints > 0))
                ShowSponsorshipBonus(bonus);
            UserCredentials.SaveCorvantheAutologinPlayerPrefs(answer.gamerId, identity.id, identity.token ?? "");
            OnResultAllLogin(answer.userProfile!, onSuccess);
            User.currentUser.SetCorvantheLevel(identity);
            return true;
        });
        request.Send();
    }

    /// <summary>The text of the sponsorship dialog, crediting the bonus to the current player on the way.</summary>
    public static string ShowSponsorshipBonus(SponsorshipData bonus)
    {
        // For 500 coins and 10 loyalty points the text ends in 500, the coin icon, "et", 10 and
        // the gold icon; an amount of 0 or less is left out and not credited.
        var text = new StringBuilder("Bravo! Grâce à votre parrain,\nvous gagnez: ");
        var user = User.currentUser;
        if (bonus.coins > 0)
        {
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0} {1}", bonus.coins, CoinIcon));
            user.coins += bonus.coins;
        }
        if (bonus.loyaltyPoints > 0)
        {
            if (bonus.coins > 0)
                text.Append(" et ");
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0} {1}", bonus.loyaltyPoints, GoldIcon));
            user.loyaltyPoints += bonus.loyaltyPoints;
        }
        Morrowgate.ScreenEngine.ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.EarnResources, new Morrowgate.ScreenEngine.ScreenParameters(
            Screens.EarnResourcesScreen.EarnAnimationDataKey,
            new Screens.EarnAnimationData(new System.Numerics.Vector2(0.5f, 0.5f), null, -1, Math.Max(0, bonus.coins), 0, Math.Max(0, bonus.loyaltyPoints), 1, true, true, false)));
        var shown = text.ToString();
        PopUpTools.ShowLocalizedPopUpDialog(SponsorshipTitle, shown, "Ok", null, null);
        return shown;
    }

    public static void Logout(Action? onSuccess, Action<int, string>? onError)
    {
        // Must come first: with the credentials gone, the automatic login below finds none and
        // creates a guest. Nothing here replaces currentUser until that login succeeds.
        UserCredentials.DeleteAllAutologinPlayerPrefs();
        GlobalEvents.Instance?.OnLogoutComplete.Invoke();
        TryAutologinAccount(onSuccess, onError, false);
    }

    /// <summary>The lower-case hexadecimal SHA-1 of the text's UTF-8 bytes.</summary>
    public static string ToSHA1(string text) => StringTools.ToSHA1(text);

    /// <summary>
    /// Routes an account answer: a refusal, an unreadable answer or a failed exchange goes to the error callback with
    /// its code; an accepted answer to the handler, which says whether the answer held what the flow needs.
    /// </summary>
    private static void Answer<T>(APIRequest<T> request, Action<int, string>? onError, Func<T, bool> onAccepted) where T : ProfileUpdateResult
    {
        // A handler returning true has already reported success itself, so nothing more is called
        // here; false becomes error -1.
        request.RequestComplete += (_, answer) =>
        {
            if (!answer.result)
            {
                onError?.Invoke(answer.errno, answer.reason ?? "");
                return;
            }
            // Shown to the player by the error pop-up, so it is French.
            if (answer.userProfile is null || !onAccepted(answer))
                onError?.Invoke(-1, "La réponse du serveur est incomplète.");
        };
        request.ResponseParsingExceptionRaised += (_, _, e) => onError?.Invoke(-1, e.Message);
        request.RequestFailed += (_, code, message) => onError?.Invoke(code, message);
    }

    private static string loginNetwork(this ProfileUpdateResult answer) => answer.userProfile?.loginNetwork ?? "";
}
