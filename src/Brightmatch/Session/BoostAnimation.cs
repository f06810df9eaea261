using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>
/// The effect of an armed Bomb or Random_color boost at the cell it was applied to. Its animation calls
/// <see cref="ShowEffect"/> when the blast shows and <see cref="OnFinished"/> with the boost's kind at its end.
/// </summary>
public sealed class BoostAnimation : Behaviour
{
    public const string CircleExplTemplate = "Prefabs/Effects/CircleExpl";
    public const float FireworkSeconds = 1f;
    public const float CircleSeconds = 0.4f;

    /// <summary>The cell the boost was applied to.</summary>
    public Square? square;

    private bool RandomColour => Name.Contains("random_color_item", StringComparison.Ordinal);

    /// <summary>The blast shows: a firework in the colour of the cell's piece (white for the colour boost, with a ring).</summary>
    public void ShowEffect()
    {
        var level = square ? square.Level : LevelManager.THIS;
        if (level is null)
            return;
        var firework = Spawn(Resources.LoadTemplate(LevelManager.FireworkTemplate), level, FireworkSeconds);
        if (firework?.GetComponentInChildren<ParticleBurst>() is { } burst)
        {
            var colour = square && square.item ? square.item.color : -1;
            burst.Color = !RandomColour && colour >= 0 && colour < level.scoresColors.Length ? level.scoresColors[colour] : Color.White;
        }
        if (RandomColour)
            Spawn(Resources.LoadTemplate(CircleExplTemplate), level, CircleSeconds);
    }

    /// <summary>The blast is over: the boost does its work, the board's cascade follows and the effect goes.</summary>
    public void OnFinished(BoostType kind)
    {
        if (square)
        {
            Apply(kind, square);
            square.Level.FindMatchDelay();
        }
        SoundBank.Play(SoundBank.Instance?.explosion);
        Destroy(GameObject);
    }

    /// <summary>Bomb: the cell's piece is destroyed, unscored (a special goes off). Random_color: the plain pieces of the
    /// 3 × 3 cells around the cell get new colours.</summary>
    public static void Apply(BoostType kind, Square cell)
    {
        if (kind == BoostType.Bomb)
        {
            if (cell.item)
                cell.item.DestroyItem(false, "", false);
            return;
        }
        if (kind != BoostType.Random_color)
            return;
        for (var row = cell.row - 1; row <= cell.row + 1; row++)
        {
            for (var col = cell.col - 1; col <= cell.col + 1; col++)
            {
                if (cell.Level.GetSquare(col, row) is not { } near || near.item is not { currentType: ItemsTypes.NONE } piece || !piece)
                    continue;
                piece.GenColor(piece.color, noIngredient: true);
                cell.Level.ShowReplaceEffect(piece);
            }
        }
    }

    private GameObject? Spawn(Prefab? template, LevelManager level, float seconds)
    {
        if (template is null)
            return null;
        var effect = template.Instantiate(Transform.Parent ?? level.Transform);
        effect.Transform.LocalPosition = Transform.LocalPosition;
        Destroy(effect, seconds);
        return effect;
    }
}
