using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>
/// The board from the keyboard: the arrow keys move a cursor over the cells, Enter picks the piece under it (and
/// again lets it go), an arrow then swaps the picked piece that way. The cursor shows once a key is used and hides
/// while the level is not played, the UI has the keyboard focus or a panel covers the board: a panel over the board
/// takes its keys, as it takes the pointer's presses.
/// </summary>
public sealed class KeyboardPlay : Behaviour
{
    /// <summary>The plain cursor is a pale sky-blue ring; around a picked piece it is a full gold one.</summary>
    public const string CursorSprite = "focus_ring";
    public const string PickedSprite = "picked_ring";
    public static readonly Color CursorColor = Color.White.WithAlpha(0.7f);
    /// <summary>How much larger the picked ring grows at the top of each breath, and how long a breath in takes.</summary>
    public const float PickedGrowth = 0.1f;
    public const float BreathSeconds = 0.45f;

    /// <summary>The cursor's picture over a cell; while a piece is picked it turns gold and breathes.</summary>
    public SpriteRenderer? cursor;
    public int col;
    public int row;
    public bool picked;

    private Tween? _breath;
    private float _breathing;

    protected override void OnEnable() => KeyboardFocus.ClaimArrows(this, WantsArrows);

    protected override void OnDisable() => Breathe(false);

    /// <summary>From the goal panel to the bonus phase the arrows are the board's, unless something covers it.</summary>
    private bool WantsArrows() =>
        LevelManager.THIS is { Session.State: GameState.PrepareGame or GameState.Playing or GameState.PreWinAnimations } level && Uncovered(level);

    protected override void Update()
    {
        var arrow = Arrow();
        var enter = Input.GetKeyDown(KeyCode.Return);
        // nothing shown and no key: nothing to look at (the cover's hit test is not free)
        if (arrow is null && !enter && !picked && cursor is not { Enabled: true })
            return;
        if (LevelManager.THIS is not { Session.IsPlaying: true } level || KeyboardFocus.Focused is not null || Input.GetMouseButtonDown(0)
            || !Uncovered(level))
        {
            Hide(LevelManager.THIS);
            return;
        }
        if (arrow is { } step)
        {
            if (picked)
            {
                level.SwapPicked(step);
                picked = false;
            }
            else if (cursor is { Enabled: true })
            {
                Move(level, (int)step.X, -(int)step.Y);
            }
            Show(level);
        }
        else if (enter)
        {
            if (picked)
            {
                level.DropPicked();
                picked = false;
            }
            else if (cursor is { Enabled: true } && level.GetSquare(col, row) is { } cell)
            {
                picked = level.PickPiece(cell);
            }
            Show(level);
        }
        else if (cursor is { Enabled: true })
        {
            Show(level);
        }
    }

    private static Vector2? Arrow() =>
        Input.GetKeyDown(KeyCode.Left) ? new Vector2(-1f, 0f)
        : Input.GetKeyDown(KeyCode.Right) ? new Vector2(1f, 0f)
        : Input.GetKeyDown(KeyCode.Up) ? new Vector2(0f, 1f)
        : Input.GetKeyDown(KeyCode.Down) ? new Vector2(0f, -1f)
        : null;

    /// <summary>No UI lies over the cursor's cell (or the board's first cell): a press there would reach the board.</summary>
    private bool Uncovered(LevelManager level)
    {
        var cell = level.GetSquare(col, row);
        if (cell is null || cell.type == SquareTypes.NONE)
        {
            var (c, r) = FirstCell(level);
            cell = level.GetSquare(c, r);
        }
        return cell is null || Camera.Main is not { } camera || EventSystem.Raycast(camera.WorldToScreenPoint(cell.Transform.Position)) is null;
    }

    /// <summary>One cell that way, skipping holes, staying on the board.</summary>
    private void Move(LevelManager level, int dx, int dy)
    {
        for (int c = col + dx, r = row + dy; c >= 0 && r >= 0 && c < level.maxCols && r < level.maxRows; c += dx, r += dy)
        {
            if (level.GetSquare(c, r) is { } cell && cell.type != SquareTypes.NONE)
            {
                (col, row) = (c, r);
                return;
            }
        }
    }

    private void Show(LevelManager level)
    {
        if (cursor is null)
            return;
        if (level.GetSquare(col, row) is not { } cell || cell.type == SquareTypes.NONE)
        {
            (col, row) = FirstCell(level);
            if (level.GetSquare(col, row) is not { } first)
                return;
            cell = first;
        }
        cursor.Enabled = true;
        Breathe(picked);
        cursor.Transform.Position = cell.Transform.Position with { Z = cursor.Transform.Position.Z };
        cursor.Transform.LocalScale = Vector3.One * ((level.GameField?.LossyScale.X ?? 1f) * (1f + PickedGrowth * _breathing));
        cursor.Sprite = picked ? PickedSprite : CursorSprite;
        cursor.Color = picked ? Color.White : CursorColor;
    }

    /// <summary>The picked ring grows and shrinks gently on decor time (a screen left alone comes to rest).</summary>
    private void Breathe(bool on)
    {
        if (on && _breath is null)
        {
            _breath = Tween.Value(0f, 1f, BreathSeconds, v => _breathing = v).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
                .SetTime(TweenTime.Decor);
        }
        else if (!on && _breath is not null)
        {
            _breath.Kill();
            (_breath, _breathing) = (null, 0f);
        }
    }

    private static (int Col, int Row) FirstCell(LevelManager level)
    {
        for (var r = 0; r < level.maxRows; r++)
            for (var c = 0; c < level.maxCols; c++)
                if (level.GetSquare(c, r) is { } cell && cell.type != SquareTypes.NONE)
                    return (c, r);
        return (0, 0);
    }

    private void Hide(LevelManager? level)
    {
        if (picked)
            level?.DropPicked();
        picked = false;
        Breathe(false);
        if (cursor is not null)
            cursor.Enabled = false;
    }
}
