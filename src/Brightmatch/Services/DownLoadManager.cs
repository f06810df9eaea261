using System.Collections;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// Downloads a picture into an interface image and caches it: the preference under the picture's address names
/// the cached file "icon_" + time stamp (.bdat), which later requests read instead of downloading again.
/// </summary>
public sealed class DownLoadManager : ManagerBase<DownLoadManager>
{
    private const string CachePrefix = "icon_";

    /// <summary>The largest picture taken: far above any icon, far below what would freeze a frame.</summary>
    public const long MaxPictureBytes = 4 * 1024 * 1024;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    public void DownSprite(string url, Image? image)
    {
        if (string.IsNullOrEmpty(url) || image == null)
            return;
        var size = image.GameObject.RectTransform?.Size ?? default;
        var (w, h) = ((int)size.X, (int)size.Y);
        // a cache entry whose file is gone (cleared data) or that names no cache file is downloaded again
        var cached = Preferences.GetString(url);
        if (IsCacheName(cached) && PersistentMaster.GetByteData(cached) is { } bytes)
            Show(image, new DownloadedSprite(cached, bytes, w, h));
        else
            StartCoroutine(Download(url, image, w, h));
    }

    private static IEnumerator Download(string url, Image image, int w, int h)
    {
        var request = WebRequest.Get(url);
        request.MaxResponseBytes = MaxPictureBytes;
        var operation = request.Send();
        yield return operation;
        // an error page is no picture: only a good answer that holds an image is cached
        if (operation.Result != WebResult.Success || !IsPicture(operation.Data))
        {
            Debug.LogWarning($"{nameof(DownSprite)}: no picture at {url}: {operation.Error ?? "not an image"}");
            yield break;
        }
        var name = FreeCacheName();
        try
        {
            PersistentMaster.Save(name, operation.Data, false);
            Preferences.SetString(url, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{nameof(DownSprite)}: picture of {url} not cached: {e.Message}");
        }
        Show(image, new DownloadedSprite(name, operation.Data, w, h));
    }

    private static void Show(Image image, DownloadedSprite sprite)
    {
        DownloadedSprites.Register(sprite);
        if (image != null)
            image.Sprite = sprite.Name;
    }

    // Downloads finishing in the same millisecond must not share (and overwrite) one cache file.
    private static string FreeCacheName()
    {
        var stamp = TimeManager.GetTimeStamp();
        while (DownloadedSprites.Contains(CachePrefix + stamp) || File.Exists(PersistentMaster.PathOf(CachePrefix + stamp, PersistentMaster.BytesExtension)))
            stamp++;
        return CachePrefix + stamp;
    }

    private static bool IsCacheName(string name) =>
        name.StartsWith(CachePrefix, StringComparison.Ordinal) && name.Length > CachePrefix.Length
        && !name.AsSpan(CachePrefix.Length).ContainsAnyExceptInRange('0', '9');

    private static bool IsPicture(byte[] data) => data.AsSpan().StartsWith(PngSignature) || data.AsSpan().StartsWith(JpegSignature);
}
