namespace Brightmatch.Platform;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in mass × units/s², acting over the next fixed step.</summary>
    Force,

    /// <summary>A change of momentum applied at once.</summary>
    Impulse,
}
