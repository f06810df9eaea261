using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const float ScorePopupSeconds = 0.3f;

    /// <summary>Score of the level in play, announced to the labels that show it.</summary>
    public static Bindable<int> ScoreValue { get; } = new();

    /// <summary>Score of the level in play.</summary>
    public static int Score
    {
        get => ScoreValue.Value;
        set => ScoreValue.Value = value;
    }

    /// <summary>Stars earned so far in this level (0 to 3); never falls within a level.</summary>
    public int stars;

    // the floating numbers and star marks the scene gives (their colours are the effects' score colours)
    public bool showPopupScores = true;
    public Prefab? popupScore;
    public Color[] scoresColorsOutline = [];
    public GameObject? star1Anim;
    public GameObject? star2Anim;
    public GameObject? star3Anim;

    /// <summary>The star sounds, one per mark.</summary>
    public string[] starSounds = [];

    private static void InitScoreBar() => ProgressBarScript.Instance?.InitBar();

    /// <summary>Every point of the level enters here: the score, its goal, the bar, the stars and a floating number.</summary>
    public void PopupScore(int points, Vector3 position, int colourIndex)
    {
        Score += points;
        if (targetObject.FirstOrDefault(static t => t.type == Target.SCORE) is { } scoreGoal)
            scoreGoal.SetOff(this, 0);
        UpdateScoreBar();
        CheckStars();
        if (showPopupScores)
            ShowScorePopup(points, position, colourIndex);
    }

    /// <summary>The bar fills towards the third star; a third star of 0 or less is reached at once, so its bar is full.</summary>
    public void UpdateScoreBar() => ProgressBarScript.Instance?.UpdateDisplay(star3 > 0 ? (float)Score / star3 : 1f);

    public void CheckStars()
    {
        if (Score >= star1 && stars <= 0)
            stars = 1;
        if (Score >= star2 && stars <= 1)
            stars = 2;
        if (Score >= star3 && stars <= 2)
            stars = 3;
        ReadOnlySpan<int> thresholds = [star1, star2, star3];
        ReadOnlySpan<GameObject?> marks = [star1Anim, star2Anim, star3Anim];
        for (var k = 0; k < 3; k++)
        {
            if (Score < thresholds[k] || marks[k] is not { } mark)
                continue;
            if (!mark.ActiveSelf)
                SoundBank.Play(k < starSounds.Length ? starSounds[k] : null);
            mark.SetActive(true);
        }
    }

    private void ShowScorePopup(int points, Vector3 position, int colourIndex)
    {
        if (popupScore is null || GameObject.Find(ObjectNames.CanvasScore) is not { } canvasObject)
            return;
        var pool = PoolOf(popupScore);
        var popup = pool.Take(canvasObject.Transform);
        if (popup.GetComponentInChildren<Text>() is { } text)
        {
            text.Value = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var index = Math.Max(colourIndex, 0);
            if (index < scoresColors.Length)
            {
                text.Color = scoresColors[index];
                if (index < scoresColorsOutline.Length)
                    text.OutlineColor = scoresColorsOutline[index];
            }
        }
        popup.Transform.Position = WorldToCanvas(canvasObject, position);
        popup.Transform.LocalScale /= 1.5f;
        pool.Return(popup, ScorePopupSeconds);
    }

    /// <summary>Where a world point stands on a canvas, in the canvas's own units.</summary>
    internal static Vector3 WorldToCanvas(GameObject canvasObject, Vector3 world)
    {
        if (Camera.Main is not { } camera || canvasObject.GetComponent<Canvas>() is not { } canvas)
            return world;
        var onCanvas = canvas.ScreenToCanvas(camera.WorldToScreenPoint(world));
        return new Vector3(onCanvas, 0f);
    }
}
