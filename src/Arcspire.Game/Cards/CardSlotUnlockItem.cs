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
public sealed class CardSlotUnlockItem : CardPriceButton, IPooledKind<RectTransform>
{
    private SoundManager? _soundManager;
    private CardsManager? _cardsManager;
    private CurrencyManager? _currencyManager;
    private CardsSettings? _cardsSettings;
    private Localization? _localization;

    /// <summary>Raised with the price and its currency when the wallet covers it.</summary>
    public event Action<float, CurrencyType>? SlotUnlockRequest;

    public required Button UnlockButton { get; init; }

    protected override Button ClickTarget => UnlockButton;

    protected override SoundManager? Sound => _soundManager;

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
        ShowPrice(
            _currencyManager ?? throw new InvalidOperationException("CardSlotUnlockItem was not injected."),
            _cardsSettings!.Currency,
            _cardsManager!.GetNextSlotUnlockCost());
    }

    protected override void RequestPurchase(float cost, CurrencyType currency) => SlotUnlockRequest?.Invoke(cost, currency);

    protected override void ClearRequests() => SlotUnlockRequest = null;

    /// <summary>The pool of buy-slot tiles, under the group object "CardSlotUnlockItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<RectTransform, CardSlotUnlockItem>(scene, template, initialSize);
}
