using System.Text.RegularExpressions;

namespace Brisquel.RaRudozaded.API;

/// <summary>
/// Hides credentials in texts bound for a log: JSON members and form fields whose name speaks of a secret, a token,
/// a password or an authorization keep their name and lose their value.
/// </summary>
public static partial class SecretMask
{
    public const string Hidden = "***";

    [GeneratedRegex("(\"[^\"]*(?:secret|token|password|authorization)[^\"]*\"\\s*:\\s*)(\"(?:[^\"\\\\]|\\\\.)*\")", RegexOptions.IgnoreCase)]
    private static partial Regex JsonMember();

    [GeneratedRegex("((?:^|[?&\\s])[\\w\\[\\]%]*(?:secret|token|password)[\\w\\[\\]%]*=)([^&\\s]*)", RegexOptions.IgnoreCase)]
    private static partial Regex FormField();

    [GeneratedRegex("((?:Basic|Bearer)\\s+)[A-Za-z0-9+/=._-]+")]
    private static partial Regex HeaderValue();

    public static string Mask(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var masked = JsonMember().Replace(text, m => m.Groups[1].Value + "\"" + Hidden + "\"");
        masked = FormField().Replace(masked, m => m.Groups[1].Value + Hidden);
        return HeaderValue().Replace(masked, m => m.Groups[1].Value + Hidden);
    }
}
