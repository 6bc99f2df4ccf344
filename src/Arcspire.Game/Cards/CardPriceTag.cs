using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using R3;

namespace Arcspire.Game.Cards;

/// <summary>
/// The price on a card tile: the currency's icon and the rounded cost, in the error colour and leading to the shop
/// while the wallet does not cover it. The wallet is compared once per frame.
/// </summary>
public sealed class CardPriceTag
{
    private readonly Label _costText;
    private readonly Image _costIcon;
    private readonly RectTransform _costRect;
    private readonly Color _defaultCostColor;
    private CurrencyManager? _currencyManager;
    private IDisposable? _currencySubscription;

    public CardPriceTag(Label costText, Image costIcon, RectTransform costRect)
    {
        ArgumentNullException.ThrowIfNull(costText);
        ArgumentNullException.ThrowIfNull(costIcon);
        ArgumentNullException.ThrowIfNull(costRect);
        _costText = costText;
        _costIcon = costIcon;
        _costRect = costRect;
        _defaultCostColor = costText.Color;
    }

    public CurrencyType Currency { get; private set; }

    public float Cost { get; private set; }

    /// <summary>Whether a click leads to the shop: the wallet does not cover <see cref="Cost"/>.</summary>
    public bool RedirectToShopRequired { get; private set; }

    /// <summary>Shows prices in <paramref name="currency"/> and starts watching its wallet on <paramref name="world"/>'s frames.</summary>
    public void Bind(CurrencyManager currencyManager, CurrencyType currency, World world)
    {
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(world);
        Unbind();
        _currencyManager = currencyManager;
        Currency = currency;
        var descriptor = currencyManager.GetDescriptor(currency);
        _costIcon.Sprite = descriptor.IconSprite;
        _costIcon.Color = descriptor.IconColor;
        _currencySubscription = Observable.EveryValueChanged(currencyManager.GetCurrencyProperty(currency), static w => w.Value, world.FrameProvider)
            .Subscribe(this, static (_, tag) => tag.Evaluate());
    }

    /// <summary>Shows <paramref name="cost"/> and weighs it against the wallet at once.</summary>
    public void SetCost(float cost)
    {
        Cost = cost;
        _costText.Text = MathF.Ceiling(cost).KiloFormat(false, 1f, 0);
        LayoutRebuilder.ForceRebuild(_costRect);
        Evaluate();
    }

    /// <summary>Ends the wallet watch and clears the redirect.</summary>
    public void Unbind()
    {
        _currencySubscription?.Dispose();
        _currencySubscription = null;
        RedirectToShopRequired = false;
    }

    private void Evaluate()
    {
        if (_currencyManager is null)
        {
            return;
        }

        var enough = _currencyManager.IsEnough(Cost, Currency);
        _costText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        RedirectToShopRequired = !enough;
    }
}
