namespace DevServer;

/// <summary>The custom-event collector: takes the game's event batches and lists what it kept.</summary>
internal sealed class EventCollector(DevServerOptions settings, EventStore store, ILogger logger)
{
    public void Map(WebApplication app)
    {
        app.MapPost(DevServerApp.EventsPath, Collect);
        app.MapGet(DevServerApp.EventsPath, () => Results.Text(
            "[" + string.Join(",", store.All()) + "]", "application/json; charset=utf-8"));
    }

    private async Task<IResult> Collect(HttpRequest request)
    {
        var body = await RequestBody.ReadCapped(request);
        if (body is null)
        {
            logger.LogWarning("Rejected event batch: larger than {Max} bytes", RequestBody.MaxBytes);
            return RequestBody.TooLarge();
        }
        var reason = EventBatchCheck.Check(body, out var batch);
        if (reason is not null)
        {
            logger.LogWarning("Rejected event batch: {Reason}", reason);
            return Results.Text(reason, "text/plain", statusCode: StatusCodes.Status400BadRequest);
        }
        if (batch.Dropped > 0)
            logger.LogWarning("Install {Install} dropped {Dropped} events while offline", batch.Events[0].InstallId, batch.Dropped);
        // a batch kept before is answered as taken: the game only wants to know it may forget it
        store.Accept(batch, settings.Clock.GetUtcNow());
        return Results.Ok();
    }
}
