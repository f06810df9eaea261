using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// A screen in the background's indigo over everything that fades away when a scene starts and again whenever the
/// game changes between the map and a level, so that no change of screen is a hard cut. It never takes the pointer.
/// </summary>
public sealed class SceneFade : Behaviour
{
    public const float Seconds = 0.4f;
    public const string CanvasName = "CanvasFade";
    public static readonly Color Cover = Color.FromHex("#1E1A4A");

    public Image? cover;
    private float _start = float.NegativeInfinity;

    /// <summary>Puts a fading cover over the scene being built.</summary>
    public static SceneFade Build()
    {
        var canvas = Canvas.Create(CanvasName, sortingOrder: 1000);
        var image = UiKit.Fill("Cover", canvas.Transform, "white", Cover);
        image.RaycastTarget = false;
        var fade = canvas.AddComponent<SceneFade>();
        fade.cover = image;
        return fade;
    }

    /// <summary>How much of the cover shows at a time since the fade began: all at first, none after <see cref="Seconds"/>.</summary>
    public static float CoverAt(float elapsed) => 1f - Easing.Evaluate(Ease.OutQuad, Math.Clamp(elapsed / Seconds, 0f, 1f));

    public void Play()
    {
        _start = Time.UnscaledTime;
        Apply();
    }

    protected override void OnEnable()
    {
        LevelManager.OnMapState += Play;
        LevelManager.OnEnterGame += Play;
        Play();
    }

    protected override void OnDisable()
    {
        LevelManager.OnMapState -= Play;
        LevelManager.OnEnterGame -= Play;
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (cover is not null)
            cover.Color = Cover.WithAlpha(CoverAt(Time.UnscaledTime - _start));
    }
}
