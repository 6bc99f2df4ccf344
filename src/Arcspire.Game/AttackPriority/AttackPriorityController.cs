using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Sound;

namespace Arcspire.Game.AttackPriority;

/// <summary>
/// The battle HUD's round attack-priority menu: the button shows the current kind's icon and fans out one
/// <see cref="AttackPriorityButton"/> per kind; choosing one sets <see cref="GameStatsManager.AttackPriority"/> and
/// folds the menu, as does a press outside it (unless the tutorial switched that off). The open flag flips at the
/// toggle, so one press seen both as a finger and as a mouse button folds the menu once.
/// </summary>
public sealed class AttackPriorityController : Component, IDisposable
{
    private readonly Action _onMenuButtonClick;
    private readonly Action<Finger> _onFingerDown;
    private readonly Action<AttackPriorityType, string?> _onChildClicked;
    private GameStatsManager? _gameStatsManager;
    private SoundManager? _soundManager;
    private InputSystem? _input;
    private Tween _tween;
    private bool _isShown;
    private bool _isInitialized;

    public AttackPriorityController()
    {
        _onMenuButtonClick = OnMenuButtonClick;
        _onFingerDown = finger => CloseIfOutside(finger.ScreenPosition);
        _onChildClicked = OnChildClicked;
    }

    /// <summary>Raised after every toggle with whether the menu is now open.</summary>
    public event Action<bool>? MenuButtonClicked;

    /// <summary>Raised with the chosen kind, before it is applied.</summary>
    public event Action<AttackPriorityType>? PrioritySelected;

    public required RectTransform Root { get; init; }

    /// <summary>The round menu button.</summary>
    public required Button Button { get; init; }

    /// <summary>The menu button's icon, showing the current kind.</summary>
    public required Image Icon { get; init; }

    public Vector3 IconRotation { get; init; } = new(0f, 0f, 180f);

    /// <summary>The caption shown while the menu is open.</summary>
    public required Label Text { get; init; }

    public required IReadOnlyList<AttackPriorityButton> Children { get; init; }

    public float AnimationDuration { get; init; } = 0.25f;

    public Ease AnimationEase { get; init; } = Ease.OutCubic;

    /// <summary>Whether a press outside the open menu folds it (the tutorial switches it off while it guides).</summary>
    public bool AllowCloseOnClickOutside { get; set; } = true;

    public bool IsShown => _isShown;

    public void Inject(GameStatsManager gameStatsManager, SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        _gameStatsManager = gameStatsManager;
        _soundManager = soundManager;
    }

    public void Init()
    {
        if (_isInitialized)
        {
            Dispose();
        }

        var stats = _gameStatsManager ?? throw new InvalidOperationException("AttackPriorityController was not injected.");
        AllowCloseOnClickOutside = true;
        _input = InputSystem.Of(World);
        _input.FingerDown += _onFingerDown;
        Button.OnClick.AddListener(_onMenuButtonClick);
        Text.Alpha = 0f;
        Icon.Transform.LocalRotation = Quaternion.Identity;
        foreach (var child in Children)
        {
            child.Clicked += _onChildClicked;
            child.ForceHide();
            if ((int)child.Type == stats.AttackPriority.Value)
            {
                Icon.Sprite = child.Sprite;
            }
        }

        _isShown = false;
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
            child.Clicked -= _onChildClicked;
        }

        _tween.Kill();
        _isShown = false;
        _isInitialized = false;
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

    private void OnMenuButtonClick()
    {
        _soundManager?.Click();
        var tweens = World.Tweens();
        var wasOpen = _isShown;
        tweens.KillTweensOf(Text);
        tweens.ToAlpha(() => Text.Color, c => Text.Color = c, wasOpen ? 0f : 1f, AnimationDuration)
            .SetEase(AnimationEase).SetUpdate(TweenUpdate.Unscaled).SetTarget(Text);
        _tween.Kill();
        _tween = Icon.Transform.TweenLocalRotation(wasOpen ? Vector3.Zero : IconRotation, AnimationDuration)
            .SetEase(AnimationEase).SetUpdate(TweenUpdate.Unscaled);
        foreach (var child in Children)
        {
            if (wasOpen)
            {
                child.Hide(AnimationDuration, AnimationEase);
            }
            else
            {
                child.Show(AnimationDuration, AnimationEase);
            }
        }

        _isShown = !wasOpen;
        MenuButtonClicked?.Invoke(_isShown);
    }

    private void OnChildClicked(AttackPriorityType type, string? sprite)
    {
        PrioritySelected?.Invoke(type);
        _gameStatsManager!.AttackPriority.Value = (int)type;
        Icon.Sprite = sprite;
        OnMenuButtonClick();
    }

    private void CloseIfOutside(Vector2 screenPoint)
    {
        if (!_isInitialized || !AllowCloseOnClickOutside || !_isShown || Root.ContainsScreenPoint(screenPoint))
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

        OnMenuButtonClick();
    }
}
