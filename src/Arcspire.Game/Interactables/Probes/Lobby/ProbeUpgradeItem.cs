/*
 * Binds one upgrade of a probe to a row and sells its levels. Init fills the texts, attaches the
 * buttons and starts a watch on the currency, which redraws the price when the balance changes. A
 * click runs Purchase, which works out how many levels fit, applies them through ProbesManager,
 * pays the sum once and then raises UpgradePurchased. Inject must come before Init, while Purchase
 * and the redraws do nothing until both have run.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.UI;
using R3;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>
/// One upgrade row of a probe card: icon, name, value and the price of the next level. A click buys as many levels
/// as the research buy multiplier allows, stopping at the limit or at what the player cannot pay.
/// </summary>
public sealed class ProbeUpgradeItem : Component
{
    private readonly Action _onPurchase;
    private readonly Action _onInfo;
    private ProbeLobbyServices? _services;
    /// <summary>
    /// Taken from the label in Awake, so the price can return to it after being shown in the error
    /// colour.
    /// </summary>
    private Color _defaultCostColor = UiTheme.Text;
    private Probe? _probe;
    private ProbeUpgrade? _upgrade;
    private CurrencyType _currency = CurrencyType.Coins;
    private IDisposable? _currencyWatch;

    public ProbeUpgradeItem()
    {
        _onPurchase = OnPurchaseClick;
        _onInfo = OnInfoClick;
    }

    /// <summary>Levels were bought.</summary>
    public event Action<Probe, ProbeUpgrade>? UpgradePurchased;

    public required Image Icon { get; init; }

    public required Label TitleText { get; init; }

    public required Label ValueText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required RectTransform CostRect { get; init; }

    public required Button InfoButton { get; init; }

    public required Button PurchaseButton { get; init; }

    public ProbeUpgrade? Upgrade => _upgrade;

    public void Inject(ProbeLobbyServices services) => _services = services;

    public void Init(Probe probe, ProbeUpgrade upgrade, CurrencyType currency)
    {
        var services = _services ?? throw new InvalidOperationException("ProbeUpgradeItem was not injected.");
        // Releases the previous binding first, so a row that is reused does not keep a second
        // watch or second listeners.
        Dispose();
        _probe = probe;
        _upgrade = upgrade;
        _currency = currency;
        var descriptor = upgrade.Descriptor ?? services.ProbeSettings.GetUpgradeDescriptor(upgrade.Type);
        Icon.Sprite = descriptor.Icon;
        TitleText.Text = services.Localization.Get(descriptor.Name);
        var currencyDescriptor = services.CurrencyManager.GetDescriptor(currency);
        CostIcon.Sprite = currencyDescriptor.IconSprite;
        CostIcon.Color = currencyDescriptor.IconColor;
        PurchaseButton.OnClick.AddListener(_onPurchase);
        InfoButton.OnClick.AddListener(_onInfo);
        UpdateValue();
        UpdateCost();
        // Compares the balance once per frame, so the row also follows money earned or spent
        // elsewhere; passing the row as state keeps both lambdas static.
        _currencyWatch = Observable.EveryValueChanged(services.CurrencyManager.GetCurrencyProperty(currency), static w => w.Value, World.FrameProvider)
            .Subscribe(this, static (_, row) => row.UpdateCost());
    }

    /// <summary>Releases the buttons and the currency watch.</summary>
    public void Dispose()
    {
        // The bound probe and upgrade stay set, so Upgrade still returns the last one after this.
        PurchaseButton.OnClick.RemoveListener(_onPurchase);
        InfoButton.OnClick.RemoveListener(_onInfo);
        _currencyWatch?.Dispose();
        _currencyWatch = null;
    }

    /// <summary>Buys the bundle of levels the research buy multiplier allows, if the next level is affordable.</summary>
    public void Purchase()
    {
        if (_services is not { } services || _probe is not { } probe || _upgrade is not { } upgrade)
        {
            return;
        }

        if (ProbesManager.IsLimitReached(upgrade) || !services.CurrencyManager.IsEnough(upgrade.Cost, _currency))
        {
            return;
        }

        // A multiplier below 1 counts as 1, so a click tries at least one level.
        var multiplier = Math.Max(1, (int)services.EntitiesTracker.ResearchBuyMultiplier.Value);
        var level = upgrade.Level.Value;
        var count = 0;
        var total = 0f;
        // Tries levels one at a time, because price and limit are computed for each level. With a
        // multiplier of 5, a balance of 30 and prices of 10, 12 and 14, the sums are 10, 22 and
        // 36: the third fails, so count is 2 and total is 22.
        for (var i = 0; i < multiplier; i++)
        {
            if (ProbesManager.IsLimitReached(upgrade, Calculator.NextProbeUpgradeValue(level + i, probe.Type, upgrade.Type)))
            {
                break;
            }

            var price = Calculator.NextProbeUpgradeMetaCost(level + i, upgrade.Type);
            if (!services.CurrencyManager.IsEnough(total + price, _currency))
            {
                break;
            }

            count++;
            total += price;
        }

        // Nothing is bought, and no sound or event follows, when even the first step was refused.
        if (count == 0)
        {
            return;
        }

        services.SoundManager.Click();
        services.ProbesManager.Upgrade(probe, upgrade, count);
        UpdateValue();
        // Paid as one sum after the levels are applied; the price is redrawn next, since it
        // depends on both the new level and the remaining balance.
        services.CurrencyManager.Subtract(total, _currency, true);
        UpdateCost();
        UpgradePurchased?.Invoke(probe, upgrade);
    }

    /// <inheritdoc/>
    protected override void Awake() => _defaultCostColor = CostText.Color;

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    private void UpdateValue()
    {
        if (_services is { } services && _upgrade is { } upgrade)
        {
            ValueText.Text = upgrade.Value.FormatValue(upgrade.Type, services.Localization);
        }
    }

    private void UpdateCost()
    {
        if (_services is not { } services || _upgrade is not { } upgrade)
        {
            return;
        }

        if (ProbesManager.IsLimitReached(upgrade))
        {
            PurchaseButton.Interactable = false;
            CostIcon.SceneObject.SetActive(false);
            CostText.Text = services.Localization.Get("Common/Maximum");
            CostText.Color = _defaultCostColor;
            // No level is left to buy, so the balance no longer matters and the watch is ended.
            _currencyWatch?.Dispose();
            _currencyWatch = null;
            return;
        }

        var enough = services.CurrencyManager.IsEnough(upgrade.Cost, _currency);
        PurchaseButton.Interactable = enough;
        CostIcon.SceneObject.SetActive(true);
        // Rounded up for display only: a cost of 10.2 is formatted as 11, while the check above
        // uses the exact cost.
        CostText.Text = MathF.Ceiling(upgrade.Cost).KiloFormat(false, 1f, 0);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        LayoutRebuilder.ForceRebuild(CostRect);
    }

    private void OnPurchaseClick() => Purchase();

    private void OnInfoClick()
    {
        if (_services is not { } services || _upgrade is not { } upgrade)
        {
            return;
        }

        services.SoundManager.Click();
        var descriptor = upgrade.Descriptor ?? services.ProbeSettings.GetUpgradeDescriptor(upgrade.Type);
        // Set before the InfoValueMax text is fetched, so that text can contain the formatted
        // maximum.
        services.Localization.SetToken("UPGRADE_VALUE", upgrade.ValueMax.FormatValue(upgrade.Type, services.Localization));
        var description = services.Localization.Get(descriptor.Description) + "<br><br>" + services.Localization.Get("Upgrade/InfoValueMax");
        services.SignalBus.Fire(new InfoPopupRequestedSignal(services.Localization.Get(descriptor.Name), description, descriptor.Icon, true, null));
    }
}
