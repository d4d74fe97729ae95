using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>The reply of the profile routes: the player's profile, id and casino-group identity.</summary>
public class ProfileUpdateResult : APIResponseObject
{
    public User? userProfile;
    public string? gamerId;
    public CorvantheIdentity? corvantheIdentity;
}

/// <summary>The reply of a guest account's creation, with the secret the guest logs in with.</summary>
public sealed class AnonymousLoginRequestResult : ProfileUpdateResult
{
    public string? gamerSecret;
}

public sealed class SponsorshipData
{
    public bool hasSponsorship;
    public int coins;
    public int loyaltyPoints;
}

public sealed class CorvantheRegistrationRequestResult : ProfileUpdateResult
{
    public SponsorshipData? sponsorship;
}

public sealed class CorvantheIdentity
{
    public int id;
    public int accountLevel;
    public bool hasCompleteIdentity;
    public string? token;
    public string? firstname;
    public string? lastname;
    public DateTime dateOfBirth;
}

/// <summary>The casino group's own user record; kept for its shape, read by nothing.</summary>
public sealed class CorvantheUserData : UserBase
{
    public int id;
    public string token = "";
    public string username = "";
    public int level;
    public string name = "";
    public string firstname = "";
    public string birthdate = "";
}
