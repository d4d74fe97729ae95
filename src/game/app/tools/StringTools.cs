using System.Text.RegularExpressions;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>What typed texts must look like, and the inline picture names of the currencies.</summary>
public static partial class StringTools
{
    public static bool IsValidEmail(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            return EmailPattern().IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    /// <summary>An optional plus sign followed by digits, and nothing else.</summary>
    public static bool IsValidPhoneNumber(string? text) => !string.IsNullOrEmpty(text) && PhonePattern().IsMatch(text);

    /// <summary>At least four letters, digits, hyphens, underscores or blanks.</summary>
    public static bool IsValidUsername(string? text) => text is not null && UsernamePattern().IsMatch(text);

    public static string ConvertCurrencyToSpriteName(string? currency) => currency switch
    {
        "coins" or "Coins" => "red_token",
        "offlineCoins" or "OfflineCoins" or "offline_coins" => "green_token",
        "loyaltyPoints" or "LoyaltyPoints" or "loyalty_points" => "corvanthe_or",
        _ => "",
    };

    [GeneratedRegex("""^(?:"[^"\r\n]+"|[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*)@(?:\[(?:(?:25[0-5]|2[0-4][0-9]|1?[0-9]?[0-9])\.){3}(?:25[0-5]|2[0-4][0-9]|1?[0-9]?[0-9])\]|(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z]{2,24})$""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, 250)]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"^\+?[0-9]+$")]
    private static partial Regex PhonePattern();

    [GeneratedRegex("^[a-zA-Z0-9-_ ]{4,}$")]
    private static partial Regex UsernamePattern();
}
