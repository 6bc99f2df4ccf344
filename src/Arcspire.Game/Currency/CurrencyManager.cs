using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Sound;
using Arcspire.Game.UI;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game.Currency;

/// <summary>
/// The one wallet: battle cash and the lasting coins ("energy"), gems and fuel ("matter"), each saved the moment it
/// changes ("cs", "gs", "fl"); what a battle earns is collected apart and credited at its end. Amounts are never
/// clamped: callers ask <see cref="IsEnough"/> before they subtract. Also flies currency icons to their bar.
/// </summary>
public sealed class CurrencyManager : IDisposable
{
    private const int DeveloperIncrementSeconds = 3;
    private const float DeveloperIncrementCashAndCoins = 1_000_000f;
    private const float DeveloperIncrementGemsAndFuel = 10_000f;

    private readonly CurrencyAddVisual.Pool _currencyAddVisualPool;
    private readonly CurrencySettings _currencySettings;
    private readonly CameraController _cameraController;
    private readonly HomeCurrencyBar _homeCurrencyBar;
    private readonly GameCurrencyBar _gameCurrencyBar;
    private readonly ProtectedSettingsStore _prefs;
    private readonly SoundManager _soundManager;
    private readonly World _world;
    private readonly GameRandom _random;
    private readonly List<Vector2> _spreadPoints = [];
    private CurrencyType[] _animationTypes = [];
    private Vector2 _animationOrigin;
    private int _animationCount;
    private int _animationIndex;
    private IDisposable? _currencyAnimationDisposable;
    private IDisposable? _resourcesIncrementDisposable;
    private bool _isInitialized;

    /// <summary>Takes the cosmetic random source: the icons' count, spread and scale never touch the game's stream.</summary>
    public CurrencyManager(
        CurrencyAddVisual.Pool currencyAddVisualPool,
        CurrencySettings currencySettings,
        CameraController cameraController,
        HomeCurrencyBar homeCurrencyBar,
        GameCurrencyBar gameCurrencyBar,
        ProtectedSettingsStore prefs,
        SoundManager soundManager,
        World world,
        [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(currencyAddVisualPool);
        ArgumentNullException.ThrowIfNull(currencySettings);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(homeCurrencyBar);
        ArgumentNullException.ThrowIfNull(gameCurrencyBar);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(random);
        _currencyAddVisualPool = currencyAddVisualPool;
        _currencySettings = currencySettings;
        _cameraController = cameraController;
        _homeCurrencyBar = homeCurrencyBar;
        _gameCurrencyBar = gameCurrencyBar;
        _prefs = prefs;
        _soundManager = soundManager;
        _world = world;
        _random = random;
    }

    /// <summary>Battle money: fresh every battle, never saved here.</summary>
    public ProtectedFloatReactiveProperty Cash { get; } = new();

    public ProtectedFloatReactiveProperty Coins { get; } = new();

    public ProtectedFloatReactiveProperty Gems { get; } = new();

    public ProtectedFloatReactiveProperty Fuel { get; } = new();

    /// <summary>Coins the running battle has earned; credited at its end.</summary>
    public ProtectedFloatReactiveProperty PerGameEarnedCoins { get; } = new();

    /// <summary>Gems the running battle has earned and the player picked up.</summary>
    public ProtectedFloatReactiveProperty PerGameEarnedGems { get; } = new();

    /// <summary>Fuel the running battle has earned and the player picked up.</summary>
    public ProtectedFloatReactiveProperty PerGameEarnedFuel { get; } = new();

    /// <summary>Gems that bosses dropped and nobody picked up yet; credited at the battle's end anyway.</summary>
    public ProtectedFloatReactiveProperty PerGameNotCollectedGems { get; } = new();

    /// <summary>Fuel that bosses dropped and nobody picked up yet; credited at the battle's end anyway.</summary>
    public ProtectedFloatReactiveProperty PerGameNotCollectedFuel { get; } = new();

    public HomeCurrencyBar HomeCurrencyBar => _homeCurrencyBar;

    public GameCurrencyBar GameCurrencyBar => _gameCurrencyBar;

    public bool IsInitialized => _isInitialized;

    /// <summary>Writes the coins to "cs" and flushes the store.</summary>
    public static void SaveCoins(ISettingsStore prefs, float amount) => SaveAmount(prefs, Constants.KeyCurrencyCoins, amount);

    /// <summary>Writes the gems to "gs" and flushes the store.</summary>
    public static void SaveGems(ISettingsStore prefs, float amount) => SaveAmount(prefs, Constants.KeyCurrencyGems, amount);

    /// <summary>Writes the fuel to "fl" and flushes the store.</summary>
    public static void SaveFuel(ISettingsStore prefs, float amount) => SaveAmount(prefs, Constants.KeyCurrencyFuel, amount);

    /// <summary>Loads the lasting wallets: the stored amount, else the currency's starting amount. Nothing is written.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(CurrencyManager)))
        {
            return;
        }

        Coins.Value = Load(Constants.KeyCurrencyCoins, CurrencyType.Coins);
        Gems.Value = Load(Constants.KeyCurrencyGems, CurrencyType.Gems);
        Fuel.Value = Load(Constants.KeyCurrencyFuel, CurrencyType.Fuel);
    }

