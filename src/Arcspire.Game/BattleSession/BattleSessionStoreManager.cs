/*
 * Ties the running battle to a single stored JSON value. Init loads that value if there is one,
 * publishes it through the static Entity and ActivatedCards, hands its upgrades to UpgradesManager
 * and starts the battle on the next frame; it also subscribes Save to wave changes and reward
 * signals. Save gathers the state from the managers and overwrites the value. Dispose ends the
 * subscriptions, erases the value and clears the shared state, so a battle can be continued only
 * if its session ended without Dispose.
 */
using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Rewards;
using Arcspire.Game.Settings;
using Arcspire.Game.UI;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.BattleSession;

/// <summary>
/// Saves a snapshot of the running battle under "sbs" at every new wave and reward choice, and continues a stored
/// one at start-up, telling the player so in the info popup. An unreadable snapshot is reported and counts as none;
/// the battle's end erases it.
/// </summary>
public sealed class BattleSessionStoreManager
{
    private readonly SignalBus _signalBus;
    private readonly UIManager _uiManager;
    private readonly ProtectedSettingsStore _prefs;
    private readonly UpgradesManager _upgradesManager;
    private readonly GameStatsManager _gameStatsManager;
    private readonly CurrencyManager _currencyManager;
    private readonly World _world;
    private readonly TimeProvider _clock;
    private readonly Localization _localization;
    private readonly CommonSettings _commonSettings;
    /// <summary>
    /// Held so that Dispose can cancel a battle start still waiting for its frame.
    /// </summary>
    private IDisposable? _restoreSubscription;
    private IDisposable? _waveWatcher;
    private IDisposable? _rewardSubscription;
    private bool _isInitialized;

