namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The casino group's addresses that the account screens name or open: fixed names, and the account page, which is
/// the running game's setting.
/// </summary>
public static class AccountSettings
{
    /// <summary>The group's web site, as the credentials message names it.</summary>
    public const string GroupSiteName = "corvanthe-casinos.fr";

    /// <summary>
    /// Where the player changes the e-mail address or the password of the account: the page of the settings, else
    /// the account page of the game server, which serves one.
    /// </summary>
    public static string GroupAccountLoginPage =>
        (GameContext.Settings.AccountPageUrl ?? (GameContext.Settings.ServerUrl is { } server ? new Uri(server, "account") : null))?.ToString() ?? "";

    /// <summary>The group's games web site, given in the sponsorship message.</summary>
    public const string GamesSite = "https://jeux.corvanthe-casinos.fr";

    /// <summary>The landing page that a shared sponsor code opens on the social network.</summary>
    public const string ProductionLandingAddress = "https://jeux.corvanthe-casinos.fr";

    /// <summary>The same for a release candidate.</summary>
    public const string ReleaseCandidateLandingAddress = "https://rc.jeux.corvanthe-casinos.fr";
}
