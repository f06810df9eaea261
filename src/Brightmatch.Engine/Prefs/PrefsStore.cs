namespace Brightmatch.Platform;

/// <summary>The preference values of one data folder and their file: loaded once, replaced whole on save.</summary>
internal sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values;
    private readonly string _path;
    private bool _dirty;

    private PrefsStore(string path, Dictionary<string, object> values)
    {
        _path = path;
        _values = values;
    }

    /// <summary>Each value is a boxed int, float or string.</summary>
    public IReadOnlyDictionary<string, object> Values => _values;

    public void Set(string key, object value)
    {
        _values[key] = value;
        _dirty = true;
    }

    public void Delete(string key) => _dirty |= _values.Remove(key);

    public void Clear()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public static PrefsStore Load(string path)
    {
        if (!File.Exists(path))
            return new PrefsStore(path, []);
        try
        {
            return new PrefsStore(path, PrefsFile.Parse(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            SetAside(path, e);
            return new PrefsStore(path, []);
        }
    }

    /// <summary>Writes a temporary file and renames it over the old one, so a crash leaves either store whole.</summary>
    public void Save()
    {
        if (!_dirty)
            return;
        var temporary = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PrefsFile.Write(stream, _values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, _path, overwrite: true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: saving {_path} failed: {e.Message}");
        }
    }

    private static void SetAside(string path, Exception reason)
    {
        var bad = path + ".bad";
        try
        {
            File.Move(path, bad, overwrite: true);
            Debug.LogError($"Preferences: {path} is unreadable ({reason.Message}); kept as {bad}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: {path} is unreadable ({reason.Message}) and could not be set aside ({e.Message}); starting empty");
        }
    }
}
