using System.Text;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// Named blobs in the data folder: text as name.dat (UTF-8 without a byte-order mark) and bytes as name.bdat.
/// Every write goes to a temporary file that then replaces the old one, so a save cut short leaves the previous
/// file whole. Called on the frame thread only.
/// </summary>
public static class PersistentMaster
{
    public const string TextExtension = ".dat";
    public const string BytesExtension = ".bdat";
    internal const string TempSuffix = DataFiles.TempSuffix;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static string persistentPath => Application.PersistentDataPath;

    /// <summary>The content of name.dat, or empty text when there is no such file; <see cref="IOException"/> when it
    /// is not a regular file of a sane size.</summary>
    public static string GetData(string name)
    {
        var path = PathOf(name, TextExtension);
        return File.Exists(path) ? DataFiles.ReadAllText(path) : "";
    }

    public static void Save(string name, string text, bool log) => Write(name, TextExtension, Utf8NoBom.GetBytes(text), log);

    /// <summary>Writes the record as JSON to name.dat; errors are logged and swallowed.</summary>
    public static void SaveJSON<T>(T record, string name, bool log)
    {
        try
        {
            Save(name, GameJson.Write(record), log);
        }
        catch (Exception e)
        {
            Debug.LogError("保存-" + name + "-数据失败！：" + e.Message);
        }
    }

    /// <summary>The record read from name.dat; null when the file is missing, empty or unreadable (logged).</summary>
    public static T? GetJSONData<T>(string name) where T : class
    {
        try
        {
            var text = GetData(name);
            return text.Length == 0 ? null : GameJson.Read<T>(text);
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message + "|" + name);
            return null;
        }
    }

    /// <summary>The content of name.bdat, or null when there is no such file or it cannot be read (logged).</summary>
    public static byte[]? GetByteData(string name)
    {
        var path = PathOf(name, BytesExtension);
        try
        {
            return File.Exists(path) ? DataFiles.ReadAll(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{name}{BytesExtension} cannot be read: {e.Message}");
            return null;
        }
    }

    public static void Save(string name, byte[] bytes, bool log) => Write(name, BytesExtension, bytes, log);

    public static void Delete(string name) => File.Delete(PathOf(name, TextExtension));

    /// <summary>Deletes every .dat and .bdat file directly in the data folder; other files stay.</summary>
    public static void ClearAllData()
    {
        if (!Directory.Exists(persistentPath))
            return;
        foreach (var file in Directory.EnumerateFiles(persistentPath))
        {
            var extension = Path.GetExtension(file);
            if (extension is TextExtension or BytesExtension)
                File.Delete(file);
        }
    }

    /// <summary>True for a plain file name: no folder part, nothing that could leave the data folder.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Contains('/') && !name.Contains('\\');

    internal static string PathOf(string name, string extension)
    {
        if (!IsPlainName(name))
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        return Path.Combine(persistentPath, name + extension);
    }

    private static void Write(string name, string extension, byte[] bytes, bool log)
    {
        var path = PathOf(name, extension);
        DataFiles.CreateFolder(persistentPath);
        DataFiles.WriteAtomic(path, bytes);
        if (log)
            Debug.Log("write data ,path:" + path);
    }
}
