using System.Text;

namespace DevServer.Tests;

/// <summary>An upload to the log service with the headers the game's uploader sends, each of which a test can spoil.</summary>
public sealed record TrackRequest(string Body)
{
    public string? ContentType { get; init; } = "application/json;charset=utf-8";

    public string? ApiVersion { get; init; } = "0.6.0";

    /// <summary>The x-log-bodyrawsize text; null sends the body's real byte count.</summary>
    public string? RawSize { get; init; }

    public bool SendRawSize { get; init; } = true;

    /// <summary>Headers sent besides the uploader's own.</summary>
    public IReadOnlyDictionary<string, string> Extra { get; init; } = new Dictionary<string, string>();

    public int ByteCount => Encoding.UTF8.GetByteCount(Body);

    public HttpRequestMessage ToMessage()
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(Body));
        if (ContentType is not null)
            content.Headers.TryAddWithoutValidation("Content-Type", ContentType);
        var message = new HttpRequestMessage(HttpMethod.Post, DevServerApp.TrackPath) { Content = content };
        if (ApiVersion is not null)
            message.Headers.TryAddWithoutValidation("x-log-apiversion", ApiVersion);
        if (SendRawSize)
            message.Headers.TryAddWithoutValidation("x-log-bodyrawsize", RawSize ?? ByteCount.ToString());
        foreach (var (name, value) in Extra)
            message.Headers.TryAddWithoutValidation(name, value);
        return message;
    }
}
