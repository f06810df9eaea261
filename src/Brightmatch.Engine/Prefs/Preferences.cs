namespace Brightmatch.Platform;

/// <summary>
/// The key-value preference store: one int, float or text per key, kept in memory and persisted to
/// "prefs.json" in the data folder. Reading a key under another type than it holds gives the default
/// (an int read of a text gives 0, a text read of an int gives ""), as does a missing key.
/// Loaded on first use; saved by <see cref="Save"/> and when the engine quits.
/// </summary>
public static class Preferences
{
    private static readonly Lock Gate = new();
    private static PrefsStore? _store;
    private static int _holds;

    public static int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Read(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Read(key, defaultValue);

    public static void SetInt(string key, int value) => Write(key, value);
    public static void SetFloat(string key, float value) => Write(key, value);
    public static void SetString(string key, string value) => Write(key, value ?? throw new ArgumentNullException(nameof(value)));

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
            return Store.Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
            Store.Delete(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
            Store.Clear();
    }

    /// <summary>Writes the store to disk if it changed; failures are logged and the values stay in memory. Nothing is
    /// written while the store is held.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (_holds == 0)
                Store.Save();
        }
    }

    /// <summary>From now until the returned scope is disposed, changes stay in memory and nothing is saved; disposing
    /// it puts every value back as it was (a level played to try it out, which must leave no trace).</summary>
    public static IDisposable Hold()
    {
        lock (Gate)
        {
            _holds++;
            return new Held(new Dictionary<string, object>(Store.Values));
        }
    }

    private sealed class Held(Dictionary<string, object> kept) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            lock (Gate)
            {
                if (_ended || _store is null)
                    return;
                _ended = true;
                _holds--;
                _store.Replace(kept);
            }
        }
    }

    private static T Read<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
            return Store.Values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private static void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
            Store.Set(key, value);
    }

    private static PrefsStore Store
    {
        get
        {
            if (_store is null)
            {
                _store = PrefsStore.Load(Path.Combine(Application.PersistentDataPath, PrefsStore.FileName));
                Engine.Current.ApplicationQuitting += Save;
            }
            return _store;
        }
    }

    /// <summary>Forgets the loaded store without saving (tests).</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            _store = null;
            _holds = 0;
        }
    }
}
