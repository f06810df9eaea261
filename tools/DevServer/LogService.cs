namespace DevServer;

/// <summary>The log service's upload endpoint and the two views of what it kept.</summary>
internal sealed class LogService(DevServerOptions settings, ILogger logger)
{
    public const int PageSize = 200;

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
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer, request.HttpContext.RequestAborted);
        var body = buffer.ToArray();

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

    private static OrderedDictionary<string, string> HeadersOf(HttpRequest request)
    {
        var headers = new OrderedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
            headers[name] = values.ToString();
        return headers;
    }
}
