/*
 * Follows a player's identity and progress through the profile routes. A guest is created, logs in
 * again with its secret, and may become a registered account whose token replaces that secret.
 * Another test sends progress made offline with the login and checks how much of it the server
 * accepts. Login goes through the form fields of checkCredentials, while other calls carry a
 * Guest's id and secret, so both ways of proving identity are covered. The tests build on their
 * own earlier steps, so the order of calls matters.
 */
using Xunit;
using Corvanthe.Server.Content;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Tests.Server;

public class ProfileTests
{
    [Fact]
    public async Task GuestLogsInAgainAndKeepsItsProfile()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();

        var start = await server.Profile(guest);
        // One tuple compares the whole starting state, and other tests rely on these numbers, such
        // as the 2000 offline coins.
        Assert.Equal(("anonymous", 1, 0, 2000, 2000, 0),
            ((string)start["loginNetwork"]!, (int)start["level"]!, (int)start["xp"]!, (int)start["coins"]!,
             (int)start["offlineCoins"]!, (int)start["loyaltyPoints"]!));

        // The name is sent with spaces around it and must be stored trimmed, as the check after
        // the login shows.
        ReplyAssert.Ok(await server.Post("Profile.update", guest, ("displayName", "  Lucie_42 "), ("avatarId", "7")));

        var login = await server.Post("Profile.checkCredentials", null, ("login_id", guest.LoginId), ("login_secret", guest.Secret));
        ReplyAssert.Ok(login);
        Assert.Equal(guest.LoginId, (string)login["gamerId"]!);
        var profile = (System.Text.Json.Nodes.JsonObject)login["userProfile"]!;
        Assert.Equal("Lucie_42", (string)profile["displayName"]!);
        Assert.Equal(7, (int)profile["avatarId"]!);
        // The field must be absent for a player who has taken no hourly bonus; a null value would
        // fail too.
        Assert.False(profile.ContainsKey("lastTimeGotHourlyBonus"));

