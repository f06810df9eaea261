using System.Collections;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Progress;

/// <summary>Fits the main camera to the map (8 world units across its view) or to the pieces of the level on the
/// board; on the map a change of the window's size fits it again at once.</summary>
public sealed class AspectCamera : Behaviour
{
    /// <summary>The camera size that shows the map 8 world units wide across its view (the window, or the portrait
    /// column of a wide window), whatever the window's height.</summary>
    public static float MapSize => 8f / MapCamera.ViewAspect * 0.5f;

    /// <summary>How a landscape window seats the board beside the HUD's columns; without it every window fits as a
    /// phone's portrait screen does.</summary>
    public BoardRoom? landscape;

    private (int Width, int Height) _window;

    protected override void OnEnable()
    {
        LevelManager.OnMapState += Fit;
        LevelManager.OnEnterGame += Fit;
    }

    protected override void OnDisable()
    {
        LevelManager.OnMapState -= Fit;
        LevelManager.OnEnterGame -= Fit;
    }

    private void Fit() => StartCoroutine(FitCamera());

    protected override void LateUpdate()
    {
        var window = (Screen.Width, Screen.Height);
        if (window == _window)
            return;
        _window = window;
        if (LevelManager.THIS is { gameStatus: GameState.Map })
            SetSize(MapSize);
        else if (LevelManager.THIS is not null && Pieces(LevelManager.THIS).Any())
            Fit();
    }

    private IEnumerator FitCamera()
    {
        yield return new WaitUntil(() => LevelManager.THIS is not null);
        var level = LevelManager.THIS!;
        if (level.gameStatus == GameState.Map)
        {
            SetSize(MapSize);
            yield break;
        }
        yield return new WaitUntil(() => !level || Pieces(level).Any());
        if (!level)
            yield break;
        var positions = Pieces(level).Select(p => p.Transform.Position).ToList();
        var w = positions.Max(p => p.X) - positions.Min(p => p.X);
        var h = positions.Max(p => p.Y) - positions.Min(p => p.Y);
        var cell = level.squareHeight * (level.GameField?.LocalScale.Y ?? 1f);
        SetSize(landscape?.Fit(w, h, cell, Screen.Width, Screen.Height) ?? PortraitSize(w, h));
    }

    private static float PortraitSize(float w, float h) =>
        MathF.Max(MathF.Max(w * Screen.Height / Screen.Width * 0.5f + 1.5f, (h + 5f) * 0.5f + 2f), 4f);

    private static IEnumerable<Item> Pieces(LevelManager level) => level.GetItems().OfType<Item>().Where(i => i);

    private static void SetSize(float size)
    {
        if (Camera.Main is { } camera)
            camera.OrthographicSize = size;
    }
}
