using System.Text;

namespace Brightmatch.Platform;

/// <summary>
/// One HTTP request to build and send once: a GET, a URL-encoded form POST or a POST of a raw body.
/// <see cref="Send"/> returns at once; the answer arrives on the frame thread through the returned operation.
/// </summary>
public sealed class WebRequest
{
    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly Func<HttpContent>? _content;
    private bool _sent;

    private WebRequest(HttpMethod method, string url, Func<HttpContent>? content)
    {
        ArgumentNullException.ThrowIfNull(url);
        Method = method;
        Url = url;
        _content = content;
    }

    public HttpMethod Method { get; }
    public string Url { get; }

    /// <summary>Limit for the whole request, answer included; 0 or less (or more than a day) means no limit.</summary>
    public float TimeoutSeconds { get; set; } = 30f;

    /// <summary>The largest answer body taken; a longer one is refused unread. The default suits the game's JSON.</summary>
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    public const long DefaultMaxResponseBytes = 512 * 1024;

    /// <summary>Redirects followed before the request fails.</summary>
    public const int MaxRedirects = 5;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    /// <summary>A POST of an HTML form, one URL-encoded field per entry, in the map's order.</summary>
    public static WebRequest PostForm(string url, IReadOnlyDictionary<string, string> fields)
    {
        var copy = fields.ToList();
        return new WebRequest(HttpMethod.Post, url, () => new FormUrlEncodedContent(copy));
    }

    /// <summary>A POST of <paramref name="body"/> as UTF-8 with the content type exactly as given.</summary>
    public static WebRequest PostRaw(string url, string body, string contentType)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return new WebRequest(HttpMethod.Post, url, () =>
        {
            var content = new ByteArrayContent(bytes);
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            return content;
        });
    }

    /// <summary>Sets a header, replacing an earlier value of the same name (a "Content-Type" replaces the body's).</summary>
    public WebRequest SetHeader(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        _headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new(name, value));
        return this;
    }

    /// <summary>Starts the request. Its completion, whatever it is, is reported on the frame thread.</summary>
    public WebRequestOperation Send()
    {
        if (_sent)
            throw new InvalidOperationException($"{nameof(Send)}: a {nameof(WebRequest)} is sent only once");
        _sent = true;
        var operation = new WebRequestOperation(this);
        WebTransport.Start(this, operation, Engine.Current);
        return operation;
    }

    /// <summary>The message for one hop: the first address, or where a redirect points (a GET has no body).</summary>
    internal HttpRequestMessage BuildMessage(Uri url, HttpMethod method)
    {
        var message = new HttpRequestMessage(method, url) { Content = method == HttpMethod.Get ? null : _content?.Invoke() };
        foreach (var (name, value) in _headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            // a content header (Content-Type, ...) belongs to the body
            if (message.Content is { } content)
            {
                content.Headers.Remove(name);
                content.Headers.TryAddWithoutValidation(name, value);
            }
            else
            {
                Debug.LogWarning($"header '{name}' needs a body and is not sent with the {Method} of {Url}");
            }
        }
        return message;
    }
}
