using System.Globalization;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Amounts as the table writes them ("# ##0"): one blank before the last three digits, 1500 as 1 500.</summary>
public static class RouletteAmounts
{
    public static string Format(int amount)
    {
        var digits = Math.Abs((long)amount).ToString(CultureInfo.InvariantCulture);
        var text = digits.Length > 3 ? digits[..^3] + " " + digits[^3..] : digits;
        return amount < 0 ? "-" + text : text;
    }
}
