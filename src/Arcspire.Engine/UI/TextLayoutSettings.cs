namespace Arcspire.Engine.UI;

/// <summary>The box and rules a <see cref="TextLayout"/> is built for.</summary>
public readonly record struct TextLayoutSettings(
    float Width,
    float Height,
    TextOverflow Overflow,
    Alignment Alignment,
    float LineSpacing = 1f);
