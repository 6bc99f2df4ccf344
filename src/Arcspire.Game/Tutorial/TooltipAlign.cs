namespace Arcspire.Game.Tutorial;

/// <summary>Which side of the hand the text bubble stands on.</summary>
public enum TooltipAlign
{
    Left = 0,
    Right = 1,
    Center = 2,
}
