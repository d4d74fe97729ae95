using Microsoft.Data.Sqlite;

namespace Corvanthe.Server.Storage;

/// <summary>
/// The one SQLite file. Every request runs as one transaction behind one gate, so balances move one request at a time
/// and a reply is sent only after its commit reached the disk (WAL with synchronous FULL).
/// </summary>
public sealed class Database : IDisposable
{
    public const string FileName = "corvanthe.db";

    private readonly string connectionString;
    private readonly SemaphoreSlim gate = new(1, 1);

    public Database(string dataDirectory, IEnumerable<string> schema)
    {
        Directory.CreateDirectory(dataDirectory);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();

        using var connection = Open();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode=WAL;";
            wal.ExecuteNonQuery();
        }
        using var tx = connection.BeginTransaction();
        var db = new Tx(connection, tx);
        foreach (var statement in schema.Where(s => !string.IsNullOrWhiteSpace(s)))
            db.Execute(statement);
        tx.Commit();
    }

    /// <summary>Runs one unit of work as one transaction; an exception rolls everything back.</summary>
    public async Task<T> WriteAsync<T>(Func<Tx, T> work, CancellationToken cancellationToken = default)
    {
        await gate.WaitAsync(cancellationToken);
        try
        {
            using var connection = Open();
            using var tx = connection.BeginTransaction(deferred: false);
            var result = work(new Tx(connection, tx));
            tx.Commit();
            return result;
        }
        finally
        {
            gate.Release();
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var pragmas = connection.CreateCommand();
        // synchronous is per connection: FULL makes each commit durable before the reply leaves.
        pragmas.CommandText = "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;";
        pragmas.ExecuteNonQuery();
        return connection;
    }

    public void Dispose()
    {
        // Release the pooled handles so the folder can be reopened or removed at once.
        using (var connection = new SqliteConnection(connectionString))
            SqliteConnection.ClearPool(connection);
        gate.Dispose();
    }
}
