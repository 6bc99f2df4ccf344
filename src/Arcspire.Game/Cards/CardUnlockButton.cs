using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Cards;

/// <summary>
/// The button that buys a random card, first in its parent's layout. Like the buy-slot tile it stays clickable
/// while the wallet falls short and then asks for the shop.
/// </summary>
public sealed class CardUnlockButton : PoolableBase, IPooledKind<RectTransform, float>
{
    private readonly Action _onClick;
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private CardsSettings? _cardsSettings;
    private Localization? _localization;
    private CardPriceTag? _price;

    public CardUnlockButton()
    {
        _onClick = OnClick;
    }

    /// <summary>Raised with the price and its currency when the wallet covers it.</summary>
    public event Action<float, CurrencyType>? CardUnlockRequest;

    public event Action<CurrencyType>? ShopRedirect;

    public required Button Button { get; init; }

    public required RectTransform RootRect { get; init; }

    public required RectTransform CostRect { get; init; }

    public required Image CostIcon { get; init; }

    public required Label CostText { get; init; }

    public required Label CaptionText { get; init; }

    /// <summary>Where the tutorial points.</summary>
    public RectTransform TutorialPoint => RootRect;

    public float Cost => Price.Cost;

    public bool RedirectToShopRequired => Price.RedirectToShopRequired;

    public void Inject(SoundManager soundManager, CurrencyManager currencyManager, CardsSettings cardsSettings, Localization localization)
    {
        _soundManager = soundManager;
        _currencyManager = currencyManager;
        _cardsSettings = cardsSettings;
        _localization = localization;
    }

    public void Init(RectTransform parent, float cost)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RootRect.SetParent(parent);
        Transform.SetAsFirstSibling();
        Transform.LocalScale = DefaultScale;
        CaptionText.Text = _localization!.Get("Card/BuyCard");
        Price.Bind(_currencyManager ?? throw new InvalidOperationException("CardUnlockButton was not injected."), _cardsSettings!.Currency, World);
        UpdateCost(cost);
        Button.OnClick.RemoveListener(_onClick);
        Button.OnClick.AddListener(_onClick);
    }

    /// <summary>Shows <paramref name="cost"/> (0 while every card is unfound) and weighs it against the wallet at once.</summary>
    public void UpdateCost(float cost) => Price.SetCost(cost);

    void IPooledKind.Reset()
    {
        Button.OnClick.RemoveListener(_onClick);
        _price?.Unbind();
        CardUnlockRequest = null;
        ShopRedirect = null;
        Reset();
    }

    protected override void Awake()
    {
        base.Awake();
        _price = new CardPriceTag(CostText, CostIcon, CostRect);
    }

    protected override void OnDisable()
    {
        Button.OnClick.RemoveListener(_onClick);
        _price?.Unbind();
    }

    private CardPriceTag Price => _price ?? throw new InvalidOperationException("The price tag is made when the object wakes.");

    private void OnClick()
    {
        _soundManager?.Click();
        if (Price.RedirectToShopRequired)
        {
            ShopRedirect?.Invoke(Price.Currency);
            return;
        }

        CardUnlockRequest?.Invoke(Price.Cost, Price.Currency);
    }

    /// <summary>The pool of buy-a-card buttons, under the group object "CardUnlockButton_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<RectTransform, float, CardUnlockButton>(scene, template, initialSize);
}
