namespace Arcspire.Engine.UI;

/// <summary>
/// Clips the children of its element to the element's rectangle (axis-aligned on screen; rounded corners are not
/// followed), for drawing and for pointers. With <see cref="ShowMaskGraphic"/> off, the element's own graphic is
/// not drawn (it still catches pointers).
/// </summary>
public sealed class Mask : Scenes.Component
{
    /// <summary>Whether the element's own graphic is drawn.</summary>
    public bool ShowMaskGraphic
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                RectTransform.NoteCanvasChange(this);
            }
        }
    } = true;

    /// <inheritdoc/>

    protected internal override void OnEnable() => RectTransform.NoteCanvasChange(this);

    /// <inheritdoc/>

    protected internal override void OnDisable() => RectTransform.NoteCanvasChange(this);
}
