/*
 * Drives sign-in, logout, password login, sponsorship credits and profile changes against scripted
 * HTTP answers. Each test opens its own ApiFixture, sets the answers by route, runs client code
 * inside f.In, and calls f.Settle before it reads callbacks or the recorded requests. The current
 * player and the stored credentials are reached through static members, so tests read them inside
 * f.In as well. The Login helper carries the automatic sign-in, which uses a stored login when one
 * is complete and otherwise asks for a new guest.
 */
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Tests.Api;
using Morrowgate.Engine;
using Xunit;
using Player = Brisquel.RaRudozaded.UserAPI.User;

namespace Corvanthe.Tests.Players;

public class AccountTests
{
    /// <summary>
    /// Assertions further down repeat these numbers: level, xp and both coin balances come back in
    /// the player and in the offline properties, so a change here must be carried there.
    /// </summary>
    private const string Profile = """{"level":3,"xp":250,"coins":4000,"offlineCoins":1500,"loyaltyPoints":12,"avatarId":2,"loginNetwork":"anonymous","displayName":"Invité"}""";
    /// <summary>
    /// With two dollar signs only double braces interpolate, so the JSON's single braces stay
    /// literal. It can remain a constant because Profile is one.
    /// </summary>
    private const string Guest = $$"""{"result":true,"gamerId":"g-new","gamerSecret":"guest-secret","userProfile":{{Profile}}}""";

    /// <summary>
    /// Runs one automatic sign-in to its end. The callbacks write to captured locals, and the bool
    /// is copied into the result, so the return has to come after Settle; before it, ok could still
    /// be false.
    /// </summary>
    private static (bool Ok, List<(int, string)> Errors) Login(ApiFixture f, bool passOffline = false)
    {
        var ok = false;
        var errors = new List<(int, string)>();
        f.In(() => UserHelpers.TryAutologinAccount(() => ok = true, (c, m) => errors.Add((c, m)), passOffline));
        f.Settle();
        return (ok, errors);
    }

    [Fact]
    public void A_first_login_creates_a_guest_whose_secret_is_stored_sealed()
    {
        using var f = new ApiFixture();
        f.Http.Then(UserHelpers.CreateAnonymousRoute, Guest);
        var heard = new List<bool>();
        // The flag kept here tells whether the level rose. Subscribing before the login is what
        // lets the list catch the login's own event.
        f.In(() => Player.UserUpdated += (_, up) => heard.Add(up));

        Assert.True(Login(f).Ok);

        f.In(() =>
        {
            Assert.IsType<OnlineUser>(Player.currentUser);
            Assert.Equal((3, 250, 4000), (Player.currentUser.level, Player.currentUser.xp, Player.currentUser.coins));
            var stored = UserCredentials.GetFromPlayerPrefs();
            // For a guest the request id equals the gamer id; a casino account sends a prefixed id
            // instead.
            Assert.Equal(("g-new", "g-new", "guest-secret", true), (stored.Id, stored.RequestId, stored.Secret, stored.Anonymous));
        });
        // A login never reports a rise, even to a higher level than the device had.
        Assert.Equal([false], heard);
        // Reads the file itself rather than the preferences API, which shows what really reaches
        // the disk: the id in clear, the secret only sealed.
        var onDisk = File.ReadAllText(Path.Combine(f.T.DataDirectory, "preferences.json"));
        Assert.DoesNotContain("guest-secret", onDisk, StringComparison.Ordinal);
        Assert.Contains("g-new", onDisk, StringComparison.Ordinal);
        // Unix modes are not supported on Windows. Elsewhere the key file must be readable and
        // writable by its owner alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f.In(() => CredentialVault.KeyPath)));
    }

    [Fact]
    public void A_sealed_secret_cannot_be_opened_without_the_device_key()
    {
        using var f = new ApiFixture();
        var sealedText = f.In(() => CredentialVault.Seal("guest-secret"));
        Assert.Equal("guest-secret", f.In(() => CredentialVault.Open(sealedText)));

        // A second fixture stands for another device with its own key. Open must answer with an
        // empty string there, not throw.
        using var other = new ApiFixture();
        Assert.Equal("", other.In(() => CredentialVault.Open(sealedText)));
    }

