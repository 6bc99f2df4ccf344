/*
 * Presents the result of a finished battle and settles how much of its earnings the player takes.
 * Init reads the static battle data, records the best wave, reports the score and lets
 * ChooseReward pick between the advert offer and the Retry and Home buttons. The advert callbacks
 * or the cancel button lead to ShowMainButtons, and from there Leave closes the window before the
 * matching event is raised. The earnings live in CurrencyManager and are changed there, so the
 * raise must happen once per battle. Inject comes before Init, and Dispose makes the window ready
 * for another Init.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Popups;

/// <summary>
/// The end-of-battle window, opened by the shell when the tower is destroyed: the tier, the wave, the best wave
/// (with a new-record notice), the killer, the kills by kind, the leaderboard score (reported here) and the
/// battle's earnings, with the offer to raise them by half for a rewarded advert. Home and Retry raise
/// <see cref="HomeRequested"/> and <see cref="RetryRequested"/>, on which the shell finishes the battle. The
/// earnings are raised in place: the wallet is credited from them when the battle HUD closes.
/// </summary>
public sealed class EndGameStatisticsWindow : Component, IDisposable
{
    /// <summary>Placement of the earnings advert.</summary>
    public const string RewardPlacement = "end_game_gain";

    /// <summary>How much the advert raises the earnings.</summary>
    public const float RewardMultiplier = 1.5f;

    /// <summary>
    /// Scratch list for Leave, which adds up to one entry per currency; Dispose empties it so that
    /// nothing carries over to the next battle.
    /// </summary>
    private readonly List<CurrencyType> _earnedResourcesTypes = new(3);
    private readonly Action _onRewardCancelButtonClick;
    private IAuthProvider? _authProvider;
    private LeaderboardManager? _leaderboardManager;
    private CurrencyManager? _currencyManager;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private IAdsProvider? _adsProvider;
    private ISettingsStore? _prefs;
    private Localization? _localization;
    private Tween _showTween;
    private bool _isShown;

    public EndGameStatisticsWindow()
    {
        _onRewardCancelButtonClick = OnRewardCancelButtonClick;
    }

    /// <summary>The player chose to go home.</summary>
    public event Action? HomeRequested;

    /// <summary>The player chose to play again.</summary>
    public event Action? RetryRequested;

    public required Canvas Canvas { get; init; }

    /// <summary>The rectangle that pops in.</summary>
    public required RectTransform Window { get; init; }

    public required ButtonBase RewardButton { get; init; }

    public required Button RewardCancelButton { get; init; }

    public required ButtonBase RetryButton { get; init; }

    public required ButtonBase HomeButton { get; init; }

    public required SceneObject NewHighestWaveNotification { get; init; }

    /// <summary>
    /// The labels from here on may be left null: a missing one is skipped when the window is
    /// filled, so a layout can omit a statistic.
    /// </summary>
    public Label? TierText { get; init; }

    public Label? WaveText { get; init; }

    public Label? HighestWaveText { get; init; }

    public Label? KilledByText { get; init; }

    public Label? TotalKillsText { get; init; }

    public Label? BasicKillsText { get; init; }

    public Label? FastKillsText { get; init; }

    public Label? TankKillsText { get; init; }

    public Label? ShooterKillsText { get; init; }

    public Label? BossKillsText { get; init; }

    public Label? HealerKillsText { get; init; }

    public Label? AmplifierKillsText { get; init; }

    public Label? BasicHiveKillsText { get; init; }

    public Label? FastHiveKillsText { get; init; }

    public Label? ShooterHiveKillsText { get; init; }

    public Label? ScoresText { get; init; }

    public Label? CoinsEarnedText { get; init; }

    public Label? GemsEarnedText { get; init; }

    public Label? FuelEarnedText { get; init; }

    public SceneObject? LeaderboardButton { get; init; }

    public SceneObject? AuthNotification { get; init; }

    /// <summary>
    /// Rebuilt whenever the earnings texts are written, so again after the advert; LayoutsToRebuild
    /// is rebuilt once per opening.
    /// </summary>
    public IReadOnlyList<RectTransform> CurrencyLayoutsToRebuild { get; init; } = [];

    public IReadOnlyList<RectTransform> LayoutsToRebuild { get; init; } = [];

    /// <summary>Whether the window is open (from <see cref="Init"/> to <see cref="Dispose"/>).</summary>
    public bool IsShown => _isShown;

    /// <summary>
    /// Stores the services after checking them together, so a null leaves the earlier ones in
    /// place. Init needs them: the accessors below throw InvalidOperationException while one is
    /// missing.
    /// </summary>
    public void Inject(
        IAuthProvider authProvider,
        LeaderboardManager leaderboardManager,
        CurrencyManager currencyManager,
        SoundManager soundManager,
        TimeManager timeManager,
        IAdsProvider adsProvider,
        ProtectedSettingsStore prefs,
        Localization localization)
    {
        ArgumentNullException.ThrowIfNull(authProvider);
        ArgumentNullException.ThrowIfNull(leaderboardManager);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(localization);
        _localization = localization;
        _authProvider = authProvider;
        _leaderboardManager = leaderboardManager;
        _currencyManager = currencyManager;
        _soundManager = soundManager;
        _timeManager = timeManager;
        _adsProvider = adsProvider;
        _prefs = prefs;
    }

    /// <summary>Fills the window from the battle that just ended, reports its score, pauses the game and pops the window in. Nothing while already open.</summary>
    public void Init()
    {
        // A second pass would attach the buttons again and, where rewarded adverts are disabled,
        // raise the earnings a second time.
        if (_isShown)
        {
            return;
        }

        _isShown = true;
        var stats = GameStatsManager.BattleStatistics;
        var tier = GameStatsManager.DifficultyLevelCurrent.Value;
        var wave = GameStatsManager.CurrentWaveNumber.Value;

        // A tier without a stored best counts as wave 1, so ending there on wave 1 is no record,
        // while wave 2 is. With a stored 12, wave 15 gives a best of 15 and the notice; wave 10
        // keeps 12.
        var best = stats.HighestWave.TryGetValue(tier, out var stored) ? stored : 1;
        if (best < wave)
        {
            best = wave;
            NewHighestWaveNotification.SetActive(true);
        }

        // Called with the larger of the two, so a weaker battle does not pass on a lower best.
        GameStatsManager.UpdateHighestWave(Prefs, best);
        SetText(HighestWaveText, best);
        SetText(TierText, tier);
        SetText(WaveText, wave);

        if (KilledByText is not null)
        {
            // The killer is kept as its name key; "-" or "" (after a resurrection) stays as it is.
            KilledByText.Text = Localization.Contains(stats.KilledBy) ? Localization.Get(stats.KilledBy) : stats.KilledBy;
        }

        SetText(BasicKillsText, stats.BasicKills);
        SetText(BasicHiveKillsText, stats.BasicHiveKills);
        SetText(FastKillsText, stats.FastKills);
        SetText(FastHiveKillsText, stats.FastHiveKills);
        SetText(TankKillsText, stats.TankKills);
        SetText(ShooterKillsText, stats.ShooterKills);
        SetText(ShooterHiveKillsText, stats.ShooterHiveKills);
        SetText(HealerKillsText, stats.HealerKills);
        SetText(AmplifierKillsText, stats.AmplifierKills);
        // The three boss kinds share one label, and the total below adds them separately along
        // with the hive kinds. A new kill counter has to be added to the total by hand.
        SetText(BossKillsText, stats.BossTurtleKills + stats.BossHiveKills + stats.BossAmoebaKills);
        SetText(TotalKillsText, stats.BasicKills + stats.BasicHiveKills + stats.FastKills + stats.FastHiveKills + stats.TankKills
            + stats.ShooterKills + stats.ShooterHiveKills + stats.HealerKills + stats.AmplifierKills
            + stats.BossTurtleKills + stats.BossHiveKills + stats.BossAmoebaKills);

        ChooseReward();

        var score = LeaderboardManager.CalculateScores(tier, wave);
        if (ScoresText is not null)
        {
            ScoresText.Text = score.AddSpacesToString(true);
        }

        // The score is reported whether or not the player is signed in; the sign-in state just
        // decides which of the leaderboard button and the notice is shown.
        Leaderboard.Report(score);
        var signedIn = Auth.IsAuthenticated();
        LeaderboardButton?.SetActive(signedIn);
        AuthNotification?.SetActive(!signedIn);

        // Comes after the last text and visibility change, so the sizes are worked out from the
        // final content before the canvas is shown.
        foreach (var rect in LayoutsToRebuild)
        {
            LayoutRebuilder.ForceRebuild(rect);
        }

        Time.PauseTimeScale(this);
        Canvas.Enabled = true;
        _showTween = Window.ShowPopup(null);
    }

    /// <summary>Closes the window at once and releases its pause and buttons; safe to call again.</summary>
    public void Dispose()
    {
        _isShown = false;
        _timeManager?.UnpauseTimeScale(this);
        RetryButton.Dispose();
        HomeButton.Dispose();
        RewardButton.Dispose();
        RewardCancelButton.OnClick.RemoveListener(_onRewardCancelButtonClick);
        _showTween.Kill();
        _earnedResourcesTypes.Clear();
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        // Init turns the notice on but not off, so without this reset a record would still be
        // announced after a later battle that set none.
        NewHighestWaveNotification.SetActive(false);
        RetryButton.SetActive(false);
        HomeButton.SetActive(false);
        RewardButton.SetActive(false);
        RewardCancelButton.SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    /// <summary>
    /// Stops the pop-in so that it does not go on scaling a destroyed window.
    /// </summary>
    protected override void OnDestroy() => _showTween.Kill();

    private CurrencyManager Currency => _currencyManager ?? throw NotInjected();

    private TimeManager Time => _timeManager ?? throw NotInjected();

    private IAdsProvider Ads => _adsProvider ?? throw NotInjected();

    private IAuthProvider Auth => _authProvider ?? throw NotInjected();

    private LeaderboardManager Leaderboard => _leaderboardManager ?? throw NotInjected();

    private ISettingsStore Prefs => _prefs ?? throw NotInjected();

    private Localization Localization => _localization ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("EndGameStatisticsWindow was not injected.");

    private static void SetText(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.AddSpacesToString(true);
        }
    }

    /// <summary>
    /// Chooses between three cases. With rewarded adverts disabled the raise is given without one;
    /// with no advert ready or nothing earned the plain earnings and the main buttons are shown;
    /// otherwise the offer appears, and Retry and Home stay hidden until it is taken or declined.
    /// </summary>
    private void ChooseReward()
    {
        if (Ads.AreRewardedDisabled())
        {
            ShowMainButtons();
            UpdateEarnedValuesToRewarded();
            return;
        }

        // Raising zero gives zero, so the offer is skipped when all three currencies are at zero
        // or below, while 5 coins alone are enough to allow it.
        var earnedNothing = Currency.PerGameEarnedCoins.Value <= 0f && Currency.PerGameEarnedGems.Value <= 0f && Currency.PerGameEarnedFuel.Value <= 0f;
        if (!Ads.AreAnyAdsReady() || earnedNothing)
        {
            ShowMainButtons();
        }
        else
        {
            RetryButton.SetActive(false);
            HomeButton.SetActive(false);
            RewardButton.SetActive(true);
            RewardButton.Init(OnRewardButtonClick);
            RewardCancelButton.SceneObject.SetActive(true);
            RewardCancelButton.OnClick.AddListener(_onRewardCancelButtonClick);
        }

        UpdateEarnedValues();
    }

    /// <summary>
    /// Ends the offer and hands over to Retry and Home. It is reached directly from ChooseReward,
    /// or after the advert or its refusal; the reward handlers are removed first so the raise
    /// cannot be requested again.
    /// </summary>
    private void ShowMainButtons()
    {
        RewardButton.Dispose();
        RewardButton.SetActive(false);
        RewardCancelButton.OnClick.RemoveListener(_onRewardCancelButtonClick);
        RewardCancelButton.SceneObject.SetActive(false);
        RetryButton.SetActive(true);
        RetryButton.Init(OnRetryButtonClick);
        HomeButton.SetActive(true);
        HomeButton.Init(OnHomeButtonClick);
    }

    /// <summary>
    /// Multiplies the stored per-battle earnings themselves, so 200 coins become 300 and 0 stays 0.
    /// The change is lasting: a second call would give 450, a factor of 2.25, so it must run once
    /// per battle.
    /// </summary>
    private void UpdateEarnedValuesToRewarded()
    {
        var currency = Currency;
        currency.PerGameEarnedCoins.Value *= RewardMultiplier;
        currency.PerGameEarnedGems.Value *= RewardMultiplier;
        currency.PerGameEarnedFuel.Value *= RewardMultiplier;
        UpdateEarnedValues();
    }

    private void UpdateEarnedValues()
    {
        var currency = Currency;
        SetEarned(CoinsEarnedText, currency.PerGameEarnedCoins.Value);
        SetEarned(GemsEarnedText, currency.PerGameEarnedGems.Value);
        SetEarned(FuelEarnedText, currency.PerGameEarnedFuel.Value);
        foreach (var rect in CurrencyLayoutsToRebuild)
        {
            LayoutRebuilder.ForceRebuild(rect);
        }
    }

    private static void SetEarned(Label? label, float value)
    {
        if (label is not null)
        {
            label.Text = value.KiloFormat(false, 0f, 0);
        }
    }

    private void OnRewardButtonClick()
    {
        _soundManager?.Click();
        // The amounts stay unraised while the advert runs; OnFinishAds raises them and OnAdsError
        // leaves them.
        Ads.ShowRewarded(RewardPlacement, OnFinishAds, OnAdsError);
    }

    private void OnRewardCancelButtonClick()
    {
        _soundManager?.Click();
        OnAdsError();
    }

    private void OnFinishAds()
    {
        UpdateEarnedValuesToRewarded();
        ShowMainButtons();
    }

    /// <summary>
    /// Serves both a failed advert and the cancel button: the earnings stay as they were and the
    /// player can leave.
    /// </summary>
    private void OnAdsError()
    {
        UpdateEarnedValues();
        ShowMainButtons();
    }

    /// <summary>
    /// Leave closes the window before the event goes out, so a handler finds this window's pause
    /// released and may call Init again.
    /// </summary>
    private void OnHomeButtonClick()
    {
        Leave();
        HomeRequested?.Invoke();
    }

    private void OnRetryButtonClick()
    {
        Leave();
        RetryRequested?.Invoke();
    }

    /// <summary>
    /// Shared exit of Home and Retry, which leaves the amounts unchanged. With 300 coins, 0 gems
    /// and 3 fuel the list holds Coins and Fuel; with nothing earned the animation is skipped.
    /// </summary>
    private void Leave()
    {
        _soundManager?.Click();
        var currency = Currency;
        if (currency.PerGameEarnedCoins.Value > 0f)
        {
            _earnedResourcesTypes.Add(CurrencyType.Coins);
        }

        if (currency.PerGameEarnedGems.Value > 0f)
        {
            _earnedResourcesTypes.Add(CurrencyType.Gems);
        }

        if (currency.PerGameEarnedFuel.Value > 0f)
        {
            _earnedResourcesTypes.Add(CurrencyType.Fuel);
        }

        if (_earnedResourcesTypes.Count > 0)
        {
            // Passes a copy, because Dispose below empties the list while the animation may still
            // need it, and runs before Dispose shrinks Window.
            currency.PlayCurrencyAddAnimation(Window, [.. _earnedResourcesTypes]);
        }

        Dispose();
    }
}
