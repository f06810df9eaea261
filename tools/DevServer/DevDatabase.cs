using Microsoft.Data.Sqlite;

namespace DevServer;

/// <summary>
/// The server's one SQLite connection: a file that survives a restart, or a database in memory (the tests' default,
/// gone with the server). Requests come on many threads; every use takes <see cref="Gate"/>, so one statement runs
/// at a time, which SQLite's single writer wants anyway.
/// </summary>
internal sealed class DevDatabase : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS batches (
            id TEXT PRIMARY KEY, kind TEXT NOT NULL, received TEXT NOT NULL, dropped INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS log_records (
            id INTEGER PRIMARY KEY AUTOINCREMENT, batch INTEGER NOT NULL, received TEXT NOT NULL,
            headers TEXT NOT NULL, fields TEXT NOT NULL, bytes INTEGER NOT NULL,
            ev TEXT, device TEXT, session TEXT, log_index INTEGER, adtype TEXT);
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY AUTOINCREMENT, batch_id TEXT NOT NULL, received TEXT NOT NULL,
            install TEXT NOT NULL, play_session TEXT NOT NULL, seq INTEGER NOT NULL, name TEXT NOT NULL,
            time TEXT NOT NULL, version TEXT NOT NULL, level INTEGER, attempt INTEGER,
            result TEXT, limit_kind TEXT, left_count INTEGER, goal_progress REAL, stars INTEGER,
            boosts INTEGER, continues INTEGER, body TEXT NOT NULL, bytes INTEGER NOT NULL,
            UNIQUE (install, play_session, seq));
        CREATE INDEX IF NOT EXISTS events_level ON events (level, name);
        CREATE INDEX IF NOT EXISTS log_records_device ON log_records (device, session);
        """;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, (long Rows, long Bytes)> _sizes = [];

    /// <param name="path">The database file, made if missing; null for a database in memory.</param>
    /// <exception cref="ArgumentException">The file cannot be opened as a database.</exception>
    public DevDatabase(string? path)
    {
        var text = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Mode = path is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        _connection = new SqliteConnection(text);
        try
        {
            _connection.Open();
            if (path is not null)
                Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            Execute(Schema);
        }
        catch (SqliteException e)
        {
            _connection.Dispose();
            throw new ArgumentException($"--db: {path} cannot be used as the database: {e.Message}", e);
        }
    }

    public Lock Gate { get; } = new();

    /// <summary>A command on the connection; the caller holds <see cref="Gate"/>.</summary>
    public SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public SqliteTransaction Begin() => _connection.BeginTransaction();

    /// <returns>The rows changed.</returns>
    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    public long Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>Adds to a counter of the counters table.</summary>
    public long Count(string name, long by = 1)
    {
        Execute("INSERT INTO counters (name, value) VALUES ($name, $by) ON CONFLICT (name) DO UPDATE SET value = value + $by",
            ("$name", name), ("$by", by));
        return Counter(name);
    }

    public long Counter(string name) => Scalar("SELECT value FROM counters WHERE name = $name", ("$name", name));

    /// <summary>Takes a batch id for the first time; false when a batch with that id was stored already.</summary>
    public bool ClaimBatch(string id, string kind, DateTimeOffset received, long dropped) =>
        Scalar("INSERT OR IGNORE INTO batches (id, kind, received, dropped) VALUES ($id, $kind, $received, $dropped) RETURNING 1",
            ("$id", id), ("$kind", kind), ("$received", received.UtcDateTime.ToString("O")), ("$dropped", dropped)) == 1;

    /// <summary>A table's rows and bytes were added to; its oldest rows go until it holds no more than the caps.</summary>
    /// <param name="table">One of this class's own table names, never outside text.</param>
    public void Added(string table, long rows, long bytes, long maxRows, long maxBytes)
    {
        // counted once at the first use, then kept up to date: counting on every batch would cost more and more
        if (!_sizes.TryGetValue(table, out var size))
            size = (Scalar($"SELECT COUNT(*) FROM {table}") - rows, Scalar($"SELECT COALESCE(SUM(bytes), 0) FROM {table}") - bytes);
        size = (size.Rows + rows, size.Bytes + bytes);
        if (size.Rows > maxRows || size.Bytes > maxBytes)
        {
            // the newest rows that fit both caps stay
            Execute($"""
                DELETE FROM {table} WHERE id < (
                    SELECT COALESCE(MIN(id), 0) FROM (
                        SELECT id, SUM(bytes) OVER (ORDER BY id DESC) AS kept, ROW_NUMBER() OVER (ORDER BY id DESC) AS n
                        FROM {table}) WHERE kept <= $maxBytes AND n <= $maxRows)
                """, ("$maxBytes", maxBytes), ("$maxRows", maxRows));
            size = (Scalar($"SELECT COUNT(*) FROM {table}"), Scalar($"SELECT COALESCE(SUM(bytes), 0) FROM {table}"));
        }
        _sizes[table] = size;
    }

    public void Dispose() => _connection.Dispose();
}
