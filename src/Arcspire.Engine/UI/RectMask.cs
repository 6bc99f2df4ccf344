namespace Arcspire.Engine.UI;

/// <summary>Clips the children of its element to the element's rectangle, without needing a graphic (scroll viewports).</summary>
public sealed class RectMask : Scenes.Component
{
}
