namespace KorvexNS;

/// <summary>Kind of an SDK request; <see cref="POST"/> and <see cref="POSTJSON"/> build the same request.</summary>
public enum HttpMethod
{
    GET = 0,
    POST = 1,
    POSTJSON = 2,
}
