/*
 * Follows a forgotten password from the request to the mail, the page behind its link and the next
 * login, once by plain HTTP against a TestServer and once through the game's screens. Mails are
 * read as .eml files from the outbox in the server's data folder: Mails loads them, ResetLink
 * finds the link, and Send posts the new password to the server that the link names. Each test
 * starts its own server or game, so its outbox begins empty and Assert.Single can count on one
 * mail. Two shorter tests cover the account page opened from the profile and the mail that
 * acknowledges a support request.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver.Accounts;
using Corvanthe.Server.Frame;
using Corvanthe.Tests.Server;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

/// <summary>A forgotten password, from the game's form to the mail in the outbox, its link and the new password.</summary>
public sealed partial class PasswordResetTests
{
    /// <summary>
    /// The login and register calls take the password as a lower-case hex SHA-1 digest, so tests
    /// that call the server directly must hash it first. The reset page takes the password as
    /// typed, and Sha1 of that same text must then log in.
    /// </summary>
    private static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Host and token each run up to the next blank, so the mail must put white space or a line end
    /// straight after the link.
    /// </summary>
    [GeneratedRegex(@"http://\S+/account/reset\?token=\S+")]
    private static partial Regex ResetLink();

    /// <summary>
    /// Returns the mails' contents sorted by file path, so Last() is the newest only while the file
    /// names sort in order of creation. A missing folder counts as no mail, which lets a test check
    /// for silence before anything was written.
    /// </summary>
    private static string[] Mails(string outbox) =>
        Directory.Exists(outbox) ? [.. Directory.GetFiles(outbox, "*.eml").Order(StringComparer.Ordinal).Select(File.ReadAllText)] : [];

    /// <summary>
    /// The rooted path replaces both path and query of the link, keeping only its scheme, host and
    /// port. The token therefore reaches the server through the form fields alone.
    /// </summary>
    private static Task<HttpResponseMessage> Send(HttpClient http, string link, params (string, string)[] form) =>
        http.PostAsync(new Uri(new Uri(link), "/account/reset"), new FormUrlEncodedContent(form.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))), TestContext.Current.CancellationToken);

    /// <summary>
    /// Takes one link through its states in order: opened, refused twice, accepted, then gone. A
    /// second link is left unused until its hour is over. The steps depend on each other, since the
    /// accepted password ends the first link.
    /// </summary>
    [Fact]
    public async Task TheResetLinkSetsANewPasswordOnceWithinTheHour()
    {
        await using var server = await TestServer.StartAsync();
        var ct = TestContext.Current.CancellationToken;
        var guest = await server.NewGuest();
        ReplyAssert.Ok(await server.Post("Profile.registerCorvantheAccount", guest, ("username", "Oublieuse"), ("email", "oubli@exemple.fr"), ("password", Sha1("Secret123"))));
        var outbox = Path.Combine(server.Folder, "outbox");

        // An address without an account gets no mail, and the same answer.
        ReplyAssert.Ok(await server.Post("Profile.requestForgottenPasswordCode", null, ("email", "personne@exemple.fr")));
        Assert.Empty(Mails(outbox));

        // The link names this server on loopback, whatever host the request claimed to call.
        var claimed = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Server.BaseUrl, "Profile.requestForgottenPasswordCode"))
        {
            Content = new FormUrlEncodedContent([new("email", " Oubli@Exemple.fr ")]),
        };
        // The request is built by hand so that its Host header can be set, and must therefore
        // carry the API key itself.
        claimed.Headers.Host = "pirate.example";
        claimed.Headers.Add("x-apikey", server.Server.ApiKey);
        Assert.Equal(HttpStatusCode.OK, (await server.Http.SendAsync(claimed, ct)).StatusCode);
        var mail = Assert.Single(Mails(outbox));
        // Unix modes do not exist on Windows. Elsewhere the mail, which holds a working link, must
        // be readable and writable by its owner only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Directory.GetFiles(outbox).Single()));
        // The request gave the address with capitals and outer blanks; the mail goes to the form
        // in which the account was registered.
        Assert.Contains("To: oubli@exemple.fr", mail, StringComparison.Ordinal);
        Assert.Contains("Bonjour Oublieuse,", mail, StringComparison.Ordinal);
        var link = ResetLink().Match(mail).Value;
        // A failed match gives an empty string, so this also catches a mail without a link.
        Assert.StartsWith(server.Server.BaseUrl + "account/reset?token=", link, StringComparison.Ordinal);

        // The page is French, plain and kept from caches, frames and referrers.
        using var http = new HttpClient();
        var page = await http.GetAsync(link, ct);
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        var html = await page.Content.ReadAsStringAsync(ct);
        Assert.Contains("<html lang=\"fr\">", html, StringComparison.Ordinal);
        Assert.Contains("Nouveau mot de passe", html, StringComparison.Ordinal);
        Assert.Equal("no-store", page.Headers.CacheControl?.ToString());
        Assert.Contains("frame-ancestors 'none'", page.Headers.GetValues("Content-Security-Policy").Single(), StringComparison.Ordinal);
        Assert.Equal("no-referrer", page.Headers.GetValues("Referrer-Policy").Single());

        // What a page echoes is escaped; a made-up token opens nothing.
        var forged = await http.GetAsync(server.Server.BaseUrl + "account/reset?token=%22%3E%3Cscript%3Ealert(1)%3C/script%3E", ct);
        Assert.Equal(HttpStatusCode.Gone, forged.StatusCode);
        Assert.DoesNotContain("<script>", await forged.Content.ReadAsStringAsync(ct), StringComparison.Ordinal);
        // The token is unescaped here because the form encoding escapes it again; otherwise a
        // token with escaped characters would arrive encoded twice.
        var token = Uri.UnescapeDataString(link.Split("token=")[1]);
        var mismatch = await Send(http, link, ("token", token), ("password", "Nouveau2027"), ("confirmation", "Nouveau2028"));
        Assert.Equal(HttpStatusCode.BadRequest, mismatch.StatusCode);
        Assert.Contains("ne correspondent pas", await mismatch.Content.ReadAsStringAsync(ct), StringComparison.Ordinal);
        // This password has ten characters, so it is refused for something other than its length,
        // although the message checked names the length. Its tag also shows that the page does not
        // echo it raw.
        var weak = await Send(http, link, ("token", token), ("password", "nouveau<b>"), ("confirmation", "nouveau<b>"));
        Assert.Contains("au minimum 8 caractères", await weak.Content.ReadAsStringAsync(ct), StringComparison.Ordinal);
        Assert.DoesNotContain("nouveau<b>", await weak.Content.ReadAsStringAsync(ct), StringComparison.Ordinal);

        // A refused password leaves the link working; the chosen one replaces the old, and the link is spent.
        var done = await Send(http, link, ("token", token), ("password", "Nouveau2027"), ("confirmation", "Nouveau2027"));
        Assert.Equal(HttpStatusCode.OK, done.StatusCode);
        Assert.Contains("Mot de passe modifié", await done.Content.ReadAsStringAsync(ct), StringComparison.Ordinal);
        // Both logins are needed: the first shows that the old password stopped working, the
        // second that the new one took its place.
        ReplyAssert.Refused(await server.Post("Profile.loginCorvantheAccount", guest, ("email", "oubli@exemple.fr"), ("password", Sha1("Secret123"))), ErrorCodes.InvalidCredentials);
        ReplyAssert.Ok(await server.Post("Profile.loginCorvantheAccount", guest, ("email", "oubli@exemple.fr"), ("password", Sha1("Nouveau2027"))));
        Assert.Equal(HttpStatusCode.Gone, (await http.GetAsync(link, ct)).StatusCode);
        // The form is posted with a fresh password too, because a closed page alone would not show
        // that the server refuses the change itself.
        Assert.Equal(HttpStatusCode.Gone, (await Send(http, link, ("token", token), ("password", "Autre2028x"), ("confirmation", "Autre2028x"))).StatusCode);

        // A link left for more than an hour has expired.
        ReplyAssert.Ok(await server.Post("Profile.requestForgottenPasswordCode", null, ("email", "oubli@exemple.fr")));
        var late = ResetLink().Match(Mails(outbox).Last()).Value;
        // The server's clock is moved one minute past the hour, so nothing has to wait. This link
        // was never used, so only its age can close it.
        server.Now += TimeSpan.FromMinutes(61);
        Assert.Equal(HttpStatusCode.Gone, (await http.GetAsync(late, ct)).StatusCode);
    }

    /// <summary>
    /// Makes the same journey from the player's side: the game asks for the mail and later logs in,
    /// while an HttpClient plays the browser in between. The player is logged out first, because
    /// the login form is reached from the guest's hub.
    /// </summary>
    [Fact]
    public async Task AForgottenPasswordIsMailedAndTheLinkLetsThePlayerBackIn()
    {
        using var game = Player.Start();
        Player.Register(game, "marion@exemple.fr");
        AccountPlayer.LogOut(game);

        game.OpenProfile();
        game.Tap(S.Login, "Login");
        game.Tap(S.LoginEmail, "Forgotten");
        Assert.True(game.IsShown(S.ForgottenPasswordAskCode));
        game.TypeInto(S.ForgottenPasswordAskCode, "Email", "marion@exemple.fr");
        game.Tap(S.ForgottenPasswordAskCode, "Continue");
        Assert.Equal("Un email contenant les instructions pour réinitialiser votre mot de passe vous a été envoyé.", game.AnswerDialog());

        // The mail is in the outbox of the server's data folder; its link opens in the browser.
        var mail = Assert.Single(Mails(Path.Combine(game.Server.DataDirectory, "outbox")));
        var link = ResetLink().Match(mail).Value;
        // Stops here with a clear failure if the mail has no link, before the address is used.
        Assert.NotEmpty(link);
        using var http = new HttpClient();
        var ct = TestContext.Current.CancellationToken;
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(link, ct)).StatusCode);
        var token = Uri.UnescapeDataString(link.Split("token=")[1]);
        Assert.Equal(HttpStatusCode.OK, (await Send(http, link, ("token", token), ("password", "Soleil2027"), ("confirmation", "Soleil2027"))).StatusCode);

        game.OpenProfile();
        game.Tap(S.Login, "Login");
        game.TypeInto(S.LoginEmail, "Email", "marion@exemple.fr");
        game.TypeInto(S.LoginEmail, "Password", "Soleil2027");
        game.Tap(S.LoginEmail, "LoginButton");
        game.RunUntil(() => game.IsShown(S.LoginSuccess), 20, "the login");
        // A guest also has a current user, so the account type is what shows that the registered
        // player is back.
        Assert.True(game.In(() => User.IsAccountOfType(UserType.corvanthe)));
        game.AssertNoErrors();
    }

    [Fact]
    public async Task TheCredentialsButtonOpensTheAccountPageTheServerServes()
    {
        using var game = Player.Start();
        Player.Register(game, "identifiants@exemple.fr");
        game.OpenProfile();
        game.Tap(S.Profile, "Credentials");
        game.Tap(S.PopUpYesNo, "Yes");
        // The device records the link, and the test then fetches that same address, so the button
        // and the server's page are checked against each other.
        var opened = Assert.Single(game.Devices.OpenedLinks);
        Assert.Equal(new Uri(game.Server.BaseUrl, "account"), opened);
        using var http = new HttpClient();
        var ct = TestContext.Current.CancellationToken;
        var page = await http.GetAsync(opened, ct);
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Contains("Mon compte Corvanthe", await page.Content.ReadAsStringAsync(ct), StringComparison.Ordinal);

        // From there, a reset mail can be asked for too.
        var asked = await http.PostAsync(new Uri(opened, "/account/forgotten"), new FormUrlEncodedContent([new("email", "identifiants@exemple.fr")]), ct);
        Assert.Equal(HttpStatusCode.OK, asked.StatusCode);
        // The registration sent no mail to this outbox, so the only one is the reset mail asked
        // for on the page.
        Assert.Matches(ResetLink(), Assert.Single(Mails(Path.Combine(game.Server.DataDirectory, "outbox"))));
        game.AssertNoErrors();
    }

    /// <summary>
    /// The sender is a guest without an account, so the acknowledgement can only go to the address
    /// given in the form; the empty phone does not prevent the request.
    /// </summary>
    [Fact]
    public async Task ASupportRequestWithAnAddressIsAcknowledgedByMail()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        ReplyAssert.Ok(await server.Post("CustomerSupport.contact", guest, ("subject_type", "bug"), ("title", "Écran figé"), ("description", "La roue ne tourne plus."),
            ("beRecontacted", "1"), ("email", "joueur@exemple.fr"), ("phone", ""), ("userData", "{}")));
        var mail = Assert.Single(Mails(Path.Combine(server.Folder, "outbox")));
        Assert.Contains("To: joueur@exemple.fr", mail, StringComparison.Ordinal);
        // The accented title is found as plain text, so the mail's body must be written without an
        // encoding that would alter those characters.
        Assert.Contains("« Écran figé »", mail, StringComparison.Ordinal);
    }
}
