using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>One SDK request: method, address, body and extra headers.</summary>
public sealed class HttpBean
{
    public const string JsonContentType = "application/json;charset=utf-8";
    public const int TimeoutSeconds = 5;

    public readonly HttpMethod method;
    public readonly string url;
    public readonly string? rawbody;
    public readonly IReadOnlyDictionary<string, string>? headers;

    public HttpBean(HttpMethod method, string url, string? rawbody, IReadOnlyDictionary<string, string>? headers)
    {
        this.method = method;
        this.url = url;
        this.rawbody = rawbody;
        this.headers = headers;
    }

    public HttpBean(HttpMethod method, string url, string? rawbody) : this(method, url, rawbody, null) { }

    /// <summary>The platform request for this bean; the extra headers go last so they win over the defaults.</summary>
    public WebRequest BuildRequest()
    {
        var request = method == HttpMethod.GET
            ? WebRequest.Get(url)
            : WebRequest.PostRaw(url, rawbody ?? "", JsonContentType);
        if (headers is not null)
        {
            foreach (var (name, value) in headers)
                request.SetHeader(name, value);
        }
        request.TimeoutSeconds = TimeoutSeconds;
        return request;
    }
}
