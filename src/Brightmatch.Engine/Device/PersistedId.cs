namespace Brightmatch.Platform;

/// <summary>A random identifier made on first use and kept in a file of the data folder, so it outlives the process.</summary>
internal sealed class PersistedId(string fileName)
{
    // an id is 36 characters; room for a byte-order mark and line ends
    private const int MaxIdBytes = 64;

    private readonly Lock _gate = new();
    private string? _value;

    public string Value
    {
        get
        {
            lock (_gate)
                return _value ??= LoadOrCreate();
        }
    }

    private string LoadOrCreate()
    {
        var path = Path.Combine(Application.PersistentDataPath, fileName);
        if (Read(path) is { } stored)
            return stored;
        var fresh = Guid.NewGuid().ToString();
        Write(path, fresh);
        return fresh;
    }

    /// <summary>The id kept at <paramref name="path"/>, or null when there is none (or it is unreadable).</summary>
    public static string? Read(string path)
    {
        try
        {
            if (File.Exists(path) && Guid.TryParse(DataFiles.ReadAllText(path, MaxIdBytes).Trim(), out var stored))
                return stored.ToString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{Path.GetFileName(path)} cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>Keeps <paramref name="id"/> at <paramref name="path"/>; a failure is logged and the id holds for this run only.</summary>
    public static void Write(string path, string id)
    {
        try
        {
            // written whole: a kill half-way must not leave an empty file that quietly makes a new id next time
            DataFiles.WriteAtomic(path, System.Text.Encoding.UTF8.GetBytes(id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{Path.GetFileName(path)} cannot be written: {e.Message}");
        }
    }

    public void Reset()
    {
        lock (_gate)
            _value = null;
    }
}
