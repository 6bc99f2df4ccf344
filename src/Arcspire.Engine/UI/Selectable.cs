using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// Base of the controls (<see cref="Button"/>, <see cref="Toggle"/>, <see cref="Slider"/>, <see cref="InputField"/>):
/// tracks hover and press and tints <see cref="TargetGraphic"/> (the graphic on the same object unless set) by
/// state with <see cref="Colors"/>, fading on real time. A control reacts only while <see cref="IsInteractable"/>:
/// its own flag and every canvas group above it. A control that cannot react rests once its tint reached the disabled
/// one (no frame work) and wakes when its flag, colours or target change.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color _tint = Color.White;
    private bool _tintStarted;
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private ColorBlock _colors = ColorBlock.Default;

    // The canvas groups above, as of the world's hierarchy count they were collected at.
    private readonly List<CanvasGroup> _groups = [];
    private int _groupsChanges = -1;

    /// <summary>Whether the control reacts to the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            WakeFrameCallbacks();
        }
    }

    /// <summary>The graphic tinted by state (found on the same object when not set).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic == value)
            {
                return;
            }

            _targetGraphic = value;
            WakeFrameCallbacks();
        }
    }

    /// <summary>The state tints.</summary>
    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            if (_colors == value)
            {
                return;
            }

            _colors = value;
            WakeFrameCallbacks();
        }
    }

    /// <summary>Whether the control may rest while it cannot react (false when it has frame work of its own).</summary>
    private protected virtual bool RestsWhileDisabled => true;

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>Whether the control is held down.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether the control reacts now: its own flag and its canvas groups.</summary>
    public bool IsInteractable() => Interactable && GroupsInteractable();

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPointerDown = true;
        }
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    /// <inheritdoc/>
    protected internal override void Awake() => TargetGraphic ??= SceneObject.GetComponent<Graphic>();

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        var target = _targetGraphic;
        if (target is null)
        {
            if (RestsWhileDisabled)
            {
                SleepFrameCallbacks();
            }

            return;
        }

        var goal = _colors.For(CurrentState);
        var fade = _colors.FadeDuration;
        if (!_tintStarted || fade <= 0f)
        {
            _tint = goal;
            _tintStarted = true;
        }
        else
        {
            _tint = Color.Lerp(_tint, goal, World.Time.UnscaledDeltaTime / fade * 3f);
        }

        target.TintColor = _tint;

        // Without its own flag the state stays disabled whatever the pointer and the groups do.
        if (!_interactable && _tint == goal && RestsWhileDisabled)
        {
            SleepFrameCallbacks();
        }
    }

    // As UiHierarchy.GroupsInteractable, over the groups collected once per change of the hierarchy.
    private bool GroupsInteractable()
    {
        var changes = World.HierarchyChanges;
        if (_groupsChanges != changes)
        {
            UiHierarchy.CollectGroups(SceneObject, _groups);
            _groupsChanges = changes;
        }

        foreach (var g in _groups)
        {
            if (g.Enabled)
            {
                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
