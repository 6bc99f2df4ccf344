/*
 * Moves one menu row between a hidden place and its resting place, fading its label, icon and face
 * along the way. Awake records both places, so it has to run before Show, Hide or ForceHide. Show
 * and Hide go through Animate, which keeps one running sequence, while ForceHide sets the end
 * state at once. A press is only passed on through Clicked; folding the menu is left to the
 * listener.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;

namespace Arcspire.Game.AttackPriority;

/// <summary>One kind of the attack-priority menu: it slides out from the menu button and back, taking presses only once fully out.</summary>
public sealed class AttackPriorityButton : Component
{
    private readonly Action _onClick;
    private Vector2 _defaultPosition;
    private Vector2 _hiddenPosition;
    private Sequence _tween;
    /// <summary>
    /// Flips when a slide starts, not when it ends, so a repeated Show does nothing and a Hide can
    /// turn the row back midway.
    /// </summary>
    private bool _isShown;

    public AttackPriorityButton()
    {
        _onClick = OnButtonClicked;
    }

    /// <summary>Raised by a press with the kind and the icon's sprite.</summary>
    public event Action<AttackPriorityType, string?>? Clicked;

    public required AttackPriorityType AttackPriorityType { get; init; }

    public required RectTransform Rect { get; init; }

    public required Button Button { get; init; }

    /// <summary>The button's face, which takes the presses.</summary>
    public required Image Image { get; init; }

    public required Image Icon { get; init; }

    public required Label Text { get; init; }

    public AttackPriorityType Type => AttackPriorityType;

    public string? Sprite => Icon.Sprite;

    public bool IsShown => _isShown;

    public void Show(float duration, Ease ease)
    {
        if (_isShown)
        {
            return;
        }

        _isShown = true;
        Animate(_defaultPosition, 1f, duration, ease).OnComplete(() => Image.RaycastTarget = true);
    }

    public void Hide(float duration, Ease ease)
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        Image.RaycastTarget = false;
        Animate(_hiddenPosition, 0f, duration, ease);
    }

    /// <summary>
    /// Ignores _isShown, so the controller's Init can use it from either state. The sequence is
    /// killed first, or it could overwrite the values set here.
    /// </summary>
    public void ForceHide()
    {
        _tween.Kill();
        Rect.AnchoredPosition = _hiddenPosition;
        Text.Alpha = 0f;
        Icon.Alpha = 0f;
        Image.Alpha = 0f;
        Image.RaycastTarget = false;
        _isShown = false;
    }

    protected override void Awake()
    {
        _defaultPosition = Rect.AnchoredPosition;
        // Keeps x and sets y to 0, so a row resting at (0, -108) hides at (0, 0), on the menu
        // button's centre line.
        _hiddenPosition = new Vector2(_defaultPosition.X, 0f);
    }

    protected override void OnEnable() => Button.OnClick.AddListener(_onClick);

    protected override void OnDisable() => Button.OnClick.RemoveListener(_onClick);

    protected override void OnDestroy() => _tween.Kill();

    private void OnButtonClicked() => Clicked?.Invoke(AttackPriorityType, Icon.Sprite);

    private Sequence Animate(Vector2 position, float alpha, float duration, Ease ease)
    {
        // Two sequences writing the same values would fight, so the earlier one goes first.
        _tween.Kill();
        var tweens = World.Tweens();
        // Unscaled time keeps the slide at its normal pace whatever the game's time scale is.
        _tween = tweens.Sequence()
            .Join(tweens.To(() => Rect.AnchoredPosition, p => Rect.AnchoredPosition = p, position, duration).SetEase(ease))
            .Join(tweens.ToAlpha(() => Text.Color, c => Text.Color = c, alpha, duration).SetEase(ease))
            .Join(tweens.ToAlpha(() => Icon.Color, c => Icon.Color = c, alpha, duration).SetEase(ease))
            .Join(tweens.ToAlpha(() => Image.Color, c => Image.Color = c, alpha, duration).SetEase(ease))
            .SetUpdate(TweenUpdate.Unscaled);
        return _tween;
    }
}
