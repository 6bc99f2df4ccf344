namespace Arcspire.Engine.UI;

/// <summary>
/// A filled shape or a named sprite (the desktop resolves names to procedural icons; an unknown name draws a
/// placeholder) in its element's rectangle, tinted by its colour. Fill settings show only part of it (bars,
/// timers). Images are raycast targets by default.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Name of the sprite to draw, or null for <see cref="Shape"/>.</summary>
    public string? Sprite { get; set; }

    /// <summary>Shape drawn when there is no sprite.</summary>
    public ImageShape Shape { get; set; }

    /// <summary>Corner radius of a rectangle shape, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether a sprite keeps its square proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>How the image is partly shown.</summary>
    public ImageFillMethod FillMethod { get; set; }

    /// <summary>The shown share, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts.</summary>
    public ImageFillOrigin FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;
}
