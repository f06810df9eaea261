using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Goal-panel pictures: entries 1 and 2 the ingredients, 3 to 8 the colours Item1 to Item6.</summary>
    public string[] ingrediendSprites = [];

    private int _flightsInAir;

    /// <summary>A collected piece is flying to its goal icon; the last one to land decides the level.</summary>
    public bool collectFlightActive => _flightsInAir > 0;

    /// <summary>Counts a destroyed piece or block layer for every open goal it serves; each count flies to its icon.</summary>
    public void CheckCollectedTarget(object collected)
    {
        foreach (var record in targetObject)
        {
            if (record.GetCount() > 0 && record.SetOff(collected, 1))
                FlyToTarget(record, collected);
        }
    }

    /// <summary>True in the bonus phase and while an ingredient is on its way down.</summary>
    public bool IsIngredientFalling() =>
        Session.IsBonusPhase || GetAllItems().Exists(static i => i.currentType == ItemsTypes.INGREDIENT && i.falling);

    /// <summary>Every special piece on the board (ingredients included).</summary>
    public List<Item> GetSpecialItems() => GetAllItems().Where(static i => i.currentType != ItemsTypes.NONE).ToList();

    /// <summary>Sends a copy of a collected object's picture to its goal icon; the last copy to land decides the level.</summary>
    public void FlyToTarget(TargetObject record, object collected)
    {
        if (GameObject.Find(ObjectNames.CanvasScore) is not { } canvas || FlyingPicture(collected) is not { } picture)
            return;
        var copy = PoolOf(CollectFlight.Template).Take(canvas.Transform);
        copy.GetComponent<Image>()!.Sprite = picture.Sprite;
        _flightsInAir++;
        var (from, to) = (picture.Transform.Position, TargetsGroup.IconPosition(record));
        copy.GetComponent<CollectFlight>()!.Launch(from, to, MathF.Min(MathF.Min(from.Y, to.Y), LowestCellY()), canvas,
            WorldSizeOnCanvas(canvas, picture), TargetsGroup.IconOf(record));
    }

    /// <summary>World height of the centre of the board's lowest cells.</summary>
    private float LowestCellY()
    {
        var lowest = float.MaxValue;
        foreach (var cell in GetBottomRow())
            lowest = MathF.Min(lowest, cell.Transform.Position.Y);
        return lowest;
    }

    internal void CollectFlightLanded()
    {
        _flightsInAir = Math.Max(0, _flightsInAir - 1);
        if (!collectFlightActive && Session.IsPlaying && !IsIngredientFalling())
            CheckWinLose();
    }

    /// <summary>The picture a collected object shows: a piece's own, or the first one found on the object.</summary>
    private static SpriteRenderer? FlyingPicture(object collected) => collected switch
    {
        Item { sprRenderer: { } own } => own,
        Component component => component.GetComponentInChildren<SpriteRenderer>(),
        GameObject go => go.GetComponentInChildren<SpriteRenderer>(),
        _ => null,
    };

    private static Vector2 WorldSizeOnCanvas(GameObject canvasObject, SpriteRenderer picture)
    {
        if (Camera.Main is not { } camera || canvasObject.GetComponent<Canvas>() is not { } canvas)
            return picture.Size;
        var unitsPerWorld = Screen.Height / (2f * camera.OrthographicSize) / canvas.ScaleFactor;
        var scale = picture.Transform.LossyScale;
        return picture.Size * new Vector2(scale.X, scale.Y) * unitsPerWorld;
    }
}
