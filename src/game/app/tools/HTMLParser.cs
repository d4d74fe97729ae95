/*
 * Strips tags with two patterns, each limited to one second per call, after which the regex
 * throws.
 */
using System.Text.RegularExpressions;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>Turns the small HTML the backend sends into plain text for labels.</summary>
public static class HTMLParser
{
    private static readonly Regex htmlTagRE = new("<[^>]+>", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    private static readonly Regex tagsToLineBreaksRE = new("<(br|/p)>", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    public static string CleanupString(string source)
    {
        // Line breaks of the source go first, so that these come from the tags instead.
        var text = source.Replace("\r\n", "", StringComparison.Ordinal);
        // Must precede the general pattern, which would remove these tags without leaving a break.
        text = tagsToLineBreaksRE.Replace(text, "\n");
        text = htmlTagRE.Replace(text, "");
        return text.Trim();
    }
}