        var wrong = await server.Post("Profile.checkCredentials", null, ("login_id", guest.LoginId), ("login_secret", "not-it"));
        ReplyAssert.Refused(wrong, ErrorCodes.InvalidGamerId);
        // A wrong secret and no credentials at all get the same error code as a failed login.
        ReplyAssert.Refused(await server.Get("Profile.getProfile", guest with { Secret = "not-it" }), ErrorCodes.InvalidGamerId);
        ReplyAssert.Refused(await server.Get("Profile.getProfile"), ErrorCodes.InvalidGamerId);
    }

    [Fact]
    public async Task RegisteredAccountLogsInWithItsPasswordAndTokenOnly()
    {
        var folder = TestServer.NewFolder();
        // Disposed by hand further down so that the files can be read, and again when the method
        // ends, so DisposeAsync has to accept a second call.
        await using var server = await TestServer.StartAsync(folder);
        var guest = await server.NewGuest();
        var digest = Sha1("mot de passe");

        var registered = await server.Post("Profile.registerCorvantheAccount", guest,
            ("username", "Lucie Riviera"), ("email", " Lucie@Example.com "), ("password", digest));
        ReplyAssert.Ok(registered);
        var identity = registered["corvantheIdentity"]!;
        // An account logs in with a prefix and its number, so id 12 gives corvanthe_12, and the
        // token takes the place of the secret.
        var account = new Guest($"corvanthe_{(int)identity["id"]!}", (string)identity["token"]!);
        Assert.Equal("corvanthe", (string)(await server.Profile(account))["loginNetwork"]!);
        // The guest became the account: its own secret no longer opens it.
        ReplyAssert.Refused(await server.Get("Profile.getProfile", guest), ErrorCodes.InvalidGamerId);

        var other = await server.NewGuest();
        // The email is taken here as well, yet the answer is InvalidPayload, so the form of the
        // name is checked before the email is looked up.
        ReplyAssert.Refused(await server.Post("Profile.registerCorvantheAccount", other,
            ("username", "Quelqu'un"), ("email", "lucie@example.com"), ("password", digest)), ErrorCodes.InvalidPayload);
        // With a valid name the same email is now reported as taken, although it was registered
        // with capitals and spaces around it.
        ReplyAssert.Refused(await server.Post("Profile.registerCorvantheAccount", other,
            ("username", "Autre joueur"), ("email", "lucie@example.com"), ("password", digest)), ErrorCodes.EmailAlreadyExists);
        // The email is new and the name differs only in case, so names must be compared without
        // regard to case.
        ReplyAssert.Refused(await server.Post("Profile.registerCorvantheAccount", other,
            ("username", "lucie riviera"), ("email", "autre@example.com"), ("password", digest)), ErrorCodes.UsernameAlreadyExists);

        ReplyAssert.Refused(await server.Post("Profile.loginCorvantheAccount", other,
            ("email", "lucie@example.com"), ("password", Sha1("autre"))), ErrorCodes.InvalidCredentials);
        var login = await server.Post("Profile.loginCorvantheAccount", other, ("email", "LUCIE@example.com"), ("password", digest));
        ReplyAssert.Ok(login);
        var token = (string)login["corvantheIdentity"]!["token"]!;
        // A login issues a new token and does not repeat the one from registration.
        Assert.NotEqual(account.Secret, token);
        ReplyAssert.Ok(await server.Post("Profile.checkCredentials", null, ("login_id", account.LoginId), ("login_secret", token)));

        // Neither the password digest nor any token is kept in clear.
        await server.DisposeAsync();
        // Latin-1 turns each byte into one character, so binary database files can be searched for
        // plain ASCII text without decoding errors.
        var text = string.Concat(await Task.WhenAll(Directory.GetFiles(folder).Select(f =>
            File.ReadAllTextAsync(f, System.Text.Encoding.Latin1, TestContext.Current.CancellationToken))));
        Directory.Delete(folder, recursive: true);
        Assert.DoesNotContain(digest, text, StringComparison.Ordinal);
        Assert.DoesNotContain(token, text, StringComparison.Ordinal);
        Assert.DoesNotContain(guest.Secret, text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task OfflineProgressIsTakenWithinBounds()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();

        // Logs the same guest in again with extra offline fields. The calls below share one stored
        // profile, so each starts from what the previous one left.
        async Task<System.Text.Json.Nodes.JsonObject> Login(params (string, string)[] offline)
        {
            var reply = await server.Post("Profile.checkCredentials", null,
                [("login_id", guest.LoginId), ("login_secret", guest.Secret), .. offline]);
            ReplyAssert.Ok(reply);
            return (System.Text.Json.Nodes.JsonObject)reply["userProfile"]!;
        }

        // 600 experience reaches level 2, whose gifts are paid once; the level sent is not trusted, the coins stay.
        var first = await Login(("offlineProperties[xp]", "600"), ("offlineProperties[level]", "9"),
            ("offlineProperties[offlineCoins]", "1500"), ("offlineProperties[coins]", "999999"));
        // Coins are 2000 plus a level 2 gift of 700, with the claimed 999999 ignored. Offline
        // coins take the claimed 1500, then the gift of 350 is added, giving 1850.
        Assert.Equal((600, 2, 2700, 1500 + 350), ((int)first["xp"]!, (int)first["level"]!, (int)first["coins"]!, (int)first["offlineCoins"]!));

        // Less experience than stored changes nothing; a huge claim is cut to the allowed gain.
        Assert.Equal(600, (int)(await Login(("offlineProperties[xp]", "10")))["xp"]!);
        // Two billion still fits an int, so the claim gets past number parsing and meets the limit
        // on gains.
        var huge = await Login(("offlineProperties[xp]", "2000000000"), ("offlineProperties[offlineCoins]", "2000000000"));
        Assert.Equal(600 + 50_000, (int)huge["xp"]!);
        var levels = LevelTable.Load(new ContentSource(null));
        var level = (int)huge["level"]!;
        Assert.Equal(levels.LevelForXp(50_600), level);
        // Level 2 was paid at the first login, so the gifts start at 3: reaching level 5 counts
        // levels 3, 4 and 5, which is level minus 2 entries.
        var gifts = Enumerable.Range(3, level - 2).Sum(l => levels.GiftsOf(l).OfflineCoins);
        // The allowed gain of 250,000 is added to the stored 1850, and gifts come on top without
        // counting against that limit.
        Assert.Equal(1850 + 250_000 + gifts, (int)huge["offlineCoins"]!);
    }

    /// <summary>
    /// Gives 40 lowercase hexadecimal digits, the form in which these tests send a password to the
    /// server.
    /// </summary>
    private static string Sha1(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text)));
}
