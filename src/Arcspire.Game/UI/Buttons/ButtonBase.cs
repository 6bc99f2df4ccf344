using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Buttons;

/// <summary>
/// The base of the game's buttons: one click handler, set by <see cref="Init"/> and dropped by <see cref="Dispose"/>.
/// Screens call <see cref="Init"/> when they open and <see cref="Dispose"/> when they close. Calling
/// <see cref="Init"/> again only replaces the handler: the button listens once, so one click runs one handler once.
/// </summary>
public class ButtonBase : Component, IDisposable
{
    private readonly Action _clickListener;
    private SceneObject? _gameObject;
    private bool _isListening;

    public ButtonBase()
    {
        _clickListener = OnButtonClicked;
    }

    /// <summary>Raised by a click; <see cref="Init"/> replaces whatever was set before.</summary>
    public event Action? OnCLick;

    /// <summary>The rectangle of the whole button (its layout is rebuilt by <see cref="Init"/>).</summary>
    public required RectTransform RootRect { get; init; }

    /// <summary>The engine button.</summary>
    public required Button Button { get; init; }

    /// <summary>Sets the click handler and makes the button listen.</summary>
    public void Init(Action onCLick)
    {
        ArgumentNullException.ThrowIfNull(onCLick);
        OnCLick = onCLick;
        if (!_isListening)
        {
            Button.OnClick.AddListener(_clickListener);
            _isListening = true;
        }

        LayoutRebuilder.ForceRebuild(RootRect);
    }

    /// <summary>Removes every click listener and makes the button interactable again.</summary>
    public virtual void Dispose()
    {
        Button.OnClick.RemoveAllListeners();
        _isListening = false;
        OnCLick = null;
        Button.Interactable = true;
    }

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    /// <summary>Shows or hides the button's object.</summary>
    public void SetActive(bool active) => (_gameObject ?? SceneObject).SetActive(active);

    protected override void Awake() => _gameObject = SceneObject;

    private void OnButtonClicked() => OnCLick?.Invoke();
}
