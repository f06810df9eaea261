using System.Text;
using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// Reading JSON and text that come from outside (files a player can edit, server answers): bytes that are not
/// UTF-8 and escapes that are not Unicode (a lone "\ud800") make the input unreadable, with a
/// <see cref="JsonException"/> or an <see cref="IOException"/> the caller already handles, never an exception of
/// another kind later when a value is read. A leading byte-order mark is accepted.
/// </summary>
public static class JsonInput
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of a file; <see cref="IOException"/> when it is not UTF-8 or not a regular file.</summary>
    public static string ReadFile(string path)
    {
        try
        {
            return StrictUtf8.GetString(SkipBom(DataFiles.ReadAll(path)).Span);
        }
        catch (DecoderFallbackException e)
        {
            throw new IOException($"'{path}' is not UTF-8 text ({e.Message})", e);
        }
    }

    /// <summary>Parses text whose every name and string is readable.</summary>
    public static JsonDocument Parse(string text, JsonDocumentOptions options = default) =>
        EnsureReadable(JsonDocument.Parse(text, options));

    /// <summary>Parses UTF-8 bytes (a byte-order mark is skipped) whose every name and string is readable.</summary>
    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8, JsonDocumentOptions options = default) =>
        EnsureReadable(JsonDocument.Parse(SkipBom(utf8), options));

    public static ReadOnlyMemory<byte> SkipBom(ReadOnlyMemory<byte> utf8) =>
        utf8.Span.StartsWith(Encoding.UTF8.Preamble) ? utf8[Encoding.UTF8.Preamble.Length..] : utf8;

    /// <summary>True when every name and string in <paramref name="element"/> reads as text.</summary>
    public static bool IsReadable(JsonElement element)
    {
        try
        {
            Visit(element);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static JsonDocument EnsureReadable(JsonDocument document)
    {
        if (IsReadable(document.RootElement))
            return document;
        document.Dispose();
        throw new JsonException("the text holds bytes that are not UTF-8 or an escape that is no Unicode character");
    }

    private static void Visit(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                _ = element.GetString();
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    Visit(item);
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    _ = member.Name;
                    Visit(member.Value);
                }
                break;
        }
    }
}
