/*
 * Takes a log batch through a fixed sequence: read the body under the size cap, check it, draw for
 * a deliberate failure, then store it. Early exits are counted in the shared RecordStore, which
 * the page and JSON routes also read.
 */
using System.Security.Cryptography;

namespace DevServer;

/// <summary>The log service's upload endpoint and the two views of what it kept.</summary>
internal sealed class LogService(DevServerOptions settings, RecordStore store, ILogger logger)
{
    public const int PageSize = 200;

    private readonly FailureDraw _failures = new(settings.FailRate, settings.Seed);

    public void Map(WebApplication app)
    {
        app.MapPost(DevServerApp.TrackPath, Track);
        app.MapGet("/", () => Results.Content(
            RecordsPage.Render(store.Counters, store.Newest(PageSize)), "text/html; charset=utf-8"));
        app.MapGet("/records", () => Results.Json(store.All()));
    }

    private async Task<IResult> Track(HttpRequest request)
    {
        var body = await RequestBody.ReadCapped(request);
        if (body is null)
        {
            store.CountRejected();
            logger.LogWarning("Rejected log batch: larger than {Max} bytes", RequestBody.MaxBytes);
            return RequestBody.TooLarge();
        }
        var reason = TrackRequestCheck.Check(request, body, out var records);
        if (reason is not null)
        {
            store.CountRejected();
            logger.LogWarning("Rejected log batch: {Reason}", reason);
            return Results.Text(reason, "text/plain", statusCode: StatusCodes.Status400BadRequest);
        }
        // Drawn only for well-formed batches, and before Accept claims the batch id, so a retry of
        // a batch failed here can still be kept.
        if (_failures.Next())
        {
            store.CountFailedOnPurpose();
            return Results.Text("failed on purpose (--fail-rate)", "text/plain",
                statusCode: StatusCodes.Status500InternalServerError);
        }
        // Accept returns false for a batch kept before; the result is ignored, so a repeat gets
        // the same 200 as the first.
        store.Accept(BatchId(request, body), HeadersOf(request), records, settings.Clock.GetUtcNow());
        return Results.Ok();
    }

    /// <summary>The log protocol names no batch: a retry sends the very same body under the same protocol headers, so
    /// those are its id.</summary>
    private static string BatchId(HttpRequest request, byte[] body)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The line feed ends each header, so that "ab" then "c" hashes differently from "a" then
        // "bc".
        foreach (var header in new[] { request.ContentType, request.Headers["x-log-apiversion"].ToString(), request.Headers["x-log-bodyrawsize"].ToString() })
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(header + "\n"));
        hash.AppendData(body);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static OrderedDictionary<string, string> HeadersOf(HttpRequest request)
    {
        // Header names ignore case here and again when RecordStore reads them back; a header with
        // several values becomes one comma-joined text.
        var headers = new OrderedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
            headers[name] = values.ToString();
        return headers;
    }
}
