/*
 * Settles a swap that has been accepted: the cost is taken, both pieces are tied to their new
 * cells, and their runs are turned into marks. Marks go into NextType only, so the combination
 * checks that follow still read the kinds the pieces were swapped with. The search for matches
 * comes last.
 */
using System.Numerics;

namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>A swap that stands: it costs a move, marks the specials its runs will leave, sets off the specials
    /// swapped together and hands the board to the cascade.</summary>
    private void SwapStands(LevelManager level, SwapMove move)
    {
        var partner = move.Partner;
        if (move.Free)
        {
            level.SpendArmedBoost();
        }
        else
        {
            // A timed level loses nothing from its limit here, but moveID still advances.
            if (level.limitType == LIMIT.MOVES)
                level.Limit--;
            level.moveID++;
        }
        // The effects below read row, column and level from square, so both pieces need their new
        // cells first.
        partner.square = move.Origin;
        square = move.Target;
        level.lastDraggedItem = this;
        level.lastSwitchedItem = partner;
        MarkSpecials(level, move);

        var anyIngredient = currentType == ItemsTypes.INGREDIENT || partner.currentType == ItemsTypes.INGREDIENT;
        var twoBombs = currentType == ItemsTypes.BOMB && partner.currentType == ItemsTypes.BOMB;
        if (!anyIngredient)
        {
            // One call covers two bombs; the reversed one would sweep the board again.
            CheckChocoBomb(this, partner);
            if (!twoBombs)
                CheckChocoBomb(partner, this);
        }
        if (currentType != ItemsTypes.INGREDIENT && IsStriped(this) && IsStriped(partner))
        {
            // The partner turns plain and drops its mark; the cross is then cleared from this
            // piece's cell, the target.
            partner.SetKind(ItemsTypes.NONE);
            partner.NextType = ItemsTypes.NONE;
            DestroyHorizontal();
            DestroyVertical();
        }
        StripedWithPackage(this, partner);
        StripedWithPackage(partner, this);
        PackageWithPackage(this, partner);
        // After a package pair this returns at its guard, as DestroyPackage has set both kinds to
        // NONE.
        PackageWithPackage(partner, this);
        if (!twoBombs)
            level.FindMatches();
    }

    /// <summary>The marks a run of four (striped) or five (colour bomb) leaves on the swapped pieces; the combination
    /// finder makes the final choice when the cascade begins.</summary>
    private void MarkSpecials(LevelManager level, SwapMove move)
    {
        var (partner, d, o, v) = (move.Partner, move.AtTarget, move.AtOrigin, move.Direction);
        // True for 4 at the target and 3 at the origin; with 4 at both, the other branch marks
        // both pieces.
        var bigAtDestination = d > 3 && o < 4;
        var striped = MathF.Abs(v.X) > MathF.Abs(v.Y) ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED;
        if (d == 4 || o == 4)
        {
            if (bigAtDestination)
            {
                Mark(striped, v);
            }
            else
            {
                level.lastDraggedItem = partner;
                level.lastSwitchedItem = this;
                partner.Mark(striped, v);
                if (d == 4)
                    Mark(striped, v);
            }
        }
        if (move.Total <= 4)
            return;
        if (bigAtDestination)
        {
            if (d > 4)
                NextType = ItemsTypes.BOMB;
        }
        else if (o >= 5)
        {
            // With 4 at the target and 5 at the origin, both pieces were marked striped above; the
            // partner's mark now becomes a bomb and this piece stays striped.
            level.lastDraggedItem = partner;
            level.lastSwitchedItem = this;
            partner.NextType = ItemsTypes.BOMB;
            if (d >= 5)
                NextType = ItemsTypes.BOMB;
        }
    }

    private void Mark(ItemsTypes striped, Vector2 direction)
    {
        moveDirection = direction;
        NextType = striped;
    }

    internal static bool IsStriped(Item piece) =>
        piece.currentType is ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.VERTICAL_STRIPPED;
}
