using System.Globalization;
using System.Text.RegularExpressions;
using Corvanthe.Server.Frame;

namespace Corvanthe.Server.Profile;

/// <summary>What pseudos, e-mails, passwords and identities must look like; anything else is refused unchanged.</summary>
public static partial class AccountRules
{
    /// <summary>At least four letters, digits, hyphens, underscores or blanks, and nothing else (as the game checks).</summary>
    public static string DisplayName(string? text)
    {
        var name = text?.Trim() ?? "";
        if (name.Length is < 4 or > 24 || !name.All(c => char.IsLetterOrDigit(c) || c is '-' or '_' or ' '))
            throw new Refusal(ErrorCodes.InvalidPayload, "Veuillez saisir un pseudo valide.");
        return name;
    }

    /// <summary>The e-mail, trimmed and in lower case, which is also how it is compared.</summary>
    public static string Email(string? text)
    {
        if (!IsEmail(text))
            throw new Refusal(ErrorCodes.InvalidPayload, "Veuillez saisir une adresse e-mail valide.");
        return text!.Trim().ToLowerInvariant();
    }

    public static bool IsEmail(string? text)
    {
        var email = text?.Trim().ToLowerInvariant() ?? "";
        return email.Length <= 254 && EmailPattern().IsMatch(email);
    }

    /// <summary>Passwords arrive as the SHA-1 of what the player typed, in hexadecimal.</summary>
    public static string PasswordDigest(string? text)
    {
        var digest = text?.Trim().ToLowerInvariant() ?? "";
        if (!Sha1Hex().IsMatch(digest)) throw new Refusal(ErrorCodes.InvalidPayload, "Le mot de passe est invalide.");
        return digest;
    }

    public static string PersonName(string? text)
    {
        var name = text?.Trim() ?? "";
        if (name.Length is < 1 or > 60 || !name.All(c => char.IsLetter(c) || c is ' ' or '-' or '\'' or '’'))
            throw new Refusal(ErrorCodes.Identity, "Veuillez vérifier vos nom et prénom.");
        return name;
    }

    public const int MinimumAge = 18;

    /// <summary>
    /// A real "yyyy-MM-dd" date, not before 1900, of a player of age: midnight (UTC) of that day lies more than
    /// eighteen years before now, as the game checks it.
    /// </summary>
    public static string BirthDate(string? text, DateTimeOffset now)
    {
        if (!DateOnly.TryParseExact(text?.Trim(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || date.Year < 1900)
            throw new Refusal(ErrorCodes.Identity, "Veuillez vérifier votre date de naissance.");
        if (new DateTimeOffset(date.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero) >= now.ToUniversalTime().AddYears(-MinimumAge))
            throw new Refusal(ErrorCodes.Identity, "Vous devez être majeur pour renseigner vos données personnelles.");
        return date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^[^\s@]+@[^\s@]+\.[^\s@]+$")]
    private static partial Regex EmailPattern();

    [GeneratedRegex("^[0-9a-f]{40}$")]
    private static partial Regex Sha1Hex();
}
