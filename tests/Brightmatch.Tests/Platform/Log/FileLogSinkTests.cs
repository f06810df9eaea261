/*
 * Checks that FileLogSink survives a full disk and keeps one older log. The first two tests write
 * through FullDisk, an in-memory stream with a byte limit that counts its writes, so the limit can
 * be hit without filling a real disk. The last test gives the sink a path in a temporary folder
 * and opens it three times, as three runs would.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Log;

/// <summary>A log file on a full disk loses lines, never the game: writing and closing the sink do not throw.</summary>
public sealed class FileLogSinkTests
{
    /// <summary>A disk that takes <paramref name="room"/> bytes and then answers every write as full.</summary>
    private sealed class FullDisk(int room) : Stream
    {
        private readonly MemoryStream _kept = new();

        public int Attempts { get; private set; }

        public override long Length => _kept.Length;

        public byte[] Kept => _kept.ToArray();

        public override void Write(byte[] buffer, int offset, int count)
        {
            Attempts++;
            // A write that would pass the limit is refused whole, with nothing kept of it, so
            // Length cannot go above room. The attempt is counted first, so refused writes count
            // too.
            if (_kept.Length + count > room)
                throw new IOException("No space left on device");
            _kept.Write(buffer, offset, count);
        }

        public override void Flush()
        {
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Position { get => _kept.Length; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void Lines_that_do_not_fit_are_dropped_and_closing_does_not_throw(int room)
    {
        var disk = new FullDisk(room);
        var sink = new FileLogSink(disk);

        // Twenty messages of 62 characters come to over 1200 bytes, so both limits, 0 and 100, are
        // passed well before the loop ends.
        for (var i = 0; i < 20; i++)
            sink.Write(LogLevel.Error, "Preferences: saving prefs.json failed: No space left on device");
        var attempts = disk.Attempts;
        sink.Write(LogLevel.Debug, "one more");
        sink.Dispose();

        Assert.InRange(disk.Length, 0, room);
        // after the first refusal the sink stops knocking at the full disk
        Assert.Equal(attempts, disk.Attempts);
    }

    [Fact]
    public void Lines_are_written_while_there_is_room()
    {
        var disk = new FullDisk(10_000);
        using (var sink = new FileLogSink(disk))
            sink.Write(LogLevel.Warning, "kept");

        // The line ends in a bare line feed on any system; what stands before the message is left
        // open.
        Assert.EndsWith("kept\n", System.Text.Encoding.UTF8.GetString(disk.Kept));
    }

    [Fact]
    public void The_previous_run_s_log_is_kept_beside_the_new_one_and_only_that_one()
    {
        var folder = Directory.CreateTempSubdirectory("bm-log-");
        try
        {
            var path = Path.Combine(folder.FullName, "brightmatch.log");
            foreach (var run in new[] { "first run", "second run", "third run" })
            {
                // The using closes one run's file before the next opens the path. The second run
                // finds the first run's log and keeps it as .1; the third puts the second run's
                // log there instead.
                using var sink = new FileLogSink(path);
                sink.Write(LogLevel.Error, run);
            }

            Assert.Contains("third run", File.ReadAllText(path));
            Assert.Contains("second run", File.ReadAllText(path + ".1"));
            Assert.DoesNotContain("first run", File.ReadAllText(path + ".1"));
            Assert.Equal(["brightmatch.log", "brightmatch.log.1"], folder.GetFiles().Select(f => f.Name).Order());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
