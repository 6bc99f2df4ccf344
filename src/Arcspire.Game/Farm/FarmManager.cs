using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Farm;

/// <summary>The crystal farm; started at home and stopped for every battle.</summary>
public sealed class FarmManager : IDisposable
{
    private readonly Transform _parent;
    private readonly Transform _path;
    private readonly FarmAnimator _farmAnimator;
    private readonly FarmPurchaseWindow _farmPurchaseWindow;
    private readonly FarmUpgradeWindow _farmUpgradeWindow;
    private readonly FarmSellWindow _farmSellWindow;
    private readonly SignalBus _signalBus;
    private IDisposable? _settingsSubscription;
    private bool _isInitialized;

    public FarmManager(
        Transform parent,
        Transform path,
        FarmAnimator farmAnimator,
        FarmPurchaseWindow farmPurchaseWindow,
        FarmUpgradeWindow farmUpgradeWindow,
        FarmSellWindow farmSellWindow,
        SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(farmAnimator);
        ArgumentNullException.ThrowIfNull(farmPurchaseWindow);
        ArgumentNullException.ThrowIfNull(farmUpgradeWindow);
        ArgumentNullException.ThrowIfNull(farmSellWindow);
        ArgumentNullException.ThrowIfNull(signalBus);
        _parent = parent;
        _path = path;
        _farmAnimator = farmAnimator;
        _farmPurchaseWindow = farmPurchaseWindow;
        _farmUpgradeWindow = farmUpgradeWindow;
        _farmSellWindow = farmSellWindow;
        _signalBus = signalBus;
    }

    /// <summary>Hours before a crystal starts to lose efficiency, set when the farm initialises.</summary>
    public static float DefaultEfficiencyLostDelayHours { get; private set; }

    /// <summary>The flowerbeds' parent object.</summary>
    public Transform Parent => _parent;

    /// <summary>The path along which the columns are laid.</summary>
    public Transform Path => _path;

    public FarmAnimator Animator => _farmAnimator;

    public FarmPurchaseWindow PurchaseWindow => _farmPurchaseWindow;

    public FarmUpgradeWindow UpgradeWindow => _farmUpgradeWindow;

    public FarmSellWindow SellWindow => _farmSellWindow;

    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(FarmManager)))
        {
            return;
        }

        _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);
    }

    public void Dispose()
    {
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(FarmManager));
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal) =>
        ServiceLifecycle.Trace(nameof(FarmManager), signal.Settings.PostProcessingEnabled ? "FullLook" : "SimplifiedLook");
}
