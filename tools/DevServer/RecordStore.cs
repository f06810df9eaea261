using System.Text.Json;

namespace DevServer;

/// <summary>
/// The accepted log records and the upload counters, in the server's database; safe to use from any request thread.
/// It keeps at most <see cref="Capacity"/> records and <see cref="CapacityBytes"/> of their text, the request headers
/// of each included (the oldest go first), so huge records or headers cannot fill the disk or the memory.
/// </summary>
internal sealed class RecordStore(DevDatabase database)
{
    public const int Capacity = 10_000;
    public const long CapacityBytes = 16 * 1024 * 1024;
    public const string BatchKind = "log";

    /// <summary>Keeps a batch's records under its id; false (nothing kept) when a batch of that id was kept before.</summary>
    public bool Accept(
        string batchId,
        IReadOnlyDictionary<string, string> headers,
        IReadOnlyList<IReadOnlyDictionary<string, string>> records,
        DateTimeOffset received)
    {
        lock (database.Gate)
        {
            using var transaction = database.Begin();
            if (!database.ClaimBatch(batchId, BatchKind, received, 0))
            {
                database.Count("duplicate");
                transaction.Commit();
                return false;
            }
            var batch = database.Count("accepted");
            var headerText = JsonSerializer.Serialize(headers);
            // every record keeps, and the record list shows, the headers of its batch: they count for each
            var headerBytes = SizeOf(headers);
            var bytes = 0L;
            foreach (var fields in records)
            {
                var recordBytes = SizeOf(fields) + headerBytes;
                bytes += recordBytes;
                database.Execute("""
                    INSERT INTO log_records (batch, received, headers, fields, bytes, ev, device, session, log_index, adtype)
                    VALUES ($batch, $received, $headers, $fields, $bytes, $ev, $device, $session, $index, $adtype)
                    """,
                    ("$batch", batch), ("$received", received.UtcDateTime.ToString("O")), ("$headers", headerText),
                    ("$fields", JsonSerializer.Serialize(fields)), ("$bytes", recordBytes),
                    ("$ev", fields.GetValueOrDefault("ev")), ("$device", fields.GetValueOrDefault("deviceId")),
                    ("$session", fields.GetValueOrDefault("sessionId")),
                    ("$index", long.TryParse(fields.GetValueOrDefault("logIndex"), out var index) ? index : null),
                    ("$adtype", AdTypeOf(fields)));
            }
            database.Added("log_records", records.Count, bytes, Capacity, CapacityBytes);
            transaction.Commit();
            return true;
        }
    }

    // UTF-16 text of the names and values: what the record holds in memory, near enough
    private static long SizeOf(IReadOnlyDictionary<string, string> fields) =>
        fields.Sum(static f => 2L * (f.Key.Length + f.Value.Length));

    // an advert record names its placement in its parameters
    private static string? AdTypeOf(IReadOnlyDictionary<string, string> fields)
    {
        if (!fields.TryGetValue("value", out var value) || !value.Contains("adtype", StringComparison.Ordinal))
            return null;
        using var parameters = JsonDocument.Parse(value);
        return parameters.RootElement.TryGetProperty("adtype", out var adtype) ? adtype.GetString() : null;
    }

    public void CountRejected()
    {
        lock (database.Gate)
            database.Count("rejected");
    }

    public void CountFailedOnPurpose()
    {
        lock (database.Gate)
            database.Count("failed");
    }

    public StoreCounters Counters
    {
        get
        {
            lock (database.Gate)
            {
                return new StoreCounters(database.Counter("accepted"), database.Counter("rejected"), database.Counter("failed"),
                    (int)database.Scalar("SELECT COUNT(*) FROM log_records"), database.Counter("duplicate"));
            }
        }
    }

    /// <summary>Every kept record, oldest first.</summary>
    public KeptRecord[] All() => Read("SELECT batch, received, headers, fields FROM log_records ORDER BY id", null);

    public KeptRecord[] Newest(int count) =>
        Read("SELECT batch, received, headers, fields FROM log_records ORDER BY id DESC LIMIT $count", count);

    private KeptRecord[] Read(string sql, int? count)
    {
        lock (database.Gate)
        {
            using var command = database.Command(sql, ("$count", count));
            using var reader = command.ExecuteReader();
            var records = new List<KeptRecord>();
            while (reader.Read())
            {
                records.Add(new KeptRecord(
                    reader.GetInt64(0),
                    DateTimeOffset.Parse(reader.GetString(1), System.Globalization.CultureInfo.InvariantCulture),
                    Texts(reader.GetString(2), StringComparer.OrdinalIgnoreCase),
                    Texts(reader.GetString(3), StringComparer.Ordinal)));
            }
            return [.. records];
        }
    }

    private static OrderedDictionary<string, string> Texts(string json, StringComparer comparer) =>
        new(JsonSerializer.Deserialize<OrderedDictionary<string, string>>(json)!, comparer);
}
