namespace DevServer;

/// <summary>
/// The game's custom events in the server's database. A batch is kept once by its id, and an event once by its
/// install, play session and sequence number, so a batch sent again (its answer lost) or cut differently on a
/// resend adds nothing. At most <see cref="Capacity"/> events and <see cref="CapacityBytes"/> of their text are
/// kept, the oldest going first.
/// </summary>
internal sealed class EventStore(DevDatabase database)
{
    public const int Capacity = 1_000_000;
    public const long CapacityBytes = 512L * 1024 * 1024;
    public const string BatchKind = "events";

    /// <summary>Keeps a batch; false when a batch of its id was kept before.</summary>
    public bool Accept(EventBatch batch, DateTimeOffset received)
    {
        lock (database.Gate)
        {
            using var transaction = database.Begin();
            if (!database.ClaimBatch(batch.Id, BatchKind, received, batch.Dropped))
            {
                database.Count("events-duplicate");
                transaction.Commit();
                return false;
            }
            database.Count("events-accepted");
            var (rows, bytes) = (0L, 0L);
            foreach (var e in batch.Events)
            {
                // an event kept from an earlier batch is left as it is
                if (Insert(batch.Id, received, e) == 0)
                    continue;
                rows++;
                bytes += SizeOf(e);
            }
            database.Added("events", rows, bytes, Capacity, CapacityBytes);
            transaction.Commit();
            return true;
        }
    }

    private static long SizeOf(CustomEvent e) => 2L * e.Body.Length;

    private int Insert(string batchId, DateTimeOffset received, CustomEvent e) =>
        database.Execute("""
            INSERT OR IGNORE INTO events (batch_id, received, install, play_session, seq, name, time, version, level, attempt,
                result, limit_kind, left_count, goal_progress, stars, boosts, continues, body, bytes)
            VALUES ($batch, $received, $install, $session, $seq, $name, $time, $version, $level, $attempt,
                $result, $limit, $left, $progress, $stars, $boosts, $continues, $body, $bytes)
            """,
            ("$batch", batchId), ("$received", received.UtcDateTime.ToString("O")), ("$install", e.InstallId),
            ("$session", e.PlaySessionId), ("$seq", e.Seq), ("$name", e.Name), ("$time", e.Time.UtcDateTime.ToString("O")),
            ("$version", e.Version), ("$level", e.Level), ("$attempt", e.Attempt), ("$result", e.End?.Result),
            ("$limit", e.End?.LimitKind), ("$left", e.End?.Left), ("$progress", e.End?.GoalProgress), ("$stars", e.End?.Stars),
            ("$boosts", e.End?.BoostsUsed), ("$continues", e.End?.ContinuesTaken), ("$body", e.Body), ("$bytes", SizeOf(e)));

    /// <summary>Events kept, and event batches accepted and taken again.</summary>
    public (long Events, long Accepted, long Duplicate) Counters
    {
        get
        {
            lock (database.Gate)
                return (database.Scalar("SELECT COUNT(*) FROM events"), database.Counter("events-accepted"), database.Counter("events-duplicate"));
        }
    }

    /// <summary>Every kept event's JSON as it was sent, oldest first.</summary>
    public string[] All()
    {
        lock (database.Gate)
        {
            using var command = database.Command("SELECT body FROM events ORDER BY id");
            using var reader = command.ExecuteReader();
            var bodies = new List<string>();
            while (reader.Read())
                bodies.Add(reader.GetString(0));
            return [.. bodies];
        }
    }
}
