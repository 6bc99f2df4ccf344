namespace Arcspire.Engine.UI;

/// <summary>
/// Clips the children of its element to the element's rectangle (axis-aligned on screen; rounded corners are not
/// followed), for drawing and for pointers. With <see cref="ShowMaskGraphic"/> off, the element's own graphic is
/// not drawn (it still catches pointers).
/// </summary>
public sealed class Mask : Scenes.Component
{
    /// <summary>Whether the element's own graphic is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
