using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;

namespace Arcspire.Game.Extensions;

/// <summary>
/// Interface tweens every screen shares: popup pop-in and pop-out with the interface's input blocked meanwhile,
/// blinking and alpha setters. Everything here runs on unscaled time. The input lock is the world's UI event system
/// (<see cref="UiEventSystem.Enabled"/>).
/// </summary>
public static class UIExtensions
{
    public const float PopupAnimationDuration = 0.35f;

    public static void SetAlpha(this Graphic graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Alpha = alpha;
    }

    public static void SetOpaque(this Graphic graphic) => graphic.SetAlpha(1f);

    public static void SetTransparent(this Graphic graphic) => graphic.SetAlpha(0f);

    /// <summary>Stops the graphic's tweens, then fades it to opaque over <paramref name="duration"/>.</summary>
    public static Tween SetOpaque(this Graphic graphic, float duration) => Fade(graphic, 1f, duration);

    /// <summary>Stops the graphic's tweens, then fades it to transparent over <paramref name="duration"/>.</summary>
    public static Tween SetTransparent(this Graphic graphic, float duration) => Fade(graphic, 0f, duration);

    /// <summary>Pops the popup in (scale 1, out-back), blocking interface input until it ends; then runs <paramref name="onComplete"/>.</summary>
    public static Tween ShowPopup(this RectTransform rect, Action? onComplete) => Popup(rect, Vector3.One, Ease.OutBack, onComplete);

    /// <summary>Pops the popup out (almost zero, in-back), blocking interface input until it ends; then runs <paramref name="onComplete"/>.</summary>
    public static Tween HidePopup(this RectTransform rect, Action? onComplete) => Popup(rect, Constants.AlmostZeroVector3, Ease.InBack, onComplete);

    /// <summary>Fades the graphic between 0.15 and 1 endlessly; it is left opaque when the blink is killed.</summary>
    public static Tween Blink(this Graphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var tweens = graphic.World.Tweens();
        tweens.KillTweensOf(graphic);
        graphic.Alpha = 0.15f;
        return tweens.ToAlpha(() => graphic.Color, c => graphic.Color = c, 1f, 1f)
            .SetEase(Ease.OutCubic)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(graphic)
            .OnKill(() => graphic.Alpha = 1f);
    }

    /// <summary>Completes the rectangle's tweens, then punches its scale by a quarter (0.15 s, 10 vibrations).</summary>
    public static Tween PunchScale(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var tweens = rect.World.Tweens();
        tweens.CompleteTweensOf(rect.Transform);
        return rect.Transform.PunchScale(rect.Transform.LocalScale * 0.25f, 0.15f, 10, 1f)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled);
    }

    /// <summary>
    /// Keeps one endless attention pulse (wait 1.75 s, wait 0.35 s, two punches of 0.35 s) in <paramref name="slot"/>;
    /// without <paramref name="forceRestart"/> a running pulse is left alone. When the pulse is killed the scale
    /// goes back to <paramref name="defaultScale"/>.
    /// </summary>
    public static void PulseScale(this Transform transform, ref Tween slot, float defaultScale, bool forceRestart)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!forceRestart && slot.IsActive)
        {
            return;
        }

        slot.Kill(complete: true);
        var punch = new Vector3(0.15f * defaultScale);
        var tweens = transform.SceneObject.World.Tweens();
        slot = tweens.Sequence()
            .AppendInterval(1.75f)
            .AppendInterval(0.35f)
            .Append(transform.PunchScale(punch, 0.35f, 0, 1f))
            .Append(transform.PunchScale(punch, 0.35f, 0, 1f))
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(transform)
            .AsTween()
            .OnKill(() =>
            {
                if (!ObjectExtensions.IsNullOrDestroyed(transform))
                {
                    transform.LocalScale = new Vector3(defaultScale);
                }
            });
    }

    /// <summary>Sets the emitter's start colour, and with <paramref name="includeChildren"/> that of every emitter below it.</summary>
    public static void SetStartColor(this ParticleEmitter emitter, Color color, bool includeChildren)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        emitter.StartColor = color;
        if (!includeChildren)
        {
            return;
        }

        var below = new List<ParticleEmitter>();
        emitter.SceneObject.GetComponentsInChildren(below, includeInactive: true);
        foreach (var child in below)
        {
            child.StartColor = color;
        }
    }

    /// <summary>Switches the interface's pointer input of <paramref name="world"/> on or off.</summary>
    public static void SetEventSystemEnabled(World world, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(world);
        UiEventSystem.Of(world).Enabled = enabled;
    }

    private static Tween Fade(Graphic graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var tweens = graphic.World.Tweens();
        tweens.KillTweensOf(graphic);
        return tweens.ToAlpha(() => graphic.Color, c => graphic.Color = c, alpha, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(graphic);
    }

    // Input goes off before the running tween is stopped: the stopped tween's kill switches it back on, so a
    // popup interrupted by another keeps input on during the new tween.
    private static Tween Popup(RectTransform rect, Vector3 scale, Ease ease, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var world = rect.World;
        SetEventSystemEnabled(world, false);
        var transform = rect.Transform;
        transform.KillTweens();
        return transform.TweenScale(scale, PopupAnimationDuration)
            .SetEase(ease)
            .SetUpdate(TweenUpdate.Unscaled)
            .OnKill(() => SetEventSystemEnabled(world, true))
            .OnComplete(() =>
            {
                SetEventSystemEnabled(world, true);
                onComplete?.Invoke();
            });
    }
}
