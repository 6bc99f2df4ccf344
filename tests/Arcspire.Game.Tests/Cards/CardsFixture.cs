/*
 * Builds the parts a CardsManager needs, namely settings, a store in memory, a signal bus, a
 * seeded random source and a headless world, and hands out managers on them. Managers created from
 * one fixture share its store, so a second one loads what the first saved, as after a restart. A
 * test that needs saved state writes it to Prefs before asking for an initialised manager.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Cards;

/// <summary>A card store on a store in memory and a headless clock; by default a small deck of five kinds with grades [2, 4].</summary>
public sealed class CardsFixture
{
    public CardsFixture(CardsSettings? settings = null, int seed = 5)
    {
        Settings = settings ?? CreateSettings();
        Memory = new MemorySettingsStore();
        Prefs = new ProtectedSettingsStore(Memory, "cards-tests"u8);
        Bus.DeclareSignal<InfoPopupRequestedSignal>();
        // The signal is declared before it is subscribed to. Each popup request lands in Popups,
        // where a test can read it without any UI.
        Bus.Subscribe<InfoPopupRequestedSignal>(Popups.Add);
        Seed = seed;
    }

    /// <summary>
    /// Frames of 0.1 s set how exactly a card's switching time can be seen.
    /// </summary>
    public GameHost Host { get; } = new(0.1f);

    public SignalBus Bus { get; } = new();

    public CardsSettings Settings { get; }

    public MemorySettingsStore Memory { get; }

    public ProtectedSettingsStore Prefs { get; }

    public int Seed { get; }

    public List<InfoPopupRequestedSignal> Popups { get; } = [];

    /// <summary>A card store that was never initialised: an empty inventory, for fixtures that need no cards.</summary>
    public static CardsManager Unloaded() => new CardsFixture().CreateManager();

    /// <summary>
    /// Each call makes a new random source from the same seed, so managers of one fixture draw the
    /// same sequence.
    /// </summary>
    public CardsManager CreateManager() => new(Bus, Settings, Prefs, new GameRandom(Seed), Host.World, TestLocalization.Create());

    public CardsManager CreateInitializedManager()
    {
        var manager = CreateManager();
        // Init reads the saved inventory, slots and queue, so values written to Prefs after this
        // call do not reach this manager.
        manager.Init();
        return manager;
    }

    /// <summary>Steps the headless clock in frames of 0.1 s for <paramref name="seconds"/>.</summary>
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// The default chances 7, 2 and 1 add up to the 10 that the manager requires; other sums make
    /// it fall back to default chances. The upgrade counts [2, 4] put grade 1 at level 2 and grade
    /// 2 at level 2 + 4 = 6, where a card is maxed. Two steps make three grades, hence three values
    /// per card.
    /// </summary>
    public static CardsSettings CreateSettings(int regular = 7, int rare = 2, int epic = 1, IReadOnlyList<float>? slotsCost = null) => new()
    {
        CardCost = 50f,
        SlotsCost = slotsCost ?? [100f, 200f],
        SlotMax = 3,
        SuperTowerInterval = 4f,
        SuperTowerDuration = 2f,
        NextUpgradeCardsCount = [2, 4],
        RaritySettings =
        [
            new CardRaritySettings { Rarity = CardRarity.Regular, Name = "Card/RarityName/Regular", UnlockChance = regular },
            new CardRaritySettings { Rarity = CardRarity.Rare, Name = "Card/RarityName/Rare", UnlockChance = rare },
            new CardRaritySettings { Rarity = CardRarity.Epic, Name = "Card/RarityName/Epic", UnlockChance = epic },
        ],
        Cards =
        [
            Descriptor(CardType.Damage, CardRarity.Regular, false, 1.1f, 1.2f, 1.3f),
            Descriptor(CardType.Health, CardRarity.Regular, false, 1.2f, 1.4f, 1.6f),
            Descriptor(CardType.EnemyBalance, CardRarity.Rare, true, 1.1f, 1.2f, 1.3f),
            Descriptor(CardType.SuperTower, CardRarity.Epic, true, 2f, 2.5f, 3f),
            Descriptor(CardType.DemonMode, CardRarity.Epic, true, 5f, 8f, 12f),
        ],
    };

    /// <summary>
    /// The values are indexed by grade, so their number must be one more than the upgrade steps.
    /// Health at grade 1, for example, has the value 1.4.
    /// </summary>
    public static CardDescriptor Descriptor(CardType type, CardRarity rarity, bool lockInBattle, params float[] values) => new()
    {
        Type = type,
        Rarity = rarity,
        LockInBattle = lockInBattle,
        Name = $"Card/Name/{type}",
        Description = $"Card/Description/{type}",
        UpgradeValues = values,
    };
}
