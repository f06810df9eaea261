using System.Collections;
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string ExitArrowTemplate = "Prefabs/arrow_ingredients";

    private Routine? _boardArrival;

    /// <summary>True while the board slides in at a level start.</summary>
    private bool BoardArriving => _boardArrival is { IsDone: false };

    /// <summary>How long the board takes to slide in; play begins at its end.</summary>
    public const float AppearSeconds = 0.7f;

    /// <summary>The board slides in from the right, overshoots a little and settles; at its end play begins.</summary>
    private void StartAppearAnimation()
    {
        var x = -maxCols / 2.75f;
        var y = maxRows / 2.75f + (target == Target.INGREDIENT ? 0.3f : 0f);
        _boardArrival = StartCoroutine(AppearGameField(x, y));
    }

    private IEnumerator AppearGameField(float x, float y)
    {
        var field = GameField;
        var start = Time.GameTime;
        for (var t = 0f; t < AppearSeconds; t = Time.GameTime - start)
        {
            if (!field)
                yield break;
            field.LocalPosition = new Vector3(AppearX(x, t), y, field.LocalPosition.Z);
            yield return null;
        }
        if (!field)
            yield break;
        field.LocalPosition = new Vector3(x, y, field.LocalPosition.Z);
        EndAnimGamField();
    }

    /// <summary>Keys, as shares of the slide: x + 15 at 0, x − 0.2 at 0.7, x from 0.8 on; eased between them.</summary>
    internal static float AppearX(float x, float t)
    {
        var share = t / AppearSeconds;
        if (share < 0.7f)
            return Mathf.LerpUnclamped(x + 15f, x - 0.2f, Easing.OutCubic(share / 0.7f));
        if (share < 0.8f)
            return Mathf.LerpUnclamped(x - 0.2f, x, Easing.InOutQuad((share - 0.7f) / 0.1f));
        return x;
    }

    /// <summary>The end of the board's appear animation: the session starts play.</summary>
    public void EndAnimGamField() => BoardArrived?.Invoke();

    /// <summary>Arrows under the exits of the ingredients: the lowest cell of each column.</summary>
    private void PlaceExitArrows()
    {
        if (target != Target.INGREDIENT || !ingrTarget.Any(static i => i is Ingredients.Ingredient1 or Ingredients.Ingredient2))
            return;
        var template = Resources.LoadTemplate(ExitArrowTemplate);
        if (template is null)
            return;
        foreach (var cell in GetBottomRow())
        {
            if (cell.type == SquareTypes.UNDESTROYABLE)
                continue;
            var arrow = template.Instantiate(GameField);
            arrow.Transform.LocalPosition = cell.Transform.LocalPosition + new Vector3(0f, -0.8f, 0f);
        }
    }
}
