/*
 * Drives the leaderboard window from button clicks, tab changes and the provider's answer event.
 * Opening the window or changing the tab goes through Request, which asks the manager for the rows
 * of the current scope; the answer arrives in OnDataReceived, which replaces the pooled rows.
 * Closing starts the hide animation, and its callback OnHidden switches the canvas off, lets the
 * time run again and gives the rows back. Inject has to come before the component is enabled,
 * because OnEnable subscribes through the injected manager.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;
using R3;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>
/// The leaderboard window: three tabs (today, this week, all time) over the top rows of the "highscore"
/// leaderboard, alternately coloured. It pauses the game while open and asks for the rows at every opening and tab
/// change; a failed or empty answer leaves the list empty.
/// </summary>
public sealed class LeaderboardWindowController : Component
{
    /// <summary>
    /// The handlers are made into delegates once and kept, so OnDisable removes the same instances
    /// that OnEnable added.
    /// </summary>
    private readonly Action _onOpenButtonClick;
    private readonly Action _onCloseButtonClick;
    private readonly Action<bool, IReadOnlyList<LeaderboardPlayerData>?> _onDataReceived;
    private readonly Action _onHidden;
    /// <summary>
    /// Holds the rows taken from the pool and not yet given back; ReturnRows is what empties it.
    /// </summary>
    private readonly List<LeaderboardItem> _rows = [];
    private LeaderboardItem.Pool? _pool;
    private LeaderboardManager? _leaderboardManager;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private IDisposable? _toggleSubscription;
    private LeaderboardTimeScope _scope = LeaderboardTimeScope.Today;

    public LeaderboardWindowController()
    {
        _onOpenButtonClick = OnOpenButtonClick;
        _onCloseButtonClick = OnCloseButtonClick;
        _onDataReceived = OnDataReceived;
        _onHidden = OnHidden;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The rectangle that pops in and out.</summary>
    public required RectTransform Window { get; init; }

    /// <summary>The buttons that open the window.</summary>
    public required IReadOnlyList<Button> OpenButtons { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>Today, week and all-time tabs, in that order.</summary>
    public required ButtonsToggleGroup Toggles { get; init; }

    /// <summary>The list the rows are spawned into.</summary>
    public required RectTransform ScrollContent { get; init; }

    public Color ColorOdd { get; init; } = new(0.14f, 0.17f, 0.25f, 0.95f);

    public Color ColorEven { get; init; } = new(0.2f, 0.24f, 0.34f, 0.95f);

    /// <summary>The waiting indicator, shown while rows are asked for.</summary>
    public required SceneObject AwaitAnimation { get; init; }

    /// <summary>Shown in place of the rows when the period has none.</summary>
    public SceneObject? EmptyText { get; init; }

    /// <summary>The scope the rows are asked for.</summary>
    public LeaderboardTimeScope Scope => _scope;

    /// <summary>The rows shown now.</summary>
    public IReadOnlyList<LeaderboardItem> Rows => _rows;

    public void Inject(LeaderboardItem.Pool pool, LeaderboardManager leaderboardManager, SoundManager soundManager, TimeManager timeManager)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(leaderboardManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        _pool = pool;
        _leaderboardManager = leaderboardManager;
        _soundManager = soundManager;
        _timeManager = timeManager;
    }

    protected override void OnEnable()
    {
        foreach (var button in OpenButtons)
        {
            button.OnClick.AddListener(_onOpenButtonClick);
        }

        CloseButton.OnClick.AddListener(_onCloseButtonClick);
        _leaderboardManager!.LeaderboardsProvider.DataReceived += _onDataReceived;
    }

    protected override void Start()
    {
        AwaitAnimation.SetActive(false);
        Toggles.Init(0);
        _scope = LeaderboardTimeScope.Today;
        _toggleSubscription?.Dispose();
        // Skip(1) drops the first index the subscription delivers, so that one asks for no rows;
        // later ones go to OnTabChanged. The window is passed in as state, which lets the lambda
        // stay static and capture nothing.
        _toggleSubscription = Toggles.ActiveButtonIndex.Skip(1).Subscribe(this, static (index, window) => window.OnTabChanged(index));
        // The window begins closed, with its canvas off and its rectangle shrunk to almost
        // nothing, until an open button is clicked.
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void OnDisable()
    {
        foreach (var button in OpenButtons)
        {
            button.OnClick.RemoveListener(_onOpenButtonClick);
        }

        CloseButton.OnClick.RemoveListener(_onCloseButtonClick);
        _leaderboardManager!.LeaderboardsProvider.DataReceived -= _onDataReceived;
        Toggles.Dispose();
        _toggleSubscription?.Dispose();
        _toggleSubscription = null;
    }

    /// <summary>
    /// After OnDisable the field is null and this does nothing.
    /// </summary>
    protected override void OnDestroy() => _toggleSubscription?.Dispose();

    private void OnTabChanged(int index)
    {
        // The cases follow the tab order of Toggles: index 1 gives Week, for example. An index
        // outside 0 to 2 keeps the current scope, and the rows are still asked for again.
        _scope = index switch
        {
            0 => LeaderboardTimeScope.Today,
            1 => LeaderboardTimeScope.Week,
            2 => LeaderboardTimeScope.AllTime,
            _ => _scope,
        };
        Request();
    }

    private void OnOpenButtonClick()
    {
        _soundManager?.Click();
        // The rows have to be asked for at each opening, because OnHidden gave the earlier ones
        // back to the pool.
        Request();
        // The window passes itself as the one that pauses; OnHidden must pass the same object to
        // end that pause.
        _timeManager?.PauseTimeScale(this);
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    private void OnCloseButtonClick()
    {
        _soundManager?.Click();
        // The canvas stays on and the game paused until the callback runs; switching the canvas
        // off here would cut the animation short.
        Window.HidePopup(_onHidden);
    }

    private void OnHidden()
    {
        Canvas.Enabled = false;
        _timeManager?.UnpauseTimeScale(this);
        ReturnRows();
    }

    private void Request()
    {
        // The indicator goes on before the call, so that even an answer raised during the call
        // finds it on and switches it off. Rows already listed stay until that answer comes.
        AwaitAnimation.SetActive(true);
        EmptyText?.SetActive(false);
        _leaderboardManager!.GetTopData(_scope);
    }

    private void OnDataReceived(bool success, IReadOnlyList<LeaderboardPlayerData>? rows)
    {
        AwaitAnimation.SetActive(false);
        // The old rows go back before the result is looked at, so a failed answer also clears the
        // list and never leaves the rows of another period under the new tab.
        ReturnRows();
        if (!success || rows is null || rows.Count == 0)
        {
            EmptyText?.SetActive(true);
            return;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            // Counting starts at 0, so the first row gets ColorEven, the second ColorOdd and the
            // third ColorEven again. The three arguments end up in LeaderboardItem.Init.
            _rows.Add(_pool!.Spawn(rows[i], i % 2 == 0 ? ColorEven : ColorOdd, ScrollContent));
        }
    }

    private void ReturnRows()
    {
        foreach (var row in _rows)
        {
            _pool!.SafeDespawn(row);
        }

        // Without this the next call would give the same rows back a second time. It comes after
        // the loop because a list must not change while it is enumerated.
        _rows.Clear();
    }
}
