using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Profile;

/// <summary>
/// A forgotten password: a link that works once, for an hour, mailed to the account's address, leads to a page of
/// this server where the player chooses a new password. Only the token's hash is kept.
/// </summary>
public static class PasswordReset
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS password_reset_tokens (
            token_hash TEXT PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            expires_at TEXT NOT NULL
        );
        """;

    public const string PagePath = "/account/reset";

    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    /// <summary>
    /// Mails a reset link to the account of that address, when there is one; an address without an account gets
    /// nothing, and the caller answers the same either way. An earlier link of the account stops working.
    /// </summary>
    public static void Request(Tx db, ServerContext context, string email, DateTimeOffset now, Uri siteBase)
    {
        var player = db.Scalar<long?>("SELECT id FROM players WHERE email = $e AND password_hash IS NOT NULL", ("$e", email));
        if (player is not { } id)
            return;
        var token = Secrets.NewToken();
        db.Execute("DELETE FROM password_reset_tokens WHERE player_id = $p", ("$p", id));
        db.Execute("INSERT INTO password_reset_tokens (token_hash, player_id, expires_at) VALUES ($h, $p, $x)",
            ("$h", Secrets.HashToken(token)), ("$p", id), ("$x", Reply.Date(now + Lifetime)));
        var link = new Uri(siteBase, PagePath.TrimStart('/') + "?token=" + Uri.EscapeDataString(token));
        var name = db.Scalar<string>("SELECT display_name FROM players WHERE id = $p", ("$p", id)) ?? "";
        context.Outbox.Write(email, "Réinitialisation de votre mot de passe Corvanthe",
            $"""
            Bonjour {name},

            Vous avez demandé à réinitialiser le mot de passe de votre compte Corvanthe.
            Pour choisir un nouveau mot de passe, ouvrez ce lien dans votre navigateur :

            {link}

            Ce lien fonctionne une seule fois, pendant une heure. Si vous n'êtes pas à l'origine de cette demande,
            ignorez ce message : votre mot de passe reste inchangé.

            L'équipe Corvanthe Casinos
            """, now);
    }

    /// <summary>The player whose link this is, while it is valid.</summary>
    public static long? Holder(Tx db, string? token, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 100)
            return null;
        var found = db.Single("SELECT player_id, expires_at FROM password_reset_tokens WHERE token_hash = $h",
            r => new { Player = r.GetInt64(0), Expires = r.GetString(1) }, ("$h", Secrets.HashToken(token)));
        return found is not null && DateTimeOffset.TryParse(found.Expires, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var expires) && expires > now
            ? found.Player
            : null;
    }

    /// <summary>
    /// Sets the new password of the link's player and spends the link; the sessions of the account end, so that a
    /// device logged in with the old password must log in again.
    /// </summary>
    public static void Complete(Tx db, long player, string password)
    {
        var digest = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(password)));
        db.Execute("UPDATE players SET password_hash = $h WHERE id = $p", ("$h", Secrets.HashPassword(digest)), ("$p", player));
        db.Execute("DELETE FROM password_reset_tokens WHERE player_id = $p", ("$p", player));
        db.Execute("DELETE FROM login_tokens WHERE player_id = $p", ("$p", player));
    }

    /// <summary>The game's rule: eight characters or more, a capital and a digit, letters and digits only.</summary>
    public static string? PasswordProblem(string password, string confirmation)
    {
        if (!string.Equals(password, confirmation, StringComparison.Ordinal))
            return "Le mot de passe et sa confirmation ne correspondent pas.";
        if (password.Length is < 8 or > 64 || !password.Any(char.IsAsciiLetterUpper) || !password.Any(char.IsAsciiDigit)
            || !password.All(c => char.IsLetter(c) || char.IsAsciiDigit(c)))
            return "Votre mot de passe doit contenir au minimum 8 caractères dont une majuscule et un chiffre.\nSeuls les lettres et les chiffres sont autorisés.";
        return null;
    }

    /// <summary>This server's own address as the connection reached it, never the one a request claims to have called.</summary>
    public static Uri SiteBase(Microsoft.AspNetCore.Http.HttpContext http)
    {
        var ip = http.Connection.LocalIpAddress ?? IPAddress.Loopback;
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        var host = ip.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? "[" + ip + "]" : ip.ToString();
        return new Uri($"http://{host}:{http.Connection.LocalPort}/");
    }
}
