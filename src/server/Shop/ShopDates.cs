namespace Corvanthe.Server.Shop;

/// <summary>The catalogue's days from today, as instants: a window opens at the start of its first day and closes at the end of its last.</summary>
public static class ShopDates
{
    public static DateTimeOffset Today(DateTimeOffset now) => new(now.UtcDateTime.Date, TimeSpan.Zero);

    public static DateTimeOffset? Begin(int? days, DateTimeOffset now) => days is { } d ? Today(now).AddDays(d) : null;

    public static DateTimeOffset? End(int? days, DateTimeOffset now) => days is { } d ? Today(now).AddDays(d + 1).AddSeconds(-1) : null;

    public static bool Visible(ShopGift g, DateTimeOffset now) =>
        !(Begin(g.VisibleFromDays, now) > now) && !(End(g.VisibleUntilDays, now) < now);

    public static bool Orderable(ShopGift g, DateTimeOffset now) =>
        !(Begin(g.ValidFromDays, now) > now) && !(End(g.ValidUntilDays, now) < now);
}
