using Arcspire.Engine.Input;

namespace Arcspire.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it (<see cref="UiEventSystem.Selected"/>); while focused, typed characters
/// are inserted at <see cref="CaretPosition"/>, Backspace/Delete erase, Left/Right/Home/End move the caret, Enter
/// submits (<see cref="OnSubmit"/>, then <see cref="OnEndEdit"/>) and Escape or a press elsewhere ends the edit
/// (<see cref="OnEndEdit"/>). <see cref="TextComponent"/> shows the text as typed (rich text off); the
/// <see cref="Placeholder"/> shows while the text is empty. Control characters are never inserted.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler
{
    private string _text = string.Empty;
    private int _caret;
    private int _characterLimit;

    /// <summary>Listeners of every text change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Listeners of Enter.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Listeners of the end of an edit (Enter, Escape or focus lost).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label showing the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The text; setting it cuts it to the limit, moves the caret to the end and raises <see cref="OnValueChanged"/> when it changed.</summary>
    public string Text
    {
        get => _text;
        set
        {
            SetText(Limit(value ?? string.Empty), notify: true);
            _caret = _text.Length;
        }
    }

    /// <summary>Most characters allowed; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    /// <summary>Index of the caret in <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Whether the field is being edited.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Whether the caret is drawn now (blinking every half second of real time while focused).</summary>
    public bool CaretVisible => IsFocused && World.Time.UnscaledTime % 1.0 < 0.5;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            UiEventSystem.Of(World).SetSelected(SceneObject);
        }
    }

    /// <inheritdoc/>
    public void OnSelect()
    {
        IsFocused = true;
        _caret = _text.Length;
    }

    /// <inheritdoc/>
    public void OnDeselect()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        base.Awake();
        SyncLabel();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => RectTransform.NoteCanvasChange(this);

    /// <inheritdoc/>
    private protected override bool RestsWhileDisabled => false;

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            UiEventSystem.Of(World).SetSelected(null);
            return;
        }

        var input = InputSystem.Of(World);
        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            Insert(typed[i]);
        }

        if (input.GetKeyRepeated(Key.Backspace) && _caret > 0)
        {
            _caret--;
            SetText(_text.Remove(_caret, 1), notify: true);
        }

        if (input.GetKeyRepeated(Key.Delete) && _caret < _text.Length)
        {
            SetText(_text.Remove(_caret, 1), notify: true);
        }

        if (input.GetKeyRepeated(Key.Left))
        {
            CaretPosition = _caret - 1;
        }

        if (input.GetKeyRepeated(Key.Right))
        {
            CaretPosition = _caret + 1;
        }

        if (input.GetKeyDown(Key.Home))
        {
            _caret = 0;
        }

        if (input.GetKeyDown(Key.End))
        {
            _caret = _text.Length;
        }

        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(_text);
            UiEventSystem.Of(World).SetSelected(null);
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            UiEventSystem.Of(World).SetSelected(null);
        }
    }

    private void Insert(char c)
    {
        if (char.IsControl(c) || (_characterLimit > 0 && _text.Length >= _characterLimit))
        {
            return;
        }

        SetText(_text.Insert(_caret, c.ToString()), notify: true);
        _caret++;
    }

    private string Limit(string value) => _characterLimit > 0 && value.Length > _characterLimit ? value[.._characterLimit] : value;

    private void SetText(string value, bool notify)
    {
        var changed = value != _text;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        SyncLabel();
        if (changed && notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void SyncLabel()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Text = _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
