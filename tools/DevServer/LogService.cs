namespace DevServer;

/// <summary>The log service's upload endpoint and the two views of what it kept.</summary>
internal sealed class LogService(DevServerOptions settings, ILogger logger)
{
    public const int PageSize = 200;

    /// <summary>The largest batch taken; the game's batches are a small fraction of it.</summary>
    public const int MaxBatchBytes = 1024 * 1024;

    private readonly RecordStore _store = new();
    private readonly FailureDraw _failures = new(settings.FailRate, settings.Seed);

    public void Map(WebApplication app)
    {
        app.MapPost(DevServerApp.TrackPath, Track);
        app.MapGet("/", () => Results.Content(
            RecordsPage.Render(_store.Counters, _store.Newest(PageSize)), "text/html; charset=utf-8"));
        app.MapGet("/records", () => Results.Json(_store.All()));
    }

    private async Task<IResult> Track(HttpRequest request)
    {
        var body = await ReadCapped(request);
        if (body is null)
        {
            _store.CountRejected();
            logger.LogWarning("Rejected log batch: larger than {Max} bytes", MaxBatchBytes);
            return Results.Text($"the batch is larger than {MaxBatchBytes} bytes", "text/plain",
                statusCode: StatusCodes.Status413PayloadTooLarge);
        }
        var reason = TrackRequestCheck.Check(request, body, out var records);
        if (reason is not null)
        {
            _store.CountRejected();
            logger.LogWarning("Rejected log batch: {Reason}", reason);
            return Results.Text(reason, "text/plain", statusCode: StatusCodes.Status400BadRequest);
        }
        if (_failures.Next())
        {
            _store.CountFailedOnPurpose();
            return Results.Text("failed on purpose (--fail-rate)", "text/plain",
                statusCode: StatusCodes.Status500InternalServerError);
        }
        _store.Accept(HeadersOf(request), records, settings.Clock.GetUtcNow());
        return Results.Ok();
    }

    /// <summary>The body, read no further than <see cref="MaxBatchBytes"/>; null when it is longer.</summary>
    private static async Task<byte[]?> ReadCapped(HttpRequest request)
    {
        if (request.ContentLength > MaxBatchBytes)
            return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + read > MaxBatchBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static OrderedDictionary<string, string> HeadersOf(HttpRequest request)
    {
        var headers = new OrderedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
            headers[name] = values.ToString();
        return headers;
    }
}
