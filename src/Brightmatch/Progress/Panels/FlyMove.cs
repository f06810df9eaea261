using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>Decoration: moves its object forward along its own (turned) up axis at a steady speed.</summary>
public sealed class FlyMove : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed = 1f;

    protected override void Update()
    {
        var forward = VectorMath.Rotate(Vector2.UnitY, Transform.Rotation) * (speed * Time.DeltaTime);
        Transform.LocalPosition += new Vector3(forward, 0f);
    }
}