    /// <summary>Stops the timers and empties the wallets in memory (nothing is saved).</summary>
    public void Dispose()
    {
        _currencyAnimationDisposable?.Dispose();
        _currencyAnimationDisposable = null;
        _resourcesIncrementDisposable?.Dispose();
        _resourcesIncrementDisposable = null;
        Cash.Value = 0f;
        Coins.Value = 0f;
        Gems.Value = 0f;
        Fuel.Value = 0f;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(CurrencyManager));
    }

    public void Add(float amount, CurrencyType currencyType)
    {
        if (!TryGetWallet(currencyType, out var wallet))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to add currency type {currencyType}.");
            return;
        }

        wallet.Value += amount;
        Save(currencyType);
    }

    /// <summary>
    /// Takes <paramref name="amount"/> without any balance check; with <paramref name="allowChallenge"/> the spending
    /// counts on the challenge board (fuel feeds none).
    /// </summary>
    public void Subtract(float amount, CurrencyType currencyType, bool allowChallenge)
    {
        if (!TryGetWallet(currencyType, out var wallet))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to subtract currency type {currencyType}.");
            return;
        }

        wallet.Value -= amount;
        if (allowChallenge)
        {
            switch (currencyType)
            {
                case CurrencyType.Cash:
                    ChallengesManager.IncrementStat(ChallengeType.SpendCash, amount);
                    break;
                case CurrencyType.Coins:
                    ChallengesManager.IncrementStat(ChallengeType.SpendEnergy, amount);
                    break;
                case CurrencyType.Gems:
                    ChallengesManager.IncrementStat(ChallengeType.SpendGems, amount);
                    break;
            }
        }

        Save(currencyType);
    }

    /// <summary>Whether <paramref name="amount"/> can be paid (an exact balance is enough).</summary>
    public bool IsEnough(float amount, CurrencyType currencyType)
    {
        if (!TryGetWallet(currencyType, out var wallet))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to check if it is enough currency type {currencyType}.");
            return false;
        }

        return amount <= wallet.Value;
    }

    /// <summary>The wallet of <paramref name="type"/>, for price widgets to watch; an unknown type is reported and gives cash.</summary>
    public ProtectedFloatReactiveProperty GetCurrencyProperty(CurrencyType type)
    {
        if (TryGetWallet(type, out var wallet))
        {
            return wallet;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Error finding currency property for currency type {type}.");
        return Cash;
    }

    /// <summary>The settings' descriptor of <paramref name="type"/>; the first one when there is none (reported), a bare one when the settings have none at all.</summary>
    public CurrencyDescriptor GetDescriptor(CurrencyType type)
    {
        if (_currencySettings.TryGetDescriptor(type, out var descriptor))
        {
            return descriptor;
        }

        return _currencySettings.Currency.Count > 0 ? _currencySettings.Currency[0] : new CurrencyDescriptor { Type = type };
    }

    /// <summary>Credits the battle's earnings, boss drops never picked up included; the earned values stay for the end window.</summary>
    public void SavePerGameEarned()
    {
        Coins.Value += PerGameEarnedCoins.Value;
        SaveCoins(_prefs, Coins.Value);
        Gems.Value += PerGameNotCollectedGems.Value;
        Gems.Value += PerGameEarnedGems.Value;
        SaveGems(_prefs, Gems.Value);
        Fuel.Value += PerGameNotCollectedFuel.Value;
        Fuel.Value += PerGameEarnedFuel.Value;
        SaveFuel(_prefs, Fuel.Value);
        PerGameNotCollectedGems.Value = 0f;
        PerGameNotCollectedFuel.Value = 0f;
    }

    /// <summary>
    /// Flies icons of <paramref name="types"/> from <paramref name="originRect"/> to their values on the bar: they
    /// spread on a circle and leave one per interval on real time. Decoration only: the caller adds the amounts.
    /// </summary>
    public void PlayCurrencyAddAnimation(RectTransform? originRect, params CurrencyType[] types)
    {
        if (originRect is null)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to play currency add animation. Rect in NULL.");
            return;
        }

        if (types is null || types.Length == 0)
        {
            Log.Warning("At least one currency type required to show animation.");
            return;
        }

        var origin = _cameraController.GetScreenPosition(originRect);
        var count = _random.Range(_currencySettings.CountMin, _currencySettings.CountMax);
        _spreadPoints.Clear();
        var radius = _currencySettings.SpawnRadius;
        for (var k = 0; k < count; k++)
        {
            // Clockwise from straight above the origin; the canvas's y grows downwards.
            var radians = k * 360f / count * MathF.PI / 180f;
            _spreadPoints.Add(origin + new Vector2(MathF.Sin(radians) * radius, -MathF.Cos(radians) * radius));
        }

        _currencyAnimationDisposable?.Dispose();
        _animationTypes = [.. types];
        _animationOrigin = origin;
        _animationCount = count;
        _animationIndex = 0;
        _currencyAnimationDisposable = Observable.Interval(TimeSpan.FromMilliseconds(_currencySettings.SpawnIntervalMillis), _world.UnscaledTime)
            .Subscribe(this, static (_, self) => self.SpawnNextIcon());
    }

    /// <summary>The value on the battle bar while in battle, else on the home bar.</summary>
    public RectTransform? GetCurrencyAnimationDestination(CurrencyType currencyType) =>
        ApplicationManager.IsInBattle.Value
            ? _gameCurrencyBar.GetCurrencyValueRect(currencyType)
            : _homeCurrencyBar.GetCurrencyValueRect(currencyType);

    /// <summary>Developer switch: on adds a million cash and coins and ten thousand gems and fuel every 3 s of real time, in memory.</summary>
    public void ToggleResourcesIncrement(bool on)
    {
        _resourcesIncrementDisposable?.Dispose();
        _resourcesIncrementDisposable = null;
        if (!on)
        {
            return;
        }

        _resourcesIncrementDisposable = Observable.Interval(TimeSpan.FromSeconds(DeveloperIncrementSeconds), _world.UnscaledTime)
            .Subscribe(this, static (_, self) =>
            {
                self.Cash.Value += DeveloperIncrementCashAndCoins;
                self.Coins.Value += DeveloperIncrementCashAndCoins;
                self.Gems.Value += DeveloperIncrementGemsAndFuel;
                self.Fuel.Value += DeveloperIncrementGemsAndFuel;
            });
    }

    private void SpawnNextIcon()
    {
        var i = _animationIndex++;
        if (i >= _animationCount)
        {
            _currencyAnimationDisposable?.Dispose();
            _currencyAnimationDisposable = null;
            return;
        }

        var types = _animationTypes;
        var type = i < types.Length ? types[i] : types[_random.Range(0, types.Length)];
        var scale = _random.Range(_currencySettings.ScaleMin, _currencySettings.ScaleMax);
        var destinationRect = GetCurrencyAnimationDestination(type);
        var destination = destinationRect is null ? _animationOrigin : _cameraController.GetScreenPosition(destinationRect);
        var visual = _currencyAddVisualPool.Spawn(type, scale, _animationOrigin, _spreadPoints[i], destination);
        visual.Icon.Sprite = SpriteOf(type);
        visual.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _random.Range(0, 360) * MathF.PI / 180f);
        _soundManager.Play(SoundType.Pop1);
    }

    private string? SpriteOf(CurrencyType type)
    {
        foreach (var descriptor in _currencySettings.Currency)
        {
            if (descriptor.Type == type)
            {
                return descriptor.IconSpriteColored;
            }
        }

        return null;
    }

    private bool TryGetWallet(CurrencyType type, out ProtectedFloatReactiveProperty wallet)
    {
        switch (type)
        {
            case CurrencyType.Cash:
                wallet = Cash;
                return true;
            case CurrencyType.Coins:
                wallet = Coins;
                return true;
            case CurrencyType.Gems:
                wallet = Gems;
                return true;
            case CurrencyType.Fuel:
                wallet = Fuel;
                return true;
            default:
                wallet = Cash;
                return false;
        }
    }

    private void Save(CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Coins:
                SaveCoins(_prefs, Coins.Value);
                break;
            case CurrencyType.Gems:
                SaveGems(_prefs, Gems.Value);
                break;
            case CurrencyType.Fuel:
                SaveFuel(_prefs, Fuel.Value);
                break;
        }
    }

    private float Load(string key, CurrencyType type)
    {
        if (!_prefs.HasKey(key))
        {
            return _currencySettings.TryGetDescriptor(type, out var descriptor) ? descriptor.InitialAmount : 0f;
        }

        var text = _prefs.GetString(key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && float.IsFinite(amount))
        {
            return amount;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to read currency {type} from \"{key}\".");
        return _currencySettings.TryGetDescriptor(type, out var fallback) ? fallback.InitialAmount : 0f;
    }

    private static void SaveAmount(ISettingsStore prefs, string key, float amount)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(key, JsonSerializer.Serialize(amount));
        prefs.Save();
    }
}
