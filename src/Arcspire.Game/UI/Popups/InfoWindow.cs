using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.UI.Popups;

/// <summary>
/// The modal info popup: <see cref="InfoPopupRequestedSignal"/> brings a queue of pages, each tap on the backdrop
/// turns to the next one and the last tap closes it. While shown it holds its own pause of the game (other pauses
/// are left alone). A page's close action runs when the window has closed; a page replaced by a new request keeps
/// its close action, which then runs at that same close, before the last page's.
/// </summary>
public sealed class InfoWindow : Component, IDisposable
{
    private readonly Action _onBackgroundClick;
    private readonly Action _onHidden;
    private readonly List<Action> _replacedActions = [];
    private readonly List<Action> _closingActions = [];
    private SignalBus? _signalBus;
    private TimeManager? _timeManager;
    private Queue<InfoPopupRequestedSignal.PopupInfo> _infoQueue = new();
    private Action? _onDispose;
    private bool _isBackgroundSubscribed;
    private bool _isShown;
    private IDisposable? _requestSubscription;

    public InfoWindow()
    {
        _onBackgroundClick = OnBackgroundClick;
        _onHidden = OnHidden;
    }

    public required Label HeaderText { get; init; }

    public required Label DescriptionText { get; init; }

    public required Image Icon { get; init; }

    public required SceneObject IconFrame { get; init; }

    /// <summary>The tappable backdrop.</summary>
    public required Button Background { get; init; }

    public required Canvas Canvas { get; init; }

    /// <summary>The popup's rectangle (scaled in and out).</summary>
    public required RectTransform Window { get; init; }

    /// <summary>Whether the window is shown (from the first request until the close).</summary>
    public bool IsShown => _isShown;

    public void Inject(SignalBus signalBus, TimeManager timeManager)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(timeManager);
        _signalBus = signalBus;
        _timeManager = timeManager;
    }

    /// <summary>Closes the window: releases its pause, pops out, then runs the close actions.</summary>
    public void Dispose()
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        UnsubscribeBackground();
        _timeManager?.UnpauseTimeScale(this);
        _closingActions.AddRange(_replacedActions);
        _replacedActions.Clear();
        if (_onDispose is not null)
        {
            _closingActions.Add(_onDispose);
            _onDispose = null;
        }

        Window.HidePopup(_onHidden);
    }

    protected override void Start()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void OnEnable() => _requestSubscription = _signalBus!.Subscribe<InfoPopupRequestedSignal>(OnInfoPopupRequested);

    protected override void OnDisable()
    {
        _requestSubscription?.Dispose();
        _requestSubscription = null;
    }

    private void OnInfoPopupRequested(InfoPopupRequestedSignal signal)
    {
        if (signal.InfoQueue is not { Count: > 0 })
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to show info popup. Queue in empty.");
            return;
        }

        IconFrame.SetActive(signal.ShowIconFrame);
        _infoQueue = new Queue<InfoPopupRequestedSignal.PopupInfo>(signal.InfoQueue);
        if (_isShown && _onDispose is not null)
        {
            _replacedActions.Add(_onDispose);
            _onDispose = null;
        }

        TakePage();
        Show();
    }

    private void TakePage()
    {
        var page = _infoQueue.Dequeue();
        _onDispose = page.OnDispose;
        HeaderText.Text = page.Title;
        DescriptionText.Text = page.Description;
        Icon.SceneObject.SetActive(page.Icon is not null);
        Icon.Sprite = page.Icon;
        LayoutRebuilder.ForceRebuild(Window);
    }

    private void Show()
    {
        if (!_isShown)
        {
            // A close whose pop-out was cut short by this request has still closed for its callers.
            RunClosingActions();
            _isShown = true;
            _timeManager?.PauseTimeScale(this);
            if (!_isBackgroundSubscribed)
            {
                Background.OnClick.AddListener(_onBackgroundClick);
                _isBackgroundSubscribed = true;
            }

            Canvas.Enabled = true;
        }

        Window.ShowPopup(null);
    }

    private void OnBackgroundClick()
    {
        if (_infoQueue.Count > 0)
        {
            TakePage();
            return;
        }

        Dispose();
    }

    private void OnHidden()
    {
        Canvas.Enabled = false;
        RunClosingActions();
    }

    private void RunClosingActions()
    {
        if (_closingActions.Count == 0)
        {
            return;
        }

        var actions = _closingActions.ToArray();
        _closingActions.Clear();
        foreach (var action in actions)
        {
            action();
        }
    }

    private void UnsubscribeBackground()
    {
        if (_isBackgroundSubscribed)
        {
            Background.OnClick.RemoveListener(_onBackgroundClick);
            _isBackgroundSubscribed = false;
        }
    }
}
