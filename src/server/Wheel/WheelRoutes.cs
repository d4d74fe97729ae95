using Corvanthe.Server.Frame;

namespace Corvanthe.Server.Wheel;

/// <summary>The wheel of fortune's status for the player: open once a day (days in UTC).</summary>
public static class WheelRoutes
{
    public const int Active = 1;
    public const int LockedUntilDate = 2;

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var wheel = context.Content.Get<WheelContent>();

        routes.Game.Get("WheelOfFortune.status", Access.Player, call =>
        {
            var (open, nextSpin) = Availability(call);
            return new
            {
                operationId = wheel.OperationId,
                wheelStatus = open ? Active : LockedUntilDate,
                nextSpin = Reply.Date(nextSpin),
                outcomes = wheel.Slots.Select(s => new { sectionId = s.SectionId, amount = s.Amount, type = (int)s.Type }),
            };
        });
    }

    /// <summary>Whether the player may spin now, and when the wheel opens (now when it is open).</summary>
    public static (bool Open, DateTimeOffset NextSpin) Availability(Call call)
    {
        var today = new DateTimeOffset(call.Now.UtcDateTime.Date, TimeSpan.Zero);
        var spunToday = call.Db.Scalar<long?>(
            "SELECT 1 FROM wheel_spins WHERE player_id = $p AND spun_at >= $day LIMIT 1",
            ("$p", call.Player.Id), ("$day", Reply.Date(today))) is not null;
        return spunToday ? (false, today.AddDays(1)) : (true, call.Now);
    }
}
