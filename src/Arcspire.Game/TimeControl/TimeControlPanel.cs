/*
 * Turns button presses into calls on TimeManager and redraws from what TimeManager reports back,
 * so the click handlers do not touch labels or sprites themselves. Speed changes arrive through
 * the TimeScaleChanged event and go to ApplyTimeScale, while pause changes come from a per-frame
 * watch on IsPaused and go to OnPausedChanged. The advert-free ceiling is static state on
 * GameStatsManager, which ApplyTimeScale raises and IsAdvertRequired compares with. Inject must
 * come before Init, and Init pairs with Dispose, which OnDestroy also runs.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;
using R3;

namespace Arcspire.Game.TimeControl;

/// <summary>
/// The battle HUD's speed panel: play/pause, faster, slower, the speed and a "paused" notice. Above the advert-free
/// speed a step up costs a rewarded advert; a speed once reached through an advert stays free for the battle. The
/// pause button holds its own pause, so it never resumes a game that a window paused.
/// </summary>
public sealed class TimeControlPanel : ShopPurchaseNotificationView, IDisposable
{
    private const string ScrambleCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789!#$%&*+?@";
    private readonly Action _onPlayPause;
    private readonly Action _onIncrease;
    private readonly Action _onDecrease;
    private readonly Action _onIncreaseRewarded;
    private readonly Action<bool> _onAdsAvailabilityChanged;
    private readonly Action<float> _onTimeScaleChanged;
    private SoundManager? _soundManager;
    private IAdsProvider? _adsProvider;
    private EntitiesTracker? _entitiesTracker;
    private TimeManager? _timeManager;
    private UISettings? _uiSettings;
    private CommonSettings? _commonSettings;
    private IDisposable? _pausedTrackDisposable;
    private Color _adsIconDefaultColor;
    /// <summary>
    /// The wording to reveal, kept apart because the label itself is emptied and scrambled during
    /// the reveal.
    /// </summary>
    private string _gamePausedFullText = string.Empty;
    private Tween _gamePausedTween;
    /// <summary>
    /// Set last in Init and cleared last in Dispose; while it is false, Dispose returns at once and
    /// purchases are ignored.
    /// </summary>
    private bool _isInitialized;

    public TimeControlPanel()
    {
        _onPlayPause = OnPlayPauseClicked;
        _onIncrease = OnIncreaseClicked;
        _onDecrease = OnDecreaseClicked;
        // Reads the field when the reward arrives, as TimeManager is not injected yet when the
        // constructor runs.
        _onIncreaseRewarded = () => _timeManager!.IncreaseTimeScale();
        _onAdsAvailabilityChanged = UpdateAdsIcon;
        _onTimeScaleChanged = ApplyTimeScale;
    }

    public required ButtonBase PlayPauseButton { get; init; }

    public required Image PlayPauseButtonIcon { get; init; }

    public required ButtonBase IncreaseButton { get; init; }

    public required ButtonBase DecreaseButton { get; init; }

    public required Image AdsIcon { get; init; }

    public required Label TimeScaleText { get; init; }

    public required Label GamePausedText { get; init; }

    public float GamePausedShowDuration { get; init; } = 0.6f;

    public void Inject(SoundManager soundManager, IAdsProvider adsProvider, EntitiesTracker entitiesTracker, TimeManager timeManager, UISettings uiSettings, CommonSettings commonSettings)
    {
        // The checks all come before the first assignment, so a null argument leaves the fields as
        // they were.
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(uiSettings);
        ArgumentNullException.ThrowIfNull(commonSettings);
        _soundManager = soundManager;
        _adsProvider = adsProvider;
        _entitiesTracker = entitiesTracker;
        _timeManager = timeManager;
        _uiSettings = uiSettings;
        _commonSettings = commonSettings;
    }

    public void Init()
    {
        // A repeated Init first detaches the old handlers, which would otherwise run twice, and
        // drops the panel's own pause hold.
        if (_isInitialized)
        {
            Dispose();
        }

        // Inject sets its fields together, so this one check also covers the others that are used
        // without a check.
        var ads = _adsProvider ?? throw new InvalidOperationException("TimeControlPanel was not injected.");
        var time = _timeManager!;
        UpdateAdsIcon(ads.AreAnyAdsReady());
        // The watch delivers the current flag on subscribing and then compares it once a frame, so
        // the icon and the notice start out matching the game.
        _pausedTrackDisposable = Observable.EveryValueChanged(time.IsPaused, static p => p.Value, World.FrameProvider)
            .Subscribe(this, static (paused, panel) => panel.OnPausedChanged(paused));
        ads.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
        time.TimeScaleChanged += _onTimeScaleChanged;
        PlayPauseButton.Init(_onPlayPause);
        IncreaseButton.Init(_onIncrease);
        DecreaseButton.Init(_onDecrease);
        ApplyTimeScale(time.CurrentTimeScale);
        _isInitialized = true;
    }

    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        _pausedTrackDisposable?.Dispose();
        _pausedTrackDisposable = null;
        _adsProvider!.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
        // Detached before the hold is released below, because releasing the last hold raises
        // TimeScaleChanged and would redraw a panel that is being taken down.
        _timeManager!.TimeScaleChanged -= _onTimeScaleChanged;
        PlayPauseButton.Dispose();
        IncreaseButton.Dispose();
        DecreaseButton.Dispose();
        _gamePausedTween.Kill();
        // Holds are removed by owner, so one left behind would keep the game paused until
        // ResetTimeScale cleared it.
        _timeManager.UnpauseTimeScale(this);
        _isInitialized = false;
    }

    public override void OnProductPurchased(ProductPurchasedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (_isInitialized && signal.Type == ProductType.NoAds)
        {
            // Reruns ApplyTimeScale, which hides the advert icon once AreRewardedDisabled reports
            // true.
            UpdateAdsIcon(false);
        }
    }

    protected override void Awake()
    {
        // Both values are taken before the panel overwrites them: the waiting state retints the
        // icon and the reveal replaces the text.
        _adsIconDefaultColor = AdsIcon.Color;
        _gamePausedFullText = GamePausedText.Text;
        GamePausedText.SceneObject.SetActive(false);
    }

    // The frame loop outlives the scene: a reload destroys the panel in the middle of a battle.
    protected override void OnDestroy()
    {
        Dispose();
        _gamePausedTween.Kill();
    }

    /// <summary>Whether the next step up needs a rewarded advert: adverts are on and the speed sits at the advert-free ceiling.</summary>
    public bool IsAdvertRequired() =>
        !_adsProvider!.AreRewardedDisabled() && _timeManager!.TimeScale.Value == GameStatsManager.AdsFreeTimeScaleMax;

    /// <summary>Sets the text the paused notice reveals (its translation).</summary>
    public void SetGamePausedText(string text)
    {
        // A running reveal reads this field on each step, so it carries on with the new text; null
        // counts as empty.
        _gamePausedFullText = text ?? string.Empty;
        GamePausedText.Text = _gamePausedFullText;
    }

    private void OnPlayPauseClicked()
    {
        _soundManager!.Click();
        var time = _timeManager!;
        // Tests this panel's own hold, not IsPaused: while a window holds the pause, a press only
        // adds or removes the panel's hold and the game stays stopped.
        if (time.IsPausedBy(this))
        {
            time.UnpauseTimeScale(this);
        }
        else
        {
            time.PauseTimeScale(this);
        }
    }

    private void OnIncreaseClicked()
    {
        _soundManager!.Click();
        if (IsAdvertRequired())
        {
            // The step up is left to the reward callback, so this press does not change the speed
            // by itself.
            _adsProvider!.ShowRewarded("timescale_increase", _onIncreaseRewarded, null);
            return;
        }

        _timeManager!.IncreaseTimeScale();
    }

    private void OnDecreaseClicked()
    {
        _soundManager!.Click();
        _timeManager!.DecreaseTimeScale();
    }

    /// <summary>
    /// Takes the effective scale, which is 0 when a pause raises the event. TimeManager updates
    /// TimeScale before raising it, so IsAdvertRequired already compares the new speed.
    /// </summary>
    private void ApplyTimeScale(float value)
    {
        var time = _timeManager!;
        // Moves the free ceiling up to the speed just reached. With a ceiling of 2 and a step of
        // 0.5, reaching 2.5 sets it to 2.5: dropping to 2 and returning is then free, and the next
        // advert is for the step beyond 2.5.
        if (value > GameStatsManager.AdsFreeTimeScaleMax)
        {
            GameStatsManager.AdsFreeTimeScaleMax = time.CurrentTimeScale;
        }

        TimeScaleText.Text = value.AddSpacesToString(true, 1, true);
        var advertRequired = IsAdvertRequired();
        AdsIcon.SceneObject.SetActive(advertRequired);
        IncreaseButton.SetInteractable(!advertRequired || _adsProvider!.AreAnyAdsReady());
        DecreaseButton.SetInteractable(true);
        // Must follow the advert rules above, because at the researched maximum there is no
        // further step to sell and this overrides both the button and the icon.
        if (value == _entitiesTracker!.ResearchGameSpeed.Value)
        {
            IncreaseButton.SetInteractable(false);
            AdsIcon.SceneObject.SetActive(false);
        }
        else if (value <= 0f || value == Constants.DefaultTimeScale)
        {
            DecreaseButton.SetInteractable(false);
        }
    }

    private void UpdateAdsIcon(bool available)
    {
        // Decides whether the icon shows and the buttons work; the rest of the method only picks
        // the sprite and tint.
        ApplyTimeScale(_timeManager!.CurrentTimeScale);
        if (available)
        {
            AdsIcon.Sprite = _commonSettings!.AdsIcon;
            AdsIcon.Color = _adsIconDefaultColor;
        }
        else
        {
            AdsIcon.Sprite = _commonSettings!.AdsWaitingIcon;
            AdsIcon.Color = _commonSettings.AdsWaitingIconColor;
        }
    }

    private void OnPausedChanged(bool paused)
    {
        // An unfinished reveal would go on writing to the label after the state has changed.
        _gamePausedTween.Kill();
        if (!paused)
        {
            PlayPauseButtonIcon.Sprite = _uiSettings!.PauseSprite;
            GamePausedText.SceneObject.SetActive(false);
            ApplyTimeScale(_timeManager!.CurrentTimeScale);
            return;
        }

        PlayPauseButtonIcon.Sprite = _uiSettings!.PlaySprite;
        // ApplyTimeScale run with 0 turns off only the slower button, so a pause has to switch off
        // both here.
        IncreaseButton.SetInteractable(false);
        DecreaseButton.SetInteractable(false);
        TimeScaleText.Text = 0f.AddSpacesToString(true, 1, true);
        GamePausedText.SceneObject.SetActive(true);
        GamePausedText.Text = string.Empty;
        var revealed = 0f;
        // Runs on unscaled time because the game's time scale is 0 during a pause and a scaled
        // tween would stand still.
        _gamePausedTween = World.Tweens().To(() => revealed, v => RevealGamePausedText(revealed = v), 1f, GamePausedShowDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(GamePausedText);
    }

    // The notice types itself in: the revealed part is the real text, the rest scrambled characters.
    private void RevealGamePausedText(float share)
    {
        var full = _gamePausedFullText;
        // Nine characters at a share of 0.5 give 4.5, which rounds to the even 4: four real
        // characters and five scrambled. Empty text leaves through the branch below at once.
        var shown = (int)MathF.Round(full.Length * share);
        if (shown >= full.Length)
        {
            GamePausedText.Text = full;
            return;
        }

        // Changes each frame so the scramble flickers; the remainder stays below 997, which keeps
        // the index arithmetic below far from integer overflow.
        var seed = (int)(World.Time.FrameCount % 997);
        GamePausedText.Text = string.Create(full.Length, (full, shown, seed), static (span, state) =>
        {
            state.full.AsSpan(0, state.shown).CopyTo(span);
            for (var i = state.shown; i < span.Length; i++)
            {
                // Spaces stay, so word lengths show through. For i = 5 and seed 2 the sum is 155 +
                // 34 = 189, and 189 % 71 = 47 picks 'v'.
                span[i] = state.full[i] == ' ' ? ' ' : ScrambleCharacters[((i * 31) + (state.seed * 17)) % ScrambleCharacters.Length];
            }
        });
    }
}
