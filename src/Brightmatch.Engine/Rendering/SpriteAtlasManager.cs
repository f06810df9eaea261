namespace Brightmatch.Platform;

/// <summary>
/// Late binding of atlases: whoever needs the atlas of a tag asks here, and the owners listening on
/// <see cref="atlasRequested"/> answer the tags they hold through the callback.
/// </summary>
public static class SpriteAtlasManager
{
    /// <summary>Raised with the tag asked for and the callback that takes the atlas.</summary>
    public static event Action<string, Action<Atlas>>? atlasRequested;

    /// <summary>The first atlas an owner answers for <paramref name="tag"/>, or null when nobody holds it.</summary>
    public static Atlas? RequestAtlas(string tag)
    {
        Atlas? answer = null;
        atlasRequested?.Invoke(tag, atlas => answer ??= atlas);
        return answer;
    }

    internal static void Reset() => atlasRequested = null;
}
