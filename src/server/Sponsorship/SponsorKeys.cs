using Corvanthe.Server.Frame;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Sponsorship;

/// <summary>
/// Sponsor codes: six capitals and digits, drawn once per player. The letter O is never used, because the game turns
/// every O that a player types into a zero.
/// </summary>
public static class SponsorKeys
{
    public const int Length = 6;
    public const string Alphabet = "ABCDEFGHIJKLMNPQRSTUVWXYZ0123456789";

    public static string For(Tx db, ServerContext context, long playerId)
    {
        var existing = db.Scalar<string>("SELECT sponsor_key FROM sponsor_keys WHERE player_id = $p", ("$p", playerId));
        if (existing is not null) return existing;
        while (true)
        {
            var key = string.Concat(Enumerable.Range(0, Length).Select(_ => Alphabet[context.Random.Next(Alphabet.Length)]));
            if (db.Scalar<long?>("SELECT player_id FROM sponsor_keys WHERE sponsor_key = $k", ("$k", key)) is not null) continue;
            db.Execute("INSERT INTO sponsor_keys (player_id, sponsor_key) VALUES ($p, $k)", ("$p", playerId), ("$k", key));
            return key;
        }
    }

    /// <summary>The code as typed, in capitals without blanks, or null when it cannot be a code.</summary>
    public static string? Normalise(string? text)
    {
        var key = text?.Trim().ToUpperInvariant() ?? "";
        return key.Length == Length && key.All(c => Alphabet.Contains(c, StringComparison.Ordinal)) ? key : null;
    }

    /// <summary>The owner of a code other than the caller's own, or a refusal.</summary>
    public static long SponsorOf(Tx db, string? text, long callerId)
    {
        var refused = new Refusal(ErrorCodes.InvalidPayload, "Ce code de parrainage n'est pas valide.");
        var key = Normalise(text) ?? throw refused;
        var owner = db.Scalar<long?>("SELECT player_id FROM sponsor_keys WHERE sponsor_key = $k", ("$k", key)) ?? throw refused;
        if (owner == callerId) throw new Refusal(ErrorCodes.InvalidPayload, "Vous ne pouvez pas utiliser votre propre code de parrainage.");
        return owner;
    }
}
