/*
 * Posts requests straight to a test server, without the game's forms, to check the server's own
 * rules on sponsor codes, identity, cards and support requests. Each test starts its own server,
 * and most get their players from a helper that registers a guest and returns the account's new
 * credentials. Refusals are matched by error code, because one route can refuse for several
 * reasons. Within a test the order matters, as later steps rely on rows written by earlier ones.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Tests.Server;
using Corvanthe.Driver.Accounts;
using Xunit;

namespace Corvanthe.Tests.Accounts;

/// <summary>The server checks again what the forms check, and pays each sponsorship bonus once.</summary>
public sealed class AccountServerTests
{
    /// <summary>
    /// Lower-case hex SHA-1 of the UTF-8 text, the form in which these tests send a password: 40
    /// characters whatever its length.
    /// </summary>
    private static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Registers a fresh guest and returns credentials built from the reply: corvanthe_ plus the
    /// new id, and the new token. Later calls must use these and not the guest's. A null sponsorKey
    /// leaves the field out instead of sending it empty.
    /// </summary>
    private static async Task<Guest> Registered(TestServer server, string name, string email, string? sponsorKey = null)
    {
        var guest = await server.NewGuest();
        var form = new List<(string, string)> { ("username", name), ("email", email), ("password", Sha1("Secret123")) };
        if (sponsorKey is not null)
            form.Add(("sponsorKey", sponsorKey));
        var reply = await server.Post("Profile.registerCorvantheAccount", guest, [.. form]);
        ReplyAssert.Ok(reply);
        return new Guest($"corvanthe_{(int)reply["corvantheIdentity"]!["id"]!}", (string)reply["corvantheIdentity"]!["token"]!);
    }

    /// <summary>
    /// Also works for a guest who has not registered, which the self-sponsoring checks below need.
    /// </summary>
    private static async Task<string> KeyOf(TestServer server, Guest who) => (string)(await server.Get("Sponsorship.getStatus", who))["sponsorKey"]!;

    [Fact]
    public async Task SponsorCodesAreCheckedAgainAndEachBonusIsPaidOnce()
    {
        await using var server = await TestServer.StartAsync();
        var sponsor = await Registered(server, "Parrain", "parrain@exemple.fr");
        var key = await KeyOf(server, sponsor);
        // The letter O is left out, in line with the sponsor form, which turns a typed O into a
        // zero.
        Assert.Matches("^[A-NP-Z0-9]{6}$", key);
        Assert.Equal(key, await KeyOf(server, sponsor));

        var guest = await server.NewGuest();
        ReplyAssert.Ok(await server.Post("Sponsorship.checkCode", guest, ("sponsorKey", key.ToLowerInvariant())));
        // Six characters of the right kind, so the refusal comes from looking the code up and not
        // from its shape.
        ReplyAssert.Refused(await server.Post("Sponsorship.checkCode", guest, ("sponsorKey", "ZZZZZZ")), ErrorCodes.InvalidPayload);
        // The guest's own key exists, yet it may not be used by its owner. Registration must
        // refuse it as well, since nothing forces a client to call checkCode first.
        ReplyAssert.Refused(await server.Post("Sponsorship.checkCode", guest, ("sponsorKey", await KeyOf(server, guest))), ErrorCodes.InvalidPayload);
        ReplyAssert.Refused(await server.Post("Profile.registerCorvantheAccount", guest,
            ("username", "Soi-meme"), ("email", "soi@exemple.fr"), ("password", Sha1("Secret123")), ("sponsorKey", await KeyOf(server, guest))), ErrorCodes.InvalidPayload);

        var newcomer = await Registered(server, "Filleule", "filleule@exemple.fr", key);
        // The newcomer's 50 points are there right after registration; the sponsor's 100 wait for
        // the newcomer's level.
        Assert.Equal(50, (int)(await server.Profile(newcomer))["loyaltyPoints"]!);

        var list = await server.Get("Sponsorship.getRecommendees", sponsor);
        Assert.Equal(1, (int)list["count"]!);
        // The epoch marks a bonus that is not paid yet; the end of the test expects another date.
        Assert.Equal("1970-01-01T00:00:00Z", (string)list["recommendees"]![0]!["recommendeeBonusTimestamp"]!);

        // Nothing before the level; at the level, once, however often the sponsor asks.
        Assert.Equal(0, (int)(await server.Get("Sponsorship.creditRecommendeeBonuses", sponsor))["validatedCount"]!);
        // Sets the level directly, which spares the test from playing up to it. It shows that 5 is
        // enough, not that 4 is too low.
        await server.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET level = 5 WHERE display_name = 'Filleule'"), TestContext.Current.CancellationToken);
        // Four requests at once compete for the same bonus. Whichever wins, the replies must add
        // up to one payment: 1 + 0 + 0 + 0 validated and 100 points in all.
        var polls = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => server.Get("Sponsorship.creditRecommendeeBonuses", sponsor)));
        Assert.Equal(1, polls.Sum(p => (int)p["validatedCount"]!));
        Assert.Equal(100, polls.Sum(p => (int)p["totalEarned"]!["loyaltyPoints"]!));
        // The replies could add up while the account was credited twice, so the balance is read
        // too.
        Assert.Equal(100, (int)(await server.Profile(sponsor))["loyaltyPoints"]!);
        Assert.NotEqual("1970-01-01T00:00:00Z", (string)(await server.Get("Sponsorship.getRecommendees", sponsor))["recommendees"]![0]!["recommendeeBonusTimestamp"]!);
    }

    /// <summary>
    /// Meets the card refusals in the order the route checks them: no identity, unknown number,
    /// card already linked, number taken. Among the refused dates, 2001-02-29 does not exist, as
    /// 2001 is not a leap year.
    /// </summary>
    [Fact]
    public async Task IdentityAndCardAreRefusedUnlessTheyHold()
    {
        await using var server = await TestServer.StartAsync();
        var player = await Registered(server, "Camille", "camille@exemple.fr");
        // Today is 2026-03-10 on the test server: eighteen today is of age, eighteen tomorrow is not.
        foreach (var date in new[] { "2008-03-11", "2001-02-29", "1899-12-31", "demain" })
            ReplyAssert.Refused(await server.Post("Profile.setIdentity", player, ("firstname", "Camille"), ("lastname", "Riviera"), ("dateOfBirth", date)), ErrorCodes.Identity);
        ReplyAssert.Refused(await server.Post("Tessalink.setCard", player, ("cardNumber", "7301202400011875")), ErrorCodes.TessalinkSetCard);

        ReplyAssert.Ok(await server.Post("Profile.setIdentity", player, ("firstname", "Camille"), ("lastname", "Riviera"), ("dateOfBirth", "2008-03-10")));
        ReplyAssert.Refused(await server.Post("Tessalink.setCard", player, ("cardNumber", "7301 2024 9999 0000")), ErrorCodes.TessalinkInvalidCard);
        // Only blanks are stripped, so the letters and signs remain and the text is refused before
        // any query on the card.
        ReplyAssert.Refused(await server.Post("Tessalink.setCard", player, ("cardNumber", "'; DROP TABLE players; --")), ErrorCodes.TessalinkInvalidCard);
        ReplyAssert.Ok(await server.Post("Tessalink.setCard", player, ("cardNumber", "7301 2024 0001 1875")));
        var identity = (await server.Get("Profile.getProfile/full", player))["corvantheIdentity"]!;
        Assert.Equal(0, (int)identity["accountLevel"]!);
        // The account already has the level of a linked card, so this is refused before the number
        // is even read.
        ReplyAssert.Refused(await server.Post("Tessalink.setCard", player, ("cardNumber", "7301 2024 0002 3391")), ErrorCodes.TessalinkSetCard);
        // Saving the identity again keeps the card's level.
        ReplyAssert.Ok(await server.Post("Profile.setIdentity", player, ("firstname", "Camille"), ("lastname", "Riviera"), ("dateOfBirth", "2008-03-10")));
        Assert.Equal(0, (int)(await server.Get("Profile.getProfile/full", player))["corvantheIdentity"]!["accountLevel"]!);

        var other = await Registered(server, "Autre", "autre@exemple.fr");
        ReplyAssert.Ok(await server.Post("Profile.setIdentity", other, ("firstname", "Paul"), ("lastname", "Autre"), ("dateOfBirth", "1980-01-01")));
        // This account has its identity and no card, so the refusal comes from the row that holds
        // the number. It was linked with blanks and is sent here without them, and must still
        // match.
        ReplyAssert.Refused(await server.Post("Tessalink.setCard", other, ("cardNumber", "7301202400011875")), ErrorCodes.TessalinkSetCard);
    }

    /// <summary>
    /// Each row names the fault and gives the fields as name=value. Only the row about player data
    /// brings its own userData; the test adds a valid one to the others.
    /// </summary>
    public static TheoryData<string, string[]> SupportForms => new()
    {
        { "a contact without address or telephone", ["subject_type=bug", "title=T", "description=D", "beRecontacted=1"] },
        { "an invalid telephone", ["subject_type=bug", "title=T", "description=D", "beRecontacted=1", "phone=06 12"] },
        { "an invalid address", ["subject_type=bug", "title=T", "description=D", "beRecontacted=1", "email=abc"] },
        { "an unknown subject", ["subject_type=autre", "title=T", "description=D", "beRecontacted=0"] },
        { "a blank title", ["subject_type=bug", "title=  ", "description=D", "beRecontacted=0"] },
        { "player data that is not an object", ["subject_type=bug", "title=T", "description=D", "beRecontacted=0", "userData=[1]"] },
    };

    [Theory]
    [MemberData(nameof(SupportForms))]
    public async Task SupportRefusesWhatTheFormRefuses(string what, string[] fields)
    {
        // The text only labels the case in the test report; the discard counts as a use of the
        // parameter.
        _ = what;
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        // Splits at the first = so that a value may contain others: "userData=[1]" gives userData
        // and [1]. A field without = would throw.
        var form = fields.Select(f => (f[..f.IndexOf('=')], f[(f.IndexOf('=') + 1)..])).ToList();
        if (!form.Any(f => f.Item1 == "userData"))
            form.Add(("userData", "{\"level\":1}"));
        ReplyAssert.Refused(await server.Post("CustomerSupport.contact", guest, [.. form]), ErrorCodes.InvalidPayload);
        // The same guest then sends a valid form with a telephone as the only contact, which shows
        // that the refusal was due to the fields.
        ReplyAssert.Ok(await server.Post("CustomerSupport.contact", guest,
            ("subject_type", "evolution"), ("title", " Idée "), ("description", "Plus de tables."), ("beRecontacted", "1"), ("phone", "+33612345678"), ("userData", "{}")));
    }
}
