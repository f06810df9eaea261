namespace Brightmatch.Platform;

/// <summary>Whether a body reacts to gravity and forces or only moves at its velocity.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
}
