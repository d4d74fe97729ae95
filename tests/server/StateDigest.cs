using System.Security.Cryptography;
using System.Text;
using Corvanthe.Server.Hosting;

namespace Corvanthe.Tests.Server;

/// <summary>A digest of every row of every table, one per table, to tell whether a request changed anything and where.</summary>
internal static class StateDigest
{
    public static Task<Dictionary<string, string>> Of(LocalServer server) => server.Database.WriteAsync(db =>
    {
        var tables = db.Query("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name", r => r.GetString(0));
        var digests = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in tables)
        {
            // Table names come from the schema itself.
            var rows = db.Query($"SELECT * FROM \"{table}\"", r =>
            {
                var row = new StringBuilder();
                for (var i = 0; i < r.FieldCount; i++)
                    row.Append(r.IsDBNull(i) ? "∅" : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)).Append('\u001f');
                return row.ToString();
            });
            rows.Sort(StringComparer.Ordinal);
            digests[table] = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\u001e', rows))));
        }
        return digests;
    });

    /// <summary>The tables whose rows differ.</summary>
    public static IEnumerable<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Keys.Union(after.Keys).Where(t => before.GetValueOrDefault(t) != after.GetValueOrDefault(t));

    /// <summary>A digest of one player's own rows: its player row and every row of it in the tables that name a player.</summary>
    public static Task<string> OfPlayer(LocalServer server, string gamerId) => server.Database.WriteAsync(db =>
    {
        var id = db.Scalar<long>("SELECT id FROM players WHERE gamer_id = $g", ("$g", gamerId));
        var tables = db.Query("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name", r => r.GetString(0));
        var text = new StringBuilder();
        foreach (var table in tables)
        {
            var column = table == "players" ? "id"
                : db.Scalar<long>($"SELECT COUNT(*) FROM pragma_table_info('{table}') WHERE name = 'player_id'") > 0 ? "player_id" : null;
            if (column is null) continue;
            var rows = db.Query($"SELECT * FROM \"{table}\" WHERE {column} = $p", r =>
                string.Join('\u001f', Enumerable.Range(0, r.FieldCount).Select(i => r.IsDBNull(i) ? "∅" : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))),
                ("$p", id));
            rows.Sort(StringComparer.Ordinal);
            text.Append(table).Append(':').AppendJoin('\u001e', rows).Append('\n');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    });
}
