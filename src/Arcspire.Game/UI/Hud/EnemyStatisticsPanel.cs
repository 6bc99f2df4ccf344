/*
 * Keeps the wave texts and progress bars current between Init and Dispose. OnLocalizationChanged
 * rewrites the texts when the wave number or the language changes, while Update copies the clock's
 * progress to the bars each frame. The _isInitialized flag lets Init restart a running panel and
 * makes Dispose do nothing when the panel is not running. The tower's mortal hit also ends the run
 * through Dispose, after which this class leaves the texts and bars at their last values. Inject
 * has to come first.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.UI.Notification;
using R3;

namespace Arcspire.Game.UI.Hud;

/// <summary>
/// The battle HUD's wave panel: the wave number (also on the probe HUD), the wave's enemy health and damage factors,
/// the wave clock's bar and a notice when a wave was skipped. The clock itself is <see cref="WaveClock"/>, which runs
/// with or without this panel; the panel only shows its progress.
/// </summary>
public sealed class EnemyStatisticsPanel : Component, IDisposable
{
    private const string WaveSkippedFallbackIcon = "arrow";

    private readonly Action<int> _onWaveSkipped;
    private readonly Action<string> _onLanguageChanged;
    private SignalBus? _signalBus;
    private NotificationsManager? _notificationsManager;
    private CardsSettings? _cardsSettings;
    private CommonSettings? _commonSettings;
    private WaveClock? _waveClock;
    private Localization? _localization;
    private IDisposable? _mortalHitSubscription;
    private IDisposable? _waveTrackDisposable;
    private bool _isInitialized;

    public EnemyStatisticsPanel()
    {
        _onWaveSkipped = ShowWaveSkippedNotification;
        // The lambda is kept in a field because Dispose must remove the same delegate that Init
        // added; writing it out again there would remove nothing.
        _onLanguageChanged = _ => OnLocalizationChanged();
    }

    public required Label DamageText { get; init; }

    public required Label HealthText { get; init; }

    public required Label WaveText { get; init; }

    /// <summary>
    /// May be assigned after Init; it is then filled the next time OnLocalizationChanged runs, not
    /// at once.
    /// </summary>
    public Label? ProbeWaveText { get; set; }

    public required Slider WaveSlider { get; init; }

    /// <summary>
    /// Skipped while null; a slider assigned while the panel is running is picked up by the next
    /// Update.
    /// </summary>
    public Slider? ProbeWaveSlider { get; set; }

    public void Inject(SignalBus signalBus, NotificationsManager notificationsManager, CardsSettings cardsSettings, CommonSettings commonSettings, WaveClock waveClock, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(notificationsManager);
        ArgumentNullException.ThrowIfNull(cardsSettings);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(waveClock);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _notificationsManager = notificationsManager;
        _cardsSettings = cardsSettings;
        _commonSettings = commonSettings;
        _waveClock = waveClock;
        _localization = localization;
    }

    public void Init()
    {
        // Otherwise a second Init would add the handlers twice, and each skipped wave would queue
        // two notices.
        if (_isInitialized)
        {
            Dispose();
        }

        // Inject sets all its fields together, so this one check also covers the signal bus and
        // the localisation used below.
        var clock = _waveClock ?? throw new InvalidOperationException("EnemyStatisticsPanel was not injected.");
        // Set before subscribing, since Dispose returns early while the flag is false and would
        // leave the handlers attached.
        _isInitialized = true;
        _mortalHitSubscription = _signalBus!.Subscribe<TowerMortalHitReceivedSignal>(Dispose);
        clock.WaveSkipped += _onWaveSkipped;
        // Delivers the current wave on subscribing, so the texts are already written during Init.
        // The delivered value is ignored because the handler reads the wave again.
        _waveTrackDisposable = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, World.FrameProvider)
            .Subscribe(this, static (_, panel) => panel.OnLocalizationChanged());
        _localization!.LanguageChanged += _onLanguageChanged;
        ShowProgress();
    }

    /// <summary>Stops showing (the HUD closes, or the tower's mortal hit).</summary>
    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        // From here Update leaves the bars alone, and a further call, such as OnDestroy after the
        // HUD has closed, returns at the check above.
        _isInitialized = false;
        _localization!.LanguageChanged -= _onLanguageChanged;
        _mortalHitSubscription?.Dispose();
        _mortalHitSubscription = null;
        _waveClock!.WaveSkipped -= _onWaveSkipped;
        _waveTrackDisposable?.Dispose();
        _waveTrackDisposable = null;
    }

    /// <summary>Sets the three texts for the current wave and difficulty in the current language.</summary>
    public void OnLocalizationChanged()
    {
        var wave = GameStatsManager.CurrentWaveNumber.Value;
        // Read afresh on each call but not watched by Init, so a new difficulty shows with the
        // next wave or language change.
        var difficulty = GameStatsManager.DifficultyLevelCurrent.Value;
        HealthText.Text = Calculator.GetEnemyHealth(wave, difficulty).KiloFormat(false, 1f, 0);
        DamageText.Text = Calculator.GetEnemyDamage(wave, difficulty).KiloFormat(false, 1f, 0);
        var waveText = _localization!.Get("Game/Wave") + " " + wave.AddSpacesToString(true);
        WaveText.Text = waveText;
        if (ProbeWaveText is not null)
        {
            ProbeWaveText.Text = waveText;
        }
    }

    /// <summary>Queues the notice that <paramref name="skippedWave"/> was skipped.</summary>
    public void ShowWaveSkippedNotification(int skippedWave)
    {
        // Without a card descriptor the bar still shows a skip arrow rather than an empty slot.
        string? icon = WaveSkippedFallbackIcon;
        foreach (var card in _cardsSettings!.Cards)
        {
            if (card.Type == CardType.WaveSkip)
            {
                // The first WaveSkip card decides; if its icon is null or empty, the fallback
                // stays.
                icon = string.IsNullOrEmpty(card.Icon) ? icon : card.Icon;
                break;
            }
        }

        _notificationsManager!.Queue(_localization!.Get("Game/WaveSkipped"), $"{_localization.Get("Game/Wave")} {skippedWave.AddSpacesToString(true)}", icon, _commonSettings!.NotificationColorCommon);
    }

    protected override void Update()
    {
        if (_isInitialized)
        {
            ShowProgress();
        }
    }

    protected override void OnDestroy() => Dispose();

    private void ShowProgress()
    {
        var progress = _waveClock!.Progress;
        WaveSlider.SetValueWithoutNotify(progress);
        ProbeWaveSlider?.SetValueWithoutNotify(progress);
    }
}
