using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Stretches a sprite on the camera's object over the whole view, behind the world (the level's background).</summary>
public sealed class ViewFill : Behaviour
{
    protected internal override void LateUpdate()
    {
        if (GetComponentInParent<Camera>() is { } camera && GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Size = new Vector2(camera.HalfWidth * 2f, camera.HalfHeight * 2f);
    }
}
