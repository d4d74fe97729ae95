using Corvanthe.Server.Players;

namespace Corvanthe.Server.Profile;

/// <summary>The player as every profile, login and game reply carries it ("userProfile" and friends).</summary>
public static class ProfileReply
{
    /// <summary>"userProfile": the fields the game copies onto its player.</summary>
    public static object UserProfile(Player p) => new
    {
        result = true,
        migratedUser = false,
        loginNetwork = p.LoginNetwork,
        level = p.Level,
        xp = p.Xp,
        coins = p.Coins,
        offlineCoins = p.OfflineCoins,
        loyaltyPoints = p.LoyaltyPoints,
        avatarId = p.AvatarId,
        legacyAvatarURL = "",
        lang = p.Lang,
        displayName = p.DisplayName,
        email = p.Email ?? "",
        // Left out when never taken: the game then clears its own copy.
        lastTimeGotHourlyBonus = p.LastHourlyBonus,
    };

    /// <summary>
    /// "corvantheIdentity". Guests get a neutral one too, since the game reads it after every full profile read.
    /// The login token appears only in the reply that created it.
    /// </summary>
    public static object Identity(Player p, string? newToken = null) => new
    {
        id = p.CorvantheId ?? 0,
        accountLevel = p.AccountLevel,
        hasCompleteIdentity = HasCompleteIdentity(p),
        token = newToken ?? "",
        firstname = p.Firstname,
        lastname = p.Lastname,
        dateOfBirth = (p.DateOfBirth ?? "0001-01-01") + "T00:00:00",
    };

    public static bool HasCompleteIdentity(Player p) =>
        p.IsCorvanthe && p.Firstname.Length > 0 && p.Lastname.Length > 0 && p.DateOfBirth is not null;

    /// <summary>The whole reply of the profile routes; routes with more to say add their keys.</summary>
    public static Dictionary<string, object?> Of(Player p, string? newToken = null) => new()
    {
        ["userProfile"] = UserProfile(p),
        ["gamerId"] = p.GamerId,
        ["corvantheIdentity"] = Identity(p, newToken),
    };
}
