namespace Morrowgate;

public static class DateTimeExtension
{
    private static readonly DateTime jan1970 = new(1970, 1, 1, 0, 0, 0);

    /// <summary>Whole seconds since 1970 on the date's own fields, with no time-zone conversion.</summary>
    public static long ToTimestamp(this DateTime d) => (long)(new DateTime(d.Ticks) - jan1970).TotalSeconds;

    public static DateTime FromTimestamp(long seconds) => jan1970.AddSeconds(seconds);
}
