using System.Collections;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class Item
{
    public const float SnapDistance = 0.5f;
    public const float FallSpeed = 10f;
    public const float FallAcceleration = 0.2f;

    private Routine? _travel;
    private Routine? _idle;

    /// <summary>Starts the travel to the piece's own cell unless it is already travelling.</summary>
    public void StartFalling()
    {
        if (!falling)
            FallTo(square, true);
    }

    /// <summary>Moves the piece to another cell in the model only; the travel is started separately.</summary>
    public void CheckNeedToFall(Square cell)
    {
        cell.item = this;
        if (square && square.item == this)
            square.item = null;
        square = cell;
    }

    /// <summary>Travels to a cell, speeding up on every fixed tick; a piece already close snaps into place.</summary>
    public void FallTo(Square cell, bool animate)
    {
        // one travel at a time: a new one (a recoloured piece sent on again) replaces the old
        _travel?.Stop();
        _travel = StartCoroutine(Travel(cell, animate));
    }

    private IEnumerator Travel(Square cell, bool animate)
    {
        falling = true;
        var t0 = Time.GameTime;
        var p0 = Transform.LocalPosition;
        var d = Vector2.Distance(p0.XY(), cell.Transform.LocalPosition.XY());
        if (d <= SnapDistance)
        {
            Arrive(cell);
            yield break;
        }
        // placed every frame so the fall is smooth at any frame rate; the speed still gains its 0.2 per fixed tick
        while (true)
        {
            yield return null;
            var elapsed = Time.GameTime - t0;
            var v = FallSpeed + FallAcceleration * (elapsed / Time.FixedDeltaTime);
            var k = elapsed * v / d;
            if (k >= 1f)
                break;
            Transform.LocalPosition = VectorMath.Lerp(p0, cell.PiecePosition, k);
        }
        Arrive(cell);
        if (animate)
        {
            Animator?.SetTrigger("stop");
            SoundBank.PlayRandom(SoundBank.Instance?.drop);
        }
    }

    private void Arrive(Square cell)
    {
        Transform.LocalPosition = cell.PiecePosition;
        falling = false;
        justCreatedItem = false;
    }

    /// <summary>The idle squash: width down by up to 0.05 while height grows as much, and back, at a rate of its own;
    /// it holds still while nobody is at the game.</summary>
    public void StartIdleAnim()
    {
        _idle?.Stop();
        _idle = StartCoroutine(Idle(GameRandom.Range(0.02f, 0.07f)));
    }

    private IEnumerator Idle(float rate)
    {
        const float depth = 0.05f;
        var offset = 0f;
        var growing = true;
        while (true)
        {
            yield return WaitForFixedUpdate.Next;
            // it only decorates: a board nobody has touched for a few seconds stands still
            if (Time.DecorDeltaTime <= 0f)
                continue;
            offset += (growing ? rate : -rate) * Time.FixedDeltaTime;
            if (offset >= depth || offset <= 0f)
            {
                offset = Math.Clamp(offset, 0f, depth);
                growing = !growing;
            }
            var z = Transform.LocalScale.Z;
            Transform.LocalScale = new Vector3(baseScaleX - offset, baseScaleY + offset, z);
        }
    }
}
