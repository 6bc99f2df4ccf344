using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Cards;

/// <summary>
/// A pooled card-screen button with a price tag: it stays clickable while the wallet falls short, and the click then
/// asks for the shop instead of buying.
/// </summary>
public abstract class CardPriceButton : PoolableBase, IPooledKind
{
    private readonly Action _onClick;
    private CardPriceTag? _price;

    protected CardPriceButton()
    {
        _onClick = OnClick;
    }

    public event Action<CurrencyType>? ShopRedirect;

    public required RectTransform RootRect { get; init; }

    public required RectTransform CostRect { get; init; }

    public required Image CostIcon { get; init; }

    public required Label CostText { get; init; }

    public required Label CaptionText { get; init; }

    public float Cost => Price.Cost;

    public bool RedirectToShopRequired => Price.RedirectToShopRequired;

    protected CardPriceTag Price => _price ?? throw new InvalidOperationException("The price tag is made when the object wakes.");

    /// <summary>The button whose click buys.</summary>
    protected abstract Button ClickTarget { get; }

    protected abstract SoundManager? Sound { get; }

    void IPooledKind.Reset()
    {
        ClickTarget.OnClick.RemoveListener(_onClick);
        _price?.Unbind();
        ShopRedirect = null;
        ClearRequests();
        Reset();
    }

    /// <summary>Binds the price to the wallet, shows <paramref name="cost"/> and listens for the click.</summary>
    protected void ShowPrice(CurrencyManager currencyManager, CurrencyType currency, float cost)
    {
        Price.Bind(currencyManager, currency, World);
        Price.SetCost(cost);
        ClickTarget.OnClick.RemoveListener(_onClick);
        ClickTarget.OnClick.AddListener(_onClick);
    }

    /// <summary>Raised with the price and its currency when the wallet covers it.</summary>
    protected abstract void RequestPurchase(float cost, CurrencyType currency);

    /// <summary>Drops the purchase listeners when the object goes back to its pool.</summary>
    protected abstract void ClearRequests();

    protected override void Awake()
    {
        base.Awake();
        _price = new CardPriceTag(CostText, CostIcon, CostRect);
    }

    protected override void OnDisable()
    {
        ClickTarget.OnClick.RemoveListener(_onClick);
        _price?.Unbind();
    }

    private void OnClick()
    {
        Sound?.Click();
        if (Price.RedirectToShopRequired)
        {
            ShopRedirect?.Invoke(Price.Currency);
            return;
        }

        RequestPurchase(Price.Cost, Price.Currency);
    }
}
