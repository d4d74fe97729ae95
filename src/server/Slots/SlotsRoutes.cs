using Corvanthe.Server.Frame;
using Corvanthe.Server.LuckyPot;
using Corvanthe.Server.Players;
using Corvanthe.Server.Profile;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Slots;

/// <summary>
/// The online machines: their configuration, and the spin, which takes the stake, draws the grid, pays its lines,
/// keeps the free spins it gives (played later at the stake that won them) and records the micro-game or the
/// lucky-pot go it opens.
/// </summary>
public static class SlotsRoutes
{
    public const string ConfigRoute = "Games_Slots_Main.getConfig";
    public const string SpinRoute = "Games_Slots_Main.spin";

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var machines = context.Content.Get<SlotMachineCatalog>();
        var levels = context.Content.Get<LevelTable>();
        var pot = context.Content.Get<LuckyPotContent>();

        routes.Game.Get(ConfigRoute + "/{key}", Access.Player, call =>
        {
            var key = call.Http.GetRouteValue("key") as string ?? "";
            var machine = machines.Find(key) ?? throw UnknownMachine();
            return Config(machine, Owed(call, machine), UnplayedLuckyPot(call, machine));
        });

        routes.Game.Post(SpinRoute, Access.Player, call =>
        {
            var machine = machines.Find(call.RequiredText("gameKey", 64));
            if (machine is null || machine.Offline) throw UnknownMachine();
            var lineCount = call.RequiredInt("lineCount", 1, machine.Lines.Count);
            var betPerLine = call.RequiredInt("betPerLine", 1, machine.MaxBetPerLine);
            return Spin(call, machine, levels, pot, lineCount, betPerLine);
        });
    }

    private static Refusal UnknownMachine() => new(ErrorCodes.InvalidPayload, "Cette machine à sous n'existe pas.");

    /// <summary>The free spins the player still has on a machine, and the stake they are played at.</summary>
    private static FreeSpinsOwed? Owed(Call call, SlotMachine machine) => call.Db.Single(
        "SELECT remaining, line_count, bet_per_line FROM slot_free_spins WHERE player_id = $p AND game_key = $k",
        r => new FreeSpinsOwed(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2)),
        ("$p", call.Player.Id), ("$k", machine.Key));

    /// <summary>
    /// A go on the lucky pot won on this machine and never played (the machine was left, or the go's exchange lost):
    /// it is handed out again under a new token, and the one handed out before no longer plays.
    /// </summary>
    private static string? UnplayedLuckyPot(Call call, SlotMachine machine)
    {
        var hash = call.Db.Scalar<string>("""
            SELECT t.token_hash FROM lucky_pot_tokens t JOIN slot_spins s ON s.id = t.spin_id
            WHERE t.player_id = $p AND s.game_key = $k AND t.used_at IS NULL ORDER BY t.spin_id LIMIT 1
            """, ("$p", call.Player.Id), ("$k", machine.Key));
        if (hash is null) return null;
        var token = Secrets.NewToken();
        call.Db.Execute("UPDATE lucky_pot_tokens SET token_hash = $n WHERE token_hash = $h", ("$n", Secrets.HashToken(token)), ("$h", hash));
        return token;
    }

    // What the player won here and has not played yet comes with the configuration: a machine opened again resumes
    // its free spins at their stake, and plays its go on the lucky pot.
    private static object Config(SlotMachine machine, FreeSpinsOwed? owed, string? luckyPotToken) => new
    {
        luckyPotToken,
        freeSpinsRemaining = owed is { Remaining: > 0 } ? owed.Remaining : 0,
        freeSpinsLineCount = owed is { Remaining: > 0 } ? owed.LineCount : 0,
        freeSpinsBetPerLine = owed is { Remaining: > 0 } ? owed.BetPerLine : 0,
        maxBetPerLine = machine.MaxBetPerLine,
        winLines = machine.Lines,
        freespins = machine.FreeSpinAwards,
        // One symbol on this many cells wins a go on the lucky pot (0: never).
        luckyPotCells = machine.LuckyPotCells,
        symbols = machine.Symbols.Select((s, i) => new
        {
            type = s.Type,
            matchPays = s.Pays,
            index = i,
            frequency = s.Weights.Sum(),
            scatter = s.Role is SymbolRole.FreeSpin or SymbolRole.MicroGame,
            wild = s.Role == SymbolRole.Wild,
            allowWild = s.AllowWild,
        }),
    };

    private static object Spin(Call call, SlotMachine machine, LevelTable levels, LuckyPotContent pot, int lineCount, int betPerLine)
    {
        var db = call.Db;
        var player = call.Player;
        var owed = Owed(call, machine);

        var free = owed is { Remaining: > 0 };
        LevelChange? change = null;
        if (free)
        {
            // A free spin is played at the stake that won it, whatever the request says.
            lineCount = owed!.LineCount;
            betPerLine = owed.BetPerLine;
        }
        else
        {
            var stake = lineCount * betPerLine;
            Wallet.Debit(db, player.Id, Currency.Coins, stake);
            // A share of every paid stake feeds the lucky pot.
            LuckyPotStore.Feed(db, pot, call.Now, stake);
            change = Progression.AddXp(db, levels, player, Progression.XpForStake(levels, player.Level, stake));
        }

        var outcome = SlotDraw.Spin(machine, call.Context.Random.Next, lineCount, betPerLine);
        var won = Wallet.CreditUpToLimit(db, player.Id, Currency.Coins, outcome.Total);

        var remaining = (free ? owed!.Remaining - 1 : owed?.Remaining ?? 0) + outcome.FreeSpinsWon;
        db.Execute("""
            INSERT INTO slot_free_spins (player_id, game_key, remaining, line_count, bet_per_line) VALUES ($p, $k, $r, $l, $b)
            ON CONFLICT (player_id, game_key) DO UPDATE SET remaining = $r, line_count = $l, bet_per_line = $b
            """, ("$p", player.Id), ("$k", machine.Key), ("$r", remaining), ("$l", lineCount), ("$b", betPerLine));

        var now = Reply.Date(call.Now);
        db.Execute("""
            INSERT INTO slot_spins (player_id, game_key, line_count, bet_per_line, free, won, grid, spun_at)
            VALUES ($p, $k, $l, $b, $f, $w, $g, $t)
            """, ("$p", player.Id), ("$k", machine.Key), ("$l", lineCount), ("$b", betPerLine), ("$f", free ? 1 : 0),
            ("$w", won), ("$g", string.Join(',', outcome.Grid)), ("$t", now));
        var spinId = db.LastInsertId();

        if (outcome.MicroGame)
            db.Execute("""
                INSERT INTO slot_micro_games (spin_id, player_id, game_key, total_bet, created_at) VALUES ($s, $p, $k, $b, $t)
                """, ("$s", spinId), ("$p", player.Id), ("$k", machine.Key), ("$b", lineCount * betPerLine), ("$t", now));

        string? token = null;
        if (outcome.LuckyPot)
        {
            token = Secrets.NewToken();
            db.Execute("INSERT INTO lucky_pot_tokens (token_hash, player_id, spin_id, created_at) VALUES ($h, $p, $s, $t)",
                ("$h", Secrets.HashToken(token)), ("$p", player.Id), ("$s", spinId), ("$t", now));
        }

        var after = player.Reload(db);
        return new
        {
            reels = outcome.Grid,
            hasWin = won > 0,
            totalGains = new
            {
                offlineCoins = change?.Gifts.OfflineCoins ?? 0,
                coins = won + (change?.Gifts.Coins ?? 0),
                loyaltyPoints = change?.Gifts.LoyaltyPoints ?? 0,
                xp = change?.XpGained ?? 0,
            },
            earningByLine = outcome.PayByLine,
            freeSpinsRemaining = remaining,
            freeSpins = outcome.FreeSpinsWon,
            microGame = outcome.MicroGame,
            userData = ProfileReply.UserProfile(after),
            shouldTriggerLuckyPot = outcome.LuckyPot,
            luckyPotToken = token,
        };
    }

    private sealed record FreeSpinsOwed(int Remaining, int LineCount, int BetPerLine);
}
