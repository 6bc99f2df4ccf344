/*
 * Shows one probe as an icon and a name, and slides and fades itself in and out. Init binds the
 * probe, Show and Hide set up a slide through Start, and Update advances it until it ends. IsShown
 * flips as soon as a slide is requested, while Background.RaycastTarget is turned on only when a
 * showing slide has finished, so OnClick checks both. Call Inject before Init, or the name appears
 * as its raw alias.
 */
using System.Numerics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>One child of the possession fan: a probe's icon and name; it takes clicks only once fully shown.</summary>
public sealed class ProbeCameraViewButton : Component
{
    private readonly Action _onClick;
    private Localization? _localization;
    private Probe? _probe;
    private Vector2 _defaultPosition;
    private Vector2 _hiddenPosition;
    private float _from;
    private float _to;
    /// <summary>
    /// Seconds into the current slide; below zero means that none is running and Update returns
    /// early.
    /// </summary>
    private float _elapsed = -1f;
    private float _duration;
    private Vector2 _fromPosition;
    private Vector2 _toPosition;

    public ProbeCameraViewButton()
    {
        // One delegate is kept so that OnEnable and OnDisable pass the same instance to the
        // button.
        _onClick = OnClick;
    }

    public event Action<Probe>? Clicked;

    public required RectTransform Rect { get; init; }

    public required Button Button { get; init; }

    public required Image Background { get; init; }

    public required Image Icon { get; init; }

    public required Label Text { get; init; }

    public bool IsShown { get; private set; }

    public Probe? Probe => _probe;

    public void Inject(Localization localization) => _localization = localization;

    /// <summary>
    /// Binds the probe and activates the object, but does not start the slide; that is left to
    /// Show.
    /// </summary>
    public void Init(Probe probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        _probe = probe;
        Icon.Sprite = probe.Descriptor?.Icon;
        Icon.Color = probe.Descriptor?.IconColor ?? Icon.Color;
        // The name falls back in steps: localized text, then the alias if there is no localization
        // or it returns null, then the type's name if the probe has no descriptor.
        Text.Text = probe.Descriptor is { } descriptor ? _localization?.Get(descriptor.NameAlias) ?? descriptor.NameAlias : probe.Type.ToString();
        SetVisibility(true);
    }

    public void SetVisibility(bool visible) => SceneObject.SetActive(visible);

    /// <summary>Slides out and fades in over <paramref name="duration"/> seconds of real time.</summary>
    public void Show(float duration)
    {
        if (IsShown)
        {
            return;
        }

        IsShown = true;
        Start(_defaultPosition, 1f, duration);
    }

    /// <summary>Slides back and fades out; it stops taking clicks at once.</summary>
    public void Hide(float duration)
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        Background.RaycastTarget = false;
        Start(_hiddenPosition, 0f, duration);
    }

    /// <summary>Folded and transparent at once.</summary>
    public void ForceHide()
    {
        Rect.AnchoredPosition = _hiddenPosition;
        SetAlpha(0f);
        Background.RaycastTarget = false;
        IsShown = false;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _defaultPosition = Rect.AnchoredPosition;
        // The hidden position keeps X and takes Y = 0, so children built at y = -10, -130 and so
        // on fold together onto one height.
        _hiddenPosition = new Vector2(_defaultPosition.X, 0f);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Button.OnClick.AddListener(_onClick);

    /// <inheritdoc/>
    protected override void OnDisable() => Button.OnClick.RemoveListener(_onClick);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_elapsed < 0f)
        {
            return;
        }

        _elapsed += World.Time.UnscaledDeltaTime;
        // A duration of zero or less gives t = 1 at once, which avoids the division and ends the
        // slide in this update.
        var t = _duration <= 0f ? 1f : Math.Clamp(_elapsed / _duration, 0f, 1f);
        // Eases out: halfway through the time, t = 0.5 gives 1 - 0.25 = 0.75 of the way.
        var eased = 1f - ((1f - t) * (1f - t));
        Rect.AnchoredPosition = Vector2.Lerp(_fromPosition, _toPosition, eased);
        SetAlpha(_from + ((_to - _from) * eased));
        if (t >= 1f)
        {
            _elapsed = -1f;
            // The same code ends both directions, so IsShown tells whether it was a showing slide
            // that should now take clicks.
            if (IsShown)
            {
                Background.RaycastTarget = true;
            }
        }
    }

    private void Start(Vector2 position, float alpha, float duration)
    {
        // Starting from the current position and alpha lets a Hide during a Show turn round
        // without a jump.
        _fromPosition = Rect.AnchoredPosition;
        _toPosition = position;
        _from = Background.Alpha;
        _to = alpha;
        _duration = duration;
        _elapsed = 0f;
    }

    private void SetAlpha(float alpha)
    {
        Background.SetAlpha(alpha);
        Icon.SetAlpha(alpha);
        Text.SetAlpha(alpha);
    }

    private void OnClick()
    {
        if (_probe is not null && IsShown && Background.RaycastTarget)
        {
            Clicked?.Invoke(_probe);
        }
    }
}
