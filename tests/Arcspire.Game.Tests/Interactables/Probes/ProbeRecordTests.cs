/*
 * Checks the probe manager's static rules on plain data, with no game running: how probes are
 * stored and read, what their upgrades cost in total, where drones spawn and when an upgrade is at
 * its limit. Storage goes through an in-memory settings store, and the other rules are compared
 * with worked numbers.
 */
using System.Numerics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Probes;

public sealed class ProbeRecordTests
{
    private const string BoughtRay = """[{"t":4,"u":[{"t":1,"l":{"Value":1}},{"t":2,"l":{"Value":1}},{"t":3,"l":{"Value":1}},{"t":4,"l":{"Value":1}}]}]""";

    [Fact]
    public void A_bought_ray_probe_is_stored_in_its_exact_form_and_reads_back()
    {
        var prefs = new MemorySettingsStore();

        ProbesManager.SaveProbes(prefs, [Probe.CreateNew(ProbeType.Ray)]);

        // The text is compared whole, so a renamed field, another order or another number for a
        // type fails here. Saving the loaded probe again must give the same text, which shows that
        // reading loses nothing.
        Assert.Equal(BoughtRay, prefs.GetString(Constants.KeyProbes));
        var loaded = Assert.Single(ProbesManager.LoadProbes(prefs));
        Assert.Equal(ProbeType.Ray, loaded.Type);
        Assert.Equal([ProbeUpgradeType.Damage, ProbeUpgradeType.AmmoAmount, ProbeUpgradeType.ReloadSpeed, ProbeUpgradeType.AttackSpeed], loaded.Upgrades.Select(u => u.Type));
        Assert.All(loaded.Upgrades, u => Assert.Equal(1, u.Level.Value));
        ProbesManager.SaveProbes(prefs, [loaded]);
        Assert.Equal(BoughtRay, prefs.GetString(Constants.KeyProbes));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{not json")]
    public void Absent_null_or_unreadable_probes_load_as_an_empty_list(string? stored)
    {
        using var problems = new ProblemLog();
        var prefs = new MemorySettingsStore();
        // A null case leaves the key unset, unlike the case that stores the word null.
        if (stored is not null)
        {
            prefs.SetString(Constants.KeyProbes, stored);
        }

        Assert.Empty(ProbesManager.LoadProbes(prefs));
    }

    /// <summary>
    /// Level 1 costs nothing. Damage at level 3 adds the steps to level 2 and to level 3, 43.8026 +
    /// 57.68 = 101.4826; ammo and attack speed at level 2 add one step each.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 0f)]
    [InlineData(2, 1, 1, 1, 43.8026f)]
    [InlineData(3, 1, 1, 1, 43.8026f + 57.68f)]
    [InlineData(1, 2, 1, 2, 134.828f + 266.749f)]
    public void The_refund_sums_the_price_of_every_level_bought(int damage, int ammo, int reload, int attack, float expected)
    {
        var probe = new Probe(ProbeType.Plasma, [new(ProbeUpgradeType.Damage, damage), new(ProbeUpgradeType.AmmoAmount, ammo), new(ProbeUpgradeType.ReloadSpeed, reload), new(ProbeUpgradeType.AttackSpeed, attack)]);

        Assert.Equal(expected, ProbesManager.CalculateTotalUpgradesCost(probe), 2);
    }

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0f, 179.5f })]
    [InlineData(3, new[] { 0f, 119.6667f, 239.3333f })]
    [InlineData(4, new[] { 0f, 89.75f, 179.5f, 269.25f })]
    public void Drones_spawn_on_a_ring_at_i_times_359_over_n_degrees(int count, float[] degrees)
    {
        var centre = new Vector3(1f, 3f, -2f);
        for (var i = 0; i < count; i++)
        {
            var angle = degrees[i] * MathF.PI / 180f;
            // The angle starts at +Z and turns towards +X, with the height kept. The second of two
            // drones stands at 179.5 degrees, so around (1, 3, -2) it comes to about (1.026, 3,
            // -5).
            var expected = centre + new Vector3(3f * MathF.Sin(angle), 0f, 3f * MathF.Cos(angle));
            var position = ProbesManager.GetSpawnPosition(centre, 3f, i, count);
            Assert.Equal(expected.X, position.X, 3);
            Assert.Equal(expected.Y, position.Y, 3);
            Assert.Equal(expected.Z, position.Z, 3);
        }
    }

    /// <summary>
    /// For damage and ammo the limit is a maximum, reached at or above it. Reload and attack speed
    /// are times, where less is better, so the limit is the lowest value: 0.09 has reached 0.1, and
    /// 0.2 has not.
    /// </summary>
    [Theory]
    [InlineData(ProbeUpgradeType.Damage, 10f, 10f, true)]
    [InlineData(ProbeUpgradeType.Damage, 9.9f, 10f, false)]
    [InlineData(ProbeUpgradeType.AmmoAmount, 40f, 40f, true)]
    [InlineData(ProbeUpgradeType.ReloadSpeed, 1f, 1f, true)]
    [InlineData(ProbeUpgradeType.ReloadSpeed, 1.1f, 1f, false)]
    [InlineData(ProbeUpgradeType.AttackSpeed, 0.09f, 0.1f, true)]
    [InlineData(ProbeUpgradeType.AttackSpeed, 0.2f, 0.1f, false)]
    public void Damage_and_magazine_reach_their_limit_from_below_and_the_times_from_above(ProbeUpgradeType type, float value, float max, bool reached)
    {
        var upgrade = new ProbeUpgrade(type, 1) { ValueMax = max };

        Assert.Equal(reached, ProbesManager.IsLimitReached(upgrade, value));
    }
}