    [Fact]
    public void The_next_login_sends_the_stored_pair_and_the_offline_properties_when_asked()
    {
        using var f = new ApiFixture();
        // Two logins follow, so the route has to answer more than once.
        f.Http.Always(UserHelpers.CheckCredentialsRoute, $$"""{"result":true,"gamerId":"g1","userProfile":{{Profile}}}""");
        f.In(() =>
        {
            UserCredentials.SaveAnonymousAutologinPlayerPrefs("g1", "s1");
            // These values must not show up in the second request: the first login's profile
            // replaces them with 250 and 1500 before the offline properties are sent.
            Player.currentUser.xp = 77;
            Player.currentUser.offlineCoins = 1900;
        });

        Assert.True(Login(f).Ok);
        Assert.True(Login(f, passOffline: true).Ok);

        var sent = f.Http.To(UserHelpers.CheckCredentialsRoute);
        Assert.Equal("login_id=g1&login_secret=s1", sent[0].Body);
        // %5B and %5D are encoded square brackets, so the fields read offlineProperties[xp] and so
        // on. Only the login with passOffline carries them.
        Assert.Equal(
            "login_id=g1&login_secret=s1&offlineProperties%5Bxp%5D=250&offlineProperties%5Blevel%5D=3&offlineProperties%5BofflineCoins%5D=1500&offlineProperties%5Bcoins%5D=4000",
            sent[1].Body);
        // A complete stored pair is enough, so no guest may be created on the way.
        Assert.Empty(f.Http.To(UserHelpers.CreateAnonymousRoute));
    }

    [Fact]
    public void A_casino_account_logs_in_with_its_prefixed_id_and_token()
    {
        using var f = new ApiFixture();
        f.Http.Always(UserHelpers.CheckCredentialsRoute, """{"result":true,"gamerId":"g1","userProfile":{"level":5,"loginNetwork":"corvanthe","email":"c@corvanthe.test"},"corvantheIdentity":{"id":42,"accountLevel":2,"hasCompleteIdentity":true}}""");
        f.In(() => UserCredentials.SaveCorvantheAutologinPlayerPrefs("g1", 42, "tok-42"));

        Assert.True(Login(f).Ok);

        // The login id is built from the casino id 42 and its prefix, and the token serves as the
        // secret; the gamer id g1 is not sent.
        Assert.Equal("login_id=corvanthe_42&login_secret=tok-42", f.Http.To(UserHelpers.CheckCredentialsRoute)[0].Body);
        f.In(() =>
        {
            Assert.True(Player.IsAccountOfType(UserType.corvanthe));
            Assert.Equal(CorvantheUserLevel.WithIdentity, Player.currentUser.CorvantheLevel);
            Assert.Equal("tok-42", UserCredentials.CorvantheToken);
            // A casino login leaves no guest secret behind in the preferences.
            Assert.False(f.T.App.Prefs.HasKey(UserCredentials.PLAYERPREFS_AUTOLOGIN_ANONYMOUS_SECRET));
        });
    }

    [Fact]
    public void A_new_guest_clears_a_stale_casino_id_so_later_requests_log_in_as_the_guest()
    {
        using var f = new ApiFixture();
        f.Http.Then(UserHelpers.CreateAnonymousRoute, Guest);
        f.Http.Always("Profile.getProfile", $$"""{"result":true,"userProfile":{{Profile}}}""");
        // A casino id left without its token: not enough to log in, so a guest is made.
        f.In(() => f.T.App.Prefs.SetInt(UserCredentials.PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID, 42));

        Assert.True(Login(f).Ok);
        // Forces a profile request after the login, whose header then reveals which identity later
        // calls use.
        f.In(() => Player.UpdateCurrentUser(null, null, false));
        f.Settle();

        Assert.False(f.In(() => f.T.App.Prefs.HasKey(UserCredentials.PLAYERPREFS_AUTOLOGIN_CORVANTHE_ID)));
        var refresh = f.Http.To("Profile.getProfile").Single();
        // Basic authentication is the Base64 of id:secret, here the new guest's pair and nothing
        // of the casino id 42.
        Assert.Equal("Basic " + Convert.ToBase64String("g-new:guest-secret"u8.ToArray()), refresh.Headers["Authorization"]);
    }

    /// <summary>
    /// A refusal passes on the server's errno and reason. Success without a profile and text that
    /// is not JSON both give -1, while a null answer stands for a lost connection and gives 0. A
    /// null message means the text is not checked.
    /// </summary>
    [Theory]
    [InlineData("""{"result":false,"errno":1009,"reason":"Compte inconnu"}""", 1009, "Compte inconnu")]
    [InlineData("""{"result":true}""", -1, null)]
    [InlineData("oops", -1, null)]
    [InlineData(null, 0, "No route to host.")]
    public void A_failed_login_reports_its_code_and_keeps_the_stored_login(string? answer, int code, string? message)
    {
        using var f = new ApiFixture();
        f.Http.Then(UserHelpers.CheckCredentialsRoute, answer);
        f.In(() => UserCredentials.SaveAnonymousAutologinPlayerPrefs("g1", "s1"));

        var (ok, errors) = Login(f);

        Assert.False(ok);
        // The error callback must fire exactly once per failed login.
        var (c, m) = Assert.Single(errors);
        Assert.Equal(code, c);
        if (message is not null)
            Assert.Equal(message, m);
        // The stored pair survives even a refusal, so a later start can try it again, and the
        // player stays offline meanwhile.
        Assert.Equal("s1", f.In(() => UserCredentials.GetFromPlayerPrefs().Secret));
        Assert.IsType<OfflineUser>(f.In(() => Player.currentUser));
    }

