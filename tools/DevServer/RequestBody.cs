namespace DevServer;

/// <summary>Reads an upload's body no further than a cap, so a huge one costs no memory.</summary>
internal static class RequestBody
{
    /// <summary>The largest batch taken; the game's batches are a small fraction of it.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The body; null when it is longer than <see cref="MaxBytes"/>.</summary>
    public static async Task<byte[]?> ReadCapped(HttpRequest request)
    {
        if (request.ContentLength > MaxBytes)
            return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + read > MaxBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    public static IResult TooLarge() =>
        Results.Text($"the batch is larger than {MaxBytes} bytes", "text/plain", statusCode: StatusCodes.Status413PayloadTooLarge);
}
