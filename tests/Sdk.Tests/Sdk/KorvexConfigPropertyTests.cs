/*
 * Writes chosen bytes as the configuration file in a temporary folder, reads them with
 * KorvexBase.ReadStreamAssetsFile and hands the text to KorvexConfig.ParseFileContent. The tests
 * go through Read, which clears the log first, so the error lines counted afterwards belong to one
 * file. Log and folder are shared by the samples of a run, which must therefore stay on one
 * thread.
 */
using Brightmatch.Platform;
using CsCheck;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>The packaged configuration file, however damaged on the disk, gives a configuration or null with one
/// error line, read through the same path start-up takes.</summary>
[Collection(EngineCollection.Name)]
public sealed class KorvexConfigPropertyTests : IDisposable
{
    private static readonly byte[] Real = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", KorvexConfig.fileName));

    private readonly EngineFixture _f = new();
    private readonly string _folder;

    public KorvexConfigPropertyTests()
    {
        _f.Step();
        _folder = Directory.CreateTempSubdirectory("brightmatch-config").FullName;
    }

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The escapes are well formed as JSON, but half a surrogate pair is not a character. It spoils
    /// the file even in a key or value the configuration does not use.
    /// </summary>
    [Theory]
    [InlineData("""{"gameName": "bright\ud800match"}""")]
    [InlineData("""{"\udfff": true}""")]
    [InlineData("""{"extra": ["\ud800"], "debug": false}""")]
    public void A_lone_surrogate_escape_makes_the_file_unusable(string json)
    {
        Assert.Null(Read(System.Text.Encoding.UTF8.GetBytes(json)));
        Assert.Single(_f.Log.Lines, static l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_make_the_file_unusable_and_a_byte_order_mark_does_not()
    {
        // 0xC3 opens a two-byte UTF-8 sequence and 0x28 cannot continue it.
        Assert.Null(Read([.. Real.AsSpan(0, 20), 0xC3, 0x28, .. Real.AsSpan(20)]));
        Assert.Single(_f.Log.Lines, static l => l.Level >= LogLevel.Error);

        Assert.Equal("brightmatch", Read([0xEF, 0xBB, 0xBF, .. Real])!.gameName);
    }

    [Fact]
    public void Mutated_files_give_a_configuration_or_one_error() => FileMutations.Of(Real).Sample(damaged =>
    {
        var config = Read(damaged);
        Assert.Equal(config is null ? 1 : 0, _f.Log.Lines.Count(static l => l.Level >= LogLevel.Error));
    }, iter: 400, threads: 1);

    private KorvexConfig? Read(byte[] bytes)
    {
        _f.Log.Clear();
        File.WriteAllBytes(Path.Combine(_folder, KorvexConfig.fileName), bytes);
        string? text = null;
        var reading = KorvexBase.ReadStreamAssetsFile(_folder, KorvexConfig.fileName, t => text = t);
        // Drives the coroutine by hand to its end, without the engine; text stays null if the
        // callback is not called.
        while (reading.MoveNext())
        {
        }
        return KorvexConfig.ParseFileContent(text);
    }
}
