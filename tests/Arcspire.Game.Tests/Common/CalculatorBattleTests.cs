/*
 * Pins the battle formulas of the calculator to known numbers: spawn chances and rates, enemy
 * strength, upgrade values and in-battle prices. The methods are static and take the wave, level
 * or kind as arguments, so the rows need no game world. In these asserts a whole number as third
 * argument is a count of decimal places, while a float is an absolute tolerance.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Common;

public sealed class CalculatorBattleTests
{
    /// <summary>
    /// The rows show both slope and clamp. The fast kind fits 0.75 per wave: 21 gives 15.75, and
    /// 200 would give 150 but is held at 100. The tank kind fits 0.5 × (wave − 3), which would be
    /// −1.5 at wave 0 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 80f, 0.75f, 0f, 0f, 0f)]
    [InlineData(21, 100f, 15.75f, 9f, 2.75f, 0.25f)]
    [InlineData(200, 100f, 100f, 98.5f, 47.5f, 20f)]
    [InlineData(0, 79f, 0f, 0f, 0f, 0f)]
    public void Spawn_chances_follow_the_wave_within_their_clamps(int wave, float basic, float fast, float tank, float shooter, float healer)
    {
        Assert.Equal(basic, Calculator.GetEnemyBasicSpawnChance(wave), 4);
        Assert.Equal(fast, Calculator.GetEnemyFastSpawnChance(wave), 4);
        Assert.Equal(tank, Calculator.GetEnemyTankSpawnChance(wave), 4);
        Assert.Equal(shooter, Calculator.GetEnemyShooterSpawnChance(wave), 4);
        Assert.Equal(healer, Calculator.GetEnemyHealerSpawnChance(wave), 4);
    }

    /// <summary>
    /// The rows bound a kind's first wave without always fixing it: shooters are shut at 4 and open
    /// at 21, so their start lies between.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false, false, false, false, false, false, false)]
    [InlineData(4, true, true, true, false, false, false, false, false, false)]
    [InlineData(21, true, true, true, true, true, false, false, false, false)]
    [InlineData(61, true, true, true, true, true, true, true, true, true)]
    [InlineData(0, false, false, false, false, false, false, false, false, false)]
    public void Kinds_are_allowed_from_their_first_wave(
        int wave, bool basic, bool fast, bool tank, bool shooter, bool healer, bool amplifier, bool basicHive, bool fastHive, bool shooterHive)
    {
        Assert.Equal(basic, Calculator.IsEnemyBasicSpawnAllowed(wave));
        Assert.Equal(fast, Calculator.IsEnemyFastSpawnAllowed(wave));
        Assert.Equal(tank, Calculator.IsEnemyTankSpawnAllowed(wave));
        Assert.Equal(shooter, Calculator.IsEnemyShooterSpawnAllowed(wave));
        Assert.Equal(healer, Calculator.IsEnemyHealerSpawnAllowed(wave));
        Assert.Equal(amplifier, Calculator.IsEnemyAmplifierSpawnAllowed(wave));
        Assert.Equal(basicHive, Calculator.IsEnemyBasicHiveSpawnAllowed(wave));
        Assert.Equal(fastHive, Calculator.IsEnemyFastHiveSpawnAllowed(wave));
        Assert.Equal(shooterHive, Calculator.IsEnemyShooterHiveSpawnAllowed(wave));
    }

    [Fact]
    public void Hive_and_support_chances_cap_at_twenty_percent()
    {
        Assert.Equal(20f, Calculator.GetEnemyAmplifierSpawnChance(500));
        Assert.Equal(20f, Calculator.GetEnemyBasicHiveSpawnChance(500));
        Assert.Equal(20f, Calculator.GetEnemyFastHiveSpawnChance(500));
        Assert.Equal(20f, Calculator.GetEnemyShooterHiveSpawnChance(500));
        // Wave 61 sits well under the cap, so this line checks the growth that the capped ones
        // cannot show.
        Assert.Equal(0.325f, Calculator.GetEnemyShooterHiveSpawnChance(61), 5);
    }

    /// <summary>
    /// The rate drops 0.01 per wave from 1 to a floor of 0.15. The card multiplies by 0.75 after
    /// the floor, so 0.15 becomes 0.1125 and the result can lie below the floor.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1f)]
    [InlineData(50, false, 0.5f)]
    [InlineData(50, true, 0.375f)]
    [InlineData(85, false, 0.15f)]
    [InlineData(85, true, 0.1125f)]
    [InlineData(300, true, 0.1125f)]
    public void Spawn_rate_falls_to_its_floor(int wave, bool card, float expected)
    {
        Assert.Equal(expected, Calculator.GetEnemySpawnRate(wave, card), 5);
    }

    [Theory]
    [InlineData(1, 1, 2.6181f, 1.2791f)]
    [InlineData(1, 2, 2.025f * 3166.4781f, 1.11f * 620.2691f)]
    [InlineData(10, 1, 16.0587f, 4.6631f)]
    public void Enemy_strength_grows_with_the_wave_across_levels(int wave, int difficulty, float health, float damage)
    {
        // The tolerance scales with the value, since a float near 6412 cannot hold as many
        // decimals as one near 2.6.
        Assert.Equal(health, Calculator.GetEnemyHealth(wave, difficulty), health * 1e-5f);
        Assert.Equal(damage, Calculator.GetEnemyDamage(wave, difficulty), damage * 1e-5f);
    }

    [Fact]
    public void One_argument_strength_forms_are_the_wave_factors()
    {
        Assert.Equal(2.6181f, Calculator.GetEnemyHealth(1), 4);
        Assert.Equal(1.2791f, Calculator.GetEnemyDamage(1), 4);
        // Difficulty level 2 carries on 150 waves further: its wave 1 has the strength of wave
        // 151, times a factor of 2.025. One decimal is enough for floats above 3000.
        Assert.Equal(Calculator.GetEnemyHealth(151), Calculator.GetEnemyHealth(1, 2) / 2.025f, 1);
        Assert.Equal(2f, Calculator.GetEnemyCashMultiplier(10), 5);
    }

    /// <summary>
    /// Some kinds are worth zero at level 1; their level 2 rows show that growth begins there.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Damage, 1, 2.9916f)]
    [InlineData(UpgradeType.AttackSpeed, 1, 1f)]
    [InlineData(UpgradeType.AttackRange, 1, 40.62192f)]
    [InlineData(UpgradeType.MultishotTargets, 1, 2f)]
    [InlineData(UpgradeType.HealthRegen, 1, 0f)]
    [InlineData(UpgradeType.DefenseAbsolute, 1, 0f)]
    [InlineData(UpgradeType.LifeSteal, 1, 0f)]
    [InlineData(UpgradeType.HealthRegen, 2, 0.041f)]
    [InlineData(UpgradeType.DefenseAbsolute, 2, 0.4646f)]
    [InlineData(UpgradeType.LifeSteal, 2, 0.3228f)]
    [InlineData(UpgradeType.Health, 1, 8.2558f)]
    [InlineData(UpgradeType.ShockwaveFrequency, 1, 20f)]
    [InlineData(UpgradeType.LandMineDamage, 3, 120f)]
    [InlineData(UpgradeType.CashPerWave, 1, 0f)]
    [InlineData(UpgradeType.RecoveryAmount, 1, 14f)]
    [InlineData(UpgradeType.PackageChance, 1, 6f)]
    [InlineData(UpgradeType.MaxRecovery, 1, 1.5f)]
    [InlineData(UpgradeType.CoinsKillBonus, 1, 1f)]
    public void Upgrade_values_at_a_level(UpgradeType type, int level, float expected)
    {
        Assert.Equal(expected, Calculator.NextUpgradeValue(level, type), 4);
    }

    /// <summary>
    /// Some price lists end: the eighth MultishotTargets level costs 100000 and the ninth returns
    /// 0, as does level 0 for BounceShotTargets. Zero there marks a level outside the list.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Damage, 1, 12.5069f)]
    [InlineData(UpgradeType.MultishotTargets, 1, 125f)]
    [InlineData(UpgradeType.MultishotTargets, 8, 100000f)]
    [InlineData(UpgradeType.MultishotTargets, 9, 0f)]
    [InlineData(UpgradeType.BounceShotTargets, 8, 1000000f)]
    [InlineData(UpgradeType.BounceShotTargets, 0, 0f)]
    [InlineData(UpgradeType.OrbCount, 5, 100000f)]
    [InlineData(UpgradeType.OrbCount, 6, 0f)]
    [InlineData(UpgradeType.DeathDefy, 1, 40.5383f)]
    [InlineData(UpgradeType.RecoveryAmount, 1, 42.7026f)]
    [InlineData(UpgradeType.LandMineRadius, 1, 25.5878f)]
    public void In_battle_prices_at_a_level(UpgradeType type, int level, float expected)
    {
        Assert.Equal(expected, Calculator.NextUpgradeCost(level, type), 3);
    }

    [Fact]
    public void Unknown_upgrade_kinds_are_reported_and_worth_nothing()
    {
        // The log has to exist before the calls to catch their reports. Null is a named kind,
        // while 4242 has no name, so its digits appear in the message.
        using var problems = new ProblemLog();
        Assert.Equal(0f, Calculator.NextUpgradeValue(1, UpgradeType.Null));
        Assert.Equal(0f, Calculator.NextUpgradeCost(1, (UpgradeType)4242));
        Assert.True(problems.Contains("Unable to calculate next upgrade value for type Null"));
        Assert.True(problems.Contains("Unable to calculate next upgrade cost for type 4242"));
    }
}
