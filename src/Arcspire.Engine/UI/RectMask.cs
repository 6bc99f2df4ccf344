namespace Arcspire.Engine.UI;

/// <summary>Clips the children of its element to the element's rectangle, without needing a graphic (scroll viewports).</summary>
public sealed class RectMask : Scenes.Component
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => RectTransform.NoteCanvasChange(this);

    /// <inheritdoc/>

    protected internal override void OnDisable() => RectTransform.NoteCanvasChange(this);
}
