/*
 * Runs the possession button as a fan that is either folded or open. Init reads the probe list,
 * chooses between hidden, single-probe and fan mode, and subscribes to input; Dispose undoes this
 * and restores the icon, so a new Init should follow a Dispose. Clicks on a child and taps outside
 * go through OnButtonClick, the only toggle of IsShown. The choice leaves as an event, and
 * possession itself is up to the listeners. Update turns only the icon, while the children animate
 * themselves over the same duration.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// The battle HUD's possession button: hidden without probes; with one probe a click possesses it at once; with
/// several it opens a fan with a child per probe, and a click on a child possesses that one. A tap outside the
/// button and the fan folds it.
/// </summary>
public sealed class ProbesCameraViewButtonsController : Component, IDisposable
{
    /// <summary>
    /// One delegate per handler is kept for both subscribing and unsubscribing, so Init and Dispose
    /// refer to the same object.
    /// </summary>
    private readonly Action _onButtonClick;
    private readonly Action<Probe> _onChildClick;
    private readonly Action<Finger> _onFingerDown;
    private SoundManager? _soundManager;
    private string? _defaultIconSprite;
    /// <summary>
    /// Taken in Init and not refreshed, so a changed probe list alters the mode only at the next
    /// Init.
    /// </summary>
    private int _probesCount;
    /// <summary>
    /// True from an Init that found probes until Dispose, which uses it to skip removing handlers
    /// that were not added.
    /// </summary>
    private bool _isListening;
    private float _iconFrom;
    private float _iconTo;
    /// <summary>
    /// Seconds into the icon's turn; a negative value means that no turn is running.
    /// </summary>
    private float _iconElapsed = -1f;

    public ProbesCameraViewButtonsController()
    {
        _onButtonClick = OnButtonClick;
        _onChildClick = OnChildClick;
        _onFingerDown = OnFingerDown;
    }

    /// <summary>The fan opened (true) or folded (false).</summary>
    public event Action<bool>? MenuButtonClicked;

    /// <summary>The player asks to possess a probe.</summary>
    public event Action<Probe>? ProbeCameraViewSelected;

    public required RectTransform Root { get; init; }

    public required Button Button { get; init; }

    public required Label Text { get; init; }

    public required IReadOnlyList<ProbeCameraViewButton> Children { get; init; }

    public required Image Icon { get; init; }

    /// <summary>Degrees the icon turns while the fan is open.</summary>
    public float IconRotation { get; init; } = 45f;

    public float AnimationDuration { get; init; } = 0.25f;

    /// <summary>Set by the probes' manager when it starts.</summary>
    public ProbesManager? ProbesManager { get; set; }

    public bool AllowCloseOnClickOutside { get; set; }

    public bool IsShown { get; private set; }

    public void Inject(SoundManager soundManager) => _soundManager = soundManager;

    public void Init()
    {
        var probes = ProbesManager?.Probes;
        _probesCount = probes?.Count ?? 0;
        // With more probes than buttons, Init reports and stops before subscribing, so the button
        // stays without handlers.
        if (_probesCount > Children.Count)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Probes buttons are not configured properly. PC: {_probesCount}, BC: {Children.Count}.");
            return;
        }

        if (_probesCount == 0 || probes is null)
        {
            Root.SceneObject.SetActive(false);
            return;
        }

        Root.SceneObject.SetActive(true);
        AllowCloseOnClickOutside = true;
        InputSystem.Of(World).FingerDown += _onFingerDown;
        Button.OnClick.AddListener(_onButtonClick);
        _isListening = true;
        Text.SetAlpha(0f);
        Icon.Transform.LocalRotation = Quaternion.Identity;
        if (_probesCount > 1)
        {
            for (var i = 0; i < Children.Count; i++)
            {
                var child = Children[i];
                // Surplus buttons are hidden and not bound: with 3 probes and 5 children, indices
                // 3 and 4 are skipped.
                if (i > _probesCount - 1)
                {
                    child.SetVisibility(false);
                    continue;
                }

                child.Init(probes[i]);
                child.Clicked += _onChildClick;
                // Starts the child folded without animation, in step with IsShown being false
                // after Init.
                child.ForceHide();
            }
        }
        else
        {
            foreach (var child in Children)
            {
                child.SetVisibility(false);
            }

            // A single probe lends the button its own icon; without a descriptor the current
            // sprite stays.
            Icon.Sprite = probes[0].Descriptor?.Icon ?? Icon.Sprite;
        }

        IsShown = false;
    }

    public void Dispose()
    {
        if (_isListening)
        {
            InputSystem.Of(World).FingerDown -= _onFingerDown;
            Button.OnClick.RemoveListener(_onButtonClick);
            _isListening = false;
        }

        // Init may have hidden the root for lack of probes, so it is shown again here.
        Root.SceneObject.SetActive(true);
        Icon.Sprite = _defaultIconSprite;
        foreach (var child in Children)
        {
            // Removing a handler that was never added does nothing, so children that Init left
            // unbound need no check.
            child.Clicked -= _onChildClick;
        }

        _iconElapsed = -1f;
        IsShown = false;
    }

    /// <summary>The menu button's click: possesses the only probe, or opens or folds the fan.</summary>
    public void OnButtonClick()
    {
        _soundManager?.Click();
        // The count dates from Init, so the live list is checked again before its first element is
        // read.
        if (_probesCount == 1 && ProbesManager is { Probes.Count: > 0 } manager)
        {
            ProbeCameraViewSelected?.Invoke(manager.Probes[0]);
            return;
        }

        Text.SetAlpha(IsShown ? 0f : 1f);
        // The icon, text and children all read the old state here, which is why IsShown flips only
        // after the loop. Opening turns the icon from 0 to IconRotation, and folding turns it
        // back.
        _iconFrom = IsShown ? IconRotation : 0f;
        _iconTo = IsShown ? 0f : IconRotation;
        _iconElapsed = 0f;
        foreach (var child in Children)
        {
            if (IsShown)
            {
                child.Hide(AnimationDuration);
            }
            else
            {
                child.Show(AnimationDuration);
            }
        }

        IsShown = !IsShown;
        // Raised after the flip, so listeners receive the new state.
        MenuButtonClicked?.Invoke(IsShown);
    }

    /// <summary>Asks to possess <paramref name="probe"/> directly.</summary>
    public void Select(Probe probe) => ProbeCameraViewSelected?.Invoke(probe);

    /// <inheritdoc/>
    protected override void Awake() => _defaultIconSprite = Icon.Sprite;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_iconElapsed < 0f)
        {
            return;
        }

        _iconElapsed += World.Time.UnscaledDeltaTime;
        // A duration of zero or less finishes in one frame and avoids the division. Otherwise, 0.1
        // s into 0.25 s gives t = 0.4, which on opening is 18 of 45 degrees. Unscaled time keeps
        // the turn independent of the game's speed.
        var t = AnimationDuration <= 0f ? 1f : Math.Clamp(_iconElapsed / AnimationDuration, 0f, 1f);
        Icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (_iconFrom + ((_iconTo - _iconFrom) * t)) * MathF.PI / 180f);
        if (t >= 1f)
        {
            _iconElapsed = -1f;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    private void OnChildClick(Probe probe)
    {
        // Folds the open fan first, so listeners of the selection already find it closed.
        OnButtonClick();
        ProbeCameraViewSelected?.Invoke(probe);
    }

    private void OnFingerDown(Finger finger)
    {
        if (!AllowCloseOnClickOutside || !IsShown)
        {
            return;
        }

        var point = finger.ScreenPosition;
        // A tap on the button is left to its own click handler; folding here as well would toggle
        // the fan twice and open it again.
        if (Root.ScreenRect.Contains(point))
        {
            return;
        }

        foreach (var child in Children)
        {
            // Inactive children are ignored, so a tap where a hidden button would be counts as
            // outside.
            if (child.SceneObject.ActiveSelf && child.Rect.ScreenRect.Contains(point))
            {
                return;
            }
        }

        // IsShown is true at this point, so the toggle can only fold.
        OnButtonClick();
    }
}
