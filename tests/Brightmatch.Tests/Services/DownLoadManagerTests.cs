/*
 * Checks how pictures are fetched from an address, shown on an image and cached. DownSprite starts
 * the work, and the tests step frames until the sprite name or a log line appears. A finished
 * download leaves three traces: a .bdat file in the data folder, the file's name in the
 * preferences under the address, and an entry in DownloadedSprites. A loopback server supplies the
 * answers and records the requests, so a cache hit shows as a request that was not made.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class DownLoadManagerTests : IDisposable
{
    /// <summary>
    /// These few bytes are enough to be accepted as a picture; the tests compare them unchanged
    /// with the cache file and the sprite.
    /// </summary>
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4];

    private readonly EngineFixture _f = new();
    private readonly LoopbackServer _server = new(_ => LoopbackServer.Reply.Bytes(Png, "image/png"));
    private readonly DownLoadManager _downloads;

    public DownLoadManagerTests()
    {
        // Cache names contain the time stamp, so a frozen clock makes them predictable and puts
        // all downloads of a test in the same millisecond.
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1, 12, 0, 0));
        GameControl.CreateHost();
        _downloads = DownLoadManager.Instance!;
    }

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    private string Avatar => _server.BaseUrl + "/avatar.png";

    private static Image NewImage(string name = "head")
    {
        var image = GameObject.CreateUI(name).AddComponent<Image>();
        // The sprite takes its size from this rectangle with the fraction cut off: 96.7 becomes
        // 96.
        image.GameObject.RectTransform!.SizeDelta = new Vector2(96.7f, 64f);
        return image;
    }

    [Fact]
    public void A_downloaded_picture_is_shown_cached_as_bdat_and_remembered_under_its_address()
    {
        var image = NewImage();

        _downloads.DownSprite(Avatar, image);
        Assert.True(_f.StepUntil(() => image.Sprite is not null));

        var name = image.Sprite!;
        Assert.Equal("icon_" + TimeManager.GetTimeStamp(), name);
        Assert.Equal(name, Preferences.GetString(Avatar));
        Assert.Equal(Png, File.ReadAllBytes(Path.Combine(_f.DataPath, name + ".bdat")));
        Assert.True(DownloadedSprites.TryGet(name, out var sprite));
        Assert.Equal(Png, sprite.Bytes);
        Assert.Equal((96, 64), (sprite.Width, sprite.Height));
    }

    [Fact]
    public void A_cached_picture_is_read_from_its_file_without_a_second_download()
    {
        var first = NewImage("a");
        _downloads.DownSprite(Avatar, first);
        Assert.True(_f.StepUntil(() => first.Sprite is not null));
        // Emptying the sprites held in memory forces the second request for the picture to go to
        // the file.
        DownloadedSprites.Reset();

        var second = NewImage("b");
        _downloads.DownSprite(Avatar, second);

        // No frame is stepped before this check, so a cached picture must be shown within the
        // DownSprite call itself.
        Assert.Equal(first.Sprite, second.Sprite);
        Assert.True(DownloadedSprites.TryGet(second.Sprite!, out var sprite));
        Assert.Equal(Png, sprite.Bytes);
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void A_cache_entry_whose_file_was_cleared_is_downloaded_again()
    {
        var image = NewImage();
        _downloads.DownSprite(Avatar, image);
        Assert.True(_f.StepUntil(() => image.Sprite is not null));
        PersistentMaster.ClearAllData();
        // Without this reset the wait below would end at once on the old sprite name.
        image.Sprite = null;

        _downloads.DownSprite(Avatar, image);

        Assert.True(_f.StepUntil(() => image.Sprite is not null));
        Assert.Equal(2, _server.Requests.Count);
        Assert.True(File.Exists(Path.Combine(_f.DataPath, image.Sprite + ".bdat")));
    }

    /// <summary>
    /// The second row answers with status 200, so the status alone does not make an answer a
    /// picture; the content counts too.
    /// </summary>
    [Theory]
    [InlineData(404, "<html>not found</html>")]
    [InlineData(200, "<html>a login page</html>")]
    public void An_answer_that_is_no_picture_is_neither_shown_nor_cached(int status, string body)
    {
        _server.Answer = _ => LoopbackServer.Reply.Text(body, status, "text/html");
        var image = NewImage();

        _downloads.DownSprite(Avatar, image);
        // No sprite will ever appear here, so the log line is the sign that the download has
        // ended.
        Assert.True(_f.StepUntil(() => _f.Log.Contains("no picture at")));

        Assert.Null(image.Sprite);
        Assert.False(Preferences.HasKey(Avatar));
        Assert.Empty(Directory.GetFiles(_f.DataPath, "*.bdat"));
    }

    /// <summary>
    /// Both names start from the same frozen time stamp, so they must be told apart in some other
    /// way or one file would overwrite the other.
    /// </summary>
    [Fact]
    public void Two_pictures_arriving_in_the_same_millisecond_get_files_of_their_own()
    {
        var a = NewImage("a");
        var b = NewImage("b");

        _downloads.DownSprite(_server.BaseUrl + "/a.png", a);
        _downloads.DownSprite(_server.BaseUrl + "/b.png", b);
        Assert.True(_f.StepUntil(() => a.Sprite is not null && b.Sprite is not null));

        Assert.NotEqual(a.Sprite, b.Sprite);
        Assert.Equal(2, Directory.GetFiles(_f.DataPath, "icon_*.bdat").Length);
    }

    [Fact]
    public void A_stored_name_that_is_no_cache_file_is_never_read_as_a_path()
    {
        Preferences.SetString(Avatar, "../../etc/passwd");
        var image = NewImage();

        _downloads.DownSprite(Avatar, image);

        // The stored text is passed over as if nothing were cached: the server gets one request
        // and the picture receives a fresh icon_ name.
        Assert.True(_f.StepUntil(() => image.Sprite is not null));
        Assert.StartsWith("icon_", image.Sprite);
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void An_empty_address_or_a_missing_image_is_ignored()
    {
        _downloads.DownSprite("", NewImage());
        _downloads.DownSprite(Avatar, null);
        // Running until idle gives a wrongly started download the chance to reach the server
        // before the requests are counted.
        Assert.True(_f.StepUntilIdle());
        Assert.Empty(_server.Requests);
    }

    /// <summary>
    /// The limit is 4194304 bytes, which lies between the two lengths.
    /// </summary>
    [Theory]
    [InlineData(3_000_000, true)]
    [InlineData(5_000_000, false)]
    public void A_picture_of_a_few_megabytes_is_taken_and_a_larger_one_refused(int length, bool taken)
    {
        var picture = new byte[length];
        Png.CopyTo(picture, 0);
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Bytes(picture, "image/png"));
        var image = NewImage();

        _downloads.DownSprite(server.BaseUrl + "/big.png", image);
        // Waiting for either outcome lets the refused case end on its log line rather than on a
        // timeout.
        Assert.True(_f.StepUntil(() => image.Sprite is not null || _f.Log.Contains("no picture at")));

        Assert.Equal(taken, image.Sprite is not null);
        Assert.Equal(taken ? 0 : 1, _f.Log.Lines.Count(l => l.Message.Contains("larger than 4194304 bytes")));
    }
}
