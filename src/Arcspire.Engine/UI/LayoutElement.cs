namespace Arcspire.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads from its element (a negative value means "not set": the element's
/// label, nested group or current size decides). <see cref="IgnoreLayout"/> takes the element out of its parent's layout.
/// </summary>
public sealed class LayoutElement : Scenes.Component
{
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private bool _ignoreLayout;

    /// <summary>Smallest width the group may give.</summary>
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    /// <summary>Smallest height the group may give.</summary>
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    /// <summary>Width the group gives when there is room.</summary>
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    /// <summary>Height the group gives when there is room.</summary>
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    /// <summary>Share of the spare width (relative to the siblings' shares).</summary>
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    /// <summary>Share of the spare height.</summary>
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>Whether the parent's layout leaves this element alone.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        var rt = SceneObject?.GetComponent<RectTransform>();
        if (rt is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rt);
        }
    }
}
