using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Boosters;

/// <summary>
/// A round booster button of the battle HUD. Taking its booster locks it: the effect lasts
/// <see cref="DurationSeconds"/>, then the button cools down for <see cref="CooldownSeconds"/> with a countdown and a
/// draining mask, then it is ready again. Both phases run in real seconds and stand still while the game is paused,
/// whatever the game speed.
/// </summary>
public sealed class BoosterWithCooldownButton : Component, IDisposable
{
    private readonly Action _onClick;
    private Tween _durationTween;
    private Tween _cooldownTween;
    private Tween _visibilityTween;
    private Action? _onDeactivated;
    private Action? _onCooldownPassed;
    private int _countdown;

    public BoosterWithCooldownButton()
    {
        _onClick = () => OnClick?.Invoke();
    }

    /// <summary>Raised by a click on the ready button.</summary>
    public event Action? OnClick;

    /// <summary>The rectangle of the whole button.</summary>
    public required RectTransform Root { get; init; }

    public required Button Button { get; init; }

    public required SceneObject Icon { get; init; }

    /// <summary>The idle glow, shown while the button is ready.</summary>
    public required SceneObject Particles { get; init; }

    public required Label CooldownText { get; init; }

    /// <summary>The radial mask over the button while it cools down.</summary>
    public required Image CooldownMask { get; init; }

    public int CooldownSeconds { get; set; } = 120;

    public int DurationSeconds { get; set; } = 60;

    /// <summary>Whether the booster's effect runs now.</summary>
    public bool IsInDuration => _durationTween.IsActive;

    /// <summary>Whether the button counts its cooldown down now.</summary>
    public bool IsInCooldown => _cooldownTween.IsActive;

    /// <summary>Whether the button can be taken.</summary>
    public bool IsReady => !IsInDuration && !IsInCooldown;

    public void Init()
    {
        Button.OnClick.RemoveListener(_onClick);
        Button.OnClick.AddListener(_onClick);
        ResetLook();
        SwitchButtonVisibility(true, false);
    }

    /// <summary>
    /// Runs one booster: <paramref name="onActivated"/> now, <paramref name="onDeactivated"/> when the duration ends,
    /// <paramref name="onCooldownPassed"/> when the cooldown ends. A booster still running ends first, with both
    /// of its closing actions, so no effect is ever left on.
    /// </summary>
    public void ActivateBooster(Action? onActivated, Action? onDeactivated, Action? onCooldownPassed)
    {
        FinishRunning();
        Button.Interactable = false;
        Particles.SetActive(false);
        onActivated?.Invoke();
        _onDeactivated = onDeactivated;
        _onCooldownPassed = onCooldownPassed;
        _durationTween = World.Tweens().DelayedCall(DurationSeconds, OnDurationPassed, TweenUpdate.FixedUnscaled);
    }

    /// <summary>Shows or hides the button, popping it when <paramref name="animated"/>.</summary>
    public void SwitchButtonVisibility(bool visible, bool animated)
    {
        _visibilityTween.Kill();
        if (!animated)
        {
            Root.Transform.LocalScale = visible ? System.Numerics.Vector3.One : Constants.AlmostZeroVector3;
            Root.SceneObject.SetActive(visible);
            return;
        }

        if (visible)
        {
            Root.SceneObject.SetActive(true);
            _visibilityTween = Root.ShowPopup(null);
        }
        else
        {
            _visibilityTween = Root.HidePopup(() => Root.SceneObject.SetActive(false));
        }
    }

    /// <summary>Stops the timer and the countdown without running their actions.</summary>
    public void Dispose()
    {
        Button.OnClick.RemoveListener(_onClick);
        StopTimers();
        ResetLook();
    }

    protected override void OnDestroy() => StopTimers();

    private void FinishRunning()
    {
        var deactivated = _durationTween.IsActive ? _onDeactivated : null;
        var cooldownPassed = _durationTween.IsActive || _cooldownTween.IsActive ? _onCooldownPassed : null;
        StopTimers();
        deactivated?.Invoke();
        cooldownPassed?.Invoke();
    }

    private void StopTimers()
    {
        _durationTween.Kill();
        _cooldownTween.Kill();
        _visibilityTween.Kill();
        _onDeactivated = null;
        _onCooldownPassed = null;
    }

    private void OnDurationPassed()
    {
        _durationTween = default;
        CooldownMask.FillAmount = 1f;
        CooldownMask.SceneObject.SetActive(true);
        Icon.SetActive(false);
        CooldownText.SceneObject.SetActive(true);
        _countdown = CooldownSeconds;
        CooldownText.Text = _countdown.AddSpacesToString(true);
        var deactivated = _onDeactivated;
        _onDeactivated = null;
        deactivated?.Invoke();

        var tweens = World.Tweens();
        var seconds = (float)CooldownSeconds;
        _cooldownTween = tweens.Sequence()
            .Append(tweens.To(() => _countdown, SetCountdown, 1, seconds).SetEase(Ease.Linear))
            .Join(tweens.To(() => CooldownMask.FillAmount, v => CooldownMask.FillAmount = v, 0f, seconds).SetEase(Ease.Linear))
            .SetUpdate(TweenUpdate.FixedUnscaled)
            .OnComplete(OnCooldownPassed)
            .AsTween();
    }

    private void SetCountdown(int value)
    {
        _countdown = value;
        CooldownText.Text = value.AddSpacesToString(true);
    }

    private void OnCooldownPassed()
    {
        _cooldownTween = default;
        ResetLook();
        var cooldownPassed = _onCooldownPassed;
        _onCooldownPassed = null;
        cooldownPassed?.Invoke();
    }

    private void ResetLook()
    {
        Button.Interactable = true;
        Particles.SetActive(true);
        CooldownMask.FillAmount = 0f;
        CooldownMask.SceneObject.SetActive(false);
        CooldownText.SceneObject.SetActive(false);
        Icon.SetActive(true);
    }
}
