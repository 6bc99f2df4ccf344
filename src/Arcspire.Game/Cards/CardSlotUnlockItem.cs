using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Cards;

/// <summary>
/// The deck tile that sells the next slot at <see cref="CardsManager.GetNextSlotUnlockCost"/>. It stays clickable
/// while the wallet falls short: the click then asks for the shop instead.
/// </summary>
public sealed class CardSlotUnlockItem : PoolableBase, IPooledKind<RectTransform>
{
    private readonly Action _onClick;
    private SoundManager? _soundManager;
    private CardsManager? _cardsManager;
    private CurrencyManager? _currencyManager;
    private CardsSettings? _cardsSettings;
    private Localization? _localization;
    private CardPriceTag? _price;

    public CardSlotUnlockItem()
    {
        _onClick = OnClick;
    }

    /// <summary>Raised with the price and its currency when the wallet covers it.</summary>
    public event Action<float, CurrencyType>? SlotUnlockRequest;

    public event Action<CurrencyType>? ShopRedirect;

    public required RectTransform RootRect { get; init; }

    public required RectTransform CostRect { get; init; }

    public required Image CostIcon { get; init; }

    public required Label CostText { get; init; }

    public required Label CaptionText { get; init; }

    public required Button UnlockButton { get; init; }

    public float Cost => Price.Cost;

    public bool RedirectToShopRequired => Price.RedirectToShopRequired;

    public void Inject(SoundManager soundManager, CardsManager cardsManager, CurrencyManager currencyManager, CardsSettings cardsSettings, Localization localization)
    {
        _soundManager = soundManager;
        _cardsManager = cardsManager;
        _currencyManager = currencyManager;
        _cardsSettings = cardsSettings;
        _localization = localization;
    }

    public void Init(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        CaptionText.Text = _localization!.Get("Card/BuySlot");
        Price.Bind(_currencyManager ?? throw NotInjected(), _cardsSettings!.Currency, World);
        Price.SetCost(_cardsManager!.GetNextSlotUnlockCost());
        UnlockButton.OnClick.RemoveListener(_onClick);
        UnlockButton.OnClick.AddListener(_onClick);
    }

    void IPooledKind.Reset()
    {
        UnlockButton.OnClick.RemoveListener(_onClick);
        _price?.Unbind();
        SlotUnlockRequest = null;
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
        UnlockButton.OnClick.RemoveListener(_onClick);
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

        SlotUnlockRequest?.Invoke(Price.Cost, Price.Currency);
    }

    private static InvalidOperationException NotInjected() => new("CardSlotUnlockItem was not injected.");

    /// <summary>The pool of buy-slot tiles, under the group object "CardSlotUnlockItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<RectTransform, CardSlotUnlockItem>(scene, template, initialSize);
}
