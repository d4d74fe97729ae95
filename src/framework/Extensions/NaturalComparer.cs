/*
 * Compares texts piece by piece: PartsOf splits each into digit runs and the text between them,
 * and Compare hands the first differing pair to PartCompare. The splits are cached per text until
 * Dispose.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Morrowgate.Engine;

/// <summary>Orders texts with their numbers by value (item2 before item10). Each text is split once and kept.</summary>
public sealed partial class NaturalComparer : IComparer<string>, IDisposable
{
    private Dictionary<string, string[]>? table = new(StringComparer.Ordinal);

    [GeneratedRegex("([0-9]+)")]
    private static partial Regex Digits();

    public int Compare(string? x, string? y)
    {
        x ??= "";
        y ??= "";
        if (string.Equals(x, y, StringComparison.Ordinal))
            return 0;
        var xs = PartsOf(x);
        var ys = PartsOf(y);
        for (var i = 0; i < xs.Length && i < ys.Length; i++)
            if (!string.Equals(xs[i], ys[i], StringComparison.Ordinal))
                return PartCompare(xs[i], ys[i]);
        if (ys.Length > xs.Length)
            return 1;
        if (xs.Length > ys.Length)
            return -1;
        return 0;
    }

    private string[] PartsOf(string s)
    {
        table ??= new(StringComparer.Ordinal);
        if (!table.TryGetValue(s, out var parts))
        {
            // The capturing group keeps the digits in the result: "item 10" gives "item", "10" and
            // "". Spaces go first, so texts that differ only in spaces compare as equal.
            parts = Digits().Split(s.Replace(" ", "", StringComparison.Ordinal));
            table[s] = parts;
        }
        return parts;
    }

    /// <summary>
    /// Two pieces that both fit an int compare by value; otherwise, including digit runs too large
    /// for an int, they compare as text in the current culture.
    /// </summary>
    private static int PartCompare(string left, string right) =>
        int.TryParse(left, NumberStyles.None, CultureInfo.InvariantCulture, out var a) && int.TryParse(right, NumberStyles.None, CultureInfo.InvariantCulture, out var b)
            ? a.CompareTo(b)
            : string.Compare(left, right, CultureInfo.CurrentCulture, CompareOptions.None);

    public void Dispose()
    {
        table?.Clear();
        table = null;
    }
}
