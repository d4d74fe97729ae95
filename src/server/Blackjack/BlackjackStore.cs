using System.Text.Json;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Blackjack;

/// <summary>Reads and writes games; a game is only ever read for the player who owns it.</summary>
internal static class BlackjackStore
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>A player's first game is the tutorial, until one game has been played to its end.</summary>
    public static bool NeedsTutorial(Tx db, long playerId) =>
        db.Scalar<long?>("SELECT 1 FROM blackjack_games WHERE player_id = $p AND phase = $c LIMIT 1",
            ("$p", playerId), ("$c", BlackjackGame.Complete)) is null;

    public static long Insert(Tx db, long playerId, string tableKey, BlackjackGame game, DateTimeOffset now)
    {
        db.Execute(
            """
            INSERT INTO blackjack_games (player_id, table_key, phase, state, created_at, updated_at)
            VALUES ($p, $t, $phase, $s, $now, $now)
            """,
            ("$p", playerId), ("$t", tableKey), ("$phase", game.Phase), ("$s", JsonSerializer.Serialize(game, Json)),
            ("$now", Reply.Date(now)));
        return db.LastInsertId();
    }

    /// <summary>The player's game at that table; anything else (unknown, another player's, another table) is one refusal.</summary>
    public static BlackjackGame Load(Tx db, long playerId, string tableKey, long gameId)
    {
        var state = db.Scalar<string>(
            "SELECT state FROM blackjack_games WHERE id = $id AND player_id = $p AND table_key = $t",
            ("$id", gameId), ("$p", playerId), ("$t", tableKey));
        if (state is null)
            throw new Refusal(ErrorCodes.NoCurrentInstance, "Cette partie n'existe pas ou ne vous appartient pas.");
        return JsonSerializer.Deserialize<BlackjackGame>(state, Json)
            ?? throw new InvalidOperationException("A stored game could not be read.");
    }

    public static void Save(Tx db, long gameId, BlackjackGame game, DateTimeOffset now) =>
        db.Execute("UPDATE blackjack_games SET phase = $phase, state = $s, updated_at = $now WHERE id = $id",
            ("$phase", game.Phase), ("$s", JsonSerializer.Serialize(game, Json)), ("$now", Reply.Date(now)), ("$id", gameId));
}
