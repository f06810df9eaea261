/*
 * Polls the level after each frame's updates and shows a prompt line and a four-bar frame around
 * the board while a boost that has wording is armed. Build makes the nodes once and leaves them
 * hidden; from then on LateUpdate picks the words, measures the board through BoardBounds and
 * either hides everything or places it anew. Nothing is told when a boost is armed or used: the
 * state is read afresh each frame, so the frame also follows a board that moves.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>While an in-level boost is armed, a line above the board says what to do with it and a pulsing frame
/// marks the board as the place to do it; both go as the boost is used or put down.</summary>
internal sealed class ArmedPrompt : Behaviour
{
    public const string BombPrompt = "prompt_bomb";
    public const string ColourPrompt = "prompt_colour";
    public const string HandPrompt = "prompt_hand";
    public const string CancelHint = "prompt_cancel";

    /// <summary>Canvas units between the board's edge and the frame, the frame's thickness and the prompt's lift.</summary>
    public const float FrameGap = 6f;
    public const float FrameWidth = 7f;
    public const float Lift = 52f;

    public static readonly Color FrameColour = Color.FromHex("#FFD23F");

    public RectTransform? prompt;
    public Text? text;
    public Image[] frame = [];

    /// <summary>
    /// Null stands for a boost without a board prompt, and LateUpdate hides everything on it.
    /// </summary>
    public static string? PromptFor(BoostType armed) => armed switch
    {
        BoostType.Bomb => BombPrompt,
        BoostType.Random_color => ColourPrompt,
        BoostType.Hand => HandPrompt,
        _ => null,
    };

    public static void Build(Transform canvas)
    {
        var holder = UiKit.Node("ArmedPrompt", canvas, UiBox.At(0.5f, 0f).Sized(Vector2.Zero));
        var follow = holder.GameObject.AddComponent<ArmedPrompt>();
        var prompt = UiKit.Node("Prompt", holder, UiBox.At(0.5f, 0f).Sized(700f, 80f));
        follow.text = UiKit.Label("Text", prompt, "", 36f, UiBox.At(0.5f, 0.65f).Sized(700f, 46f));
        UiKit.Caption("Hint", prompt, CancelHint, 24f, UiBox.At(0.5f, 0.12f).Sized(700f, 30f));
        follow.prompt = prompt;
        // The order of the names must match the order of the bars in PlaceFrame, which pairs them
        // by index.
        follow.frame = new[] { "Top", "Bottom", "Left", "Right" }.Select(side =>
        {
            var bar = UiKit.Image(side, holder, "white", UiBox.At(0.5f, 0f).Sized(Vector2.One));
            bar.Color = FrameColour;
            // The bars only decorate, so they must not take touches.
            bar.RaycastTarget = false;
            return bar;
        }).ToArray();
        follow.Show(false);
    }

    protected override void LateUpdate()
    {
        // Outside play the words are null even if a boost is still armed, so the prompt goes when
        // the session stops playing.
        var words = LevelManager.THIS is { Session.IsPlaying: true } level ? PromptFor(level.ArmedBoost) : null;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var board = canvas is null ? null : BoardBounds.OnCanvas(canvas);
        if (words is null || board is not { } edges || canvas is null)
        {
            Show(false);
            return;
        }
        Show(true);
        TextLabel.Show(text!, words);
        // The prompt is anchored to the canvas' bottom centre, so x counts from the middle: on a
        // canvas 1000 wide, edges at 100 and 700 give 400 − 500 = −100. The height needs no such
        // shift.
        var centreX = (edges.Min.X + edges.Max.X) / 2f - canvas.Size.X / 2f;
        prompt!.Place(new Vector2(0.5f, 0f), prompt.SizeDelta, new Vector2(centreX, edges.Max.Y + Lift));
        PlaceFrame(edges, canvas.Size.X / 2f);
    }

    /// <summary>Four bars just outside the board, their glow breathing while the boost waits.</summary>
    private void PlaceFrame((Vector2 Min, Vector2 Max) board, float middle)
    {
        // The board's box grows by the gap on each side; the bars then lie wholly outside that
        // box. The top and bottom bars are two thicknesses longer, which fills the corners: a
        // board 600 wide gives a box of 612 and bars of 626.
        var (min, max) = (board.Min - new Vector2(FrameGap), board.Max + new Vector2(FrameGap));
        var (width, height) = (max.X - min.X, max.Y - min.Y);
        var centre = (min.X + max.X) / 2f - middle;
        (Vector2 Size, Vector2 At)[] bars =
        [
            (new Vector2(width + 2f * FrameWidth, FrameWidth), new Vector2(centre, max.Y + FrameWidth / 2f)),
            (new Vector2(width + 2f * FrameWidth, FrameWidth), new Vector2(centre, min.Y - FrameWidth / 2f)),
            (new Vector2(FrameWidth, height), new Vector2(min.X - FrameWidth / 2f - middle, (min.Y + max.Y) / 2f)),
            (new Vector2(FrameWidth, height), new Vector2(max.X + FrameWidth / 2f - middle, (min.Y + max.Y) / 2f)),
        ];
        // Swings between 0.5 and 1 about once a second, on unscaled time so that it keeps pulsing
        // when the game's time scale is zero.
        var glow = 0.75f + 0.25f * MathF.Sin(Time.UnscaledTime * 6f);
        for (var i = 0; i < frame.Length && i < bars.Length; i++)
        {
            frame[i].RectTransform!.Place(new Vector2(0.5f, 0f), bars[i].Size, bars[i].At);
            frame[i].Color = FrameColour.WithAlpha(glow);
        }
    }

    /// <summary>
    /// Switches the prompt and the bars, not the holder: this component sits on the holder, and its
    /// LateUpdate must keep running to show them again. The ActiveSelf checks limit SetActive to
    /// real changes, as this is called every frame.
    /// </summary>
    private void Show(bool shown)
    {
        if (prompt is not null && prompt.GameObject.ActiveSelf != shown)
            prompt.GameObject.SetActive(shown);
        foreach (var bar in frame)
            if (bar.GameObject.ActiveSelf != shown)
                bar.GameObject.SetActive(shown);
    }
}
