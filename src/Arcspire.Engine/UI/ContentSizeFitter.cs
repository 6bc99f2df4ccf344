namespace Arcspire.Engine.UI;

/// <summary>
/// Sizes its element to its content on each axis: the label, or the layout group, on the same object (or else the
/// children's sizes). Applied when the layout is rebuilt (<see cref="LayoutRebuilder"/>); the element keeps its
/// anchors and pivot, so it grows away from the pivot.
/// </summary>
public sealed class ContentSizeFitter : Scenes.Component
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    /// <summary>Width rule.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            MarkDirty();
        }
    }

    /// <summary>Height rule.</summary>
    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            MarkDirty();
        }
    }

    /// <summary>The rule of axis 0 (width) or 1 (height).</summary>
    public FitMode GetFit(int axis) => axis == 0 ? _horizontalFit : _verticalFit;

    /// <inheritdoc/>
    protected internal override void OnEnable() => MarkDirty();

    private void MarkDirty()
    {
        var rt = SceneObject?.GetComponent<RectTransform>();
        if (rt is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rt);
        }
    }
}
