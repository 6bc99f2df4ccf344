namespace Arcspire.Engine.UI;

/// <summary>
/// A laid-out line: its top (relative to the label rectangle's top), height and width, its horizontal alignment and
/// the range of its runs in <see cref="TextLayout.Runs"/>.
/// </summary>
public readonly record struct TextLine(float Top, float Height, float Width, HorizontalTextAlignment Align, int FirstRun, int RunCount);
