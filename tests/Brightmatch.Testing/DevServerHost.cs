using System.Globalization;
using System.Text.RegularExpressions;
using DevServer;
using Microsoft.AspNetCore.Builder;

namespace Brightmatch.Tests;

/// <summary>The dev server started in-process on a free loopback port.</summary>
public static partial class DevServerHost
{
    /// <summary>Builds and starts the server; its address is the single entry of <c>Urls</c>.</summary>
    public static async Task<WebApplication> StartAsync(DevServerOptions? options = null, params string[] args)
    {
        var app = DevServerApp.Build(["--urls", "http://127.0.0.1:0", .. args], options);
        await app.StartAsync();
        return app;
    }

    /// <summary>One counter of the server's page ("accepted", "rejected", "failed" or "kept"); null if the page shows none.</summary>
    public static long? Counter(string page, string id) =>
        CounterPattern().Matches(page).FirstOrDefault(m => m.Groups[1].Value == id) is { } match
            ? long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)
            : null;

    [GeneratedRegex("<dd id=\"(\\w+)\">(\\d+)</dd>")]
    private static partial Regex CounterPattern();
}
