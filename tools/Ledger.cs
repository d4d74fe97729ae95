using Microsoft.Data.Sqlite;

namespace Corvanthe.Tools;

/// <summary>
/// Reads the embedded server's book for a game's data folder, without the game's help: each player's coins and
/// the slot spins they played. The window check uses it to see a spin land in the server's balance.
/// </summary>
internal static class Ledger
{
    public static int Run(string dataFolder)
    {
        var file = Path.Combine(dataFolder, "server", "corvanthe.db");
        if (!File.Exists(file))
        {
            Console.Error.WriteLine("Aucune base de données dans " + dataFolder);
            return 1;
        }
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly }.ToString());
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = """
            SELECT p.id, p.coins,
                   (SELECT COUNT(*) FROM slot_spins s WHERE s.player_id = p.id),
                   (SELECT COALESCE(SUM(CASE WHEN s.free = 0 THEN s.line_count * s.bet_per_line ELSE 0 END), 0) FROM slot_spins s WHERE s.player_id = p.id),
                   (SELECT COALESCE(SUM(s.won), 0) FROM slot_spins s WHERE s.player_id = p.id)
            FROM players p ORDER BY p.id
            """;
        using var reader = command.ExecuteReader();
        while (reader.Read())
            Console.WriteLine($"player {reader.GetInt64(0)} coins {reader.GetInt64(1)} spins {reader.GetInt64(2)} staked {reader.GetInt64(3)} won {reader.GetInt64(4)}");
        return 0;
    }
}
