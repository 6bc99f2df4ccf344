using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Farm;

/// <summary>
/// The crystal farm: owns the saved crystal records, performs every purchase, upgrade, sale, harvest and recharge,
/// counts production at checkpoints while the farm is shown and publishes the totals.
/// </summary>
public sealed partial class FarmManager : IDisposable
{
    private readonly Transform _parent;
    private readonly Transform _path;
    private readonly FarmAnimator _farmAnimator;
    private readonly FarmPurchaseWindow _farmPurchaseWindow;
    private readonly FarmUpgradeWindow _farmUpgradeWindow;
    private readonly FarmSellWindow _farmSellWindow;
    private readonly SignalBus _signalBus;
    private readonly FarmSettings _settings;
    private readonly CurrencyManager _currencyManager;
    private readonly SoundManager _soundManager;
    private readonly EntitiesTracker _entitiesTracker;
    private readonly ProtectedSettingsStore _prefs;
    private readonly World _world;
    private readonly GameRandom _random;
    private readonly FarmScene _scene;
    private readonly List<FarmEntity> _farmEntities = [];
    private IDisposable? _settingsSubscription;
    private IDisposable? _updateDisposable;
    private int _showCount;
    private bool _isInitialized;

    public FarmManager(
        Transform parent,
        Transform path,
        FarmAnimator farmAnimator,
        FarmPurchaseWindow farmPurchaseWindow,
        FarmUpgradeWindow farmUpgradeWindow,
        FarmSellWindow farmSellWindow,
        SignalBus signalBus,
        FarmSettings settings,
        CurrencyManager currencyManager,
        SoundManager soundManager,
        EntitiesTracker entitiesTracker,
        ProtectedSettingsStore prefs,
        World world,
        GameRandom random,
        FarmScene scene)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(farmAnimator);
        ArgumentNullException.ThrowIfNull(farmPurchaseWindow);
        ArgumentNullException.ThrowIfNull(farmUpgradeWindow);
        ArgumentNullException.ThrowIfNull(farmSellWindow);
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(scene);
        _parent = parent;
        _path = path;
        _farmAnimator = farmAnimator;
        _farmPurchaseWindow = farmPurchaseWindow;
        _farmUpgradeWindow = farmUpgradeWindow;
        _farmSellWindow = farmSellWindow;
        _signalBus = signalBus;
        _settings = settings;
        _currencyManager = currencyManager;
        _soundManager = soundManager;
        _entitiesTracker = entitiesTracker;
        _prefs = prefs;
        _world = world;
        _random = random;
        _scene = scene;
        _onFlowerbedSelected = OnFlowerbedSelected;
        _onCrystalSelected = OnCrystalSelected;
        _onCrystalPurchased = OnCrystalPurchased;
        _onCrystalUpgraded = OnCrystalUpgraded;
        _onCrystalSellRequested = OnCrystalSellRequested;
        _onCrystalSold = OnCrystalSold;
        _onCrystalSellCancelled = OnCrystalSellCancelled;
    }

    /// <summary>The current tap mode, set by the farm screen.</summary>
    public static FarmMode FarmMode { get; set; } = FarmMode.Disabled;

    /// <summary>Hours before a crystal starts to lose efficiency, set when the farm initialises.</summary>
    public static float DefaultEfficiencyLostDelayHours { get; private set; }

    /// <summary>A new run's mode and delay.</summary>
    internal static void ResetShared()
    {
        FarmMode = FarmMode.Disabled;
        DefaultEfficiencyLostDelayHours = 0f;
    }

    /// <summary>The flowerbeds' parent object.</summary>
    public Transform Parent => _parent;

    /// <summary>The path along which the columns are laid.</summary>
    public Transform Path => _path;

    public FarmAnimator Animator => _farmAnimator;

    public FarmPurchaseWindow PurchaseWindow => _farmPurchaseWindow;

    public FarmUpgradeWindow UpgradeWindow => _farmUpgradeWindow;

    public FarmSellWindow SellWindow => _farmSellWindow;

    public FarmSettings Settings => _settings;

    public bool IsInitialized => _isInitialized;

    /// <summary>Whether the farm's grid stands in the scene; checkpoints count production only then.</summary>
    public bool IsShown => _flowerbeds.Count > 0;

    /// <summary>The crystal records, in purchase order.</summary>
    public IReadOnlyList<FarmEntity> Entities => _farmEntities;

    /// <summary>The last totals; all zero until the first refresh.</summary>
    public FarmInfo FarmInfo { get; private set; } = new();

    /// <summary>The efficiency, income and production rules with the current research bonuses.</summary>
    public CrystalProduction Production =>
        new(_settings, DefaultEfficiencyLostDelayHours + _entitiesTracker.ResearchFarmEfficiencyLost.Value, _entitiesTracker.ResearchFarmIncome.Value);

    /// <summary>The local wall-clock time the farm counts with.</summary>
    public DateTime Now => _world.WallClock.GetLocalNow().DateTime;

    /// <summary>The "fet" list; empty when missing or unreadable (the problem is reported).</summary>
    public static List<FarmEntity> LoadFarmEntities(ISettingsStore prefs) => StoredJson.LoadList<FarmEntity>(prefs, Constants.KeyFarmEntities, "farm");

    /// <summary>Writes "fet" and saves the store.</summary>
    public static void SaveFarmEntities(ISettingsStore prefs, IReadOnlyList<FarmEntity> entities) => StoredJson.Save(prefs, Constants.KeyFarmEntities, entities);

    /// <summary>What a sale refunds: every level's cost up to the current one, each in its own currency.</summary>
    public static IReadOnlyDictionary<CurrencyType, float> CalculateTotalUpgradesCost(CrystalDescriptor descriptor, int level)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        var refund = new Dictionary<CurrencyType, float>();
        for (var i = 0; i <= level && i < descriptor.Levels.Count; i++)
        {
            var step = descriptor.Levels[i];
            refund[step.CostCurrencyType] = refund.GetValueOrDefault(step.CostCurrencyType) + Math.Max(0f, step.Cost);
        }

        return refund;
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(FarmManager)))
        {
            return;
        }

        _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);
        FarmMode = FarmMode.Disabled;
        DefaultEfficiencyLostDelayHours = _settings.EfficiencyLostDelayHours;
        _farmEntities.Clear();
        _farmEntities.AddRange(LoadFarmEntities(_prefs));
        WireWindows(true);
        var interval = TimeSpan.FromMinutes(Math.Max(0.05f, _settings.UpdateTaskIntervalMinutes));
        _updateDisposable = Observable.Interval(interval, _world.UnscaledTime)
            .Subscribe(this, static (_, self) => self.OnUpdateTick());
    }

    public void Dispose()
    {
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        _updateDisposable?.Dispose();
        _updateDisposable = null;
        _farmAnimator.Dispose();
        WireWindows(false);
        DespawnFarm();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(FarmManager));
    }

    /// <summary>
    /// Shows the farm for play (farm screen): the grid is built when missing, production counted, the farm animated
    /// and the camera framed on it. Disposing the handle stops the animation; the farm stays until hidden.
    /// </summary>
    public IDisposable ShowFarm() => Show(farmFraming: true);

    /// <summary>The same behind the battle screen's menu, the camera in its menu framing.</summary>
    public IDisposable PreviewFarm() => Show(farmFraming: false);

    /// <summary>Every other home screen: the farm leaves the scene; production waits for the next show.</summary>
    public void HideFarm()
    {
        DespawnFarm();
        _farmAnimator.Dispose();
        _scene.CameraController.SetMenuMode(false);
    }

    /// <summary>The record on <paramref name="coordinates"/>, if any.</summary>
    public FarmEntity? GetEntity(FarmCoordinates coordinates) => _farmEntities.Find(e => e.Coordinates == coordinates);

    /// <summary>The descriptor of a record's kind (the first descriptor when the kind has none).</summary>
    public CrystalDescriptor? GetDescriptor(FarmEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        return _settings.GetDescriptorOrFirst(entity.Type);
    }

    /// <summary>Buys a crystal of <paramref name="type"/> on an empty bed when the wallet allows.</summary>
    public FarmEntity? Purchase(FarmCoordinates coordinates, CrystalType type)
    {
        if (GetEntity(coordinates) is not null || !_settings.TryGetDescriptor(type, out var descriptor) || descriptor.Levels.Count == 0)
        {
            return null;
        }

        var price = descriptor.Levels[0];
        if (!_currencyManager.IsEnough(price.Cost, price.CostCurrencyType))
        {
            return null;
        }

        _soundManager.Play(SoundType.FrostCracks);
        _currencyManager.Subtract(price.Cost, price.CostCurrencyType, true);
        var now = Now;
        var entity = new FarmEntity(coordinates, new Vector3(0f, 0f, 45f * _random.Range(0, 8)), type, 0, now, 0f, now);
        _farmEntities.Add(entity);
        Save();
        if (FindFlowerbed(coordinates) is { } bed)
        {
            SpawnCrystal(bed, entity, true);
        }

        UpdateCrystals();
        AnalyticsFactory.Instance.FarmCrystalUpgrade(type, 0);
        return entity;
    }

    /// <summary>Raises a crystal one level when it is below the maximum and the wallet allows.</summary>
    public bool Upgrade(FarmEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var descriptor = GetDescriptor(entity);
        var next = entity.Level.Value + 1;
        if (descriptor is null || next >= descriptor.Levels.Count)
        {
            Log.Info("Max crystal level reached.");
            return false;
        }

        var price = descriptor.Levels[next];
        if (!_currencyManager.IsEnough(price.Cost, price.CostCurrencyType))
        {
            return false;
        }

        _soundManager.Play(SoundType.FrostCracks);
        _currencyManager.Subtract(price.Cost, price.CostCurrencyType, true);
        entity.Level.Value = next;
        FindCrystal(entity)?.ShowNextBud();
        Save();
        UpdateCrystals();
        AnalyticsFactory.Instance.FarmCrystalUpgrade(entity.Type, next);
        return true;
    }

    /// <summary>Sells a crystal: every level's cost is refunded in its own currency; the uncollected amount is lost.</summary>
    public IReadOnlyDictionary<CurrencyType, float> Sell(FarmEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (!_farmEntities.Contains(entity))
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to sell crystal. No entity found on coordinates: {0}", entity.Coordinates));
            return new Dictionary<CurrencyType, float>();
        }

        var descriptor = GetDescriptor(entity);
        var refund = descriptor is null ? new Dictionary<CurrencyType, float>() : CalculateTotalUpgradesCost(descriptor, entity.Level.Value);
        AnalyticsFactory.Instance.FarmCrystalSell(entity.Type, entity.Level.Value);
        _soundManager.Play(SoundType.ShopPurchaseCompleted);
        foreach (var (currency, amount) in refund)
        {
            if (amount > 0f)
            {
                _currencyManager.Add(amount, currency);
            }
        }

        if (FindCrystal(entity) is { } crystal)
        {
            crystal.Detach();
            DespawnCrystal(crystal);
        }

        _farmEntities.Remove(entity);
        Save();
        UpdateCrystals();
        return refund;
    }

    /// <summary>Pays what was produced up to the last checkpoint; nothing when there is nothing.</summary>
    public float Collect(FarmEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var amount = entity.CheckpointAmount.Value;
        var descriptor = GetDescriptor(entity);
        if (amount < float.Epsilon || descriptor is null)
        {
            return 0f;
        }

        _currencyManager.Add(amount, descriptor.CurrencyIncomeType);
        if (FindCrystal(entity) is { } crystal)
        {
            var currency = _currencyManager.GetDescriptor(descriptor.CurrencyIncomeType);
            _scene.ToolTipPool.Spawn(crystal.Transform.Position, amount.KiloFormat(true, 5f, 2), currency.IconColor, currency.IconSprite);
        }

        _soundManager.Play(SoundType.CrystalHarvest);
        entity.CheckpointAmount.Value = 0f;
        Save();
        UpdateCrystals();
        return amount;
    }

    /// <summary>Free recharge at any efficiency: the loss delay starts again now.</summary>
    public void Recharge(FarmEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        _soundManager.Play(SoundType.CrystalRecharge);
        var postProcessing = _scene.UserSettings.Settings.PostProcessingEnabled;
        if (FindCrystal(entity) is { } crystal)
        {
            crystal.PlayRechargeParticles();
            crystal.RestoreEfficiencyColor(postProcessing);
        }

        entity.EfficiencyRestoreDate = Now;
        Save();
        UpdateCrystals(postProcessing);
    }

    /// <summary>While the farm stands in the scene, counts each crystal's production up to now and saves.</summary>
    public void SaveCheckpoint()
    {
        if (!IsShown || _farmEntities.Count == 0)
        {
            return;
        }

        var now = Now;
        var production = Production;
        foreach (var entity in _farmEntities)
        {
            if (GetDescriptor(entity) is { } descriptor)
            {
                production.Checkpoint(entity, descriptor, now);
            }
        }

        Save();
    }

    /// <summary>Refreshes every crystal's tint and glow, recomputes the totals and publishes them.</summary>
    public void UpdateCrystals(bool useAnimation = false)
    {
        var production = Production;
        var now = Now;
        foreach (var crystal in _spawnedCrystals)
        {
            crystal.UpdateEfficiencyColor(now, useAnimation);
            crystal.UpdateGlowParticles();
        }

        FarmInfo = new FarmInfo(
            Income(CrystalType.Energy),
            Efficiency(CrystalType.Energy),
            Produced(CrystalType.Energy),
            Income(CrystalType.Gem),
            Efficiency(CrystalType.Gem),
            Produced(CrystalType.Gem),
            Income(CrystalType.Matter),
            Efficiency(CrystalType.Matter),
            Produced(CrystalType.Matter));
        _signalBus.Fire(new CrystalsUpdateInfoSignal(FarmInfo));

        float Income(CrystalType type) => _farmEntities.Where(e => e.Type == type)
            .Sum(e => GetDescriptor(e) is { } d ? production.FullIncome(d, e.Level.Value) * production.Efficiency01(e, now) : 0f);

        float Efficiency(CrystalType type)
        {
            var ofType = _farmEntities.Where(e => e.Type == type).ToList();
            return ofType.Count == 0 ? 1f : ofType.Average(e => production.Efficiency01(e, now));
        }

        float Produced(CrystalType type) => _farmEntities.Where(e => e.Type == type).Sum(e => e.CheckpointAmount.Value);
    }

    /// <summary>The tint for an efficiency: high, medium or low (strict limits).</summary>
    public Color GetEfficiencyColor(float efficiency01) =>
        efficiency01 > _settings.EfficiencyMaxLowerLimit ? _settings.EfficiencyColorMax
        : efficiency01 > _settings.EfficiencyMediumLowerLimit ? _settings.EfficiencyColorMedium
        : _settings.EfficiencyColorLow;

    private IDisposable Show(bool farmFraming)
    {
        var show = ++_showCount;
        if (_flowerbeds.Count == 0)
        {
            ConstructFarm();
        }

        SaveCheckpoint();
        UpdateCrystals(false);
        _farmAnimator.Init(_flowerbeds);
        if (farmFraming)
        {
            _scene.CameraController.SetFarmMode(true);
        }
        else
        {
            _scene.CameraController.SetMenuMode(true);
        }

        return Disposable.Create(() =>
        {
            if (show == _showCount)
            {
                _farmAnimator.Dispose();
            }
        });
    }

    private void OnUpdateTick()
    {
        SaveCheckpoint();
        UpdateCrystals();
    }

    private void Save() => SaveFarmEntities(_prefs, _farmEntities);

    // The crystals and the animator follow the look themselves; the grid is built again for it.
    private void OnSettingsUpdated(SettingsUpdatedSignal signal)
    {
        if (!IsShown)
        {
            return;
        }

        DespawnFarm();
        ConstructFarm();
    }
}
