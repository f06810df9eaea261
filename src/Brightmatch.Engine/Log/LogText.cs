namespace Brightmatch.Platform;

/// <summary>Outside text on its way into the log: a bounded excerpt, never the whole of a large answer.</summary>
public static class LogText
{
    public const int ExcerptLength = 300;

    /// <summary>The first <see cref="ExcerptLength"/> characters, and how many more there were.</summary>
    public static string Excerpt(string text) =>
        text.Length <= ExcerptLength ? text : $"{text[..ExcerptLength]}... ({text.Length - ExcerptLength} more characters)";
}
