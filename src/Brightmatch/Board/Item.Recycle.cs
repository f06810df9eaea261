using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

// pieces come from the level's pool: a piece taken again forgets its last life, down to the cell it stood in
public sealed partial class Item : IRecyclable
{
    /// <summary>Gives the piece back to its pool (or destroys it when it has none), now or after a delay.</summary>
    private void Release(float delay = 0f) => PrefabPool.Release(GameObject, delay);

    void IRecyclable.OnReused()
    {
        square = null!;
        color = COLORView = 0;
        currentType = NextType = debugType = ItemsTypes.NONE;
        falling = justCreatedItem = destroying = appeared = animationFinished = false;
        baseScaleX = baseScaleY = 0f;
        Created = HasColour = _leaving = false;
        _kindChange = _destruction = _travel = _idle = _swap = null;
        dragThis = false;
        mousePos = deltaPos = switchDirection = Vector3.Zero;
        switchSquare = null;
        switchItem = null;
        moveDirection = Vector2.Zero;
    }
}
