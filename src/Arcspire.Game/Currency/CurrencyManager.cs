using System.Globalization;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.UI;

namespace Arcspire.Game.Currency;

/// <summary>Every currency amount: battle cash and the saved coins, gems and fuel ("cs", "gs", "fl").</summary>
public sealed class CurrencyManager : IDisposable
{
    private readonly HomeCurrencyBar _homeCurrencyBar;
    private readonly GameCurrencyBar _gameCurrencyBar;
    private readonly CurrencySettings _currencySettings;
    private readonly ProtectedSettingsStore _prefs;
    private bool _isInitialized;

    public CurrencyManager(HomeCurrencyBar homeCurrencyBar, GameCurrencyBar gameCurrencyBar, CurrencySettings currencySettings, ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(homeCurrencyBar);
        ArgumentNullException.ThrowIfNull(gameCurrencyBar);
        ArgumentNullException.ThrowIfNull(currencySettings);
        ArgumentNullException.ThrowIfNull(prefs);
        _homeCurrencyBar = homeCurrencyBar;
        _gameCurrencyBar = gameCurrencyBar;
        _currencySettings = currencySettings;
        _prefs = prefs;
    }

    public ProtectedFloatReactiveProperty Cash { get; } = new();

    public ProtectedFloatReactiveProperty Coins { get; } = new();

    public ProtectedFloatReactiveProperty Gems { get; } = new();

    public ProtectedFloatReactiveProperty Fuel { get; } = new();

    public HomeCurrencyBar HomeCurrencyBar => _homeCurrencyBar;

    public GameCurrencyBar GameCurrencyBar => _gameCurrencyBar;

    public bool IsInitialized => _isInitialized;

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

    public void Dispose()
    {
        Cash.Value = 0f;
        Coins.Value = 0f;
        Gems.Value = 0f;
        Fuel.Value = 0f;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(CurrencyManager));
    }

    /// <summary>The wallet of <paramref name="type"/>, for price widgets to watch; an unknown type is reported and gives <see cref="Cash"/>.</summary>
    public ProtectedFloatReactiveProperty GetCurrencyProperty(CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Cash:
                return Cash;
            case CurrencyType.Coins:
                return Coins;
            case CurrencyType.Gems:
                return Gems;
            case CurrencyType.Fuel:
                return Fuel;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Error finding currency property for currency type {type}.");
                return Cash;
        }
    }

    /// <summary>Whether the wallet of <paramref name="type"/> holds at least <paramref name="amount"/>.</summary>
    public bool IsEnough(float amount, CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Cash:
            case CurrencyType.Coins:
            case CurrencyType.Gems:
            case CurrencyType.Fuel:
                return amount <= GetCurrencyProperty(type).Value;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to check if it is enough currency type {type}.");
                return false;
        }
    }

    /// <summary>The settings' descriptor of <paramref name="type"/>, or the first one when there is none.</summary>
    public CurrencyDescriptor GetDescriptor(CurrencyType type) =>
        _currencySettings.TryGetDescriptor(type, out var descriptor) ? descriptor : _currencySettings.Currency[0];

    private float Load(string key, CurrencyType type)
    {
        var initial = 0f;
        foreach (var descriptor in _currencySettings.Currency)
        {
            if (descriptor.Type == type)
            {
                initial = descriptor.InitialAmount;
                break;
            }
        }

        if (!_prefs.HasKey(key))
        {
            return initial;
        }

        var text = _prefs.GetString(key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
        {
            return amount;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to read currency {type} from \"{key}\".");
        return initial;
    }
}
