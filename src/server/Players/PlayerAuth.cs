using System.Text;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Players;

/// <summary>
/// Who is calling. A guest logs in with its gamer id and secret; a casino-group account with "corvanthe_{id}" and one
/// of its login tokens. Both arrive either as a form pair or as a Basic authorization header.
/// </summary>
public static class PlayerAuth
{
    private const string CorvanthePrefix = "corvanthe_";

    public static Player? Authenticate(Tx db, string loginId, string secret)
    {
        if (loginId.Length == 0 || secret.Length == 0 || loginId.Length > 200 || secret.Length > 500) return null;

        if (loginId.StartsWith(CorvanthePrefix, StringComparison.Ordinal))
        {
            if (!int.TryParse(loginId.AsSpan(CorvanthePrefix.Length), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out var corvantheId))
                return null;
            var id = db.Scalar<long?>(
                """
                SELECT p.id FROM players p JOIN login_tokens t ON t.player_id = p.id
                WHERE p.corvanthe_id = $c AND t.token_hash = $h
                """,
                ("$c", corvantheId), ("$h", Secrets.HashToken(secret)));
            return id is null ? null : Player.Load(db, id.Value);
        }

        var hash = db.Scalar<string>("SELECT guest_secret_hash FROM players WHERE gamer_id = $g", ("$g", loginId));
        return Secrets.TokenMatches(secret, hash) ? Player.LoadByGamerId(db, loginId) : null;
    }

    /// <summary>The player named by the Basic authorization of a request, or null.</summary>
    public static Player? FromHeaders(Tx db, Microsoft.AspNetCore.Http.IHeaderDictionary headers)
    {
        var pair = ParseBasic(headers.Authorization.ToString()) ?? ParseBasic(headers["Custom-Authorization"].ToString());
        return pair is { } p ? Authenticate(db, p.Id, p.Secret) : null;
    }

    /// <summary>The pair of a "Basic" header (also read from "Custom-Authorization"); null when absent or malformed.</summary>
    public static (string Id, string Secret)? ParseBasic(string? header)
    {
        const string scheme = "Basic ";
        if (header is null || !header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return null;
        Span<byte> bytes = stackalloc byte[Math.Min(header.Length, 2048)];
        if (!Convert.TryFromBase64String(header[scheme.Length..].Trim(), bytes, out var written)) return null;
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes[..written]);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? null : (text[..colon], text[(colon + 1)..]);
    }
}
