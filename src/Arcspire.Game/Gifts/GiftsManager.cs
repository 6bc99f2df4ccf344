/*
 * Runs two independent loops, one for gift boxes and one for the flying gem, each as a chain of
 * one-shot timers. For gifts, QueueNextGift leads to SpawnGift, a hit to OnGiftHit, the short
 * delay to ShowGiftWindow, and the window's closing back to the queue. Advert events cut into that
 * chain: they remove what is flying and restart or cancel the wait. Init must run before either
 * loop moves, and Dispose stops both and empties the window list, so that Init can fill it again.
 * The timer fields double as state, null meaning that nothing is pending.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Ads;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.UI;
using R3;

namespace Arcspire.Game.Gifts;

/// <summary>
/// The battle's gifts. A gift box flies in a minute (real time) after the last gift window closed, while an advert
/// is available; a hit bursts it in confetti and, half a second of game time later, the next available gift window
/// opens. A flying gem comes every ten minutes beside the tower. Also pays the cash, gem and fuel prizes of the gift
/// windows and of the cash prize booster.
/// </summary>
public sealed class GiftsManager : IDisposable
{
    public const float GiftAppearIntervalSeconds = 60f;
    public const float FlyingGemAppearIntervalMinutes = 10f;
    public const float GiftPopupDelaySeconds = 0.5f;

    /// <summary>
    /// The windows in constructor order, kept across runs; Init copies them into _gifts, which is
    /// the list that gets shuffled and cleared.
    /// </summary>
    private readonly IGift[] _windows;
    private readonly SignalBus _signalBus;
    private readonly Gift.Pool _giftPool;
    private readonly GemFlying.Pool _gemFlyingPool;
    private readonly ConfettiExplosion.Pool _confettiExplosionPool;
    private readonly CurrencyManager _currencyManager;
    private readonly IAdsProvider _adsProvider;
    private readonly EnemySettings _enemySettings;
    private readonly World _world;
    private readonly GameRandom _random;
    private readonly Vector3 _towerPosition;
    private readonly List<IGift> _gifts = [];
    /// <summary>
    /// Scratch list for ShowGiftWindow, reused to spare an allocation and emptied again before a
    /// window is shown.
    /// </summary>
    private readonly List<IGift> _availableGifts = [];
    private readonly List<Gift> _spawnedGifts = [];
    /// <summary>
    /// Handlers are kept in fields so that the same delegate is added and removed. This matters
    /// most for _onAdFinished: it wraps a lambda, and a second lambda written at the removal would
    /// not match the first.
    /// </summary>
    private readonly Action<Gift> _onGiftHit;
    private readonly Action<GemFlying> _onGemCollected;
    private readonly Action _onWindowClosed;
    private readonly Action<bool> _onAdFinished;
    private readonly Action<bool> _onAdsAvailabilityChanged;
    /// <summary>
    /// Each timer callback clears its own field first, since IsGiftQueued and IsGemQueued read a
    /// non-null field as a running timer.
    /// </summary>
    private IDisposable? _giftSpawnDisposable;
    private IDisposable? _giftPopupDelayDisposable;
    private IDisposable? _gemFlyingScheduleDisposable;
    private GemFlying? _spawnedGemFlying;
    /// <summary>
    /// Start of the current gift interval: set by Init, by a window closing and by an advert
    /// finishing, not by a box appearing.
    /// </summary>
    private DateTime _lastAppearDate;
    /// <summary>
    /// Position in the list of windows available at that moment, not in _gifts, so the same number
    /// can point at another window when availability changes.
    /// </summary>
    private int _giftIndex;
    private bool _isInitialized;

    public GiftsManager(
        GiftCashWindowController giftCashWindowController,
        GiftIncomeWindowController giftIncomeWindowController,
        GiftUpgradesWindowController giftUpgradesWindowController,
        GiftWeaponWindowController giftWeaponWindowController,
        SignalBus signalBus,
        Gift.Pool giftPool,
        GemFlying.Pool gemFlyingPool,
        ConfettiExplosion.Pool confettiExplosionPool,
        CurrencyManager currencyManager,
        IAdsProvider adsProvider,
        EnemySettings enemySettings,
        CameraController cameraController,
        World world,
        GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(giftCashWindowController);
        ArgumentNullException.ThrowIfNull(giftIncomeWindowController);
        ArgumentNullException.ThrowIfNull(giftUpgradesWindowController);
        ArgumentNullException.ThrowIfNull(giftWeaponWindowController);
        ArgumentNullException.ThrowIfNull(cameraController);
        _windows = [giftCashWindowController, giftIncomeWindowController, giftUpgradesWindowController, giftWeaponWindowController];
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _giftPool = giftPool ?? throw new ArgumentNullException(nameof(giftPool));
        _gemFlyingPool = gemFlyingPool ?? throw new ArgumentNullException(nameof(gemFlyingPool));
        _confettiExplosionPool = confettiExplosionPool ?? throw new ArgumentNullException(nameof(confettiExplosionPool));
        _currencyManager = currencyManager ?? throw new ArgumentNullException(nameof(currencyManager));
        _adsProvider = adsProvider ?? throw new ArgumentNullException(nameof(adsProvider));
        _enemySettings = enemySettings ?? throw new ArgumentNullException(nameof(enemySettings));
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _random = random ?? throw new ArgumentNullException(nameof(random));
        // Read once here, so boxes and gems keep using this point even if the camera's pivot moves
        // later.
        _towerPosition = cameraController.RotationPivot;
        _onGiftHit = OnGiftHit;
        _onGemCollected = OnGemCollected;
        _onWindowClosed = OnWindowClosed;
        _onAdFinished = _ => OnAdFinished();
        _onAdsAvailabilityChanged = OnAdsAvailabilityChanged;
    }

    public bool IsInitialized => _isInitialized;

    /// <summary>The registered windows in their shuffled order; empty outside a run.</summary>
    public IReadOnlyList<IGift> Gifts => _gifts;

    /// <summary>The gift boxes alive now.</summary>
    public IReadOnlyList<Gift> SpawnedGifts => _spawnedGifts;

    /// <summary>The flying gem alive now, or null.</summary>
    public GemFlying? SpawnedGemFlying => _spawnedGemFlying;

    /// <summary>Whether a gift box is on its way (its timer runs).</summary>
    public bool IsGiftQueued => _giftSpawnDisposable is not null;

    /// <summary>Whether the flying gem's timer runs.</summary>
    public bool IsGemQueued => _gemFlyingScheduleDisposable is not null;

    /// <summary>Cash of a cash prize: m = energy mean × the wave's cash multiplier; m × 0.5 + 25 free, m + 150 for an advert.</summary>
    public static float GetCashPrizeAmount(bool isFree)
    {
        var m = GameStatsManager.EnergyMetaArithmeticMean * Calculator.GetEnemyCashMultiplier(GameStatsManager.CurrentWaveNumber.Value);
        // With m = 100 the free prize is 75 and the advert prize 250; with m = 0 they are still 25
        // and 150.
        return isFree ? (m * 0.5f) + 25f : m + 150f;
    }

    /// <summary>
    /// A refused TryInit leaves before anything is subscribed, so a repeated call cannot double the
    /// handlers or the window list.
    /// </summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(GiftsManager)))
        {
            return;
        }

        _adsProvider.AdFinished += _onAdFinished;
        _adsProvider.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
        // Must precede QueueNextGift, which measures from it: the first box thus waits the full
        // interval.
        _lastAppearDate = Now;
        foreach (var window in _windows)
        {
            _gifts.Add(window);
            window.WindowClosed += _onWindowClosed;
            window.Init();
        }

        _random.Shuffle(_gifts);
        // Without a ready advert no box is queued here; OnAdsAvailabilityChanged queues the first
        // one when adverts arrive.
        if (_adsProvider.AreAnyAdsReady())
        {
            QueueNextGift();
        }

        QueueFlyingGem();
    }

    public void Dispose()
    {
        _adsProvider.AdFinished -= _onAdFinished;
        _adsProvider.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
        DespawnAll();
        // The timers go after DespawnAll, because that call may queue a new gem while the manager
        // still counts as initialized; the other way round that timer would outlive Dispose.
        DisposeTimer(ref _giftSpawnDisposable);
        DisposeTimer(ref _giftPopupDelayDisposable);
        DisposeTimer(ref _gemFlyingScheduleDisposable);
        foreach (var window in _gifts)
        {
            // Unhooked before the window is disposed, so a close raised while it shuts down cannot
            // queue another gift.
            window.WindowClosed -= _onWindowClosed;
            window.Dispose();
        }

        _gifts.Clear();
        _giftIndex = 0;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(GiftsManager));
    }

    /// <summary>
    /// Cash goes through the currency manager's Add, unlike gems and fuel, which raise the battle's
    /// earned counters. The signal follows the change, so its listeners find the amount already
    /// booked.
    /// </summary>
    public void CashPrizeActivated(float amount)
    {
        _currencyManager.Add(amount, CurrencyType.Cash);
        _signalBus.Fire(new CurrencyAddSignal(CurrencyType.Cash, amount));
    }

    /// <summary>Gems credited to the battle's earnings (they reach the wallet at battle end).</summary>
    public void GemsPrizeActivated(float amount)
    {
        _currencyManager.PerGameEarnedGems.Value += amount;
        _signalBus.Fire(new CurrencyAddSignal(CurrencyType.Gems, amount));
    }

    /// <summary>Fuel credited to the battle's earnings (it reaches the wallet at battle end).</summary>
    public void FuelPrizeActivated(float amount)
    {
        _currencyManager.PerGameEarnedFuel.Value += amount;
        _signalBus.Fire(new CurrencyAddSignal(CurrencyType.Fuel, amount));
    }

    private DateTime Now => _world.WallClock.GetLocalNow().DateTime;

    /// <summary>
    /// Takes the field by reference so that it is cleared together with the timer; a null timer is
    /// accepted.
    /// </summary>
    private static void DisposeTimer(ref IDisposable? timer)
    {
        timer?.Dispose();
        timer = null;
    }

    private void QueueNextGift()
    {
        var elapsed = (Now - _lastAppearDate).TotalSeconds;
        // Waits for what is left of the interval: 20 s after the last start gives 40 s, while 75 s
        // after it gives the short 1 s delay.
        var delay = elapsed < GiftAppearIntervalSeconds ? (float)(GiftAppearIntervalSeconds - elapsed) : 1f;
        // Replacing the pending timer keeps at most one box on its way, however many events ask
        // for one.
        DisposeTimer(ref _giftSpawnDisposable);
        _giftSpawnDisposable = Observable.Timer(TimeSpan.FromSeconds(delay), _world.UnscaledTime).Subscribe(this, static (_, self) => self.SpawnGift());
    }

    private void SpawnGift()
    {
        _giftSpawnDisposable = null;
        // The box starts on the circle around the tower at the enemies' spawn radius.
        var gift = _giftPool.Spawn(_random.RandomPointOnCircle(_towerPosition, _enemySettings.EnemiesSpawnRadius));
        // Boxes come from a pool, so this handler is added at each spawn and DespawnGift has to
        // remove it.
        gift.DespawnRequest += _onGiftHit;
        _spawnedGifts.Add(gift);
    }

    private void QueueFlyingGem()
    {
        DisposeTimer(ref _gemFlyingScheduleDisposable);
        _gemFlyingScheduleDisposable = Observable.Timer(TimeSpan.FromMinutes(FlyingGemAppearIntervalMinutes), _world.UnscaledTime)
            .Subscribe(this, static (_, self) => self.SpawnFlyingGem());
    }

    private void SpawnFlyingGem()
    {
        // The gem's timer is one-shot. The next one is queued when this gem is collected or
        // removed, so the ten minutes count from then and not from its appearance.
        _gemFlyingScheduleDisposable = null;
        var gem = _gemFlyingPool.Spawn(_towerPosition);
        gem.DespawnRequest += _onGemCollected;
        _spawnedGemFlying = gem;
    }

    private void OnGiftHit(Gift gift)
    {
        // The burst point is read while the box is still in play, before it goes back to the pool.
        _confettiExplosionPool.Spawn(gift.ExplosionPoint);
        DespawnGift(gift);
        // A second box hit within the half second restarts the delay, so the two hits open one
        // window.
        DisposeTimer(ref _giftPopupDelayDisposable);
        _giftPopupDelayDisposable = Observable.Timer(TimeSpan.FromSeconds(GiftPopupDelaySeconds), _world.ScaledTime)
            .Subscribe(this, static (_, self) => self.ShowGiftWindow());
    }

    private void ShowGiftWindow()
    {
        _giftPopupDelayDisposable = null;
        // Availability is asked afresh at each opening, since IsAvailable may also draw the prize
        // that Show then presents.
        _availableGifts.Clear();
        foreach (var window in _gifts)
        {
            if (window.IsAvailable())
            {
                _availableGifts.Add(window);
            }
        }

        // Wraps past the end, also when the list has shrunk: with three windows available, index 3
        // becomes 0. It comes before the lookup, which would otherwise go out of range.
        if (_giftIndex >= _availableGifts.Count)
        {
            _giftIndex = 0;
        }

        if (_availableGifts.Count == 0)
        {
            return;
        }

        var next = _availableGifts[_giftIndex];
        _availableGifts.Clear();
        next.Show();
        _giftIndex++;
        _signalBus.Fire(new UIElementVisibilityChangedSignal(UIElementType.GiftPopup, true));
    }

    /// <summary>
    /// The date is renewed before queuing; with the old date the delay could come out as 1 s
    /// instead of the full minute. The signal closes the pair opened in ShowGiftWindow.
    /// </summary>
    private void OnWindowClosed()
    {
        _signalBus.Fire(new UIElementVisibilityChangedSignal(UIElementType.GiftPopup, false));
        _lastAppearDate = Now;
        QueueNextGiftIfAvailable();
    }

    private void OnGemCollected(GemFlying gem)
    {
        DespawnGem();
        QueueFlyingGem();
    }

    /// <summary>
    /// Runs for any finished advert, whatever result it reports: boxes in flight are removed and
    /// the interval starts over.
    /// </summary>
    private void OnAdFinished()
    {
        _lastAppearDate = Now;
        DespawnAll();
        QueueNextGiftIfAvailable();
    }

    /// <summary>
    /// Losing adverts removes the boxes and the pending timer. When adverts return, a box still in
    /// flight blocks a new one; otherwise the wait resumes from _lastAppearDate, so repeated
    /// notices within the interval do not lengthen it.
    /// </summary>
    private void OnAdsAvailabilityChanged(bool available)
    {
        if (!available)
        {
            DespawnAll();
            DisposeTimer(ref _giftSpawnDisposable);
        }
        else if (_spawnedGifts.Count == 0)
        {
            QueueNextGift();
        }
    }

    // A box is only worth sending while an advert can pay for its full prize.
    private void QueueNextGiftIfAvailable()
    {
        if (_adsProvider.AreAnyAdsReady())
        {
            QueueNextGift();
        }
        else
        {
            DisposeTimer(ref _giftSpawnDisposable);
        }
    }

    // A gem removed here comes back on its own timer, not only after a tap.
    private void DespawnAll()
    {
        // DespawnGift removes the box from this list, so the loop takes the first entry until none
        // is left; a foreach would throw on the change.
        while (_spawnedGifts.Count > 0)
        {
            DespawnGift(_spawnedGifts[0]);
        }

        if (_spawnedGemFlying is not null)
        {
            DespawnGem();
            if (_isInitialized && _gemFlyingScheduleDisposable is null)
            {
                QueueFlyingGem();
            }
        }
    }

    private void DespawnGift(Gift gift)
    {
        // Unhooked before the return to the pool; otherwise a reused box would carry the handler
        // twice and one hit would count as two.
        gift.DespawnRequest -= _onGiftHit;
        _giftPool.SafeDespawn(gift);
        _spawnedGifts.Remove(gift);
    }

    private void DespawnGem()
    {
        // Does nothing without a gem, so callers need not check first.
        if (_spawnedGemFlying is not { } gem)
        {
            return;
        }

        gem.DespawnRequest -= _onGemCollected;
        _gemFlyingPool.SafeDespawn(gem);
        _spawnedGemFlying = null;
    }
}