    [Fact]
    public void Logout_forgets_every_stored_key_and_makes_a_new_guest()
    {
        using var f = new ApiFixture();
        f.Http.Then(UserHelpers.CreateAnonymousRoute, Guest);
        f.In(() => UserCredentials.SaveCorvantheAutologinPlayerPrefs("g1", 42, "tok"));
        var keysWhenSent = new List<int>();

        f.In(() =>
        {
            UserHelpers.Logout(null, null);
            // Counted in the same call as Logout, before any answer is handled. After Settle the
            // new guest's own keys are stored, and the count would no longer prove that the old
            // ones went.
            keysWhenSent.Add(UserCredentials.allPlayerPrefsKeys.Count(f.T.App.Prefs.HasKey));
        });
        f.Settle();

        Assert.Equal([0], keysWhenSent);
        Assert.Single(f.Http.To(UserHelpers.CreateAnonymousRoute));
        Assert.Equal("g-new", f.In(() => UserCredentials.GamerId));
    }

    /// <summary>
    /// An amount of zero is left out of the text, and two amounts are joined with "et".
    /// </summary>
    [Theory]
    [InlineData(500, 0, "Bravo! Grâce à votre parrain,\nvous gagnez: 500 <sprite name=\"red_token\">")]
    [InlineData(0, 20, "Bravo! Grâce à votre parrain,\nvous gagnez: 20 <sprite name=\"corvanthe_or\">")]
    [InlineData(100, 5, "Bravo! Grâce à votre parrain,\nvous gagnez: 100 <sprite name=\"red_token\"> et 5 <sprite name=\"corvanthe_or\">")]
    public void The_sponsorship_bonus_is_credited_and_told(int coins, int gold, string text)
    {
        using var f = new ApiFixture();
        f.In(() =>
        {
            Assert.Equal(text, UserHelpers.ShowSponsorshipBonus(new SponsorshipData { hasSponsorship = true, coins = coins, loyaltyPoints = gold }));
            // A fresh player starts with 2000 coins and no loyalty points, so a bonus of 500 must
            // give 2500.
            Assert.Equal((2000 + coins, gold), (Player.currentUser.coins, Player.currentUser.loyaltyPoints));
        });
    }

    [Fact]
    public void Passwords_go_out_as_their_sha1()
    {
        using var f = new ApiFixture();
        // The refusal only closes the exchange; the body that was sent is what matters here.
        f.Http.Then(UserHelpers.LoginCorvantheRoute, """{"result":false,"errno":1202,"reason":"Adresse e-mail ou mot de passe incorrect."}""");
        var errors = new List<int>();

        f.In(() => UserHelpers.LoginCorvantheAccount("c@corvanthe.test", "motdepasse", null, (c, _) => errors.Add(c)));
        f.Settle();

        Assert.Equal([1202], errors);
        var body = f.Http.To(UserHelpers.LoginCorvantheRoute).Single().Body;
        // The expected value comes from ToSHA1 itself, so this line proves that the hash is sent,
        // and the length check below that it has SHA-1's 40 hex digits.
        Assert.Equal("email=c%40corvanthe.test&password=" + UserHelpers.ToSHA1("motdepasse"), body);
        Assert.Equal(40, UserHelpers.ToSHA1("motdepasse").Length);
        Assert.DoesNotContain("motdepasse", body, StringComparison.Ordinal);
    }

    [Fact]
    public void A_profile_change_that_does_not_go_through_ends_the_loading()
    {
        using var f = new ApiFixture();
        f.Http.Always(Player.ProfileUpdateRoute, null);
        var loading = new List<string>();
        f.In(() =>
        {
            var node = f.T.App.Scenes.Persistent.AddRoot("Events");
            // The loading events are raised through this component, so it has to be in the scene
            // before SetProfile is called.
            var events = node.Add(new GlobalEvents());
            events.OnLoadingStarted.AddListener(t => loading.Add("start " + t));
            events.OnLoadingEnded.AddListener(() => loading.Add("end"));
            Player.currentUser = new OnlineUser();
        });

        var done = 0;
        // Avatar 0 and an empty name leave nothing to change: the callback runs at once, loading
        // starts and ends, and no request goes out.
        f.In(() => Player.SetProfile(() => done++, 0, ""));
        Assert.Equal(["start InitializationLoading", "end"], loading);
        Assert.Equal(1, done);
        Assert.Empty(f.Http.Requests);

        // A real change that gets no answer is sent three times, then the loading ends. The
        // callback stays silent, so done is still 1 from the first call.
        f.In(() => Player.SetProfile(() => done++, 3, "Camille"));
        f.Settle();
        Assert.Equal(["start InitializationLoading", "end", "start InitializationLoading", "end"], loading);
        Assert.Equal(1, done);
        Assert.Equal(3, f.Http.To(Player.ProfileUpdateRoute).Count);
    }
}
