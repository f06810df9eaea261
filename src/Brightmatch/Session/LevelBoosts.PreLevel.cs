using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Session;

public sealed partial class LevelBoosts
{
    /// <summary>Pieces to turn into packages, striped pieces and colour bombs when the board is filled; set by the
    /// buttons of the level start dialog and cleared once placed.</summary>
    public int BoostPackage;
    public int BoostStriped;
    public int BoostColorfullBomb;

    /// <summary>The counts are cleared once placed, so the choices are placed (and spent) once a level although every
    /// regeneration of the board asks again; a choice that is never played costs nothing.</summary>
    public void PlacePreLevel(LevelManager level)
    {
        if (BoostPackage > 0)
        {
            Place(level, BoostType.Packages, BoostPackage, static () => ItemsTypes.PACKAGE);
            BoostPackage = 0;
        }
        if (BoostColorfullBomb > 0)
        {
            Place(level, BoostType.Colorful_bomb, BoostColorfullBomb, static () => ItemsTypes.BOMB);
            BoostColorfullBomb = 0;
        }
        if (BoostStriped > 0)
        {
            Place(level, BoostType.Stripes, BoostStriped,
                static () => GameRandom.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED);
            BoostStriped = 0;
        }
    }

    /// <summary>The start dialog has appeared: no choice is made yet.</summary>
    public void ClearPreLevel() => BoostPackage = BoostStriped = BoostColorfullBomb = 0;

    private static void Place(LevelManager level, BoostType kind, int count, Func<ItemsTypes> special)
    {
        InitScript.Instance?.SpendBoost(kind);
        level.Attempt.BoostUsed();
        foreach (var piece in level.GetRandomItems(count))
        {
            piece.NextType = special();
            piece.ChangeType();
        }
    }
}
