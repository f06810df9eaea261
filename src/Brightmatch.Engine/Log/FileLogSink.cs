using System.Text;

namespace Brightmatch.Platform;

/// <summary>Appends log lines (UTF-8) to a file in the data folder; the previous run's log is kept as ".1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock _lock = new();
    private readonly StreamWriter? _writer;

    public FileLogSink(string path)
    {
        try
        {
            DataFiles.CreateFolder(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, path + ".1", overwrite: true);
            _writer = new StreamWriter(DataFiles.Open(path, FileMode.Create), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] log file '{path}' cannot be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_writer is null)
            return;
        lock (_lock)
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {LogFormat.Line(level, message)}");
    }

    public void Dispose()
    {
        lock (_lock)
            _writer?.Dispose();
    }
}
