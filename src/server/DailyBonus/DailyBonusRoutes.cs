/*
 * Serves the daily bonus claim and the drawing of the campaign's tile, both from the campaign
 * taken out of the catalog once, when Map runs. The claim handler runs inside the transaction that
 * RouteSet opens for Access.Player. It looks up the newest claim with LastClaim, then either
 * repeats that day's body as a refusal or stores a new row and credits both currencies. No streak
 * counter is kept: the next day follows from the date and day index of the last row.
 */
using System.Globalization;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.DailyBonus;

/// <summary>
/// The daily bonus: the first request of a server day (UTC) pays the player's next day of the campaign. Days in a
/// row climb the campaign; a missed day, or the end of the row, starts it again at the first day. Later requests
/// of the same day pay nothing and say when to come back.
/// </summary>
public static class DailyBonusRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var campaign = context.Content.Get<DailyBonusContent>();

        routes.Game.Get("DailyBonus.recoverUserBonus", Access.Player, call =>
        {
            var today = call.Now.UtcDateTime.Date;
            var tomorrow = new DateTimeOffset(today.AddDays(1), TimeSpan.Zero);
            var last = LastClaim(call);
            if (last is { On: var on, Day: var lastDay } && on == today)
            {
                // Success sets "result" to true and both codes to 0, so they are overwritten here.
                // Throwing a Refusal instead would lose the campaign fields and nextCheck, since
                // Reply.Refused sends only the code and reason.
                var reply = Reply.Success(Body(campaign, lastDay, tomorrow, call.BaseUrl));
                reply["result"] = false;
                reply["errno"] = ErrorCodes.MaxUsageReached;
                reply["code"] = ErrorCodes.MaxUsageReached;
                reply["reason"] = "Vous avez déjà reçu votre bonus du jour.";
                return new RawReply(200, reply);
            }

            // Day indexes count from 0. With 7 days, a claim of day 2 yesterday gives 3, day 6
            // gives (6 + 1) % 7 = 0, and a claim two days ago gives 0. Load demands at least one
            // day, so the divisor is not zero.
            var day = last is { } previous && previous.On == today.AddDays(-1) ? (previous.Day + 1) % campaign.Days.Count : 0;
            // The primary key on player and date makes a second row for the same day fail here,
            // before anything is credited.
            call.Db.Execute("INSERT INTO daily_bonus_claims (player_id, claimed_on, day_index) VALUES ($p, $d, $i)",
                ("$p", call.Player.Id), ("$d", DayText(today)), ("$i", day));
            var reward = campaign.Days[day];
            Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.Coins, reward.Coins);
            Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.LoyaltyPoints, reward.LoyaltyPoints);
            return Body(campaign, day, tomorrow, call.BaseUrl);
        });

        // The requested name is only compared with the template's; the bytes were read at load, so
        // a changed drawing needs a new load.
        routes.Site.MapGet("/dailybonus/{file}", (string file) =>
            campaign.Template is { } name && file == name && campaign.TemplateBytes is { } bytes
                ? Results.Bytes(bytes, "image/svg+xml; charset=utf-8")
                : Results.NotFound());
    }

    /// <summary>
    /// Without a template, uploadUrl and uploadEtag are null and Reply.Json leaves them out of the
    /// reply.
    /// </summary>
    private static object Body(DailyBonusContent campaign, int day, DateTimeOffset nextCheck, string baseUrl) => new
    {
        uploadUrl = campaign.Template is { } template ? $"{baseUrl}/dailybonus/{template}" : null,
        uploadEtag = campaign.TemplateTag,
        id = campaign.Id,
        dayCount = campaign.Days.Count,
        name = campaign.Name,
        defaultNotification = campaign.DefaultNotification,
        metadata = campaign.Days.Select((d, i) => new { day = i, notificationMessage = d.NotificationMessage, coins = d.Coins, loyaltyPoints = d.LoyaltyPoints }),
        bonusDay = day,
        nextCheck = Reply.Date(nextCheck),
    };

    private static (DateTime On, int Day)? LastClaim(Call call)
    {
        // Dates stored as yyyy-MM-dd sort as text in calendar order, so the first row in
        // descending order is the latest claim.
        var on = call.Db.Scalar<string?>(
            "SELECT claimed_on FROM daily_bonus_claims WHERE player_id = $p ORDER BY claimed_on DESC LIMIT 1", ("$p", call.Player.Id));
        if (on is null) return null;
        var day = call.Db.Scalar<long>(
            "SELECT day_index FROM daily_bonus_claims WHERE player_id = $p AND claimed_on = $d", ("$p", call.Player.Id), ("$d", on));
        return (DateTime.ParseExact(on, "yyyy-MM-dd", CultureInfo.InvariantCulture), (int)day);
    }

    /// <summary>
    /// Must stay the format that LastClaim parses and sorts by, or stored claims become unreadable.
    /// </summary>
    private static string DayText(DateTime day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
