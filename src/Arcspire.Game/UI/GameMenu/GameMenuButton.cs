/*
 * Fades one menu entry in and out and forwards its presses through Clicked. Show and Hide act only
 * on a change of state and share Fade, which replaces the running animation, while ForceHide
 * resets everything at once. Image.RaycastTarget gates the presses: it turns on when the fade in
 * completes and off as soon as hiding begins.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.GameMenu;

/// <summary>One child of the battle menu: it fades in and out with the menu and can be pressed only once fully shown.</summary>
public sealed class GameMenuButton : Component
{
    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate instance that OnEnable added.
    /// </summary>
    private readonly Action _onClick;
    private Sequence _tween;
    private bool _isShown;

    public GameMenuButton()
    {
        _onClick = () => Clicked?.Invoke();
    }

    public event Action? Clicked;

    public required RectTransform Rect { get; init; }

    public required Button Button { get; init; }

    /// <summary>The button's face, which takes the presses.</summary>
    public required Image Image { get; init; }

    public required Image Icon { get; init; }

    public bool IsShown => _isShown;

    public void Show(float duration, Ease ease)
    {
        if (_isShown)
        {
            return;
        }

        _isShown = true;
        Fade(1f, duration, ease).OnComplete(() => Image.RaycastTarget = true);
    }

    public void Hide(float duration, Ease ease)
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        Image.RaycastTarget = false;
        Fade(0f, duration, ease);
    }

    /// <summary>
    /// Ignores _isShown on purpose, so it also sets the starting state of an entry that was never
    /// shown.
    /// </summary>
    public void ForceHide()
    {
        _tween.Kill();
        Icon.Alpha = 0f;
        Image.Alpha = 0f;
        Image.RaycastTarget = false;
        _isShown = false;
    }

    protected override void OnEnable() => Button.OnClick.AddListener(_onClick);

    protected override void OnDisable() => Button.OnClick.RemoveListener(_onClick);

    protected override void OnDestroy() => _tween.Kill();

    /// <summary>
    /// Killing the old sequence first keeps two fades from driving the same colours. The new one
    /// starts from the current alpha, so a reversal midway does not jump.
    /// </summary>
    private Sequence Fade(float alpha, float duration, Ease ease)
    {
        _tween.Kill();
        var tweens = World.Tweens();
        _tween = tweens.Sequence()
            .Join(tweens.ToAlpha(() => Icon.Color, c => Icon.Color = c, alpha, duration).SetEase(ease))
            .Join(tweens.ToAlpha(() => Image.Color, c => Image.Color = c, alpha, duration).SetEase(ease))
            .SetUpdate(TweenUpdate.Unscaled);
        return _tween;
    }
}
