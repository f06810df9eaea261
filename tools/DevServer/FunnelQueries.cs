/*
 * Aggregates stored events and log records into level funnels, advert counts and delivery gaps per
 * install. SQL does the grouping; Rows runs a query and converts each row, and Map indexes a
 * level-and-value result by level. Each public method holds the database's Gate across its
 * queries, so the figures it combines come from the same data. Rows and Map take no lock, so their
 * caller must hold it. Readers pick columns by position: a changed SELECT list needs its reader
 * changed too.
 */
using Microsoft.Data.Sqlite;

namespace DevServer;

/// <summary>What the level-funnel page shows, read from the server's database.</summary>
internal sealed class FunnelQueries(DevDatabase database)
{
    /// <summary>
    /// A comparison yields 1 or 0, so SUM counts matches. A CASE without ELSE yields NULL, which
    /// the aggregates skip: wins with 4 and 6 left average 5, however many losses there are. One
    /// install entering three times counts as 1 in the distinct column and 3 in the next.
    /// </summary>
    private const string LevelSql = """
        SELECT level,
            COUNT(DISTINCT CASE WHEN name = 'OnEnterGame' THEN install END),
            SUM(name = 'OnEnterGame'),
            SUM(name = 'OnWin'),
            SUM(name = 'OnLose'),
            AVG(CASE WHEN name = 'OnWin' THEN left_count END),
            MAX(CASE WHEN name = 'OnWin' THEN limit_kind END),
            AVG(CASE WHEN result IS NOT NULL THEN boosts END),
            COALESCE(SUM(continues), 0)
        FROM events WHERE level IS NOT NULL GROUP BY level ORDER BY level
        """;

    // the mean, over the installs that passed a level, of the attempt that passed it first
    private const string AttemptsToPassSql = """
        SELECT level, AVG(first) FROM (
            SELECT level, install, MIN(attempt) AS first FROM events
            WHERE name = 'OnWin' AND attempt IS NOT NULL GROUP BY level, install)
        GROUP BY level
        """;

    // each install's latest event with a level: where that player stopped, so far
    private const string StoppedSql = """
        SELECT level, COUNT(*) FROM (
            SELECT level, ROW_NUMBER() OVER (PARTITION BY install ORDER BY time DESC, seq DESC) AS n
            FROM events WHERE level IS NOT NULL)
        WHERE n = 1 GROUP BY level
        """;

    /// <summary>
    /// The sums count matching records as in LevelSql; their order is the order of AdvertCounts'
    /// arguments.
    /// </summary>
    private const string AdvertSql = """
        SELECT adtype, SUM(ev = 'ad_load'), SUM(ev = 'ad_load_fail'), SUM(ev = 'ad_show'), SUM(ev = 'ad_show_fail'), SUM(ev = 'ad_click')
        FROM log_records WHERE adtype IS NOT NULL GROUP BY adtype ORDER BY adtype
        """;

    // a play session numbers its records from one point on; a number missing between its first and last was lost
    private const string LogGapSql = """
        SELECT device, COUNT(*), SUM(records), SUM(missing) FROM (
            SELECT device, COUNT(*) AS records, MAX(log_index) - MIN(log_index) + 1 - COUNT(DISTINCT log_index) AS missing
            FROM log_records WHERE device IS NOT NULL AND log_index IS NOT NULL GROUP BY device, session)
        GROUP BY device
        """;

    // the game numbers a play session's events from 1
    private const string EventGapSql = """
        SELECT install, COUNT(*), SUM(events), SUM(missing) FROM (
            SELECT install, COUNT(*) AS events, MAX(seq) - COUNT(DISTINCT seq) AS missing
            FROM events GROUP BY install, play_session)
        GROUP BY install
        """;

    public IReadOnlyList<LevelFunnel> Levels()
    {
        lock (database.Gate)
        {
            // These two results are loaded first so that each funnel row can look up its level. A
            // level missing from toPass shows null, since no mean exists, while one missing from
            // stopped shows 0.
            var toPass = Map(AttemptsToPassSql, static r => r.GetDouble(1));
            var stopped = Map(StoppedSql, static r => r.GetInt64(1));
            return Rows(LevelSql, r => new LevelFunnel(
                r.GetInt32(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4),
                toPass.TryGetValue(r.GetInt32(0), out var pass) ? pass : null,
                stopped.GetValueOrDefault(r.GetInt32(0)),
                r.IsDBNull(5) ? null : r.GetDouble(5), r.IsDBNull(6) ? null : r.GetString(6),
                r.IsDBNull(7) ? null : r.GetDouble(7), r.GetInt64(8)));
        }
    }

    public IReadOnlyList<AdvertCounts> Adverts()
    {
        lock (database.Gate)
            return Rows(AdvertSql, static r => new AdvertCounts(r.GetString(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5)));
    }

    /// <summary>Per install: play sessions, records and events received, and how many of each never arrived.</summary>
    public IReadOnlyList<SequenceGaps> Gaps()
    {
        lock (database.Gate)
        {
            // Log indexes 5, 6 and 8 give 8 - 5 + 1 - 3 = 1 missing, as their start isn't fixed.
            // Event numbers 2 and 3 give 3 - 2 = 1 missing, as they start at 1. Losses after the
            // last one received don't show in either.
            var logs = Rows(LogGapSql, static r => (Id: r.GetString(0), Sessions: r.GetInt64(1), Count: r.GetInt64(2), Missing: r.GetInt64(3)));
            var events = Rows(EventGapSql, static r => (Id: r.GetString(0), Sessions: r.GetInt64(1), Count: r.GetInt64(2), Missing: r.GetInt64(3)));
            // Union keeps an id found in both lists once, and ids found in only one still get a
            // row.
            return logs.Select(static l => l.Id).Union(events.Select(static e => e.Id)).Order(StringComparer.Ordinal)
                .Select(id =>
                {
                    // Without a match the default tuple has zero counts, so an install known from
                    // one source shows zeros for the other.
                    var log = logs.FirstOrDefault(l => l.Id == id);
                    var ev = events.FirstOrDefault(e => e.Id == id);
                    // A session can appear in both sources, so adding would count it twice: 3 in
                    // the logs and 2 in the events gives 3.
                    return new SequenceGaps(id, Math.Max(log.Sessions, ev.Sessions), log.Count, log.Missing, ev.Count, ev.Missing);
                })
                .ToArray();
        }
    }

    /// <summary>
    /// Reads everything into a list before returning, so the reader is closed before the next query
    /// starts.
    /// </summary>
    private List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read)
    {
        using var command = database.Command(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// Column 0 must be the level, without repeats, because ToDictionary throws on a duplicate key;
    /// both queries used here group by level.
    /// </summary>
    private Dictionary<int, T> Map<T>(string sql, Func<SqliteDataReader, T> read) =>
        Rows(sql, r => (Level: r.GetInt32(0), Value: read(r))).ToDictionary(static p => p.Level, static p => p.Value);
}