    public BattleSessionStoreManager(SignalBus signalBus, UIManager uiManager, ProtectedSettingsStore prefs, UpgradesManager upgradesManager, GameStatsManager gameStatsManager, CurrencyManager currencyManager, World world, Localization localization, CommonSettings commonSettings)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(commonSettings);
        _localization = localization;
        _commonSettings = commonSettings;
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(currencyManager);
        _gameStatsManager = gameStatsManager;
        _currencyManager = currencyManager;
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(uiManager);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(world);
        _signalBus = signalBus;
        _uiManager = uiManager;
        _prefs = prefs;
        _upgradesManager = upgradesManager;
        _world = world;
        _clock = world.WallClock;
    }

    /// <summary>The snapshot being continued, or null.</summary>
    public static BattleSessionStorageEntity? Entity { get; private set; }

    /// <summary>The once-per-battle cards used in this battle session; a restored session keeps its list.</summary>
    public static List<CardType> ActivatedCards { get; } = [];

    /// <summary>Forgets the snapshot and the cards of an unloaded scene.</summary>
    internal static void ResetShared()
    {
        // Clears only the static state. The stored value stays, so a later Init can still load it,
        // while Dispose erases it as well.
        Entity = null;
        ActivatedCards.Clear();
    }

    /// <summary>Whether a restored snapshot is being continued.</summary>
    public static bool IsRestored => Entity is not null;

    public bool IsInitialized => _isInitialized;

    /// <summary>Whether a readable snapshot is stored.</summary>
    public bool CanBeRestored() => Load() is not null;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(BattleSessionStoreManager)))
        {
            return;
        }

        if (Load() is { } snapshot)
        {
            // Stays set after the battle has started, so IsRestored remains true until Dispose or
            // ResetShared.
            Entity = snapshot;
            foreach (var card in snapshot.ActivatedCards)
            {
                // The static list may already hold cards, so the check keeps each restored card
                // from being added twice.
                if (!ActivatedCards.Contains(card))
                {
                    ActivatedCards.Add(card);
                }
            }

            _upgradesManager.RestoredSoftUpgrades = snapshot.SoftUpgrades;
            // Waiting a frame lets Init finish first: the entity, cards and upgrades are in place
            // and the save triggers are subscribed before StartBattle runs. The popup follows the
            // start and shows the time the snapshot was taken.
            _restoreSubscription = NextFrame.Of(_world).Subscribe(_ =>
            {
                _uiManager.StartBattle();
                ShowRestorePopup(snapshot.Time);
            });
        }

        // Skip(1) drops the first value, so the wave number already present does not count as a
        // new wave. Values 0, 1, 1, 2 lead to two saves, at 1 and at 2.
        _waveWatcher = GameStatsManager.CurrentWaveNumber
            .Select(_ => GameStatsManager.CurrentWaveNumber.Value)
            .DistinctUntilChanged()
            .Skip(1)
            .Subscribe(_ => Save());
        // A reward choice changes state in the middle of a wave, so it overwrites the snapshot
        // without waiting for the next wave.
        _rewardSubscription = _signalBus.Subscribe<RewardSelectedSignal>(Save);
    }

    /// <summary>
    /// The subscriptions go before Erase, so no wave change or reward signal can write the snapshot
    /// again after it has been deleted.
    /// </summary>
    public void Dispose()
    {
        _restoreSubscription?.Dispose();
        _restoreSubscription = null;
        _waveWatcher?.Dispose();
        _waveWatcher = null;
        _rewardSubscription?.Dispose();
        _rewardSubscription = null;
        Erase();
        Entity = null;
        ActivatedCards.Clear();
        _upgradesManager.RestoredSoftUpgrades = null;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(BattleSessionStoreManager));
    }

    /// <summary>
    /// Writes the running battle's snapshot. Not while the tower is at its mortal hit (the resurrection offer open,
    /// its health at 0): the last snapshot is kept, or the battle would come back with a tower at 0 health.
    /// </summary>
    public void Save()
    {
        var wave = GameStatsManager.CurrentWaveNumber.Value;
        // Wave 0 or below means there is no battle to save. The negated comparison also turns away
        // a NaN health, which "<= 0" would let through and the serializer by default refuses to
        // write.
        if (wave <= 0 || GameStatsManager.IsResurrecting.Value || !(_gameStatsManager.HealthCurrent.Value > 0f))
        {
            return;
        }

        // Cash, coins, gems and fuel are neighbouring floats, so swapping two of them would still
        // compile and store them under each other's names. Cash is the current amount, while the
        // other three are what this game has earned.
        var entity = new BattleSessionStorageEntity(
            _clock.GetLocalNow().DateTime,
            _gameStatsManager.HealthCurrent.Value,
            wave,
            _currencyManager.Cash.Value,
            _currencyManager.PerGameEarnedCoins.Value,
            _currencyManager.PerGameEarnedGems.Value,
            _currencyManager.PerGameEarnedFuel.Value,
            GameStatsManager.AdsFreeTimeScaleMax,
            _upgradesManager.SoftUpgrades,
            GameStatsManager.CurrentWaveInfo,
            GameStatsManager.BattleStatistics,
            GameStatsManager.LastSpawnedBossType,
            [.. ActivatedCards],
            RewardsManager.GetRewardEntities());
        _prefs.SetString(Constants.KeySavedBattleSession, JsonSerializer.Serialize(entity));
        _prefs.Save();
    }

    /// <summary>
    /// Parses the stored text on every call, so CanBeRestored and Init each do the full work and
    /// each report an unreadable snapshot. A stored JSON null also counts as no snapshot, but
    /// without a report.
    /// </summary>
    private BattleSessionStorageEntity? Load()
    {
        if (!_prefs.HasKey(Constants.KeySavedBattleSession))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<BattleSessionStorageEntity>(_prefs.GetString(Constants.KeySavedBattleSession));
        }
        catch (JsonException e)
        {
            // The unreadable text is left in place; the next Save overwrites it or Dispose erases
            // it. Exceptions other than JsonException go on to the caller.
            AnalyticsFactory.Instance.ProblemDetected($"Unable to restore battle session: {e.Message}");
            return null;
        }
    }

    private void Erase()
    {
        // With no key stored there is nothing to delete, and the store is not saved needlessly.
        if (_prefs.HasKey(Constants.KeySavedBattleSession))
        {
            _prefs.DeleteKey(Constants.KeySavedBattleSession);
            _prefs.Save();
        }
    }

    private void ShowRestorePopup(DateTime savedAt)
    {
        var title = _localization.Get("BattleSessionRestore/Title");
        // The time was taken as local time when saving and is shown without conversion, as a short
        // date and time in the player's current culture.
        var description = _localization.Get("BattleSessionRestore/Description") + " " + savedAt.ToString("g", CultureInfo.CurrentCulture);
        _signalBus.Fire(new InfoPopupRequestedSignal(title, description, _commonSettings.InfoIcon, false, null));
    }
}
