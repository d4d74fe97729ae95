/*
 * Formats numbers for display, independently of the current culture: thousands split by spaces, or
 * zeros padded on the left.
 */
using System.Globalization;

namespace Morrowgate;

public static class NumberExtensions
{
    private static readonly NumberFormatInfo numberFormat = new() { NumberGroupSeparator = " " };

    public static string MakeThousandSeparations(this int value) => ((double)value).ToString("N0", numberFormat);

    public static string MakeThousandSeparations(this long value) => ((double)value).ToString("N0", numberFormat);

    /// <summary>
    /// N0 drops the decimals by rounding, so 1234567 reads "1 234 567".
    /// </summary>
    public static string MakeThousandSeparations(this float value) => ((double)value).ToString("N0", numberFormat);

    public static string MakeThousandSeparations(this double value) => value.ToString("N0", numberFormat);

    /// <summary>
    /// Pads but never cuts: 7 with size 3 gives "007", and 1234 with size 3 stays "1234".
    /// </summary>
    public static string LeadWithZeros(this int value, int maxSize) => value.ToString(CultureInfo.InvariantCulture).PadLeft(maxSize, '0');

    public static string LeadWithZeros(this long value, int maxSize) => value.ToString(CultureInfo.InvariantCulture).PadLeft(maxSize, '0');
}
