/*
 * Covers the cards screen from the first free card to deck changes in a paused battle. Most tests
 * seed the saved inventory and deck through SeedCards, start a returning player's game, and reach
 * the screen with Open, which clicks its tab; the battle test goes through the battle menu
 * instead. They then click tiles and compare three views of the same state: the tiles on screen,
 * CardsManager and the saved slot string. Screen tiles are looked up again after most actions,
 * since an action can change which tiles exist.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class CardsScreenTests
{
    [Fact]
    public void The_first_card_is_free_and_once_its_page_closes_it_takes_its_placeholders_place()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        // An empty wallet proves that the first unlock costs nothing, and that a later one has to
        // redirect to the shop.
        game.Scene<CurrencyManager>().Gems.Value = 0f;
        var cards = game.Scene<CardsManager>();
        var screen = Open(game, driver);

        Assert.Empty(screen.InventoryCards);
        Assert.Equal(cards.Inventory.Count, screen.LockedCards.Count);
        var button = screen.CardUnlockButton!;
        Assert.Equal(0f, button.Cost);
        driver.Click(button.Button);

        var first = cards.Inventory[0];
        Assert.Equal(0, first.Level.Value);
        Assert.True(driver.Info.IsShown);
        Assert.Equal(game.Scene<Arcspire.Engine.Localisation.Localization>().Get("Card/NewFound"), driver.Info.HeaderText.Text);
        // The new card is already in the model at this point, but its tile must wait until the
        // info page has closed.
        Assert.Empty(screen.InventoryCards);
        driver.Click(driver.Info.Background);
        game.RunUntil(() => !driver.Info.IsShown);
        game.Host.RunSeconds(0.5f);

        var tile = Assert.Single(screen.InventoryCards);
        Assert.Equal(first.Type, tile.Card!.Type);
        Assert.Equal(0, tile.Transform.SiblingIndex);
        // The new tile replaces one placeholder, so the locked count drops by one and the total
        // stays the same.
        Assert.Equal(cards.Inventory.Count - 1, screen.LockedCards.Count);
        Assert.Equal(game.Scene<CardsSettings>().CardCost, screen.CardUnlockButton!.Cost);
        Assert.True(screen.CardUnlockButton.RedirectToShopRequired);
        Assert.Equal(0f, game.Scene<CurrencyManager>().Gems.Value);
    }

    [Fact]
    public void A_tap_equips_into_the_first_free_slot_and_a_tap_on_the_deck_tile_empties_it_again()
    {
        // Two found cards but a single empty slot, so the second tap has nowhere to go.
        using var game = ShellDriver.ReturningPlayer(prefs => SeedCards(prefs, "[0]", CardType.Damage, CardType.Health));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var cards = game.Scene<CardsManager>();
        var screen = Open(game, driver);
        Assert.IsType<CardSlotEmptyItem>(Assert.Single(screen.DeckTiles));

        driver.Click(InventoryTile(screen, CardType.Damage).RootRect);

        var deckTile = Assert.IsType<CardItem>(Assert.Single(screen.DeckTiles));
        Assert.Equal(CardType.Damage, deckTile.Card!.Type);
        Assert.True(InventoryTile(screen, CardType.Damage).InUseMark.ActiveSelf);
        // Slots are saved as card type numbers: Damage is 1 and an empty slot is 0.
        Assert.Equal("[1]", game.Project<ProtectedSettingsStore>().GetString(Constants.KeyCardSlots));

        // With the only slot taken, the tap must neither replace the equipped card nor equip the
        // new one.
        driver.Click(InventoryTile(screen, CardType.Health).RootRect);
        Assert.Equal(CardType.Damage, cards.Slots[0].Type);
        Assert.False(cards.GetCard(CardType.Health)!.IsEquipped.Value);

        driver.Click(deckTile.RootRect);
        Assert.IsType<CardSlotEmptyItem>(Assert.Single(screen.DeckTiles));
        Assert.False(InventoryTile(screen, CardType.Damage).InUseMark.ActiveSelf);
        Assert.Equal("[0]", game.Project<ProtectedSettingsStore>().GetString(Constants.KeyCardSlots));
    }

    /// <summary>
    /// A pointer that stays still opens the page and equips nothing. One that moves 4 units during
    /// the same hold cancels the long press, and the release counts as a normal tap that equips the
    /// card.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(4f, false, true)]
    public void Holding_a_still_card_opens_its_page_instead_of_selecting_it(float move, bool pageShown, bool equipped)
    {
        using var game = ShellDriver.ReturningPlayer(prefs => SeedCards(prefs, "[0]", CardType.Damage));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var screen = Open(game, driver);
        var tile = InventoryTile(screen, CardType.Damage);
        var input = InputSystem.Of(game.Host.World);
        var at = tile.RootRect.ScreenRect.Center;

        input.InjectMouseMove(at);
        game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, true);
        game.Host.Step();
        input.InjectMouseMove(at + new Vector2(move, 0f));
        // The hold lasts 0.3 seconds past the tile's own delay, so changing LongPressDelay does
        // not break the test.
        game.Host.RunSeconds(tile.LongPressDelay + 0.3f);
        input.InjectMouseButton(MouseButton.Left, false);
        game.Host.RunFrames(2);

        Assert.Equal(pageShown, driver.Info.IsShown);
        Assert.Equal(equipped, game.Scene<CardsManager>().GetCard(CardType.Damage)!.IsEquipped.Value);
    }

    [Fact]
    public void Slots_are_bought_with_gems_until_the_last_and_a_short_wallet_leads_to_the_shop_instead()
    {
        using var game = ShellDriver.ReturningPlayer(prefs => SeedCards(prefs, "[0,0,0]", CardType.Damage));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var gems = game.Scene<CurrencyManager>().Gems;
        var cards = game.Scene<CardsManager>();
        var max = game.Scene<CardsSettings>().SlotMax;
        gems.Value = 0f;
        var screen = Open(game, driver);

        driver.Click(screen.SlotUnlockItem!.UnlockButton);
        Assert.Equal(3, cards.Slots.Count);
        Assert.Same(screen, game.UI.HomeScreensManager.CurrentScreen);
        Assert.Equal(Constants.ErrorTextColor, screen.SlotUnlockItem!.CostText.Color);

        // Plenty of gems, so that the loop is limited by the slot maximum and not by the wallet.
        gems.Value = 10000f;
        while (cards.Slots.Count < max)
        {
            // Cost and balance are read anew on each pass, before the click that changes them.
            var cost = cards.GetNextSlotUnlockCost();
            var before = gems.Value;
            game.Host.RunSeconds(0.3f);
            driver.Click(screen.SlotUnlockItem!.UnlockButton);
            // This also guards the loop: a click that buys nothing leaves the balance unchanged
            // and fails here instead of repeating forever.
            Assert.Equal(before - cost, gems.Value, 1f);
        }

        // At the maximum the unlock tile disappears, and the deck shows exactly one empty tile per
        // slot.
        Assert.Null(screen.SlotUnlockItem);
        Assert.Equal(max, screen.DeckTiles.Count);
        Assert.All(screen.DeckTiles, t => Assert.IsType<CardSlotEmptyItem>(t));
    }

    [Fact]
    public void The_battle_menu_opens_the_cards_over_the_paused_battle_where_a_locked_card_stays_in_its_slot()
    {
        // The deck starts with Damage (1) in the first slot and SuperTower (20) in the second, so
        // one card is free to change and the other is locked during the battle.
        using var game = ShellDriver.ReturningPlayer(prefs => SeedCards(prefs, "[1,20]", CardType.Damage, CardType.SuperTower));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        game.UI.StartBattle();
        // The cards are opened only after the weapons are initialised, so the lock state and the
        // damage value are those of a running battle.
        game.RunUntil(() => game.Scene<WeaponsManager>().IsInitialized);
        game.Host.RunFrames(5);

        driver.OpenBattleMenu();
        driver.Click(game.UI.ForceShowCardsButton);
        game.Host.RunFrames(3);

        var screen = game.UI.HomeScreensManager.GetHomeScreen<CardsScreen>(HomeScreenType.Cards)!;
        Assert.True(screen.IsActive());
        var damage = Assert.IsType<CardItem>(screen.DeckTiles[0]);
        var superTower = Assert.IsType<CardItem>(screen.DeckTiles[1]);
        Assert.True(superTower.IsLocked);
        Assert.True(superTower.LockedMark.ActiveSelf);
        Assert.False(damage.IsLocked);

        // Tapping a locked card must leave it in its slot, unlike the same tap on the unlocked one
        // below.
        driver.Click(superTower.RootRect);
        Assert.Equal(CardType.SuperTower, game.Scene<CardsManager>().Slots[1].Type);
        // Read just before the tap, so that the drop can only come from taking the Damage card
        // out. The effect has to reach the running battle at once.
        var damageBefore = game.Scene<EntitiesTracker>().UpgradeDamage.Value;
        driver.Click(damage.RootRect);
        Assert.Equal(CardType.Empty, game.Scene<CardsManager>().Slots[0].Type);
        Assert.True(game.Scene<EntitiesTracker>().UpgradeDamage.Value < damageBefore);
    }

    private static CardsScreen Open(GameHarness game, ShellDriver driver)
    {
        var manager = game.UI.HomeScreensManager;
        // The tab is found by screen type, so reordering the tabs does not break the tests. The
        // game must already be in the main scene.
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Cards)].Button);
        game.Host.RunFrames(3);
        var screen = manager.GetHomeScreen<CardsScreen>(HomeScreenType.Cards)!;
        Assert.True(screen.IsActive());
        return screen;
    }

    /// <summary>
    /// Searches the current tiles on every call and throws if the card has none, so a card that is
    /// still locked cannot be fetched by mistake.
    /// </summary>
    private static CardItem InventoryTile(CardsScreen screen, CardType type) => screen.InventoryCards.First(t => t.Card!.Type == type);

    // Found cards at level 0 and the deck as saved.
    private static void SeedCards(ProtectedSettingsStore prefs, string slots, params CardType[] found)
    {
        // Builds the saved inventory by hand. For Damage alone the result is
        // [{"t":1,"l":{"Value":0}}], with the type as a number and the level wrapped in an object.
        // A change to the save format must be repeated here.
        prefs.SetString(Constants.KeyCardInventory, "[" + string.Join(',', found.Select(t => $"{{\"t\":{(int)t},\"l\":{{\"Value\":0}}}}")) + "]");
        prefs.SetString(Constants.KeyCardSlots, slots);
    }
}
