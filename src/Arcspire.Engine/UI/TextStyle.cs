using Arcspire.Engine.Rendering;

namespace Arcspire.Engine.UI;

/// <summary>
/// The style of a run of text: size, colour and weight, plus what tags can set (null = the label's own colour,
/// alignment and line height). Produced by <see cref="RichText"/>.
/// </summary>
public readonly record struct TextStyle(
    float Size,
    Color? Color,
    FontStyle FontStyle,
    HorizontalTextAlignment? Align = null,
    float? LineHeight = null);
