/*
 * Keeps the tower's figures on the HUD equal to the live upgrade and health values. Inject has to
 * run before Init, which subscribes to the value streams and to language changes; Dispose undoes
 * both and also runs on destruction. Each stream ends in one of the Show methods, which format the
 * value and write it to a label. The three stat values share one row, so writing any of them lays
 * out the whole row again, while health also drives the bar and the optional probe copies.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Extensions;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.UI.Hud;

/// <summary>
/// The battle HUD's tower block: damage, health regeneration, the coins kill bonus, and health as current "/"
/// maximum with a bar, mirrored on the possessed-probe HUD. It only shows: the rule that heals the tower when its
/// maximum rises is <see cref="MaxHealthFollower"/>'s.
/// </summary>
public sealed class PlayerStatisticsPanel : Component, IDisposable
{
    private readonly List<IDisposable> _trackersDisposables = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that Init added.
    /// </summary>
    private readonly Action<string> _onLanguageChanged;
    private GameStatsManager? _gameStatsManager;
    private EntitiesTracker? _entitiesTracker;
    private Localization? _localization;
    /// <summary>
    /// True only while the language handler is attached, so Dispose can be called before Init or
    /// twice in a row.
    /// </summary>
    private bool _followsLanguage;

    public PlayerStatisticsPanel()
    {
        _onLanguageChanged = _ => RefreshTexts();
    }

    public required Label DamageText { get; init; }

    public required Label HealthRegenText { get; init; }

    public required Label CoinsBoostText { get; init; }

    public required Label HealthText { get; init; }

    /// <summary>
    /// Optional, as is the probe slider: while null it is skipped, and one assigned later is first
    /// filled by the next health update.
    /// </summary>
    public Label? ProbeHealthText { get; set; }

    public required Slider HealthSlider { get; init; }

    public Slider? ProbeHealthSlider { get; set; }

    /// <summary>
    /// Only stores the services; nothing is shown or followed until Init.
    /// </summary>
    public void Inject(GameStatsManager gameStatsManager, EntitiesTracker entitiesTracker, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(localization);
        _gameStatsManager = gameStatsManager;
        _entitiesTracker = entitiesTracker;
        _localization = localization;
    }

    public void Init()
    {
        // Drops the subscriptions of an earlier Init, so that a repeated call doesn't update every
        // label twice.
        Dispose();
        // Checking the tracker is enough, because Inject sets all three services together.
        var tracker = _entitiesTracker ?? throw new InvalidOperationException("PlayerStatisticsPanel was not injected.");
        var stats = _gameStatsManager!;
        var frames = World.FrameProvider;
        _localization!.LanguageChanged += _onLanguageChanged;
        _followsLanguage = true;
        // EveryValueChanged emits the current value on subscribing and then compares once per
        // frame, so this label is filled at once and later follows changes.
        _trackersDisposables.Add(Observable.EveryValueChanged(tracker.UpgradeDamage.ReactiveValue, static v => v.Value, frames)
            .Subscribe(this, static (value, panel) => panel.ShowDamage(value)));
        _trackersDisposables.Add(Observable.EveryValueChanged(tracker.UpgradeHealthRegen.ReactiveValue, static v => v.Value, frames)
            .Subscribe(this, static (value, panel) => panel.ShowHealthRegen(value)));
        _trackersDisposables.Add(tracker.UpgradeCoinsKillBonus.ReactiveValue
            .Subscribe(this, static (_, panel) => panel.ShowCoinsBoost()));
        // Skip(1) drops the value emitted on subscribing, since the current health subscription
        // below already draws the same text and bar at that moment. Without it the first
        // ShowHealth would run twice.
        _trackersDisposables.Add(Observable.EveryValueChanged(tracker.UpgradeHealth.ReactiveValue, static v => v.Value, frames)
            .Skip(1)
            .Subscribe(this, static (_, panel) => panel.ShowHealth()));
        _trackersDisposables.Add(Observable.EveryValueChanged(stats.HealthCurrent, static v => v.Value, frames)
            .Subscribe(this, static (_, panel) => panel.ShowHealth()));
    }

    public void Dispose()
    {
        if (_followsLanguage)
        {
            _localization!.LanguageChanged -= _onLanguageChanged;
            _followsLanguage = false;
        }

        foreach (var disposable in _trackersDisposables)
        {
            disposable.Dispose();
        }

        // Emptied so that the next Init starts a fresh list and a second Dispose finds nothing to
        // release.
        _trackersDisposables.Clear();
    }

    protected override void OnDestroy() => Dispose();

    private void ShowDamage(float value)
    {
        DamageText.Text = value.FormatValue(UpgradeType.Damage, _localization!);
        FitStatCells();
    }

    private void ShowHealthRegen(float value)
    {
        HealthRegenText.Text = value.FormatValue(UpgradeType.HealthRegen, _localization!);
        FitStatCells();
    }

    /// <summary>
    /// Reads the bonus from the tracker instead of taking it as an argument, so the subscription
    /// and a language change share the same path.
    /// </summary>
    private void ShowCoinsBoost()
    {
        CoinsBoostText.Text = _entitiesTracker!.UpgradeCoinsKillBonus.Value.FormatValue(UpgradeType.CoinsKillBonus, _localization!);
        FitStatCells();
    }

    /// <summary>
    /// Called after every stat text change, because a wider value in one cell moves and resizes the
    /// other two.
    /// </summary>
    private void FitStatCells() => PlayerStatisticsPanelPrefab.FitStatCells(DamageText, HealthRegenText, CoinsBoostText);

    /// <summary>
    /// Runs when either the current or the maximum health changes, so it reads both afresh. With 80
    /// of 120 the bar gets the range 120 and the value 80, and the text joins the two formatted
    /// numbers with a slash.
    /// </summary>
    private void ShowHealth()
    {
        var current = _gameStatsManager!.HealthCurrent.Value;
        var maximum = _entitiesTracker!.UpgradeHealth.Value;
        var text = current.FormatValue(UpgradeType.Health, _localization!) + "/" + maximum.FormatValue(UpgradeType.Health, _localization!);
        HealthText.Text = text;
        SetBar(HealthSlider, current, maximum);
        if (ProbeHealthText is not null)
        {
            ProbeHealthText.Text = text;
        }

        if (ProbeHealthSlider is not null)
        {
            SetBar(ProbeHealthSlider, current, maximum);
        }
    }

    private static void SetBar(Slider slider, float current, float maximum)
    {
        // The range is set before the value, so the new value is never applied against the old
        // maximum.
        slider.MaxValue = maximum;
        slider.SetValueWithoutNotify(current);
    }

    /// <summary>
    /// Rewrites the texts from the current values, because no stream emits when only the language
    /// changes. The bars are left alone, as their numbers don't depend on the language.
    /// </summary>
    private void RefreshTexts()
    {
        var tracker = _entitiesTracker!;
        ShowDamage(tracker.UpgradeDamage.Value);
        ShowHealthRegen(tracker.UpgradeHealthRegen.Value);
        ShowCoinsBoost();
        var current = _gameStatsManager!.HealthCurrent.Value;
        var text = current.FormatValue(UpgradeType.Health, _localization!) + "/" + tracker.UpgradeHealth.Value.FormatValue(UpgradeType.Health, _localization!);
        HealthText.Text = text;
        if (ProbeHealthText is not null)
        {
            ProbeHealthText.Text = text;
        }
    }
}
