using System.Collections;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Progress;

/// <summary>Fits the main camera to the map (8 world units across) or to the pieces of the level on the board.</summary>
public sealed class AspectCamera : Behaviour
{
    /// <summary>The camera size that shows the map 8 world units wide.</summary>
    public static float MapSize => 8f / Screen.Width * Screen.Height * 0.5f;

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

    private static IEnumerator FitCamera()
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
        var size = MathF.Max(w * Screen.Height / Screen.Width * 0.5f + 1.5f, (h + 5f) * 0.5f + 2f);
        SetSize(MathF.Max(size, 4f));
    }

    private static IEnumerable<Item> Pieces(LevelManager level) => level.GetItems().OfType<Item>().Where(i => i);

    private static void SetSize(float size)
    {
        if (Camera.Main is { } camera)
            camera.OrthographicSize = size;
    }
}
