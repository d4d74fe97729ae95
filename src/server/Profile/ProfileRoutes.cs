/*
 * Registers the routes that create a guest, log a player in, and read or change the profile, each
 * answering with the reply ProfileReply builds. Creating a guest hands out a gamer id and a plain
 * secret, while login checks an id and a secret before it takes in offline progress. The other
 * routes work on call.Player, and an update reads the player again so that the reply shows the
 * stored values.
 */
using Corvanthe.Server.Avatars;
using Corvanthe.Server.Config;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Profile;

/// <summary>Guest accounts, automatic login, and reading and changing the profile.</summary>
public static class ProfileRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var game = routes.Game;

        game.Post("Profile.createAnonymousAccount", Access.Store, call =>
        {
            // The plain secret goes out in this one reply; the row keeps only its hash, so it
            // cannot be read back later.
            var secret = Secrets.NewToken();
            var player = CreateGuest(call, secret);
            var reply = ProfileReply.Of(player);
            reply["gamerSecret"] = secret;
            return reply;
        });

        game.Post("Profile.checkCredentials", Access.Store, call =>
        {
            var player = PlayerAuth.Authenticate(call.Db, call.Text("login_id") ?? "", call.Text("login_secret") ?? "")
                ?? throw new Refusal(ErrorCodes.InvalidGamerId, "Votre compte n'est plus reconnu. Veuillez vous reconnecter.");
            // Offline progress is taken only once the login has succeeded, and the reply carries
            // the clamped values, not the claimed ones.
            return ProfileReply.Of(OfflineProgress.Apply(call, player));
        });

        game.Get("Profile.getProfile", Access.Player, call => ProfileReply.Of(call.Player));
        game.Get("Profile.getProfile/full", Access.Player, call => ProfileReply.Of(call.Player));

        game.Post("Profile.update", Access.Player, call =>
        {
            var name = call.Text("displayName");
            var avatar = call.OptionalInt("avatarId", 1, context.Content.Get<AvatarCatalog>().All.Count);
            // Either field may come alone, but a call with neither is refused.
            if (name is null && avatar is null) throw Refusal.BadInput();
            if (avatar is not null)
                call.Db.Execute("UPDATE players SET avatar_id = $a WHERE id = $p", ("$a", avatar), ("$p", call.Player.Id));
            if (name is not null)
                call.Db.Execute("UPDATE players SET display_name = $n WHERE id = $p",
                    ("$n", AccountRules.DisplayName(name)), ("$p", call.Player.Id));
            return ProfileReply.Of(call.Player.Reload(call.Db));
        });
    }

    private static Player CreateGuest(Call call, string secret)
    {
        var start = call.Content.Get<GameSettings>().NewPlayer;
        var avatars = call.Content.Get<AvatarCatalog>().All.Count;
        // Gamer ids are public (they travel in analytics), so they are drawn too: nothing to guess from a neighbour's.
        var gamerId = "g" + Secrets.NewToken()[..20];
        // Next excludes its bound: the name runs from "Joueur 1000" to "Joueur 9999", and the
        // avatar from 1 to the catalogue's count, the same range Profile.update allows.
        call.Db.Execute(
            """
            INSERT INTO players (gamer_id, guest_secret_hash, login_network, display_name, avatar_id, level, xp,
                                 coins, offline_coins, loyalty_points, created_at)
            VALUES ($g, $s, $net, $name, $avatar, 1, 0, $coins, $offline, $gold, $now)
            """,
            ("$g", gamerId), ("$s", Secrets.HashToken(secret)), ("$net", Player.Guest),
            ("$name", $"Joueur {1000 + call.Context.Random.Next(9000)}"), ("$avatar", 1 + call.Context.Random.Next(avatars)),
            ("$coins", start.Coins), ("$offline", start.OfflineCoins), ("$gold", start.LoyaltyPoints), ("$now", Reply.Date(call.Now)));
        // LastInsertId has to be read before any other insert on this connection.
        return Player.Load(call.Db, call.Db.LastInsertId())!;
    }
}
