namespace Brightmatch.Platform;

/// <summary>A sprite (or, without one, a plain rectangle) tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    /// <summary>Sprite name in the host's sprite registry; null draws a plain rectangle in the colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>How much of the image is drawn, 0..1, along <see cref="FillMethod"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    private float _fillAmount = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Nine-slice drawing: the sprite's corners keep their size while the middle stretches.</summary>
    public bool Sliced { get; set; }

    /// <summary>Keeps the sprite's own aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
