/*
 * Keeps an on/off state and shows it through the track colour, the handle colour and the handle's
 * side. Awake measures the handle's travel and applies the initial state; after that a tap runs
 * Toggle, which animates to the new look, while SetToggleState writes the look directly. Clicks
 * are listened to only while the component is enabled. The tweens run on unscaled time, so they do
 * not depend on the game's time scale.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Sound;

namespace Arcspire.Game.UI.Buttons;

/// <summary>
/// An on/off switch: a tap on the background or the handle flips it with an animation and the click sound and
/// raises <see cref="ToggleChanged"/>; <see cref="SetToggleState"/> sets it silently.
/// </summary>
public sealed class ToggleSwitch : Component
{
    private readonly Action _onClick;
    private SoundManager? _soundManager;
    /// <summary>
    /// Distance of the handle from its anchor at either end: +value is on, -value is off. It is 0
    /// until Awake has measured it.
    /// </summary>
    private float _handelExtremePosition;

    public ToggleSwitch()
    {
        _onClick = Toggle;
    }

    /// <summary>
    /// Raised by taps only, with the new state; neither SetToggleState nor the initial state in
    /// Awake raises it.
    /// </summary>
    public event Action<bool>? ToggleChanged;

    public required Image BackgroundImage { get; init; }

    public Color BackgroundOnColor { get; init; } = new(0.2f, 0.75f, 0.35f);

    public Color BackgroundOffColor { get; init; } = new(0.35f, 0.35f, 0.4f);

    public required RectTransform HandleRect { get; init; }

    public required Image HandleImage { get; init; }

    public Color HandleOnColor { get; init; } = Color.White;

    public Color HandleOffColor { get; init; } = new(0.8f, 0.8f, 0.8f);

    public float AnimationDuration { get; init; } = 0.2f;

    public bool InitToggledOn { get; init; }

    /// <summary>The tappable background.</summary>
    public required Button BackgroundButton { get; init; }

    /// <summary>The tappable handle, when it has its own button.</summary>
    public Button? HandleButton { get; init; }

    public bool IsToggleOn { get; private set; }

    public void Inject(SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        _soundManager = soundManager;
    }

    /// <summary>Sets the state and its look at once, without event or sound.</summary>
    public void SetToggleState(bool isOn)
    {
        IsToggleOn = isOn;
        ApplyToggleVisuals();
    }

    protected override void Awake()
    {
        // The absolute value lets the handle be laid out on either side. It must be read before
        // ApplyToggleVisuals, which moves the handle by it.
        _handelExtremePosition = MathF.Abs(HandleRect.AnchoredPosition.X);
        IsToggleOn = InitToggledOn;
        ApplyToggleVisuals();
    }

    protected override void OnEnable()
    {
        BackgroundButton.OnClick.AddListener(_onClick);
        HandleButton?.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        BackgroundButton.OnClick.RemoveListener(_onClick);
        HandleButton?.OnClick.RemoveListener(_onClick);
    }

    private void Toggle()
    {
        // Flipped first, because the animation and the event both read the new state. Subscribers
        // are called while the animation is still starting.
        IsToggleOn = !IsToggleOn;
        Animate();
        _soundManager?.Click();
        ToggleChanged?.Invoke(IsToggleOn);
    }

    private void Animate()
    {
        var tweens = World.Tweens();
        var on = IsToggleOn;
        // Ends the tweens of an earlier tap, so two do not write the same property. The new ones
        // start from the current colour and position, so a quick second tap turns the handle round
        // where it is. SetTarget below is what lets these calls find them.
        tweens.KillTweensOf(BackgroundImage);
        tweens.KillTweensOf(HandleImage);
        tweens.KillTweensOf(HandleRect);
        tweens.ToColor(() => BackgroundImage.Color, c => BackgroundImage.Color = c, on ? BackgroundOnColor : BackgroundOffColor, AnimationDuration)
            .SetTarget(BackgroundImage).SetUpdate(TweenUpdate.Unscaled);
        tweens.ToColor(() => HandleImage.Color, c => HandleImage.Color = c, on ? HandleOnColor : HandleOffColor, AnimationDuration)
            .SetTarget(HandleImage).SetUpdate(TweenUpdate.Unscaled);
        // With an extreme of 35 the handle goes to x = 35 or x = -35; its height stays as it is.
        var target = new Vector2(on ? _handelExtremePosition : -_handelExtremePosition, HandleRect.AnchoredPosition.Y);
        tweens.To(() => HandleRect.AnchoredPosition, p => HandleRect.AnchoredPosition = p, target, AnimationDuration)
            .SetEase(Ease.Linear).SetTarget(HandleRect).SetUpdate(TweenUpdate.Unscaled);
    }

    private void ApplyToggleVisuals()
    {
        BackgroundImage.Color = IsToggleOn ? BackgroundOnColor : BackgroundOffColor;
        HandleImage.Color = IsToggleOn ? HandleOnColor : HandleOffColor;
        var position = HandleRect.AnchoredPosition;
        HandleRect.AnchoredPosition = new Vector2(IsToggleOn ? _handelExtremePosition : -_handelExtremePosition, position.Y);
    }
}
