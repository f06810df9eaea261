using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Slots of a saved board: enough for 9 × 11, more for a bigger board.</summary>
    private const int DebugSlots = 99;

    /// <summary>The testing keys: F2 saves the board's colours, F3 lays saved ones back (testers only: a player's
    /// F3 would paint a board to order).</summary>
    private void DebugKeys()
    {
        if (!DevKeys.Enabled)
            return;
        if (Input.GetKeyDown(KeyCode.F2))
        {
            Debug.Log("Saving items...");
            LevelDebugger.SaveMap(BoardColours(), maxCols, maxRows);
        }
        if (Input.GetKeyDown(KeyCode.F3))
        {
            Debug.Log("load items...");
            ApplyColours(LevelDebugger.LoadMap(maxCols));
        }
    }

    /// <summary>The colour of every cell's piece: 0 where a cell has no piece, −1 where there is no cell.</summary>
    private int[] BoardColours()
    {
        var colours = new int[Math.Max(DebugSlots, maxCols * maxRows)];
        for (var i = 0; i < maxCols * maxRows; i++)
        {
            var cell = i < squaresArray.Length ? squaresArray[i] : null;
            colours[i] = !cell ? -1 : cell.item ? cell.item.color : 0;
        }
        return colours;
    }

    private void ApplyColours(int[] colours)
    {
        for (var i = 0; i < Math.Min(colours.Length, squaresArray.Length); i++)
        {
            var cell = squaresArray[i];
            if (colours[i] >= 0 && cell && cell.item)
                cell.item.SetColor(colours[i]);
        }
    }
}
