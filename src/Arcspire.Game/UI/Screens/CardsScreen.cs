/*
 * Mirrors the card manager's slots and inventory in pooled tiles. Inject must come first; Init
 * then spawns the tiles and enables the canvas, and Dispose hands everything back to the pools, so
 * each Init needs a Dispose before the next. Taps and purchases arrive as tile events, change the
 * manager first and then bring the affected tiles in line with it, rather than rebuilding the
 * screen. The canvas's enabled flag doubles as the open state, which callbacks arriving late check
 * before touching tiles.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using Arcspire.Game.Shop;
using Arcspire.Game.Tutorial;
using R3;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Cards tab, also opened over a paused battle: the deck row (cards, free slots and the tile that buys the
/// next slot) above the inventory (a tile per found card, a placeholder per unfound one) and the button that buys a
/// random card. A tap on a card equips it into the first free slot or takes it out of its slot.
/// </summary>
public sealed class CardsScreen : HomeScreen
{
    private const float DeckScrollDuration = 0.15f;
    /// <summary>
    /// Floor for the inventory's height; when the other elements leave less room than this, the
    /// column grows taller than the root instead of squeezing the inventory further.
    /// </summary>
    private const float MinimumInventoryHeight = 380f;

    /// <summary>
    /// Index i holds the tile of slot i, which RefreshDeck relies on. The buy-slot tile sits in the
    /// same scroll content but is kept out of this list so the indices match.
    /// </summary>
    private readonly List<PoolableBase> _deckTiles = [];
    /// <summary>
    /// Newly found cards are appended, so this order can differ from the order on screen: with A
    /// found, finding C and then B gives A, C, B here but A, B, C among the siblings.
    /// </summary>
    private readonly List<CardItem> _spawnedInventoryCards = [];
    private readonly List<CardLockedItem> _spawnedLockedCards = [];
    /// <summary>
    /// The handlers are held as fields so that subscribing and unsubscribing the pooled tiles use
    /// the same delegate instances instead of creating new ones.
    /// </summary>
    private readonly Action<Card> _onCardSelected;
    private readonly Action<float, CurrencyType> _onCardUnlockRequest;
    private readonly Action<float, CurrencyType> _onSlotUnlockRequest;
    private readonly Action<CurrencyType> _onShopRedirect;
    private SignalBus? _signalBus;
    private CardsManager? _cardsManager;
    private CardsSettings? _cardsSettings;
    private CurrencyManager? _currencyManager;
    private IShopProvider? _shopProvider;
    private UISettings? _uiSettings;
    private Localization? _localization;
    private CardItem.Pool? _cardItemPool;
    private CardLockedItem.Pool? _lockedItemPool;
    private CardSlotEmptyItem.Pool? _emptyItemPool;
    private CardSlotUnlockItem.Pool? _slotUnlockItemPool;
    private CardUnlockButton.Pool? _unlockButtonPool;
    private CardSlotUnlockItem? _slotUnlockItem;
    private CardUnlockButton? _cardUnlockButton;
    /// <summary>
    /// The deck scroll queued for the next frame; null when none is waiting.
    /// </summary>
    private IDisposable? _disposable;
    private TutorialController? _tutorial;

    public CardsScreen()
    {
        _onCardSelected = OnCardSelected;
        _onCardUnlockRequest = OnCardUnlockRequest;
        _onSlotUnlockRequest = OnSlotUnlockRequest;
        _onShopRedirect = OnShopRedirect;
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform RootRect { get; init; }

    public required VerticalLayoutGroup RootLayout { get; init; }

    /// <summary>Rectangles fitted to the root's width at every open.</summary>
    public required IReadOnlyList<RectTransform> AdjustableElements { get; init; }

    public required ScrollView ActiveScroll { get; init; }

    public required ScrollView InventoryScroll { get; init; }

    /// <summary>The inventory's rectangle, stretched to the height the rest leaves free.</summary>
    public required RectTransform InventoryRect { get; init; }

    /// <summary>The deck tiles in slot order: a <see cref="CardItem"/> or a <see cref="CardSlotEmptyItem"/> per slot.</summary>
    public IReadOnlyList<PoolableBase> DeckTiles => _deckTiles;

    public IReadOnlyList<CardItem> InventoryCards => _spawnedInventoryCards;

    public IReadOnlyList<CardLockedItem> LockedCards => _spawnedLockedCards;

    /// <summary>The buy-slot tile, or null at the most slots.</summary>
    public CardSlotUnlockItem? SlotUnlockItem => _slotUnlockItem;

    /// <summary>The buy-a-card button, or null once every card is at its last grade.</summary>
    public CardUnlockButton? CardUnlockButton => _cardUnlockButton;

    /// <summary>
    /// Must run before Init. Nothing is checked here: a missing manager shows up as an exception
    /// from the accessors at the end of the class. Without a tutorial controller the hints are
    /// skipped.
    /// </summary>
    public void Inject(
        SignalBus signalBus,
        CardsManager cardsManager,
        CardsSettings cardsSettings,
        CurrencyManager currencyManager,
        IShopProvider shopProvider,
        UISettings uiSettings,
        Localization localization,
        CardItem.Pool cardItemPool,
        CardLockedItem.Pool lockedItemPool,
        CardSlotEmptyItem.Pool emptyItemPool,
        CardSlotUnlockItem.Pool slotUnlockItemPool,
        CardUnlockButton.Pool unlockButtonPool,
        TutorialController? tutorialController = null)
    {
        _tutorial = tutorialController;
        _signalBus = signalBus;
        _cardsManager = cardsManager;
        _cardsSettings = cardsSettings;
        _currencyManager = currencyManager;
        _shopProvider = shopProvider;
        _uiSettings = uiSettings;
        _localization = localization;
        _cardItemPool = cardItemPool;
        _lockedItemPool = lockedItemPool;
        _emptyItemPool = emptyItemPool;
        _slotUnlockItemPool = slotUnlockItemPool;
        _unlockButtonPool = unlockButtonPool;
    }

    /// <summary>
    /// The order matters: the buy button takes up height that FitLayout measures, and RunTutorial
    /// needs both the inventory tiles and an enabled canvas. The fill methods append to the lists,
    /// so these must be empty on entry.
    /// </summary>
    public override void Init(int tabIndex)
    {
        if (Cards.AreNotUpgradedCardsLeft())
        {
            SpawnCardUnlockButton();
        }

        FitLayout();
        FillDeck();
        FillInventory();
        // Replaces any scroll FillDeck has just queued, so the tab opens with the deck at position
        // 0.
        ScrollDeck(0f);
        Canvas.Enabled = true;
        RunTutorial();
    }

    /// <summary>
    /// Works before Inject too, as the lists are empty then and the pools are reached through null
    /// checks. Handlers come off before a tile returns to its pool; otherwise its next spawn would
    /// subscribe a second time and one tap would be handled twice.
    /// </summary>
    public override void Dispose()
    {
        _disposable?.Dispose();
        _disposable = null;
        Canvas.Enabled = false;
        RemoveCardUnlockButton();
        RemoveSlotUnlockItem();
        foreach (var tile in _deckTiles)
        {
            DespawnDeckTile(tile);
        }

        _deckTiles.Clear();
        foreach (var tile in _spawnedInventoryCards)
        {
            tile.CardSelected -= _onCardSelected;
            _cardItemPool?.SafeDespawn(tile);
        }

        _spawnedInventoryCards.Clear();
        foreach (var tile in _spawnedLockedCards)
        {
            _lockedItemPool?.SafeDespawn(tile);
        }

        _spawnedLockedCards.Clear();
    }

    public override bool IsActive() => Canvas.Enabled;

    /// <summary>
    /// Inject sets the signal bus, the UI settings and the localisation together, so the check on
    /// the bus stands for all three.
    /// </summary>
    public override void ShowScreenInfo(Action onDispose) =>
        HomeScreenInfo.Show(_signalBus ?? throw NotInjected(), _uiSettings!, _localization!, GetScreenType(), onDispose);

    public override HomeScreenType GetScreenType() => HomeScreenType.Cards;

    /// <summary>The price of a random card: nothing while every card is unfound.</summary>
    public float CardPrice() => Cards.AreAllCardsLocked() ? 0f : Settings.CardCost;

    /// <summary>
    /// Cancels a queued scroll so that its callback does not run against a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => _disposable?.Dispose();

    private void SpawnCardUnlockButton()
    {
        var button = _unlockButtonPool!.Spawn(RootRect, CardPrice());
        button.CardUnlockRequest += _onCardUnlockRequest;
        button.ShopRedirect += _onShopRedirect;
        _cardUnlockButton = button;
    }

    private void RemoveCardUnlockButton()
    {
        if (_cardUnlockButton is not { } button)
        {
            return;
        }

        button.CardUnlockRequest -= _onCardUnlockRequest;
        button.ShopRedirect -= _onShopRedirect;
        _unlockButtonPool?.SafeDespawn(button);
        _cardUnlockButton = null;
    }

    /// <summary>
    /// Gives the inventory the height left over by the rest of the column. It has to run again
    /// whenever the buy button appears or goes.
    /// </summary>
    private void FitLayout()
    {
        var width = RootRect.Rect.Width;
        foreach (var element in AdjustableElements)
        {
            element.SizeDelta = element.SizeDelta with { X = width };
        }

        // The widths must be laid out before heights are measured. The free height may be negative
        // and is added to the inventory's present height: with a root of 1600, a preferred 1300
        // and an inventory of 500, the result is 800; with a root of 1100 it would be 300 and is
        // raised to 380.
        LayoutRebuilder.ForceRebuild(RootRect);
        var free = RootRect.Rect.Height - LayoutUtility.GetPreferredSize(RootRect, 1);
        InventoryRect.SizeDelta = InventoryRect.SizeDelta with { Y = Math.Max(MinimumInventoryHeight, InventoryRect.SizeDelta.Y + free) };
        LayoutRebuilder.ForceRebuild(RootRect);
    }

    private void FillDeck()
    {
        foreach (var slot in Cards.Slots)
        {
            _deckTiles.Add(SpawnDeckTile(slot));
        }

        if (Cards.Slots.Count < Settings.SlotMax)
        {
            SpawnSlotUnlockItem();
            ScrollDeck(1f);
        }
    }

    /// <summary>
    /// Tiles are spawned in the order of the manager's inventory, the same order RefreshInventory
    /// uses to place a newly found card.
    /// </summary>
    private void FillInventory()
    {
        var content = InventoryContent;
        foreach (var card in Cards.Inventory)
        {
            // A negative level marks a card not found yet; 0 is the lowest level of a found one.
            if (card.Level.Value < 0)
            {
                _spawnedLockedCards.Add(_lockedItemPool!.Spawn(card.Type, content));
            }
            else
            {
                _spawnedInventoryCards.Add(SpawnCardTile(card, false, content));
            }
        }
    }

    private PoolableBase SpawnDeckTile(Card slot) =>
        slot.Type == CardType.Empty ? _emptyItemPool!.Spawn(DeckContent) : SpawnCardTile(slot, true, DeckContent);

    /// <summary>
    /// Serves both the deck and the inventory. An equipped card therefore has two tiles, one in
    /// each, and a tap on either ends in OnCardSelected.
    /// </summary>
    private CardItem SpawnCardTile(Card card, bool inSlot, RectTransform parent)
    {
        var tile = _cardItemPool!.Spawn(card, inSlot, parent);
        tile.CardSelected += _onCardSelected;
        return tile;
    }

    /// <summary>
    /// The tile's type decides which pool it goes back to, and just the card tiles carry a handler
    /// to remove. The list is left untouched, so callers can loop over it and must clear or replace
    /// the entry themselves.
    /// </summary>
    private void DespawnDeckTile(PoolableBase tile)
    {
        if (tile is CardItem card)
        {
            card.CardSelected -= _onCardSelected;
            _cardItemPool?.SafeDespawn(card);
        }
        else if (tile is CardSlotEmptyItem empty)
        {
            _emptyItemPool?.SafeDespawn(empty);
        }
    }

    private void SpawnSlotUnlockItem()
    {
        var tile = _slotUnlockItemPool!.Spawn(DeckContent);
        tile.SlotUnlockRequest += _onSlotUnlockRequest;
        tile.ShopRedirect += _onShopRedirect;
        _slotUnlockItem = tile;
    }

    /// <summary>
    /// Does nothing when no tile is shown, so RefreshDeck and Dispose can call it without checking.
    /// </summary>
    private void RemoveSlotUnlockItem()
    {
        if (_slotUnlockItem is not { } tile)
        {
            return;
        }

        tile.SlotUnlockRequest -= _onSlotUnlockRequest;
        tile.ShopRedirect -= _onShopRedirect;
        _slotUnlockItemPool?.SafeDespawn(tile);
        _slotUnlockItem = null;
    }

    /// <summary>
    /// The card's own equipped flag picks the action, whichever of its tiles was tapped. When the
    /// manager reports no change, the tiles stay as they are.
    /// </summary>
    private void OnCardSelected(Card card)
    {
        var changed = card.IsEquipped.Value ? Cards.Drop(card) : Cards.Equip(card);
        if (changed)
        {
            Refresh(card);
        }
    }

    private void OnCardUnlockRequest(float cost, CurrencyType currency)
    {
        // The card is chosen before any currency is taken, so a request with nothing left to
        // unlock costs nothing and is reported instead.
        if (Cards.GetCardForUnlock() is not { } card)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to unlock card.");
            return;
        }

        Currency.Subtract(cost, currency, true);
        Cards.UnlockCard(card);
        // The level is read after the unlock, so 0 means the card has just reached its lowest
        // found level. The tiles are refreshed from the callback, by which time the screen may
        // have been closed.
        Cards.ShowInfo(card, card.Level.Value == 0, () => Refresh(card));
    }

    private void OnSlotUnlockRequest(float cost, CurrencyType currency)
    {
        Currency.Subtract(cost, currency, true);
        Cards.UnlockSlot();
        // Adds a tile for the new slot and puts the buy-slot tile back behind it if more can be
        // bought; the scroll then brings that end of the deck into view.
        RefreshDeck();
        ScrollDeck(1f);
    }

    /// <summary>Brings the tiles of <paramref name="card"/>, the deck and the buy-a-card button up to date.</summary>
    private void Refresh(Card card)
    {
        // Dispose has emptied the lists by then, so refreshing a closed screen would spawn tiles
        // that the next Init would add a second time.
        if (!IsActive())
        {
            return;
        }

        RefreshInventory(card);
        RefreshDeck();
        RefreshCardUnlockButton();
        RunTutorial();
    }

    // First the buy-a-card button, then (once a card is found) that card, then the battle tab.
    private void RunTutorial()
    {
        if (_tutorial is not { } tutorial)
        {
            return;
        }

        if (!tutorial.IsStepCompleted(TutorialStep.CardsScreenUnlockCard))
        {
            // The steps are marked before the info popup opens, so the RunTutorial call in a later
            // Refresh does not show it again. The hand waits for the popup to close, and the
            // screen and button are checked anew because either may be gone by then.
            tutorial.CompleteStep(TutorialStep.CardsScreenAvailable);
            tutorial.CompleteStep(TutorialStep.CardsScreenUnlockCard);
            ShowScreenInfo(() =>
            {
                if (IsActive() && _cardUnlockButton is { } button)
                {
                    tutorial.SpawnTutorialHand(HandPosition.Down, TooltipAlign.Center, button.TutorialPoint, tutorial.Text(TutorialStep.CardsScreenUnlockCard), false, null);
                }
            });
        }

        if (_spawnedInventoryCards.Count > 0 && !tutorial.IsStepCompleted(TutorialStep.CardsScreenPutToDeck))
        {
            tutorial.CompleteStep(TutorialStep.CardsScreenPutToDeck);
            tutorial.SpawnTutorialHand(HandPosition.Down, TooltipAlign.Right, _spawnedInventoryCards[0].TutorialPoint, tutorial.Text(TutorialStep.CardsScreenPutToDeck), false, tutorial.PointAtBattleTab);
        }
    }

    /// <summary>
    /// A card that already has a tile is shown again in place. Otherwise it was just found, and its
    /// placeholder is swapped for a card tile.
    /// </summary>
    private void RefreshInventory(Card card)
    {
        var content = InventoryContent;
        foreach (var tile in _spawnedInventoryCards)
        {
            if (tile.Card?.Type == card.Type)
            {
                Reinit(tile, card, false, content);
                return;
            }
        }

        // The position among all cards, found or not, equals the sibling index because the content
        // holds one tile per card once the placeholder is gone. A card missing from the inventory
        // gives -1, and its tile stays where it was spawned.
        var index = Cards.Inventory.IndexOf(card);
        for (var i = 0; i < _spawnedLockedCards.Count; i++)
        {
            if (_spawnedLockedCards[i].Type == card.Type)
            {
                _lockedItemPool!.SafeDespawn(_spawnedLockedCards[i]);
                _spawnedLockedCards.RemoveAt(i);
                break;
            }
        }

        var spawned = SpawnCardTile(card, false, content);
        _spawnedInventoryCards.Add(spawned);
        if (index >= 0)
        {
            spawned.Transform.SetSiblingIndex(index);
        }
    }

    /// <summary>
    /// Replaces just the tiles whose slot content changed. With slots A, empty, empty, equipping B
    /// respawns the tile at index 1; A's tile is initialised again and the last one is left alone.
    /// </summary>
    private void RefreshDeck()
    {
        // Taken out first and spawned again at the end, so that sibling indices 0 to Count - 1
        // belong to the slots while tiles are being placed.
        RemoveSlotUnlockItem();
        var slots = Cards.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (i < _deckTiles.Count && Shows(_deckTiles[i], slot))
            {
                if (_deckTiles[i] is CardItem kept)
                {
                    Reinit(kept, slot, true, DeckContent);
                }

                continue;
            }

            var tile = SpawnDeckTile(slot);
            if (i < _deckTiles.Count)
            {
                DespawnDeckTile(_deckTiles[i]);
                _deckTiles[i] = tile;
            }
            else
            {
                _deckTiles.Add(tile);
            }

            tile.Transform.SetSiblingIndex(i);
        }

        // Walks backwards so that removing an entry does not shift the ones still to be visited.
        for (var i = _deckTiles.Count - 1; i >= slots.Count; i--)
        {
            DespawnDeckTile(_deckTiles[i]);
            _deckTiles.RemoveAt(i);
        }

        if (slots.Count < Settings.SlotMax)
        {
            SpawnSlotUnlockItem();
        }
    }

    /// <summary>
    /// The layout is fitted again just when the button appears or disappears, since a new price
    /// leaves the column's height to the other elements. Finding the first card, for example, moves
    /// the price from 0 to the configured card cost.
    /// </summary>
    private void RefreshCardUnlockButton()
    {
        var upgradable = Cards.AreNotUpgradedCardsLeft();
        if (_cardUnlockButton is null)
        {
            if (upgradable)
            {
                SpawnCardUnlockButton();
                FitLayout();
            }
        }
        else if (!upgradable)
        {
            RemoveCardUnlockButton();
            FitLayout();
        }
        else
        {
            _cardUnlockButton.UpdateCost(CardPrice());
        }
    }

    // A tile shown again for an updated card keeps its place among its siblings.
    private void Reinit(CardItem tile, Card card, bool inSlot, RectTransform parent)
    {
        // Init is given the parent again, so the index is read beforehand and restored afterwards.
        var index = tile.Transform.SiblingIndex;
        tile.Dispose();
        tile.Init(card, inSlot, parent);
        tile.Transform.SetSiblingIndex(index);
    }

    /// <summary>
    /// Compares card types, not levels, so an upgraded card keeps its tile and RefreshDeck
    /// initialises it again. A card tile holding no card never matches.
    /// </summary>
    private static bool Shows(PoolableBase tile, Card slot) => slot.Type == CardType.Empty
        ? tile is CardSlotEmptyItem
        : tile is CardItem { Card: { } shown } && shown.Type == slot.Type;

    /// <summary>
    /// The latest call wins: it drops a scroll still waiting for its frame. The tween starts one
    /// frame later, after the tiles added in this frame are in the content.
    /// </summary>
    private void ScrollDeck(float position)
    {
        _disposable?.Dispose();
        _disposable = NextFrame.Of(World).Subscribe((Screen: this, Position: position), static (_, state) =>
        {
            var screen = state.Screen;
            // The one-frame wait is over, so the handle is cleared before the tween starts.
            screen._disposable = null;
            var scroll = screen.ActiveScroll;
            // Unscaled time keeps the deck scrolling while a battle is paused beneath the screen.
            screen.World.Tweens()
                .To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, state.Position, DeckScrollDuration)
                .SetUpdate(TweenUpdate.Unscaled)
                .SetTarget(scroll);
        });
    }

    private void OnShopRedirect(CurrencyType currency)
    {
        // Without an initialised shop there is no screen to switch to, so the request is dropped.
        if (_shopProvider?.IsInitialized() == true)
        {
            Bus.Fire(new ForceSwitchScreenSignal(HomeScreenType.Shop));
        }
    }

    private RectTransform DeckContent => ActiveScroll.Content ?? throw new InvalidOperationException("The deck scroll has no content.");

    private RectTransform InventoryContent => InventoryScroll.Content ?? throw new InvalidOperationException("The inventory scroll has no content.");

    /// <summary>
    /// These accessors turn a forgotten Inject into an exception naming the screen, rather than a
    /// null reference somewhere in the middle of a refresh.
    /// </summary>
    private SignalBus Bus => _signalBus ?? throw NotInjected();

    private CardsManager Cards => _cardsManager ?? throw NotInjected();

    private CardsSettings Settings => _cardsSettings ?? throw NotInjected();

    private CurrencyManager Currency => _currencyManager ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("CardsScreen was not injected.");
}
