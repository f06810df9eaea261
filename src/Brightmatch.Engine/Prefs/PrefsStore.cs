namespace Brightmatch.Platform;

/// <summary>
/// The preference values of one data folder and their file: loaded once, replaced whole on save. Every save also
/// refreshes a last-good copy, which a later start falls back on when the file itself cannot be read.
/// </summary>
internal sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    public const string LastGoodSuffix = ".last-good";
    public const string SetAsideSuffix = ".bad-";

    private readonly Dictionary<string, object> _values;
    private readonly string _path;
    private bool _dirty;

    private PrefsStore(string path, Dictionary<string, object> values, bool dirty = false)
    {
        _path = path;
        _values = values;
        _dirty = dirty;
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

    /// <summary>
    /// Reads what can be read: a bad entry is skipped with a log line (the file as it was is kept aside), and a file
    /// that cannot be read at all is set aside and the last-good copy taken instead.
    /// </summary>
    public static PrefsStore Load(string path)
    {
        if (!File.Exists(path))
            return new PrefsStore(path, []);
        var skipped = new List<string>();
        if (TryRead(path, skipped, out var values, out var problem))
        {
            if (skipped.Count == 0)
                return new PrefsStore(path, values);
            foreach (var entry in skipped)
                Debug.LogError($"Preferences: {path}: {entry}; skipped");
            SetAside(path, "has entries that cannot be read", move: false);
            return new PrefsStore(path, values, dirty: true);
        }
        SetAside(path, problem, move: true);
        return Recover(path);
    }

    private static PrefsStore Recover(string path)
    {
        var lastGood = path + LastGoodSuffix;
        if (!File.Exists(lastGood))
            return new PrefsStore(path, []);
        if (TryRead(lastGood, [], out var values, out var problem))
        {
            Debug.LogWarning($"Preferences: recovered from {lastGood}");
            return new PrefsStore(path, values, dirty: true);
        }
        Debug.LogError($"Preferences: {lastGood} cannot be read either ({problem}); starting empty");
        return new PrefsStore(path, []);
    }

    private static bool TryRead(string path, List<string> skipped, out Dictionary<string, object> values, out string problem)
    {
        try
        {
            values = PrefsFile.Parse(File.ReadAllBytes(path), skipped);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            values = [];
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Writes the file and its last-good copy, each whole or not at all.</summary>
    public void Save()
    {
        if (!_dirty)
            return;
        try
        {
            using var buffer = new MemoryStream();
            PrefsFile.Write(buffer, _values);
            DataFiles.WriteAtomic(_path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
            _dirty = false;
            DataFiles.WriteAtomic(_path + LastGoodSuffix, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: saving {_path} failed: {e.Message}");
        }
    }

    // Each file set aside keeps its own time-stamped name, so a second bad start cannot overwrite the first.
    private static void SetAside(string path, string reason, bool move)
    {
        var aside = FreeAsideName(path);
        try
        {
            if (move)
                File.Move(path, aside);
            else
                DataFiles.CopyAtomic(path, aside);
            Debug.LogError($"Preferences: {path} {(move ? "is unreadable (" + reason + ")" : reason)}; kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: {path} ({reason}) could not be kept aside ({e.Message})");
        }
    }

    private static string FreeAsideName(string path)
    {
        var stem = path + SetAsideSuffix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name); n++)
            name = $"{stem}-{n}";
        return name;
    }
}
