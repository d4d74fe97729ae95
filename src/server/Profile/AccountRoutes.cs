using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Corvanthe.Server.Sponsorship;

namespace Corvanthe.Server.Profile;

/// <summary>Casino-group accounts: registration from a guest, login, identity, and password reset requests.</summary>
public static class AccountRoutes
{
    /// <summary>Casino-group ids start here, so they never look like a count of players.</summary>
    private const int FirstCorvantheId = 100_001;

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var game = routes.Game;

        game.Post("Profile.registerCorvantheAccount", Access.Player, call =>
        {
            var guest = call.Player;
            if (guest.IsCorvanthe)
                throw new Refusal(ErrorCodes.Register, "Vous êtes déjà connecté à un compte Corvanthe.");
            var username = AccountRules.DisplayName(call.Text("username"));
            var email = AccountRules.Email(call.Text("email"));
            var password = AccountRules.PasswordDigest(call.Text("password"));
            // The wizard's birth date, when it sends one, is kept for the identity the player completes later.
            var birthDate = string.IsNullOrWhiteSpace(call.Text("dateOfBirth")) ? null : AccountRules.BirthDate(call.Text("dateOfBirth"), call.Now);
            if (call.Db.Scalar<long?>("SELECT id FROM players WHERE email = $e", ("$e", email)) is not null)
                throw new Refusal(ErrorCodes.EmailAlreadyExists, "Cette adresse e-mail est déjà utilisée.");
            if (call.Db.Scalar<long?>("SELECT id FROM players WHERE username_key = $u", ("$u", username.ToLowerInvariant())) is not null)
                throw new Refusal(ErrorCodes.UsernameAlreadyExists, "Ce pseudo est déjà utilisé.");

            // The guest becomes the account and keeps its progress; its guest secret stops working.
            var corvantheId = Math.Max(FirstCorvantheId, call.Db.Scalar<int>("SELECT COALESCE(MAX(corvanthe_id), 0) + 1 FROM players"));
            call.Db.Execute(
                """
                UPDATE players SET login_network = $net, email = $e, username = $u, username_key = $key, display_name = $u,
                    password_hash = $h, corvanthe_id = $c, account_level = 1, guest_secret_hash = NULL,
                    date_of_birth = COALESCE($d, date_of_birth)
                WHERE id = $p
                """,
                ("$net", Player.Corvanthe), ("$e", email), ("$u", username), ("$key", username.ToLowerInvariant()),
                ("$h", Secrets.HashPassword(password)), ("$c", corvantheId), ("$d", birthDate), ("$p", guest.Id));
            // A code is checked again here, as the game checked it: it must exist and not be the guest's own.
            var sponsorKey = call.Text("sponsorKey");
            var (bonusCoins, bonusGold) = string.IsNullOrWhiteSpace(sponsorKey) ? (0, 0) : SponsorshipRoutes.Enrol(call, guest.Id, sponsorKey);
            var token = IssueToken(call, guest.Id);
            var reply = ProfileReply.Of(guest.Reload(call.Db), token);
            reply["sponsorship"] = new { hasSponsorship = bonusCoins > 0 || bonusGold > 0, coins = bonusCoins, loyaltyPoints = bonusGold };
            return reply;
        });

        game.Post("Profile.loginCorvantheAccount", Access.Store, call =>
        {
            var refused = new Refusal(ErrorCodes.InvalidCredentials, "Adresse e-mail ou mot de passe incorrect.");
            var email = call.Text("email")?.Trim().ToLowerInvariant() ?? "";
            var password = call.Text("password")?.Trim().ToLowerInvariant() ?? "";
            var found = call.Db.Single("SELECT id, password_hash FROM players WHERE email = $e",
                r => new { Id = r.GetInt64(0), Hash = r.IsDBNull(1) ? null : r.GetString(1) }, ("$e", email));
            if (found is null || !Secrets.PasswordMatches(password, found.Hash)) throw refused;
            var token = IssueToken(call, found.Id);
            return ProfileReply.Of(Player.Load(call.Db, found.Id)!, token);
        });

        game.Post("Profile.setIdentity", Access.Player, call =>
        {
            if (!call.Player.IsCorvanthe)
                throw new Refusal(ErrorCodes.Identity, "Connectez-vous à votre compte Corvanthe pour renseigner vos données personnelles.");
            call.Db.Execute(
                // A linked card keeps its level: the identity only ever completes an account.
                "UPDATE players SET firstname = $f, lastname = $l, date_of_birth = $d, account_level = CASE account_level WHEN 0 THEN 0 ELSE 2 END WHERE id = $p",
                ("$f", AccountRules.PersonName(call.Text("firstname"))), ("$l", AccountRules.PersonName(call.Text("lastname"))),
                ("$d", AccountRules.BirthDate(call.Text("dateOfBirth"), call.Now)), ("$p", call.Player.Id));
            return ProfileReply.Of(call.Player.Reload(call.Db));
        });

        // The request is recorded and the reset mail written to the outbox; the answer is the same whether or not
        // the address has an account, so that it tells nobody which addresses do.
        game.Post("Profile.requestForgottenPasswordCode", Access.Store, call =>
        {
            var email = AccountRules.Email(call.Text("email"));
            call.Db.Execute(
                "INSERT INTO password_reset_requests (email, player_id, requested_at) VALUES ($e, (SELECT id FROM players WHERE email = $e), $now)",
                ("$e", email), ("$now", Reply.Date(call.Now)));
            PasswordReset.Request(call.Db, call.Context, email, call.Now, PasswordReset.SiteBase(call.Http));
            return null;
        });
    }

    private static string IssueToken(Call call, long playerId)
    {
        var token = Secrets.NewToken();
        call.Db.Execute("INSERT INTO login_tokens (token_hash, player_id, created_at) VALUES ($h, $p, $now)",
            ("$h", Secrets.HashToken(token)), ("$p", playerId), ("$now", Reply.Date(call.Now)));
        return token;
    }
}
