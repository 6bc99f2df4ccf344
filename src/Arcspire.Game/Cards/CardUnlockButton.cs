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
public sealed class CardUnlockButton : CardPriceButton, IPooledKind<RectTransform, float>
{
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private CardsSettings? _cardsSettings;
    private Localization? _localization;

    /// <summary>Raised with the price and its currency when the wallet covers it.</summary>
    public event Action<float, CurrencyType>? CardUnlockRequest;

    public required Button Button { get; init; }

    /// <summary>Where the tutorial points.</summary>
    public RectTransform TutorialPoint => RootRect;

    protected override Button ClickTarget => Button;

    protected override SoundManager? Sound => _soundManager;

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
        ShowPrice(_currencyManager ?? throw new InvalidOperationException("CardUnlockButton was not injected."), _cardsSettings!.Currency, cost);
    }

    /// <summary>Shows <paramref name="cost"/> (0 while every card is unfound) and weighs it against the wallet at once.</summary>
    public void UpdateCost(float cost) => Price.SetCost(cost);

    protected override void RequestPurchase(float cost, CurrencyType currency) => CardUnlockRequest?.Invoke(cost, currency);

    protected override void ClearRequests() => CardUnlockRequest = null;

    /// <summary>The pool of buy-a-card buttons, under the group object "CardUnlockButton_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<RectTransform, float, CardUnlockButton>(scene, template, initialSize);
}
