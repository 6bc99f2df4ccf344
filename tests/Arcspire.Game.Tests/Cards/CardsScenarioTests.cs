/*
 * Runs the whole game through GameHarness to check that a timed card is used once per battle, even
 * across a restored session. Seed fills the stores before the game starts, with DemonMode found
 * and in the only slot, and optionally with a saved battle. The tests wait for the main scene and
 * then for the weapons before they read the cards, the tracker or the snapshot.
 */
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.Cards;

[Collection(GameScenarioCollection.Name)]
public sealed class CardsScenarioTests
{
    [Fact]
    public void Demon_mode_acts_at_a_battle_start_and_its_use_is_written_into_the_snapshot()
    {
        using var game = new GameHarness((plain, prefs) => Seed(plain, prefs, withSnapshot: false));
        game.RunUntil(() => game.InMainScene);
        game.UI.StartBattle();
        // The battle scene takes several frames to build, so its objects are read only once the
        // weapons are initialised.
        game.RunUntil(() => game.Scene<WeaponsManager>().IsInitialized);

        Assert.True(game.Scene<EntitiesTracker>().CardDemonMode.IsActive);
        // Saving writes the used cards into the snapshot. The card is listed while it is still
        // active, so use is recorded at activation and not when its time runs out.
        game.Scene<BattleSessionStoreManager>().Save();
        var snapshot = JsonSerializer.Deserialize<BattleSessionStorageEntity>(game.Project<ProtectedSettingsStore>().GetString(Constants.KeySavedBattleSession))!;
        Assert.Equal([CardType.DemonMode], snapshot.ActivatedCards);
    }

    [Fact]
    public void A_restored_battle_keeps_its_used_cards_used()
    {
        using var game = new GameHarness((plain, prefs) => Seed(plain, prefs, withSnapshot: true));
        game.RunUntil(() => game.InMainScene);
        ShellDriver.DismissRestorePopup(game);
        game.RunUntil(() => game.Scene<WeaponsManager>().IsInitialized);

        // Confirms that the battle came from the snapshot; in a new battle DemonMode would be
        // active, as the other test shows.
        Assert.True(BattleSessionStoreManager.IsRestored);
        Assert.Equal([CardType.DemonMode], BattleSessionStoreManager.ActivatedCards);
        // The card is still in the deck, so it is the restored list of used cards that keeps it
        // off, both on the card and in the tracker.
        Assert.False(game.Scene<CardsManager>().GetCard(CardType.DemonMode)!.IsActive.Value);
        Assert.False(game.Scene<EntitiesTracker>().CardDemonMode.IsActive);
    }

    private static void Seed(ISettingsStore plain, ProtectedSettingsStore prefs, bool withSnapshot)
    {
        plain.SetInt(Constants.KeyTermsAccepted, 1);
        plain.SetInt(Constants.KeyFirstLaunch, 1);
        prefs.SetInt(Constants.KeyAttemptsCount, 4);
        // Type 22 is DemonMode, and level 0 means one copy, enough for it to sit in the slot set
        // on the next line.
        prefs.SetString(Constants.KeyCardInventory, """[{"t":22,"l":{"Value":0}}]""");
        prefs.SetString(Constants.KeyCardSlots, "[22]");
        if (withSnapshot)
        {
            // A battle in wave 7 whose used cards already contain DemonMode. That last argument is
            // what the restore test depends on.
            prefs.SetString(Constants.KeySavedBattleSession, JsonSerializer.Serialize(new BattleSessionStorageEntity(
                new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), 80f, 7, 120f, 3f, 0f, 0f, 1.5f, null, new WaveInfo { Number = 7, Difficulty = 1 }, null, EnemyType.BossTurtle, [CardType.DemonMode])));
        }
    }
}
