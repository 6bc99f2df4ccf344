/*
 * Builds a stat tracker over an initialised upgrades manager so that tests can buy levels and read
 * the stats that follow. The constructor hands the tracker the same bus, cards, laboratory,
 * ultimates and products that the properties expose, so a test works on the very instances the
 * tracker was given. Purchases go through BuyHard or BuySoft, which also refresh the upgrade's
 * value.
 */
using Arcspire.Engine.Signals;
using Arcspire.Game.Cards;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Lab;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Cards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.Upgrades;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Common.Entities;

/// <summary>A stat model over the small workshop, with empty card, laboratory and ultimate owners to fill per test.</summary>
public sealed class TrackerFixture
{
    public TrackerFixture(UpgradeSettings? settings = null)
    {
        Upgrades = new UpgradeFixture(settings);
        // Property initialisers such as Bus, Cards and Products have run before this body starts,
        // so the signal can be declared before the tracker is built on the bus.
        Bus.DeclareSignal<ProductPurchasedSignal>();
        Manager = Upgrades.CreateInitializedManager();
        Tracker = new EntitiesTracker(Bus, Manager, Cards, Lab, Ultimates, Products);
    }

    public UpgradeFixture Upgrades { get; }

    public SignalBus Bus { get; } = new();

    public UpgradesManager Manager { get; }

    public CardsManager Cards { get; } = CardsFixture.Unloaded();

    public LabManager Lab { get; } = ProgressionStubs.Lab();

    public UltimatesManager Ultimates { get; } = ProgressionStubs.Ultimates();

    public OwnedProducts Products { get; } = new();

    public EntitiesTracker Tracker { get; }

    public Upgrade Hard(UpgradeCategory category, UpgradeType type) => Manager.GetHardUpgrade(category, type)!;

    public Upgrade Soft(UpgradeCategory category, UpgradeType type) => Manager.GetSoftUpgrade(category, type)!;

    /// <summary>Buys workshop levels the way a workshop row does: the purchase, then the new value.</summary>
    public void BuyHard(UpgradeCategory category, UpgradeType type, int count)
    {
        var upgrade = Hard(category, type);
        Manager.Upgrade(upgrade, category, count, isSoft: false);
        // Computed after the purchase, from the Level that Manager.Upgrade leaves behind; swapping
        // the two lines would use the level before it.
        upgrade.Value.Value = Arcspire.Game.Common.Calculator.NextUpgradeValue(upgrade.Level.Value, type);
    }

    /// <summary>Buys in-battle levels the way a battle row does.</summary>
    public void BuySoft(UpgradeCategory category, UpgradeType type, int count)
    {
        var upgrade = Soft(category, type);
        Manager.Upgrade(upgrade, category, count, isSoft: true);
        // The in-battle value follows MetaLevel, where BuyHard reads Level.
        upgrade.Value.Value = Arcspire.Game.Common.Calculator.NextUpgradeValue(upgrade.MetaLevel.Value, type);
    }

    public sealed class OwnedProducts : IProductValidator
    {
        /// <summary>
        /// Starts empty, so IsPurchased is false until a test adds a type; adding one fires no
        /// ProductPurchasedSignal.
        /// </summary>
        public HashSet<ProductType> Owned { get; } = [];

        public void Init()
        {
        }

        public IReadOnlyList<Purchase> GetPurchased() => [];

        public void MarkPurchased(Purchase purchase) => throw new NotSupportedException();

        public void RollbackPurchased(Purchase purchase) => throw new NotSupportedException();

        public bool IsPurchased(ProductType type) => Owned.Contains(type);

        public void Dispose()
        {
        }
    }
}
