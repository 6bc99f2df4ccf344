namespace Arcspire.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic below; when not <see cref="Interactable"/> the
/// controls below ignore presses (the subtree still blocks pointers); when not <see cref="BlocksRaycasts"/> pointers
/// pass through the subtree to whatever is underneath. Nested groups combine (alphas multiply, flags and), unless
/// <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Scenes.Component
{
    private float _alpha = 1f;
    private bool _ignoreParentGroups;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = Math.Clamp(value, 0f, 1f);
            if (alpha != _alpha)
            {
                _alpha = alpha;
                RectTransform.NoteCanvasChange(this);
            }
        }
    }

    /// <summary>Whether controls below react to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the subtree catches pointers at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are ignored.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (value != _ignoreParentGroups)
            {
                _ignoreParentGroups = value;
                RectTransform.NoteCanvasChange(this);
            }
        }
    }

    /// <inheritdoc/>

    protected internal override void OnEnable() => RectTransform.NoteCanvasChange(this);

    /// <inheritdoc/>

    protected internal override void OnDisable() => RectTransform.NoteCanvasChange(this);
}
