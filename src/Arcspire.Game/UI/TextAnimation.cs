using System.Text;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.UI;

/// <summary>
/// Types a label's text in: from empty to the whole text over a duration, character by character (rich-text tags
/// copied whole), the part not typed yet left out or shown as scrambled characters of its length. Linear and on
/// unscaled time unless the returned tween is told otherwise; targeted at the label, so killing the label's tweens
/// stops it. A new <see cref="Play"/> replaces the running one. One per label: take it with <see cref="Of"/>.
/// </summary>
public sealed class TextAnimation : Component
{
    private readonly StringBuilder _builder = new();
    private readonly Func<float> _getProgress;
    private readonly Action<float> _setProgress;
    private readonly Action _onCompleted;
    private Label _label = null!;
    private Tween _tween;
    private string _text = string.Empty;
    private ScrambleMode _scramble;
    private float _progress;
    private int _shownCount = -1;
    private Action? _completed;

    public TextAnimation()
    {
        _getProgress = () => _progress;
        _setProgress = SetProgress;
        _onCompleted = OnCompleted;
    }

    /// <summary>Whether an animation is running.</summary>
    public bool IsPlaying => _tween.IsActive;

    /// <summary>The text the running (or last) animation types in.</summary>
    public string TargetText => _text;

    /// <summary>The animation of <paramref name="label"/>, added to its object on first use.</summary>
    public static TextAnimation Of(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var animation = label.SceneObject.GetComponent<TextAnimation>() ?? label.SceneObject.AddComponent(new TextAnimation());
        animation._label = label;
        return animation;
    }

    /// <summary>The animation of <paramref name="label"/> if it has one; never adds one (for stopping while tearing down).</summary>
    public static TextAnimation? On(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        return label.SceneObject.GetComponent<TextAnimation>();
    }

    /// <summary>
    /// Types <paramref name="text"/> in over <paramref name="duration"/> seconds; <paramref name="completed"/> runs
    /// once the whole text shows (not when the animation is stopped or replaced). A duration of 0 or less shows it at once.
    /// </summary>
    public Tween Play(string text, float duration, ScrambleMode scramble, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        Stop();
        _text = text;
        _scramble = scramble;
        _completed = completed;
        _progress = 0f;
        _shownCount = -1;
        if (duration <= 0f)
        {
            _label.Text = text;
            OnCompleted();
            return default;
        }

        SetProgress(0f);
        _tween = World.Tweens().To(_getProgress, _setProgress, 1f, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(_label)
            .OnComplete(_onCompleted);
        return _tween;
    }

    /// <summary>Stops the running animation and leaves the label as it shows now; its completion does not run.</summary>
    public void Stop()
    {
        _completed = null;
        _tween.Kill();
        _tween = default;
    }

    /// <summary>Ends the running animation at once with the whole text shown, and runs its completion.</summary>
    public void Finish()
    {
        if (!_tween.IsActive)
        {
            return;
        }

        _tween.Kill();
        _tween = default;
        _label.Text = _text;
        OnCompleted();
    }

    protected override void Awake()
    {
        if (_label is null)
        {
            _label = SceneObject.GetComponent<Label>() ?? throw new InvalidOperationException("A text animation needs a label on its object.");
        }
    }

    protected override void OnDestroy() => Stop();

    private void SetProgress(float progress)
    {
        _progress = progress;
        var visible = TextTweenExtensions.VisibleLength(_text, _label.RichText);
        var shown = (int)MathF.Round(Math.Clamp(progress, 0f, 1f) * visible);

        // Without scrambling the text changes only when one more character shows.
        if (shown == _shownCount && _scramble == ScrambleMode.None)
        {
            return;
        }

        _shownCount = shown;
        _label.Text = shown >= visible
            ? _text
            : TextTweenExtensions.Reveal(_text, progress, _scramble, _label.RichText, CosmeticRandom.Of(World).Random, _builder);
    }

    private void OnCompleted()
    {
        _tween = default;
        var completed = _completed;
        _completed = null;
        completed?.Invoke();
    }
}
