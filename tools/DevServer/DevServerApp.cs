using System.Globalization;

namespace DevServer;

/// <summary>Builds the local back end and log service that the game and its tests talk to.</summary>
public static class DevServerApp
{
    /// <summary>Where the server listens unless <c>--urls</c> says otherwise.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>The timestamp service the game's time request points to.</summary>
    public const string TimestampPath = "/timestamp";

    /// <summary>The back end's location lookup.</summary>
    public const string LocationPath = "/zerk_sdk/getcity.action";

    /// <summary>The game's version file.</summary>
    public const string VersionPath = "/vopa/sanxiaoGame/version.json";

    /// <summary>The log service's upload path.</summary>
    public const string TrackPath = "/logstores/sdklog/track";

    /// <summary>The custom-event collector: POST a batch, GET every kept event.</summary>
    public const string EventsPath = "/analytics/events";

    /// <summary>The level-funnel page; its tables as CSV under <c>/dashboard/NAME.csv</c>.</summary>
    public const string DashboardPath = "/dashboard";

    /// <summary>
    /// Builds the server from command-line arguments (<c>--urls</c>, <c>--log-level</c> and the flags of
    /// <see cref="DevServerOptions"/>) over <paramref name="options"/>. The caller starts and stops it.
    /// </summary>
    /// <exception cref="ArgumentException">A flag is unknown, or a flag or option has an invalid value.</exception>
    public static WebApplication Build(string[] args, DevServerOptions? options = null)
    {
        var flags = CommandLineFlags.Apply(options ?? new DevServerOptions(), args);
        var settings = flags.Options;

        // the arguments are the server's own, so none of them is handed on as configuration
        var builder = WebApplication.CreateBuilder();
        if (flags.Urls is not null)
            builder.WebHost.UseUrls(flags.Urls);
        else if (string.IsNullOrEmpty(builder.Configuration[WebHostDefaults.ServerUrlsKey]))
            builder.WebHost.UseUrls(DefaultUrl);
        // One line per request from the framework drowns out the rejected-batch lines that matter here.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (flags.LogLevel is { } level)
            builder.Logging.SetMinimumLevel(level);

        var app = builder.Build();
        app.Logger.LogInformation(
            "show-money {ShowMoney}, country {Country}, fail-rate {FailRate}, seed {Seed}, delay-ms {DelayMs}, db {Db}, bot-rates {BotRates}",
            settings.ShowMoney, settings.Country, settings.FailRate, settings.Seed, settings.DelayMs,
            settings.DatabasePath ?? "in memory (lost when the server stops)", settings.BotRatesPath ?? "none");

        if (settings.DelayMs > 0)
            app.Use((context, next) => Delay(context, next, settings));

        var database = new DevDatabase(settings.DatabasePath);
        app.Lifetime.ApplicationStopped.Register(database.Dispose);
        MapGameEndpoints(app, settings);
        new LogService(settings, new RecordStore(database), app.Logger).Map(app);
        new EventCollector(settings, new EventStore(database), app.Logger).Map(app);
        new Dashboard(new FunnelQueries(database), settings.BotRatesPath, app.Logger).Map(app);
        return app;
    }

    private static void MapGameEndpoints(WebApplication app, DevServerOptions settings)
    {
        // "t" is read as text by the game, so it goes out as a decimal string.
        app.MapGet(TimestampPath, () => Results.Json(new
        {
            data = new { t = settings.Clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) },
        }));
        app.MapGet(LocationPath, () => Results.Json(new { result = new { cc = settings.Country } }));
        app.MapGet(VersionPath, () => Results.Json(new { showMoney = settings.ShowMoney }));
    }

    private static async Task Delay(HttpContext context, RequestDelegate next, DevServerOptions settings)
    {
        try
        {
            await Task.Delay(TimeSpan.FromMilliseconds(settings.DelayMs), settings.Clock, context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return; // the client gave up waiting; nobody is left to answer
        }
        await next(context);
    }
}
