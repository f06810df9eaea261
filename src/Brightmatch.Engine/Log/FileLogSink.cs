using System.Text;

namespace Brightmatch.Platform;

/// <summary>
/// Appends log lines (UTF-8) to a file in the data folder; the previous run's log is kept as ".1". A file that
/// cannot be written (a full disk) is given up with one line on the error console: logging never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock _lock = new();
    private readonly Stream? _stream;
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        try
        {
            DataFiles.CreateFolder(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, path + ".1", overwrite: true);
            _stream = DataFiles.Open(path, FileMode.Create);
            _writer = NewWriter(_stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] log file '{path}' cannot be opened: {e.Message}");
        }
    }

    /// <summary>Writes to a stream of the caller's (tests).</summary>
    internal FileLogSink(Stream stream)
    {
        _stream = stream;
        _writer = NewWriter(stream);
    }

    private static StreamWriter NewWriter(Stream stream) => new(stream, new UTF8Encoding(false)) { AutoFlush = true };

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (_writer is null)
                return;
            try
            {
                _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {LogFormat.Line(level, message)}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            try
            {
                _writer?.Dispose();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // what the disk would not take is lost; the file itself must still be let go
                GiveUp(e);
            }
            _writer = null;
            try
            {
                _stream?.Dispose();
            }
            catch (IOException)
            {
                // already reported
            }
        }
    }

    // the lines that did not fit are dropped with the writer: no later line tries the full disk again
    private void GiveUp(Exception e)
    {
        if (_writer is null)
            return;
        _writer = null;
        Console.Error.WriteLine($"[error] the log file cannot be written any more: {e.Message}");
    }
}
