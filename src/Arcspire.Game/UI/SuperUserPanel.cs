using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Rewards;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.UI;

/// <summary>
/// The developer panel, usable only when <see cref="CommonSettings.SuperUserPanel"/> is set: the start wave and tier
/// of the next battle, unlimited resources and tower health, automatic enemy spawning, the rewarded adverts, unlocking
/// every card and category, enemies queued by hand (spawned when the panel closes) and reward levels. Its settings
/// are kept under "sus". Its fields are checked when it closes: the wave within 1..150, the tier within the tiers
/// reached, the delay read in the invariant format.
/// </summary>
public sealed partial class SuperUserPanel : Component
{
    /// <summary>The highest start wave the panel accepts.</summary>
    public const int StartWaveMax = 150;

    private readonly List<SceneObject> _listButtons = [];
    private readonly Queue<EnemyType> _enemiesQueue = new();
    private readonly CompositeDisposable _openSubscriptions = new();
    private Services? _services;
    private IDisposable? _queueLengthWatch;
    private IDisposable? _manualSpawnTimer;
    private IDisposable? _battleWatch;
    private IDisposable? _healthTimer;
    private IDisposable? _loadNextFrame;
    private bool _isOpen;

    public required SuperUserParts Parts { get; init; }

    /// <summary>Whether the open button is shown and enabled.</summary>
    public bool IsSuperUserPanelActive => Parts.OpenButton.SceneObject.ActiveInHierarchy && Parts.OpenButton.Enabled;

    public bool IsOpen => _isOpen;

    /// <summary>The enemies waiting to be spawned by hand.</summary>
    public IReadOnlyCollection<EnemyType> EnemiesQueue => _enemiesQueue;

    public void Inject(
        SignalBus signalBus,
        SoundManager soundManager,
        EnemyManager enemyManager,
        CurrencyManager currencyManager,
        GameStatsManager gameStatsManager,
        CardsManager cardsManager,
        UpgradesManager upgradesManager,
        EntitiesTracker entitiesTracker,
        IAdsProvider adsProvider,
        CommonSettings commonSettings,
        ProtectedSettingsStore prefs,
        Localization localization) =>
        _services = new Services(signalBus, soundManager, enemyManager, currencyManager, gameStatsManager, cardsManager, upgradesManager, entitiesTracker, adsProvider, commonSettings, prefs, localization);

