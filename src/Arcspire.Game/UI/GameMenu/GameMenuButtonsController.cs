using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Sound;

namespace Arcspire.Game.UI.GameMenu;

/// <summary>
/// The battle HUD's expandable menu: the root button unfolds its children (the grid's spacing grows from minus a
/// cell, where every child lies under the root button, to its default) and folds them back. A child's press, the
/// root button or a press anywhere outside the open menu folds it. <see cref="IsShown"/> flips at the toggle, so
/// one press seen both as a finger and as a mouse button folds the menu once.
/// </summary>
public sealed class GameMenuButtonsController : Component, IDisposable
{
    private readonly Action _onMenuButtonClick;
    private readonly Action<Finger> _onFingerDown;
    private SoundManager? _soundManager;
    private InputSystem? _input;
    private Vector2 _defaultGridSpacing;
    private Vector2 _hiddenGridSpacing;
    private Sequence _tween;
    private bool _isInitialized;

    public GameMenuButtonsController()
    {
        _onMenuButtonClick = Toggle;
        _onFingerDown = finger => CloseIfOutside(finger.ScreenPosition);
    }

    /// <summary>Raised after every toggle with whether the menu is now open.</summary>
    public event Action<bool>? MenuButtonClicked;

    public required RectTransform Root { get; init; }

    public required GridLayoutGroup GridLayout { get; init; }

    /// <summary>The root button.</summary>
    public required Button Button { get; init; }

    public required IReadOnlyList<GameMenuButton> Children { get; init; }

    /// <summary>The root button's icon, turned to <see cref="IconRotation"/> while open.</summary>
    public required Image Icon { get; init; }

    public Vector3 IconRotation { get; init; } = new(0f, 0f, 90f);

    public float AnimationDuration { get; init; } = 0.25f;

    public Ease AnimationEase { get; init; } = Ease.OutCubic;

    public bool IsShown { get; private set; }

    public void Inject(SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        _soundManager = soundManager;
    }

    public void Init()
    {
        if (_isInitialized)
        {
            Dispose();
        }

        _input = InputSystem.Of(World);
        _input.FingerDown += _onFingerDown;
        Button.OnClick.AddListener(_onMenuButtonClick);
        GridLayout.Spacing = _hiddenGridSpacing;
        Icon.Transform.LocalRotation = Quaternion.Identity;
        foreach (var child in Children)
        {
            child.Clicked += _onMenuButtonClick;
            child.ForceHide();
        }

        IsShown = false;
        _isInitialized = true;
    }

    public void Dispose()
    {
        if (_input is not null)
        {
            _input.FingerDown -= _onFingerDown;
        }

        Button.OnClick.RemoveListener(_onMenuButtonClick);
        foreach (var child in Children)
        {
            child.Clicked -= _onMenuButtonClick;
        }

        _tween.Kill();
        IsShown = false;
        _isInitialized = false;
    }

    protected override void Awake()
    {
        _defaultGridSpacing = GridLayout.Spacing;
        _hiddenGridSpacing = -GridLayout.CellSize;
    }

    // Mouse presses are looked at after the frame's updates, as the touch facility's finger-down is.
    protected override void LateUpdate()
    {
        if (_isInitialized && _input is not null && _input.GetMouseButtonDown(MouseButton.Left))
        {
            CloseIfOutside(_input.MousePosition);
        }
    }

    // The input system outlives the scene: a reload destroys the menu without closing it first.
    protected override void OnDestroy()
    {
        if (_input is not null)
        {
            _input.FingerDown -= _onFingerDown;
        }

        _tween.Kill();
    }

    private void Toggle()
    {
        _soundManager?.Click();
        _tween.Kill();
        var tweens = World.Tweens();
        var opening = !IsShown;
        var rotation = opening ? IconRotation : Vector3.Zero;
        var spacing = opening ? _defaultGridSpacing : _hiddenGridSpacing;
        _tween = tweens.Sequence()
            .Join(Icon.Transform.TweenLocalRotation(rotation, AnimationDuration).SetEase(AnimationEase))
            .Join(tweens.To(() => GridLayout.Spacing, s => GridLayout.Spacing = s, spacing, AnimationDuration).SetEase(AnimationEase))
            .SetUpdate(TweenUpdate.Unscaled);
        foreach (var child in Children)
        {
            if (opening)
            {
                child.Show(AnimationDuration, AnimationEase);
            }
            else
            {
                child.Hide(AnimationDuration, AnimationEase);
            }
        }

        IsShown = opening;
        MenuButtonClicked?.Invoke(opening);
    }

    private void CloseIfOutside(Vector2 screenPoint)
    {
        if (!_isInitialized || !IsShown || Root.ContainsScreenPoint(screenPoint))
        {
            return;
        }

        foreach (var child in Children)
        {
            if (child.Rect.ContainsScreenPoint(screenPoint))
            {
                return;
            }
        }

        Toggle();
    }
}
