using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Buttons;

/// <summary>One tab of a <see cref="ButtonsToggleGroup"/>: its image and faded graphics fade between active and inactive.</summary>
public sealed class ButtonToggle : Component
{
    private Sequence _animationSequence;

    public required Button Button { get; init; }

    public required Image Image { get; init; }

    /// <summary>Graphics (label, icon) that fade together with the button.</summary>
    public IReadOnlyList<Graphic> FadedGraphics { get; init; } = [];

    /// <summary>Stops the running fade and sets every alpha at once.</summary>
    public void SetAlpha(float alpha)
    {
        _animationSequence.Kill();
        Image.Alpha = alpha;
        foreach (var graphic in FadedGraphics)
        {
            graphic.Alpha = alpha;
        }
    }

    public void FadeIn(float alpha, float time, Ease ease) => Fade(alpha, time, ease);

    public void FadeOut(float alpha, float time, Ease ease) => Fade(alpha, time, ease);

    protected override void OnDisable() => _animationSequence.Kill();

    // The faded graphics go first, together, then the button image, so a fade takes twice the time.
    private void Fade(float alpha, float time, Ease ease)
    {
        _animationSequence.Kill();
        var tweens = World.Tweens();
        var sequence = tweens.Sequence().SetUpdate(TweenUpdate.Unscaled);
        foreach (var graphic in FadedGraphics)
        {
            sequence.Join(FadeTween(tweens, graphic, alpha, time, ease));
        }

        sequence.Append(FadeTween(tweens, Image, alpha, time, ease));
        _animationSequence = sequence;
    }

    private static Tween FadeTween(TweenSystem tweens, Graphic graphic, float alpha, float time, Ease ease) =>
        tweens.ToAlpha(() => graphic.Color, c => graphic.Color = c, alpha, time).SetEase(ease).SetTarget(graphic);
}
