using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Pops the object in from nothing with out-back easing whenever it is shown.</summary>
public sealed class PopOnShow : Behaviour
{
    public float Seconds = 0.35f;

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        Tween.Scale(Transform, Vector3.One, Seconds).SetEase(Ease.OutBack);
    }
}
