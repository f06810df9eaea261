using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Moves an object slowly sideways, coming back in on the other side (the map's clouds).</summary>
public sealed class Drift : Behaviour
{
    public float Speed = 0.15f;
    public float HalfSpan = 6f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = p.X + Speed * Time.DecorDeltaTime;
        if (x > HalfSpan)
            x -= 2f * HalfSpan;
        Transform.LocalPosition = p with { X = x };
    }
}
