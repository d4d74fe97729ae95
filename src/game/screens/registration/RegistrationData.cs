namespace Brisquel.RaRudozaded.Screens;

/// <summary>What the registration wizard has gathered so far; each step keeps its own copy.</summary>
public record struct RegistrationData
{
    public const string Parameter = "registrationData";
    public const string ResetMessage = "reset";

    public string? pseudo;
    public int avatarId;
    public string? dateOfBirth;
    public string? email;
    public string? sponsorKey;

    public RegistrationData(string? pseudo, int avatarId)
    {
        this.pseudo = pseudo;
        this.avatarId = avatarId;
    }
}
