/*
 * Supplies the ultimates tests with small hand-written settings and with managers that share one
 * store. Managers made by the same fixture read and write the same `Prefs`, so a test can save
 * with one and load with the next. The static helpers build descriptors and perk tables for tests
 * that pass settings of their own.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Upgrades.Ultimates;

/// <summary>A small set of ultimates on a store in memory, in a headless host for the game-time cycles.</summary>
public sealed class UltimateFixture
{
    /// <summary>
    /// Without settings the small default set is used.
    /// </summary>
    public UltimateFixture(UltimateSettings? settings = null)
    {
        Settings = settings ?? CreateSettings();
        Memory = new MemorySettingsStore();
        Prefs = new ProtectedSettingsStore(Memory, "ultimate-tests"u8);
    }

    public GameHost Host { get; } = new();

    public UltimateSettings Settings { get; }

    public MemorySettingsStore Memory { get; }

    public ProtectedSettingsStore Prefs { get; }

    /// <summary>
    /// `Init` is left to the caller, so a test can prepare the store or look at the manager before
    /// it loads. The default seed keeps random choices the same in each run.
    /// </summary>
    public UltimatesManager CreateManager(int seed = 5) => new(Settings, Prefs, new GameRandom(seed), Host.World);

    public UltimatesManager CreateInitializedManager()
    {
        var manager = CreateManager();
        manager.Init();
        return manager;
    }

    /// <summary>
    /// In each pair the cost is the price of leaving that entry for the next: damage (100, 3),
    /// (200, 4), (300, 0) costs 3 to reach 200 and 4 more to reach 300. The last cost is 0 because
    /// nothing follows.
    /// </summary>
    public static UltimateSettings CreateSettings() => new()
    {
        Ultimates =
        [
            Descriptor(UltimateType.ChainLightning, Perk(UltimatePerkType.Chance, (5, 2), (10, 0)), Perk(UltimatePerkType.Damage, (100, 3), (200, 4), (300, 0)), Perk(UltimatePerkType.Quantity, (2.5f, 1), (3.5f, 0))),
            Descriptor(UltimateType.SmartMissiles, Perk(UltimatePerkType.Damage, (200, 1), (400, 0)), Perk(UltimatePerkType.Cooldown, (10, 1), (8, 0)), Perk(UltimatePerkType.Quantity, (3, 1), (4, 0))),
            Descriptor(UltimateType.GoldenTower, Perk(UltimatePerkType.Cooldown, (30, 1), (25, 0)), Perk(UltimatePerkType.Duration, (10, 1), (12, 0)), Perk(UltimatePerkType.Bonus, (0.5f, 1), (1, 0))),
        ],
        UnlockCosts = [10, 20, 40],
    };

    /// <summary>
    /// Name and description are key-like texts built from the type, so tests can predict them.
    /// </summary>
    public static UltimateDescriptor Descriptor(UltimateType type, params UltimatePerkDescriptor[] perks) =>
        new() { Type = type, Perks = perks, Name = $"Ultimate/{type}/Name", Description = $"Ultimate/{type}/Description", Icon = "star" };

    public static UltimatePerkDescriptor Perk(UltimatePerkType type, params (float Value, float Cost)[] table) =>
        new() { Type = type, CostValue = [.. table.Select(e => new ValueCostPair { Value = e.Value, Cost = e.Cost })] };
}
