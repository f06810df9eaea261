namespace Brightmatch.Platform;

/// <summary>A random identifier made on first use and kept in a file of the data folder, so it outlives the process.</summary>
internal sealed class PersistedId(string fileName)
{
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
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var stored))
                return stored.ToString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{fileName} cannot be read: {e.Message}");
        }
        var fresh = Guid.NewGuid().ToString();
        try
        {
            // written whole: a kill half-way must not leave an empty file that quietly makes a new id next time
            DataFiles.WriteAtomic(path, System.Text.Encoding.UTF8.GetBytes(fresh));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the id still holds for this run; the next run makes another
            Debug.LogError($"{fileName} cannot be written: {e.Message}");
        }
        return fresh;
    }

    public void Reset()
    {
        lock (_gate)
            _value = null;
    }
}
