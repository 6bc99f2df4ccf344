/*
 * Guards the enemy content from two sides: the shipped settings must describe each enemy kind
 * sensibly, and bad settings must be refused or reported. The refusal tests parse small JSON texts
 * and look for the field's name in the error. The last test builds a whole fixture on incomplete
 * settings to see how the manager copes.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tutorial;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(Support.BattleStaticsCollection.Name)]
public sealed class EnemyContentTests
{
    [Fact]
    public void Every_enemy_kind_has_one_sensible_descriptor()
    {
        var settings = SettingsFile.Load<EnemySettings>(SettingsFile.DefaultContentFolder, "enemySettings");

        foreach (var kind in Enum.GetValues<EnemyType>())
        {
            // Single fails on no match and on several, so a missing descriptor and a duplicated
            // one are both caught.
            var descriptor = Assert.Single(settings.Descriptors, d => d.Type == kind);
            Assert.True(descriptor.Health > 0f, $"{kind} health");
            Assert.True(descriptor.MovementSpeed > 0f, $"{kind} speed");
            Assert.True(descriptor.CashCost > 0f, $"{kind} cash");
            // The drop probability is a percentage, with both 0 and 100 allowed.
            Assert.InRange(descriptor.CoinsDropProbability, 0f, 100f);
        }
    }

    [Theory]
    [InlineData("""{ "waveDuration": 0 }""", "waveDuration")]
    [InlineData("""{ "enemiesSpawnRadius": -1 }""", "enemiesSpawnRadius")]
    [InlineData("""{ "defaultAttackRate": 0 }""", "defaultAttackRate")]
    public void Enemy_settings_that_would_divide_by_zero_are_refused(string json, string field)
    {
        var error = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<EnemySettings>(json, "settings/enemySettings.json"));
        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_ultimate_wave_of_zero_is_refused()
    {
        var error = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<TutorialSettings>("""{ "ultimateWave": 0 }""", "settings/tutorialSettings.json"));
        Assert.Contains("ultimateWave", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_descriptor_is_reported_and_its_kind_is_not_spawned()
    {
        // The log has to listen before the fixture is built, because the missing descriptor is
        // reported during construction.
        using var problems = new Support.ProblemLog();
        // Only Basic is described, which leaves Tank among the kinds without a descriptor.
        var settings = new EnemySettings { Descriptors = [new EnemyDescriptor { Type = EnemyType.Basic }] };

        using var fixture = new EnemyFixture(enemySettings: settings);

        Assert.True(problems.Contains("Unable to find enemy descriptor of type Tank"));
        Assert.False(fixture.Manager.Descriptors.ContainsKey(EnemyType.Tank));
        // Spawn answers null for such a kind and logs a second, different problem, which is
        // checked next.
        Assert.Null(fixture.Manager.Spawn(EnemyType.Tank, System.Numerics.Vector3.Zero, 1));
        Assert.True(problems.Contains("Unable to spawn enemy of type Tank"));
    }
}
