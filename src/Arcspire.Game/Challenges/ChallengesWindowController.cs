/*
 * Drives the challenges window from the state held by the ChallengesManager. Inject has to come
 * before Init, which hooks the buttons, loads both countdowns and starts a one-second tick that
 * asks the board for a renewal when its time runs out. Opening fills the gifts and rows and pauses
 * time; a collected row or claimed gift is written to the board first, and the lists are then
 * rebuilt from it. Closing clears them once the hide animation ends, while Dispose does so at once
 * and lets Init run again.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using R3;

namespace Arcspire.Game.Challenges;

/// <summary>
/// The challenges window: one row per challenge on the board, the count out of six with the countdown to the next
/// renewal, and the weekly strip of five gifts with its own countdown. While a finished challenge waits, its open
/// button pulses and the "challenge" notification is scheduled. One copy lives on the battle home screen and one on
/// the battle HUD; each owner calls <see cref="Init"/> when it opens and <see cref="Dispose"/> when it closes.
/// </summary>
public sealed class ChallengesWindowController : Component, IDisposable
{
    /// <summary>
    /// Rows on loan from the pool, each subscribed to _onRewardCollected. They leave this list
    /// through ClearItems, which undoes both.
    /// </summary>
    private readonly List<ChallengeItem> _spawnedItems = [];
    /// <summary>
    /// These four delegates are created once in the constructor, so refilling the lists subscribes
    /// and unsubscribes the same instances without allocating new ones.
    /// </summary>
    private readonly Action _onOpenClick;
    private readonly Action _onCloseClick;
    private readonly Action<ChallengeType, bool> _onRewardCollected;
    private readonly Action<int, int, float, CurrencyType> _onGiftClaimed;
    private ChallengeItem.Pool? _challengeItemPool;
    private ChallengesManager? _challengesManager;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private PushNotificationsManager? _notificationsManager;
    private ChallengesSettings? _settings;
    private CurrencyManager? _currencyManager;
    private Localization? _localization;
    private IDisposable? _disposable;
    private Tween _tween;
    /// <summary>
    /// The show or hide animation of the window. It is killed before another starts, so two tweens
    /// do not drive the window's scale together.
    /// </summary>
    private Tween _popupTween;
    /// <summary>
    /// Counted down locally by Tick and read again from the board in Init, after a renewal attempt
    /// and after a collected reward.
    /// </summary>
    private double _challengesTotalSeconds;
    private double _giftsTotalSeconds;
    private bool _isRenewalAsked;
    private bool _isInitialized;

    public ChallengesWindowController()
    {
        _onOpenClick = OnOpenClick;
        _onCloseClick = OnCloseClick;
        _onRewardCollected = OnRewardCollected;
        _onGiftClaimed = OnGiftClaimed;
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Button ButtonOpen { get; init; }

    public required Button ButtonClose { get; init; }

    public required RectTransform ButtonOpenIconRect { get; init; }

    /// <summary>The rows' parent inside the scroll view.</summary>
    public required RectTransform ScrollContent { get; init; }

    /// <summary>The glow on the open button while a reward waits.</summary>
    public required SceneObject CompletedParticles { get; init; }

    /// <summary>The hint shown while fewer than six challenges are on the board.</summary>
    public required SceneObject NewChallengesInfo { get; init; }

    public required Label TimerText { get; init; }

    public required Label ChallengesCountText { get; init; }

    /// <summary>The five weekly gifts, in goal order.</summary>
    public required IReadOnlyList<WeeklyChallengeGiftItem> Gifts { get; init; }

    public required Label TotalCompletedText { get; init; }

    public required Label ResetsTimerText { get; init; }

    public required ChallengeGiftClaimWindowController GiftClaimWindowController { get; init; }

    /// <summary>
    /// Stays true during the hide animation, because the canvas is disabled only in that
    /// animation's callback.
    /// </summary>
    public bool IsOpen => Canvas.Enabled;

    /// <summary>The rows shown now.</summary>
    public IReadOnlyList<ChallengeItem> SpawnedItems => _spawnedItems;

    /// <summary>Whether the open button pulses (a finished challenge waits).</summary>
    public bool IsPulsing => _tween.IsActive;

    public void Inject(
        ChallengeItem.Pool challengeItemPool,
        ChallengesManager challengesManager,
        SoundManager soundManager,
        TimeManager timeManager,
        PushNotificationsManager notificationsManager,
        ChallengesSettings settings,
        CurrencyManager currencyManager,
        Localization localization)
    {
        _challengeItemPool = challengeItemPool;
        _challengesManager = challengesManager;
        _soundManager = soundManager;
        _timeManager = timeManager;
        _notificationsManager = notificationsManager;
        _settings = settings;
        _currencyManager = currencyManager;
        _localization = localization;
    }

    /// <summary>
    /// Needs Inject first, since Board throws without a manager. A second call without Dispose is
    /// reported and ignored, which keeps the listeners and the tick from being doubled.
    /// </summary>
    public void Init()
    {
        if (_isInitialized)
        {
            AnalyticsFactory.Instance.ProblemDetected($"{nameof(ChallengesWindowController)} is already initialized. Dispose it first.");
            return;
        }

        _isInitialized = true;
        ButtonOpen.OnClick.AddListener(_onOpenClick);
        ButtonClose.OnClick.AddListener(_onCloseClick);
        // RenewDate is compared with local wall-clock time: a renewal at 18:00:00 seen at 17:58:30
        // gives 90 seconds.
        _giftsTotalSeconds = (Board.GetGiftsData().RenewDate - Now).TotalSeconds;
        _challengesTotalSeconds = Board.GetTimeTillRenew().TotalSeconds;
        _isRenewalAsked = false;
        // Unscaled time keeps the countdowns running while the open window holds the time scale
        // paused.
        _disposable = Observable.Interval(TimeSpan.FromSeconds(1), World.UnscaledTime).Subscribe(this, static (_, self) => self.Tick());
        UpdateTimerTexts();
        UpdateOpenButton();
        HideAtOnce();
    }

    /// <summary>
    /// Does nothing when Init has not run or Dispose already has, so owners may call it repeatedly.
    /// The scheduled notification is left as it is.
    /// </summary>
    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        _isInitialized = false;
        ButtonOpen.OnClick.RemoveListener(_onOpenClick);
        ButtonClose.OnClick.RemoveListener(_onCloseClick);
        _disposable?.Dispose();
        _disposable = null;
        _tween.Kill();
        GiftClaimWindowController.Dispose();
        HideAtOnce();
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    /// <summary>
    /// Stops the tick and both tweens even if the owner did not call Dispose, so they do not go on
    /// acting on a destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        _disposable?.Dispose();
        _tween.Kill();
        _popupTween.Kill();
    }

    /// <summary>
    /// The board is mandatory and fails loudly when missing, unlike the sound, time and
    /// notification managers, whose calls are skipped when null.
    /// </summary>
    private ChallengesManager Board => _challengesManager ?? throw new InvalidOperationException("ChallengesWindowController was not injected.");

    private DateTime Now => World.WallClock.GetLocalNow().DateTime;

    private void Tick()
    {
        // With 1.4 seconds left, the first tick leaves 0.4 and the second -0.6, which triggers the
        // renewal.
        _challengesTotalSeconds -= 1d;
        if (_challengesTotalSeconds <= 0d && !_isRenewalAsked)
        {
            // A full, overdue board stays at zero: the renewal is asked once, not every second, until it changes.
            _isRenewalAsked = true;
            // RenewChallenges stands first in the condition so that the board renews even while
            // the window is closed; only rebuilding the rows depends on IsOpen.
            if (Board.RenewChallenges() && IsOpen)
            {
                FillItems();
            }

            _challengesTotalSeconds = Board.GetTimeTillRenew().TotalSeconds;
            _isRenewalAsked = _challengesTotalSeconds <= 0d;
        }

        // The countdowns are formatted only while the window shows them.
        _giftsTotalSeconds -= 1d;
        if (IsOpen)
        {
            UpdateTimerTexts();
        }
    }

    private void UpdateTimerTexts()
    {
        if (_localization is null)
        {
            return;
        }

        // The counters may drop below zero between reloads, so -0.6 is shown as zero.
        TimerText.Text = Math.Max(0d, _challengesTotalSeconds).FormatSeconds(_localization);
        ResetsTimerText.Text = Math.Max(0d, _giftsTotalSeconds).FormatSeconds(_localization);
    }

    private void UpdateOpenButton()
    {
        var waiting = false;
        foreach (var challenge in Board.GetActiveChallenges())
        {
            if (challenge.IsCompleted() && !challenge.IsRewardCollected())
            {
                waiting = true;
                break;
            }
        }

        if (waiting)
        {
            _notificationsManager?.ScheduleChallengeAvailableNotification();
            CompletedParticles.SetActive(true);
            // The tween is passed by reference so that the field holds the pulse that IsPulsing
            // reads and Kill later stops.
            ButtonOpenIconRect.Transform.PulseScale(ref _tween, 1f, false);
        }
        else
        {
            _notificationsManager?.CancelChallengeNotification();
            _tween.Kill();
            CompletedParticles.SetActive(false);
        }
    }

    /// <summary>
    /// Content is filled before the canvas is enabled, so stale rows are not shown. The timer texts
    /// need their own refresh here because Tick skips them while the window is closed.
    /// </summary>
    private void OnOpenClick()
    {
        _soundManager?.Click();
        FillGifts();
        FillItems();
        UpdateTimerTexts();
        _timeManager?.PauseTimeScale(this);
        Canvas.Enabled = true;
        _popupTween.Kill();
        _popupTween = Window.ShowPopup(null);
    }

    private void OnCloseClick()
    {
        _soundManager?.Click();
        GiftClaimWindowController.Dispose();
        _popupTween.Kill();
        // The canvas, the rows and the time pause last until the window has finished hiding;
        // clearing them earlier would empty the window in plain view.
        _popupTween = Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            Board.UpdateChallengesData();
            _timeManager?.UnpauseTimeScale(this);
            ClearGifts();
            ClearItems();
        });
    }

    /// <summary>
    /// Reaches the closed state without animation or a board update. Init and Dispose call it even
    /// if the window was never opened, so each step has to tolerate having nothing to undo.
    /// </summary>
    private void HideAtOnce()
    {
        _popupTween.Kill();
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        _timeManager?.UnpauseTimeScale(this);
        ClearGifts();
        ClearItems();
    }

    /// <summary>
    /// Rebuilds the rows from scratch. With four active challenges out of six the label reads "4/6"
    /// and the hint shows; at six the hint is hidden.
    /// </summary>
    private void FillItems()
    {
        ClearItems();
        var active = Board.GetActiveChallengesCount();
        NewChallengesInfo.SetActive(active < ChallengesManager.MaxActiveChallenges);
        ChallengesCountText.Text = $"{active}/{ChallengesManager.MaxActiveChallenges}";
        // One value shared by the rows of this fill: a mean of 20 gives 7 extra energy.
        var extraEnergy = GameStatsManager.EnergyMetaArithmeticMean * 0.35f;
        var pool = _challengeItemPool ?? throw new InvalidOperationException("ChallengesWindowController was not injected.");
        foreach (var challenge in Board.GetActiveChallenges())
        {
            if (challenge.IsRewardCollected())
            {
                continue;
            }

            var item = pool.Spawn(challenge.GetData(), extraEnergy, ScrollContent);
            item.RewardCollected += _onRewardCollected;
            _spawnedItems.Add(item);
        }

        LayoutRebuilder.ForceRebuild(ScrollContent);
    }

    /// <summary>
    /// Unsubscribes before returning a row to the pool; a reused row would otherwise carry the
    /// handler twice and complete its challenge twice.
    /// </summary>
    private void ClearItems()
    {
        foreach (var item in _spawnedItems)
        {
            item.RewardCollected -= _onRewardCollected;
            _challengeItemPool?.SafeDespawn(item);
        }

        _spawnedItems.Clear();
    }

    /// <summary>
    /// The board is updated first because the refreshes below read it. FillItems returns the row
    /// that raised this event to the pool before the handler ends.
    /// </summary>
    private void OnRewardCollected(ChallengeType type, bool isRewarded)
    {
        Board.CompleteChallenge(type);
        FillGifts();
        FillItems();
        UpdateOpenButton();
        // Completing a challenge can change the renewal time, so it is read again and Tick may ask
        // once more.
        _challengesTotalSeconds = Board.GetTimeTillRenew().TotalSeconds;
        _isRenewalAsked = false;
        AnalyticsFactory.Instance.ChallengeRewardCollected(type, isRewarded);
    }

    private void FillGifts()
    {
        ClearGifts();
        var data = Board.GetGiftsData();
        TotalCompletedText.Text = $"{data.CurrentAmount}/{ChallengesManager.ChallengesPerWeek}";
        // On a mismatch the strip stays cleared and unsubscribed, though the total above is
        // already updated.
        if (data.Gifts.Count != Gifts.Count)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Wrong gifts count {data.Gifts.Count}. Must be {Gifts.Count}.");
            return;
        }

        var rewards = _settings?.WeeklyGifts ?? [];
        for (var i = 0; i < Gifts.Count; i++)
        {
            // A gift without a configured reward gets a default one: with three rewards set,
            // indexes 3 and 4 fall back.
            var reward = i < rewards.Count ? rewards[i] : new WeeklyGiftReward();
            var currency = _currencyManager?.GetDescriptor(reward.Currency);
            Gifts[i].Init(data.Gifts[i].GoalAmount, data.CurrentAmount, data.Gifts[i].IsRewardCollected, reward, currency);
            Gifts[i].Claimed += _onGiftClaimed;
        }
    }

    /// <summary>
    /// The gift items belong to the window and are reused, so they are only unsubscribed and
    /// disposed until the next FillGifts. Removing a handler that is not attached has no effect.
    /// </summary>
    private void ClearGifts()
    {
        foreach (var gift in Gifts)
        {
            gift.Claimed -= _onGiftClaimed;
            gift.Dispose();
        }
    }

    /// <summary>
    /// Only opens the claim popup. The board marks the gift, identified by its goal, when the popup
    /// invokes the callback, and the strip is then redrawn from the board.
    /// </summary>
    private void OnGiftClaimed(int goal, int current, float amount, CurrencyType currency) =>
        GiftClaimWindowController.Init(goal, current, amount, currency, () =>
        {
            Board.MarkChallengeGiftClaimed(goal);
            FillGifts();
        });
}
