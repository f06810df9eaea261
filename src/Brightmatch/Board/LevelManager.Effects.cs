using System.Collections;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string ItemExplTemplate = "Prefabs/Effects/ItemExpl";
    public const string FireworkTemplate = "Prefabs/Effects/Firework";
    public const string ReplaceTemplate = "Prefabs/Effects/Replace";
    public const int ExplosionPoolSize = 20;

    /// <summary>The explosion's "color" value when it shows no piece.</summary>
    public const int NoColour = 10;

    /// <summary>Pooled piece explosions; a hidden one is free.</summary>
    public GameObject[] itemExplPool = [];

    /// <summary>The score text colour of each piece colour; fireworks take it too.</summary>
    public Color[] scoresColors = [];

    /// <summary>Effects the board adds of its own, set by the scene: the beam of a cleared line, the shockwave of a
    /// package and the bolt of a colour bomb.</summary>
    public Prefab? stripesEffect;
    public Prefab? shockwaveEffect;
    public Prefab? boltEffect;

    private void CreateExplosionPool()
    {
        var template = Resources.LoadTemplate(ItemExplTemplate);
        if (template is null)
            return;
        itemExplPool = new GameObject[ExplosionPoolSize];
        for (var i = 0; i < itemExplPool.Length; i++)
        {
            var effect = template.Instantiate(Transform);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.SetActive(false);
            itemExplPool[i] = effect;
        }
    }

    /// <summary>A plain piece bursts: a free pooled explosion in its colour (none when all are busy) and a pop whose
    /// pitch rises with every cycle of the cascade.</summary>
    internal void ShowExplosion(Item piece)
    {
        SoundBank.PlayRandom(SoundBank.Instance?.destroy, 1f + 0.06f * Math.Min(_comboCycles, 8));
        var effect = Array.Find(itemExplPool, static e => e && !e.ActiveSelf);
        if (effect is null)
            return;
        effect.Transform.Position = piece.Transform.Position;
        effect.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        effect.GetComponent<Animator>()?.SetFloat("color", piece.color);
        effect.SetActive(true);
        StartCoroutine(FreeExplosion(effect));
    }

    private static IEnumerator FreeExplosion(GameObject effect)
    {
        yield return new WaitForSeconds(1f);
        if (!effect)
            yield break;
        if (effect.GetComponent<Animator>() is { } animator)
        {
            animator.SetTrigger("stop");
            animator.SetFloat("color", NoColour);
        }
        effect.SetActive(false);
    }

    /// <summary>A destroyed package's firework, in the score colour of its piece colour.</summary>
    internal void ShowFirework(Item piece)
    {
        var effect = ShowEffect(Resources.LoadTemplate(FireworkTemplate), piece.Transform.LocalPosition, 1f);
        if (effect?.GetComponentInChildren<ParticleBurst>() is { } burst && piece.color >= 0 && piece.color < scoresColors.Length)
            burst.Color = scoresColors[piece.color];
    }

    internal void ShowReplaceEffect(Item piece) => ShowEffect(Resources.LoadTemplate(ReplaceTemplate), piece.Transform.LocalPosition, 1f);

    internal void ShowShockwave(Item piece) => ShowEffect(shockwaveEffect, piece.Transform.LocalPosition, 1f);

    /// <summary>A colour bomb's bolt to one of the pieces it takes.</summary>
    internal void ShowBolt(Item from, Item to)
    {
        var a = from.Transform.LocalPosition;
        var b = to.Transform.LocalPosition;
        var bolt = ShowEffect(boltEffect, (a + b) / 2f, 0.6f);
        if (bolt is null)
            return;
        bolt.Transform.LocalRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
        bolt.Transform.LocalScale = new Vector3(Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), 1f, 1f);
    }

    /// <summary>Shows the beam of a cleared line at the piece, turned for a column; the beam spans the whole line.</summary>
    public void StrippedShow(Item piece, bool horizontal)
    {
        var at = piece.Transform.LocalPosition;
        var effect = ShowEffect(stripesEffect, at, 1f);
        if (effect?.Transform.Find("Beam") is not { } beam)
            return;
        effect.Transform.LocalRotation = horizontal ? 0f : 90f;
        // from the line's first cell to its last: a board with its corners cut shows no beam over the gaps
        var (from, to) = LineSpan(piece.square, horizontal);
        var first = horizontal ? CellPosition(from, piece.square.row) : CellPosition(piece.square.col, from);
        var last = horizontal ? CellPosition(to, piece.square.row) : CellPosition(piece.square.col, to);
        var centre = horizontal ? (first.X + last.X) / 2f - at.X : (first.Y + last.Y) / 2f - at.Y;
        var length = (to - from + 1) * (horizontal ? squareWidth : squareHeight);
        beam.LocalPosition = new Vector3(centre, 0f, 0f);
        beam.LocalScale = new Vector3(length, 1f, 1f);
    }

    /// <summary>The first and last index of the board's cells in the cell's row (or column).</summary>
    private (int From, int To) LineSpan(Square cell, bool horizontal)
    {
        var count = horizontal ? maxCols : maxRows;
        int from = count, to = -1;
        for (var i = 0; i < count; i++)
        {
            var other = horizontal ? GetSquare(i, cell.row) : GetSquare(cell.col, i);
            if (!other || other.IsNone())
                continue;
            from = Math.Min(from, i);
            to = i;
        }
        return to < 0 ? (0, count - 1) : (from, to);
    }

    /// <summary>An effect in the game field, given back to its pool after its time.</summary>
    private GameObject? ShowEffect(Prefab? template, Vector3 at, float seconds)
    {
        if (template is null || GameField is null)
            return null;
        var pool = PoolOf(template);
        var effect = pool.Take(GameField);
        effect.Transform.LocalPosition = at with { Z = at.Z + 0.5f };
        pool.Return(effect, seconds);
        return effect;
    }
}
