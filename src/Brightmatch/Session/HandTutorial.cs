using System.Collections;
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>The tutorial's pointing hand: it slides from the hinted piece towards the cell it swaps with, on the fixed
/// step, and starts again while it is shown.</summary>
public sealed class HandTutorial : Behaviour
{
    /// <summary>Where the hand stands against the piece it points at (its picture puts the fingertip on the piece).</summary>
    public static readonly Vector2 HandOffset = new(0.5f, -1f);

    public TutorialManager? tutorialManager;
    public float speed = 1f;
    public Vector2 startPoint;
    public Vector2 endPoint;
    public float pathLength;
    public float t;
    public float startTime;

    protected override void OnEnable() => StartCoroutine(Slide());

    private IEnumerator Slide()
    {
        while (true)
        {
            if (AI.THIS is { tipItem: { } tip } hint && tip)
            {
                Transform.Position = tip.Transform.Position;
                var here = new Vector2(Transform.Position.X, Transform.Position.Y);
                startPoint = here + HandOffset;
                // one cell along the swap, in the board's own size
                endPoint = startPoint + new Vector2(hint.vDirection.X, hint.vDirection.Y) * CellSize;
            }
            else
            {
                startPoint = endPoint = new Vector2(Transform.Position.X, Transform.Position.Y);
            }
            // stand at the start at once: the picture is drawn for the start point, and a frame at the piece's own
            // position would show the hand a step off before it slides
            Transform.Position = new Vector3(startPoint.X, startPoint.Y, Transform.Position.Z);
            pathLength = Math.Max(Vector2.Distance(startPoint, endPoint), 1e-3f);
            t = 0f;
            startTime = Time.FixedTime;
            while (t < 1f)
            {
                yield return WaitForFixedUpdate.Next;
                t = (Time.FixedTime - startTime) * speed / pathLength;
                var at = Vector2.Lerp(startPoint, endPoint, Math.Min(t, 1f));
                Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
            }
            yield return WaitForFixedUpdate.Next;
        }
    }

    /// <summary>The distance between two neighbouring cells in world units.</summary>
    private static float CellSize => LevelManager.THIS is { GameField: { } board } level ? level.squareWidth * board.LossyScale.X : 1f;
}
