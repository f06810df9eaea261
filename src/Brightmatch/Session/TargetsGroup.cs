using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Session;

/// <summary>The level's goal icons on the HUD, one per record of the level's targets asset, rebuilt whenever the
/// level view is shown.</summary>
public sealed class TargetsGroup : Behaviour
{
    public static TargetsGroup? Instance { get; private set; }

    public Prefab? iconTemplate;
    public int levelNumber;
    public List<TargetIcon> icons = [];

    protected override void OnEnable()
    {
        Instance = this;
        levelNumber = Math.Max(1, Preferences.GetInt(PrefKeys.OpenLevel));
        if (iconTemplate is null || TargetAssets.Load(levelNumber) is not { } asset)
            return;
        foreach (var record in asset.targets)
        {
            var icon = iconTemplate.Instantiate(Transform).GetComponent<TargetIcon>();
            if (icon is null)
                continue;
            icon.SetTarget(record);
            icons.Add(icon);
        }
    }

    protected override void OnDisable()
    {
        foreach (var icon in icons)
            Destroy(icon.GameObject);
        icons.Clear();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>The HUD icon of a record of the level's goals: the icons are made in the order of the records, so the
    /// record's place among the level's goals is its icon's.</summary>
    public static TargetIcon? IconOf(TargetObject record)
    {
        var index = LevelManager.THIS is { } level ? Array.IndexOf(level.targetObject, record) : -1;
        var icons = Instance?.icons;
        return icons is null || index < 0 || index >= icons.Count ? null : icons[index];
    }

    /// <summary>World position of the picture of a record's HUD icon (not of its count). Without one, the centre of view.</summary>
    public static Vector3 IconPosition(TargetObject record)
    {
        if (IconOf(record) is not { } icon || Camera.Main is not { } camera
            || icon.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
            return Camera.Main is { } view ? view.Transform.Position with { Z = 0f } : Vector3.Zero;
        var picture = (icon.imageRenderer?.Transform ?? icon.Transform).Position;
        var screen = canvas.CanvasToScreen(new Vector2(picture.X, picture.Y));
        return camera.ScreenToWorldPoint(screen) with { Z = 0f };
    }

    internal static void Reset() => Instance = null;
}
