using System.Globalization;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>Amounts as the table writes them: a blank before the last three digits, and a leading blank under 1 000.</summary>
public static class BlackJackFormat
{
    public static string Amount(long value, bool trimmed = false)
    {
        var digits = Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        var text = digits.Length > 3 ? digits[..^3] + " " + digits[^3..] : " " + digits;
        if (value < 0)
            text = "-" + text.TrimStart();
        return trimmed ? text.TrimStart() : text;
    }
}
