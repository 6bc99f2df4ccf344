namespace Arcspire.Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>; <see cref="Graphic"/>
/// (the check mark) is shown only while on. In a <see cref="Group"/> turning one on turns the others off, and the
/// last one on cannot be turned off unless the group allows it.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Listeners of state changes (the new state).</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyToggleOn(this, notify: true);
            }
        }
    }

    /// <summary>The state; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (group rules still apply).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    /// <inheritdoc/>
    private protected override bool RestsWhileDisabled => false;

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (Graphic is not null)
        {
            Graphic.Enabled = _isOn;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy() => _group?.Unregister(this);

    internal void SetFromGroup(bool value, bool notify) => Apply(value, notify);

    private void Set(bool value, bool notify)
    {
        if (_group is not null && !value && _isOn && !_group.AllowSwitchOff && !_group.AnyOtherOn(this))
        {
            return;
        }

        Apply(value, notify);
        if (value)
        {
            _group?.NotifyToggleOn(this, notify);
        }
    }

    private void Apply(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        if (Graphic is not null)
        {
            Graphic.Enabled = value;
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
