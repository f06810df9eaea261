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
    public const string KeptSuffix = ".kept-";

    private readonly Dictionary<string, object> _values;
    private readonly string _path;
    private bool _dirty;

    // How many entries the last-good copy on disk holds, null until known. A store with fewer has less progress (the
    // stars of levels, the boosts owned are entries) and may not replace it before that copy is kept aside.
    private int? _lastGoodHolds;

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

    /// <summary>Every value becomes one of <paramref name="values"/>'s.</summary>
    public void Replace(IReadOnlyDictionary<string, object> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
            _values[key] = value;
        _dirty = true;
    }

    public void Clear()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>
    /// Reads what can be read: a bad entry is skipped with a log line (the file as it was is kept aside), and a file
    /// that is missing or cannot be read at all (set aside) gives way to the last-good copy.
    /// </summary>
    public static PrefsStore Load(string path)
    {
        if (!File.Exists(path))
        {
            if (File.Exists(path + LastGoodSuffix))
                Debug.LogWarning($"Preferences: {path} is missing");
            return Recover(path);
        }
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
            return new PrefsStore(path, values, dirty: true) { _lastGoodHolds = values.Count };
        }
        Debug.LogError($"Preferences: {lastGood} cannot be read either ({problem}); starting empty");
        SetAside(lastGood, problem, move: true);
        return new PrefsStore(path, []) { _lastGoodHolds = 0 };
    }

    private static bool TryRead(string path, List<string> skipped, out Dictionary<string, object> values, out string problem)
    {
        try
        {
            values = PrefsFile.Parse(DataFiles.ReadAll(path), skipped);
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
            KeepLastGoodIfItHoldsMore();
            DataFiles.WriteAtomic(_path + LastGoodSuffix, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
            _lastGoodHolds = _values.Count;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: saving {_path} failed: {e.Message}");
        }
    }

    private void KeepLastGoodIfItHoldsMore()
    {
        var lastGood = _path + LastGoodSuffix;
        if (_lastGoodHolds is null && File.Exists(lastGood))
        {
            if (TryRead(lastGood, [], out var held, out var problem))
                _lastGoodHolds = held.Count;
            else
                SetAside(lastGood, problem, move: true);
        }
        if (_lastGoodHolds > _values.Count && File.Exists(lastGood))
            SetAside(lastGood, $"holds {_lastGoodHolds} entries, the store now {_values.Count}", move: false, KeptSuffix);
    }

    // Each file set aside keeps its own time-stamped name, so a second bad start cannot overwrite the first.
    private static void SetAside(string path, string reason, bool move, string suffix = SetAsideSuffix)
    {
        var aside = FreeAsideName(path + suffix);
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

    private static string FreeAsideName(string prefix)
    {
        var stem = prefix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name); n++)
            name = $"{stem}-{n}";
        return name;
    }
}
