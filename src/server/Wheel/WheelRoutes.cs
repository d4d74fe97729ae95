using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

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

        // One spin a day: the check and the spin's row are written in the same transaction, so a retried or
        // racing spin finds the wheel already locked.
        routes.Game.Post("WheelOfFortune.spin", Access.Player, call =>
        {
            if (!Availability(call).Open)
                throw new Refusal(ErrorCodes.MaxUsageReached, "Vous avez déjà tourné la roue aujourd'hui.");
            var index = Draw(wheel, context.Random.Next(wheel.Slots.Sum(s => s.Weight)));
            var slot = wheel.Slots[index];
            call.Db.Execute(
                "INSERT INTO wheel_spins (player_id, operation_id, slot_index, spun_at) VALUES ($p, $o, $i, $at)",
                ("$p", call.Player.Id), ("$o", wheel.OperationId), ("$i", index), ("$at", Reply.Date(call.Now)));
            if (slot.Type == WheelPrize.Coins)
                Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.Coins, slot.Amount);
            else if (slot.Type == WheelPrize.LoyaltyPoints)
                Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.LoyaltyPoints, slot.Amount);
            return new { sectionId = slot.SectionId };
        });
    }

    /// <summary>The slot a roll in [0, total weight) falls on.</summary>
    public static int Draw(WheelContent wheel, int roll)
    {
        for (var i = 0; i < wheel.Slots.Count; i++)
        {
            roll -= wheel.Slots[i].Weight;
            if (roll < 0) return i;
        }
        return wheel.Slots.Count - 1;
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
