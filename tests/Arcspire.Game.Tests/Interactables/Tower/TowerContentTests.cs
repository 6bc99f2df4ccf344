/*
 * Loads the game's content files and checks the rules their values must keep, so that a bad edit
 * to the data fails here and not in a battle.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Interactables.Tower;

public sealed class TowerContentTests
{
    [Fact]
    public void Every_tower_kind_has_one_descriptor_and_the_default_one_is_free()
    {
        var settings = SettingsFile.Load<TowerSettings>(SettingsFile.DefaultContentFolder, "towerSettings");

        // Both sides are sorted and compared whole, so a missing kind and a doubled one both fail.
        Assert.Equal(Enum.GetValues<TowerType>().Order(), settings.Descriptors.Select(d => d.Type).Order());
        Assert.Equal(0f, settings.Descriptors.Single(d => d.Type == TowerType.Default).UnlockCost);
        Assert.All(settings.Descriptors.Where(d => d.Type != TowerType.Default), d => Assert.True(d.UnlockCost > 0f));
        Assert.NotEmpty(settings.ColorPalette);
    }

    [Fact]
    public void The_range_divider_turns_the_first_range_level_into_a_range_inside_the_spawn_circle()
    {
        var common = SettingsFile.Load<CommonSettings>(SettingsFile.DefaultContentFolder, "commonSettings");
        var enemies = SettingsFile.Load<EnemySettings>(SettingsFile.DefaultContentFolder, "enemySettings");

        Assert.True(common.RangeDivider > 0f);
        // The level 1 range upgrade divided by the divider gives the radius; it must not pass the
        // circle on which enemies spawn.
        var radius = Calculator.NextUpgradeValue(1, UpgradeType.AttackRange) / common.RangeDivider;
        Assert.InRange(radius, 3f, enemies.EnemiesSpawnRadius);
    }

    [Fact]
    public void Every_weapon_setting_is_positive()
    {
        var weapons = SettingsFile.Load<WeaponSettings>(SettingsFile.DefaultContentFolder, "weaponSettings");

        // Reflection covers properties added later too, but the cast requires each to be a float;
        // another type would throw.
        foreach (var property in typeof(WeaponSettings).GetProperties())
        {
            Assert.True((float)property.GetValue(weapons)! > 0f, property.Name);
        }
    }
}
