using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// Turns the lesson's glove so that its finger comes at the hinted piece from behind, along the swap, and stops at the
/// piece's back edge as the slide ends: the glove lies behind the piece, never over the pieces the move lines up.
/// </summary>
internal sealed class HandPose : Behaviour
{
    /// <summary>The fingertip on the picture, from its centre, with the finger pointing up (world units).</summary>
    public Vector2 fingertip;

    /// <summary>Where the hand object stands against the piece it points at.</summary>
    public Vector2 handOffset;

    protected override void LateUpdate()
    {
        if (AI.THIS is not { } hint || LevelManager.THIS is not { GameField: { } field } level)
            return;
        var direction = new Vector2(hint.vDirection.X, hint.vDirection.Y);
        if (direction == Vector2.Zero)
            return;
        direction = Vector2.Normalize(direction);
        var degrees = MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;
        // the hand slides one cell along the swap: it starts a cell and a half behind the piece's centre
        var behind = direction * (level.squareWidth * field.LossyScale.X * 1.5f);
        var place = -handOffset - behind - VectorMath.Rotate(fingertip, degrees);
        Transform.LocalPosition = new Vector3(place.X, place.Y, Transform.LocalPosition.Z);
        Transform.LocalRotation = degrees;
    }
}
