/*
 * Calls the bonus routes of a test server over HTTP and checks what each one pays, how often, and
 * with which code it refuses. Each test starts its own server and guest, notes the guest's balance
 * from the profile, sends requests singly or several at once, and reads the profile again. Hours
 * and days pass by setting server.Now relative to TestServer.Today, so the order of those
 * assignments matters and nothing waits for real time.
 */
using Corvanthe.Tests.Server;
using Xunit;

namespace Corvanthe.Tests.Bonus;

public class BonusRouteTests
{
    [Fact]
    public async Task TheRecurringBonusPaysOncePerPeriodEvenWhenRequestsRace()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        var start = (int)(await server.Profile(guest))["coins"]!;

        // Five collects at once: exactly one pays.
        var replies = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => server.Get("HourlyBonus.collect", guest)));
        // On this route a collect that pays nothing is still answered Ok, so hasNewReward is what
        // tells which request was paid.
        Assert.All(replies, ReplyAssert.Ok);
        Assert.Equal(1, replies.Count(r => (bool)r["hasNewReward"]!));
        Assert.Equal(start + 500, (int)(await server.Profile(guest))["coins"]!);

        // Within the hour nothing more; at the hour the next one.
        server.Now = TestServer.Today.AddMinutes(59);
        Assert.False((bool)(await server.Get("HourlyBonus.collect", guest))["hasNewReward"]!);
        server.Now = TestServer.Today.AddMinutes(60);
        var next = await server.Get("HourlyBonus.collect", guest);
        Assert.True((bool)next["hasNewReward"]!);
        Assert.Equal(500, (int)next["rewards"]!["coins"]!);
        // Two payments of 500 since the start, which also shows that the ask at 59 minutes added
        // nothing.
        Assert.Equal(start + 1000, (int)(await server.Profile(guest))["coins"]!);
    }

    [Fact]
    public async Task DaysInARowClimbTheCampaignAndAMissedDayStartsItAgain()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        int[] paid = [500, 750, 1000, 1250, 1500, 2000, 5000];
        var coins = (int)(await server.Profile(guest))["coins"]!;

        // Eight days in a row: days 1 to 7, then the row starts again.
        for (var d = 0; d < 8; d++)
        {
            server.Now = TestServer.Today.AddDays(d);
            var reply = await server.Get("DailyBonus.recoverUserBonus", guest);
            ReplyAssert.Ok(reply);
            // bonusDay counts from 0, so the eighth round, d = 7, gives 0 again.
            Assert.Equal(d % 7, (int)reply["bonusDay"]!);
            Assert.Equal(7, reply["metadata"]!.AsArray().Count);
            // The next check is the following midnight UTC, and its date keeps climbing when
            // bonusDay wraps. DateTime equality ignores the kind, so the text is converted to UTC
            // first; otherwise a time with an offset would be compared in the machine's local
            // zone.
            Assert.Equal(TestServer.Today.UtcDateTime.Date.AddDays(d + 1), DateTime.Parse((string)reply["nextCheck"]!, null, System.Globalization.DateTimeStyles.AdjustToUniversal));
            coins += paid[d % 7];
            Assert.Equal(coins, (int)(await server.Profile(guest))["coins"]!);

            // A second ask the same day pays nothing but still carries the campaign.
            var again = await server.Get("DailyBonus.recoverUserBonus", guest);
            ReplyAssert.Refused(again, 1006);
            // The refusal names the same day, so asking twice does not move the row on.
            Assert.Equal(d % 7, (int)again["bonusDay"]!);
            Assert.Equal(coins, (int)(await server.Profile(guest))["coins"]!);
        }

        // Day 9 skipped: day 10 is the campaign's first day again.
        server.Now = TestServer.Today.AddDays(9);
        // The loop's last collect was at AddDays(7) with bonusDay 0. A row that ignored the gap
        // would answer 1 here, so 0 shows the restart.
        Assert.Equal(0, (int)(await server.Get("DailyBonus.recoverUserBonus", guest))["bonusDay"]!);
    }

    [Fact]
    public async Task RacingDailyBonusRequestsPayTheDayOnce()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        var coins = (int)(await server.Profile(guest))["coins"]!;
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => server.Get("DailyBonus.recoverUserBonus", guest)));
        // Unlike the recurring bonus, a daily request that pays nothing is refused, so result
        // itself marks the one that paid.
        Assert.Single(replies, r => (bool)r["result"]!);
        Assert.All(replies.Where(r => !(bool)r["result"]!), r => ReplyAssert.Refused(r, 1006));
        Assert.Equal(coins + 500, (int)(await server.Profile(guest))["coins"]!);
        // The campaign's template is named with its cache tag, and served where it says.
        var first = replies.First(r => (bool)r["result"]!);
        var url = new Uri((string)first["uploadUrl"]!);
        Assert.Equal(16, ((string)first["uploadEtag"]!).Length);
        // Only the path and query are kept, without the leading slash, so the request resolves
        // against the test client's own base address whatever host the reply names.
        var picture = await server.Http.GetAsync(url.PathAndQuery.TrimStart('/'), TestContext.Current.CancellationToken);
        Assert.Equal(System.Net.HttpStatusCode.OK, picture.StatusCode);
        // The slash is sent encoded so that the client does not fold the two dots away before
        // sending. A name that leads out of the folder must answer not found.
        Assert.Equal(System.Net.HttpStatusCode.NotFound,
            (await server.Http.GetAsync("dailybonus/..%2Fdailybonus.json", TestContext.Current.CancellationToken)).StatusCode);
    }

    [Fact]
    public async Task TheWheelSpinsOnceADayAndPaysTheDrawnSection()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        // The outcomes are fetched first, so that the section drawn later can be looked up by its
        // sectionId.
        var outcomes = (await server.Get("WheelOfFortune.status", guest))["outcomes"]!.AsArray();
        var before = await server.Profile(guest);

        var spins = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => server.Post("WheelOfFortune.spin", guest)));
        var won = Assert.Single(spins, s => (bool)s["result"]!);
        // The comparison is by reference, so exactly the winning reply is left out.
        Assert.All(spins.Where(s => s != won), s => ReplyAssert.Refused(s, 1006));

        var slot = outcomes.First(o => (int)o!["sectionId"]! == (int)won["sectionId"]!)!;
        var after = await server.Profile(guest);
        // The draw is not known beforehand, so the expected field and amount come from the drawn
        // section. Type 2 with an amount of 5 would have to raise loyaltyPoints by 5; a type other
        // than 1 or 2 must leave the coins unchanged.
        var (field, paid) = (int)slot["type"]! switch
        {
            1 => ("coins", (int)slot["amount"]!),
            2 => ("loyaltyPoints", (int)slot["amount"]!),
            _ => ("coins", 0),
        };
        Assert.Equal((int)before[field]! + paid, (int)after[field]!);
        Assert.Equal(2, (int)(await server.Get("WheelOfFortune.status", guest))["wheelStatus"]!);

        // The next day opens the wheel again, though less than a day need have passed since the
        // spin by any real clock.
        server.Now = TestServer.Today.AddDays(1);
        ReplyAssert.Ok(await server.Post("WheelOfFortune.spin", guest));
    }

    /// <summary>
    /// The refused code ending in zeros differs from this one in its last part alone, so naming a
    /// known casino is not enough.
    /// </summary>
    private const string NiceCode = "CORVANTHE-CHECKIN:NICE-RIVIERA:7F3A9C21";

    [Fact]
    public async Task ACasinosCodeChecksInOnceADayEvenWhenScansRaceAndWrongCodesChangeNothing()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        var before = await server.Profile(guest);
        var status = await server.Get("Checkin.status", guest);
        ReplyAssert.Ok(status);
        // A guest who has never checked in gets today's date, which means that a check-in is open
        // already.
        Assert.Equal(TestServer.Today, DateTimeOffset.Parse((string)status["nextCheckin"]!, System.Globalization.CultureInfo.InvariantCulture));

        // Codes that are missing, unknown or too long are refused before anything is written.
        ReplyAssert.Refused(await server.Post("Checkin.validateQRCode", guest), 1003);
        // Blank text counts as missing and gets 1003. A text that matches no code gets 1004, and
        // so does the one of 5000 characters.
        ReplyAssert.Refused(await server.Post("Checkin.validateQRCode", guest, ("qrcode", "  ")), 1003);
        ReplyAssert.Refused(await server.Post("Checkin.validateQRCode", guest, ("qrcode", "CORVANTHE-CHECKIN:NICE-RIVIERA:00000000")), 1004);
        ReplyAssert.Refused(await server.Post("Checkin.validateQRCode", guest, ("qrcode", new string('x', 5000))), 1004);

        // Three scans at once: one pays, the others were too recent.
        var scans = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => server.Post("Checkin.validateQRCode", guest, ("qrcode", NiceCode))));
        var paid = Assert.Single(scans, s => (bool)s["result"]!);
        Assert.All(scans.Where(s => s != paid), s => ReplyAssert.Refused(s, 1002));
        Assert.Equal(500, (int)paid["gains"]!["coins"]!);
        Assert.Equal(2, (int)paid["gains"]!["loyalty_points"]!);
        var tomorrow = TestServer.Today.UtcDateTime.Date.AddDays(1);
        // The cooldown ends at the next midnight UTC, not 24 hours after the scan.
        Assert.Equal(tomorrow, DateTimeOffset.Parse((string)paid["nextCheckin"]!, System.Globalization.CultureInfo.InvariantCulture).UtcDateTime);
        var after = await server.Profile(guest);
        // The balance in before was read ahead of the refused codes, so a rise of exactly 500 also
        // shows that none of them paid.
        Assert.Equal((int)before["coins"]! + 500, (int)after["coins"]!);
        Assert.Equal((int)before["loyaltyPoints"]! + 2, (int)after["loyaltyPoints"]!);
        Assert.Equal(tomorrow, DateTimeOffset.Parse((string)(await server.Get("Checkin.status", guest))["nextCheckin"]!, System.Globalization.CultureInfo.InvariantCulture).UtcDateTime);

        // The next day another casino's code pays again.
        server.Now = TestServer.Today.AddDays(1);
        ReplyAssert.Ok(await server.Post("Checkin.validateQRCode", guest, ("qrcode", "CORVANTHE-CHECKIN:MONACO-PORT:2C98F5A0")));
        // Still measured from before: 500 for the first casino and 500 for the second.
        Assert.Equal((int)before["coins"]! + 1000, (int)(await server.Profile(guest))["coins"]!);
    }
}
