namespace Brisquel.RaRudozaded.Slots;

/// <summary>Amounts as the machines show them: one blank before the last three digits only (1 500, 1234 567).</summary>
public static class SlotFormat
{
    public static string Amount(long value)
    {
        var sign = value < 0 ? "-" : "";
        var abs = Math.Abs(value);
        if (abs < 1000) return sign + abs.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return sign + (abs / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture) + " "
            + (abs % 1000).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
    }
}
