using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>Checks of what players type in the account forms, currency sprite names and the password digest.</summary>
public static class StringTools
{
    public const string EmailPattern = """^(?(")(".+?(?<!\\)"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-\w]*[0-9a-z]*\.)+[a-z0-9][\-a-z0-9]{0,22}[a-z0-9]))$""";

    /// <summary>How long the e-mail pattern may run on one address; an address that takes longer is refused.</summary>
    public static readonly TimeSpan EmailMatchTimeout = TimeSpan.FromMilliseconds(200);

    private static readonly Regex s_username = new("^[a-zA-Z0-9-_ ]{4,}$", RegexOptions.CultureInvariant);
    private static readonly Regex s_password = new("^[a-zA-Z0-9]{8,}$", RegexOptions.CultureInvariant);
    private static readonly Regex s_capital = new("[A-Z]", RegexOptions.CultureInvariant);
    private static readonly Regex s_digit = new("[0-9]", RegexOptions.CultureInvariant);
    private static readonly Regex s_phone = new(@"^\+?\d+$", RegexOptions.CultureInvariant);

    public static string ConvertCurrencyToSpriteName(string? name) => Screens.CurrencySprites.NameOf(name ?? "");

    public static bool IsValidEmail(string? s) => IsValidEmail(s, EmailMatchTimeout);

    /// <summary>
    /// The whole text must match the pattern, whatever the case. The pattern can backtrack at length on crafted
    /// input, so it runs with a time-out, and running out of time, like any other matching error, answers false.
    /// </summary>
    public static bool IsValidEmail(string? s, TimeSpan matchTimeout)
    {
        if (string.IsNullOrEmpty(s))
            return false;
        try
        {
            return Regex.IsMatch(s, EmailPattern, RegexOptions.IgnoreCase, matchTimeout);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public static bool IsValidUsername(string s) => s_username.IsMatch(s ?? throw new ArgumentNullException(nameof(s)));

    public static bool IsValidPassword(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return s_password.IsMatch(s) && s_capital.IsMatch(s) && s_digit.IsMatch(s);
    }

    public static bool IsValidPhoneNumber(string? s) => !string.IsNullOrEmpty(s) && s_phone.IsMatch(s);

    /// <summary>The SHA-1 of the text's UTF-8 bytes in 40 lower-case hexadecimal digits; sent in place of a password.</summary>
    public static string ToSHA1(string s)
    {
#pragma warning disable CA5350 // The backend's account protocol is built on this digest.
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(s)));
#pragma warning restore CA5350
    }
}
