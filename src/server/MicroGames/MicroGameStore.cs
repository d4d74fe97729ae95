using System.Text.Json;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Corvanthe.Server.Slots;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.MicroGames;

/// <summary>A micro-game as stored: who plays it, what the spin that opened it staked, and where it stands.</summary>
internal sealed record StoredGame<T>(long Id, SlotMachine Machine, int TotalBet, T State);

/// <summary>
/// Creates micro-games from the spins that won them, reads them back only for their player, and credits their gain
/// once, in the transaction that ends them.
/// </summary>
internal static class MicroGameStore
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>
    /// Takes the player's latest spin that opened this kind of micro-game and has not been played yet (the one the
    /// game has just shown); without one, nothing can be created.
    /// </summary>
    public static StoredGame<T> Claim<T>(Call call, string kind, Func<SlotMachine, int, T> create)
    {
        var db = call.Db;
        var machines = call.Content.Get<SlotMachineCatalog>().All.Where(m => m.MicroGame == kind).Select(m => m.Key).ToList();
        var opened = machines.Count == 0 ? [] : db.Query(
            $"""
            SELECT spin_id, game_key, total_bet FROM slot_micro_games
            WHERE player_id = $p AND used_at IS NULL AND game_key IN ({string.Join(", ", machines.Select((_, i) => "$k" + i))})
            ORDER BY spin_id DESC LIMIT 1
            """,
            r => (Spin: r.GetInt64(0), Key: r.GetString(1), Bet: r.GetInt32(2)),
            [("$p", call.Player.Id), .. machines.Select((k, i) => ("$k" + i, (object?)k))]);
        if (opened.Count == 0)
            throw new Refusal(ErrorCodes.NoCurrentInstance, "Aucun mini-jeu ne vous attend : il s'ouvre en gagnant sur une machine.");

        var spin = opened[0];
        var machine = call.Content.Get<SlotMachineCatalog>().Find(spin.Key)!;
        var state = create(machine, spin.Bet);
        var now = Reply.Date(call.Now);
        db.Execute("UPDATE slot_micro_games SET used_at = $t WHERE spin_id = $s", ("$t", now), ("$s", spin.Spin));
        db.Execute("""
            INSERT INTO micro_games (spin_id, player_id, kind, total_bet, state, created_at, updated_at)
            VALUES ($s, $p, $k, $b, $state, $t, $t)
            """, ("$s", spin.Spin), ("$p", call.Player.Id), ("$k", kind), ("$b", spin.Bet),
            ("$state", JsonSerializer.Serialize(state, Json)), ("$t", now));
        return new StoredGame<T>(db.LastInsertId(), machine, spin.Bet, state);
    }

    /// <summary>The player's game of this kind that is still being played; anything else is one refusal.</summary>
    public static StoredGame<T> Open<T>(Call call, string kind)
    {
        var id = call.RequiredInt("gameId", 1);
        var rows = call.Db.Query(
            """
            SELECT m.state, m.over, m.total_bet, s.game_key FROM micro_games m JOIN slot_micro_games s ON s.spin_id = m.spin_id
            WHERE m.id = $id AND m.player_id = $p AND m.kind = $k
            """,
            r => (State: r.GetString(0), Over: r.GetInt32(1) != 0, Bet: r.GetInt32(2), Key: r.GetString(3)),
            ("$id", id), ("$p", call.Player.Id), ("$k", kind));
        if (rows.Count == 0)
            throw new Refusal(ErrorCodes.NoCurrentInstance, "Cette partie n'existe pas ou ne vous appartient pas.");
        var game = rows[0];
        if (game.Over)
            throw new Refusal(ErrorCodes.InvalidAction, "Cette partie est terminée.");
        var state = JsonSerializer.Deserialize<T>(game.State, Json) ?? throw new InvalidOperationException("A stored micro-game could not be read.");
        return new StoredGame<T>(id, call.Content.Get<SlotMachineCatalog>().Find(game.Key)!, game.Bet, state);
    }

    /// <summary>Stores the new state; a game that ends pays its gain to the player, once.</summary>
    public static void Save<T>(Call call, StoredGame<T> game, bool over, int gain)
    {
        call.Db.Execute("UPDATE micro_games SET state = $s, over = $o, gain = $g, updated_at = $t WHERE id = $id",
            ("$s", JsonSerializer.Serialize(game.State, Json)), ("$o", over ? 1 : 0), ("$g", gain),
            ("$t", Reply.Date(call.Now)), ("$id", game.Id));
        if (over && gain > 0) Wallet.CreditUpToLimit(call.Db, call.Player.Id, Currency.Coins, gain);
    }

    /// <summary>Refuses a move that the game's state does not allow now.</summary>
    public static Refusal OutOfTurn() => new(ErrorCodes.InvalidAction, "Ce coup n'est pas possible maintenant.");
}
