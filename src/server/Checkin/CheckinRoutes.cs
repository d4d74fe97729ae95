using System.Globalization;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Checkin;

/// <summary>
/// The casino check-in: a player who scans a casino's QR code is paid once per server day (UTC), up to the
/// campaign's maximum. The check and the row are written in one transaction, so a retried or racing scan finds the
/// day already taken.
/// </summary>
public static class CheckinRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var campaign = context.Content.Get<CheckinContent>();

        routes.Game.Get("Checkin.status", Access.Player, call =>
        {
            var (next, count) = State(call);
            if (count >= campaign.MaxCheckins)
                throw new Refusal(ErrorCodes.MaxUsageReached, "Nombre de check-in maximum atteint.");
            return new { nextCheckin = Reply.Date(next) };
        });

        routes.Game.Post("Checkin.validateQRCode", Access.Player, call =>
        {
            var text = call.Text("qrcode")?.Trim();
            if (string.IsNullOrEmpty(text))
                throw new Refusal(ErrorCodes.MissingQrCode, "Vous devez renseigner un QR code pour permettre sa validation.");
            if (text.Length > 200 || campaign.Find(text) is not { } code)
                throw new Refusal(ErrorCodes.InvalidQrCode, "Le QR code scanné est invalide.");
            var (next, count) = State(call);
            if (count >= campaign.MaxCheckins)
                throw new Refusal(ErrorCodes.MaxUsageReached, "Nombre de check-in maximum atteint.");
            if (next > call.Now)
                throw new Refusal(ErrorCodes.LastCheckinTooRecent, "Votre dernier check-in est intervenu trop récemment.");

            call.Db.Execute("INSERT INTO checkins (player_id, checked_on, casino, checked_at) VALUES ($p, $d, $c, $at)",
                ("$p", call.Player.Id), ("$d", Day(call.Now)), ("$c", code.Casino), ("$at", Reply.Date(call.Now)));
            var coins = Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.Coins, campaign.Coins);
            var gold = Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.LoyaltyPoints, campaign.LoyaltyPoints);
            var gains = new Dictionary<string, int>();
            if (coins > 0) gains["coins"] = coins;
            if (gold > 0) gains["loyalty_points"] = gold;
            // After the last allowed check-in there is no next one to announce.
            return count + 1 >= campaign.MaxCheckins
                ? new { gains, casino = code.Casino }
                : (object)new { gains, casino = code.Casino, nextCheckin = Reply.Date(Tomorrow(call.Now)) };
        });
    }

    /// <summary>When the player may check in next (now when they may), and how many check-ins they have made.</summary>
    private static (DateTimeOffset Next, long Count) State(Call call)
    {
        var count = call.Db.Scalar<long>("SELECT COUNT(*) FROM checkins WHERE player_id = $p", ("$p", call.Player.Id));
        var today = call.Db.Scalar<long?>("SELECT 1 FROM checkins WHERE player_id = $p AND checked_on = $d",
            ("$p", call.Player.Id), ("$d", Day(call.Now))) is not null;
        return (today ? Tomorrow(call.Now) : call.Now, count);
    }

    private static DateTimeOffset Tomorrow(DateTimeOffset now) => new(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);

    private static string Day(DateTimeOffset now) => now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