    /// <summary>The start wave of the next battle: 1 unless the panel is active and its field holds a whole number.</summary>
    public bool TryGetSuperUserStartWave(out int wave)
    {
        wave = 1;
        if (!IsSuperUserPanelActive || !int.TryParse(Parts.StartWave.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
        {
            return false;
        }

        wave = Math.Clamp(parsed, 1, StartWaveMax);
        return true;
    }

    /// <summary>The start tier of the next battle: 1 unless the panel is active and its field holds a whole number.</summary>
    public bool TryGetSuperUserStartDifficulty(out int difficulty)
    {
        difficulty = 1;
        if (!IsSuperUserPanelActive || !int.TryParse(Parts.StartDifficulty.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
        {
            return false;
        }

        difficulty = Math.Clamp(parsed, 1, Math.Max(1, GameStatsManager.DifficultyLevelMax));
        return true;
    }

    public void OnOpenButtonClick()
    {
        var s = Svc;
        if (_isOpen)
        {
            return;
        }

        _isOpen = true;
        Parts.UnlimitedResources.ToggleChanged += OnUnlimitedResourcesClick;
        Parts.UnlimitedTowerHealth.ToggleChanged += OnUnlimitedTowerHealthClick;
        Parts.AutoEnemiesSpawn.ToggleChanged += OnAutoEnemiesSpawnClick;
        Parts.DisableAds.OnClick.AddListener(OnAdsDisableClick);
        Parts.EnableAds.OnClick.AddListener(OnAdsEnableClick);
        Parts.UnlockCards.OnClick.AddListener(OnUnlockCardsClick);
        Parts.UnlockUpgrades.OnClick.AddListener(OnUnlockUpgradesClick);
        Parts.StartWave.OnEndEdit.AddListener(OnStartWaveDeselect);
        _queueLengthWatch = Observable.EveryValueChanged(_enemiesQueue, static q => q.Count, World.FrameProvider)
            .Subscribe(this, static (count, panel) => panel.Parts.EnemiesQueueLength.Text = string.Format(CultureInfo.InvariantCulture, "Enemies in spawn queue: {0}", count));
        _enemiesQueue.Clear();
        _manualSpawnTimer?.Dispose();
        _manualSpawnTimer = null;
        FillEnemiesList(s);
        FillRewardsList(s);
        s.SoundManager.Click();
        Parts.Canvas.Enabled = true;
        Parts.Window.ShowPopup(null);
    }

    public void OnCloseButtonClick()
    {
        var s = Svc;
        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        ClearLists();
        Parts.UnlimitedResources.ToggleChanged -= OnUnlimitedResourcesClick;
        Parts.UnlimitedTowerHealth.ToggleChanged -= OnUnlimitedTowerHealthClick;
        Parts.AutoEnemiesSpawn.ToggleChanged -= OnAutoEnemiesSpawnClick;
        Parts.DisableAds.OnClick.RemoveListener(OnAdsDisableClick);
        Parts.EnableAds.OnClick.RemoveListener(OnAdsEnableClick);
        Parts.UnlockCards.OnClick.RemoveListener(OnUnlockCardsClick);
        Parts.UnlockUpgrades.OnClick.RemoveListener(OnUnlockUpgradesClick);
        Parts.StartWave.OnEndEdit.RemoveListener(OnStartWaveDeselect);
        _queueLengthWatch?.Dispose();
        _queueLengthWatch = null;
        SaveSettings(s);
        s.SoundManager.Click();
        Parts.Window.HidePopup(() =>
        {
            Parts.Canvas.Enabled = false;
            SpawnEnemies();
        });
    }

    /// <summary>Queues one enemy of <paramref name="type"/> to spawn when the panel closes.</summary>
    public void QueueEnemy(EnemyType type) => _enemiesQueue.Enqueue(type);

    public void OnUnlimitedResourcesClick(bool isOn) => Svc.CurrencyManager.ToggleResourcesIncrement(isOn);

    public void OnUnlimitedTowerHealthClick(bool isOn)
    {
        _healthTimer?.Dispose();
        _healthTimer = null;
        if (isOn)
        {
            _healthTimer = Observable.Interval(TimeSpan.FromSeconds(1), World.ScaledTime)
                .Subscribe(this, static (_, panel) => panel.Svc.GameStatsManager.HealthCurrent.Value = panel.Svc.EntitiesTracker.UpgradeHealth.Value);
        }
    }

    public void OnAutoEnemiesSpawnClick(bool isOn) => Svc.EnemyManager.ToggleEnemiesSpawning(isOn);

    public void OnAdsDisableClick() => Svc.AdsProvider.DisableRewarded();

    // Through the provider, so its own state follows at once (not only after a reload).
    public void OnAdsEnableClick()
    {
        Svc.AdsProvider.EnableRewarded();
        Svc.AdsProvider.EnableInterstitials();
    }

    public void OnUnlockCardsClick() => Svc.CardsManager.UnlockLockedCards(100);

    public void OnUnlockUpgradesClick() => Svc.UpgradesManager.UnlockLockedCategories();

    public void OnStartWaveDeselect(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wave) && wave > StartWaveMax)
        {
            Parts.StartWave.Text = StartWaveMax.ToString(CultureInfo.InvariantCulture);
        }
    }

    private Services Svc => _services ?? throw new InvalidOperationException("SuperUserPanel was not injected.");

    private sealed record Services(
        SignalBus SignalBus,
        SoundManager SoundManager,
        EnemyManager EnemyManager,
        CurrencyManager CurrencyManager,
        GameStatsManager GameStatsManager,
        CardsManager CardsManager,
        UpgradesManager UpgradesManager,
        EntitiesTracker EntitiesTracker,
        IAdsProvider AdsProvider,
        CommonSettings CommonSettings,
        ProtectedSettingsStore Prefs,
        Localization Localization);
}
