using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// Owns the shared atlas "mainAtlas" that panels and menus take their pictures from by name, and answers the
/// platform's requests for that atlas (and no other) while it is enabled.
/// </summary>
public sealed class UIManager : ManagerBase<UIManager>
{
    public const string MainAtlasName = "mainAtlas";

    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public Atlas? mainAtlas { get; private set; }

    public override void Init() => mainAtlas = Resources.LoadAtlas(MainAtlasName);

    /// <summary>The sprite of that name; null (with one log line per name) when the atlas has none.</summary>
    public Sprite? GetSprite(string name)
    {
        if (mainAtlas?.GetSprite(name) is { } sprite)
            return sprite;
        if (_missing.Add(name))
            Debug.LogWarning($"{nameof(UIManager)}: no sprite '{name}' in {MainAtlasName}");
        return null;
    }

    /// <summary>Puts the named picture on an image; with <paramref name="nativeSize"/> the image takes the
    /// picture's natural size. An unknown name is still set, so it shows as missing.</summary>
    public static void SetSprite(Image image, string name, bool nativeSize)
    {
        image.Sprite = name;
        if (nativeSize && Instance?.GetSprite(name) is { } sprite)
            image.RectTransform.SizeDelta = sprite.Size;
    }

    protected override void OnEnable() => SpriteAtlasManager.atlasRequested += OnAtlasRequested;

    protected override void OnDisable() => SpriteAtlasManager.atlasRequested -= OnAtlasRequested;

    private void OnAtlasRequested(string tag, Action<Atlas> answer)
    {
        if (tag == MainAtlasName && mainAtlas is not null)
            answer(mainAtlas);
    }
}
