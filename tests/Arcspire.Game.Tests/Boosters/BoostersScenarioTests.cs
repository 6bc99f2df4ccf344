/*
 * Plays booster scenarios inside a full game harness that has already entered a battle. Weapon
 * tests pick a random weapon, activate it and pass the returned value back to deactivate it, which
 * lets overlapping activations end separately. The last test goes through the income window by
 * clicks. Active boosters and effects are read from static members of BoostersManager, and the
 * class runs in a shared scenario collection.
 */
using Arcspire.Game.Boosters;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.Boosters;

[Collection(GameScenarioCollection.Name)]
public sealed class BoostersScenarioTests
{
    [Fact]
    public void Two_weapon_picks_in_a_row_each_undo_their_own_weapon()
    {
        using var game = InBattle();
        var boosters = game.Scene<BoostersManager>();
        var weapons = game.Scene<WeaponsManager>();
        var multishotTargets = game.Scene<EntitiesTracker>().UpgradeMultishotTargets.ReactiveValue;
        // Remembered before any pick, so the end of the test can prove that the original value
        // came back.
        var normalTargets = multishotTargets.Value;

        PickUntil(boosters, WeaponBoosterType.Orbs);
        var orbs = boosters.ActivateBoosterWeapon();
        PickUntil(boosters, WeaponBoosterType.Multishot);
        var multishot = boosters.ActivateBoosterWeapon();
        Assert.Equal(3, weapons.SpawnedOrbs.Count);
        Assert.Equal(5f, multishotTargets.Value);

        // By now the current weapon is Multishot, so undoing must follow the value passed in: the
        // orbs go and the 5 targets stay.
        boosters.DeactivateBoosterWeapon(orbs);
        Assert.Empty(weapons.SpawnedOrbs);
        Assert.Equal(5f, multishotTargets.Value);

        boosters.DeactivateBoosterWeapon(multishot);
        Assert.Equal(normalTargets, multishotTargets.Value);
        // Deactivating a weapon ends its effect but keeps its entry, and two activations leave two
        // equal entries.
        Assert.Equal([BoosterType.RandomWeapon, BoosterType.RandomWeapon], BoostersManager.ActiveBoosters);
    }

    [Fact]
    public void The_same_weapon_taken_twice_stays_until_its_last_activation_ends()
    {
        using var game = InBattle();
        var boosters = game.Scene<BoostersManager>();
        // Both activations below use this starting weapon, as no new pick is made between them.
        Assert.Equal(WeaponBoosterType.AttackSpeed, boosters.CurrentWeaponBooster);

        var first = boosters.ActivateBoosterWeapon();
        var second = boosters.ActivateBoosterWeapon();
        boosters.DeactivateBoosterWeapon(first);
        // Activations of one weapon are counted: ending the first of two leaves the effect on.
        Assert.True(BoostersManager.AttackSpeed.IsActive);

        boosters.DeactivateBoosterWeapon(second);
        Assert.False(BoostersManager.AttackSpeed.IsActive);
    }

    [Fact]
    public void Consecutive_picks_never_repeat_while_another_weapon_is_missing()
    {
        using var game = InBattle();
        var boosters = game.Scene<BoostersManager>();
        var previous = boosters.UpdateBoosterWeapon();
        Assert.Contains(previous, boosters.AvailableWeaponBoosters);

        // Picks are random, so twenty in a row make an accidental pass unlikely if repeats were
        // possible.
        for (var i = 0; i < 20; i++)
        {
            var pick = boosters.UpdateBoosterWeapon();
            Assert.NotEqual(previous, pick);
            previous = pick;
        }
    }

    [Fact]
    public void Without_adverts_the_income_booster_is_granted_at_once_and_its_entry_outlives_its_effect()
    {
        using var game = InBattle();
        var shell = new ShellDriver(game);
        var window = game.Host.World.Scenes.ActiveScene!.Find("BoosterIncomeWindow")!.GetComponent<BoosterIncomeWindowController>()!;
        var time = game.Scene<TimeManager>();
        // Shortened so the effect ends within a few simulated seconds; set before the booster is
        // activated.
        window.ButtonOpen.DurationSeconds = 3;

        shell.Click(window.ButtonOpen.Button);
        Assert.True(window.IsShown);
        // The open window itself is the holder of the pause, and closing it must release that
        // pause.
        Assert.True(time.IsPausedBy(window));
        Assert.False(window.IsAdsRequired);
        Assert.False(window.ButtonGet.AdsIcon.ActiveSelf);

        shell.Click(window.ButtonGet.Button);
        game.Host.RunSeconds(0.5f);
        Assert.False(window.IsShown);
        Assert.False(time.IsPaused.Value);
        Assert.True(BoostersManager.Income.IsActive);
        Assert.Contains(BoosterType.Income, BoostersManager.ActiveBoosters);

        // About 4 s after the grant, past the 3 s duration: the effect is off, while the entry
        // stays through the cooldown.
        game.Host.RunSeconds(3.5f);
        Assert.False(BoostersManager.Income.IsActive);
        Assert.Contains(BoosterType.Income, BoostersManager.ActiveBoosters);
        Assert.True(window.ButtonOpen.IsInCooldown);
    }

    /// <summary>
    /// Picks again until the random choice hits the wanted weapon. The limit of 200 turns an
    /// unreachable weapon into a failed assertion instead of an endless loop.
    /// </summary>
    private static void PickUntil(BoostersManager boosters, WeaponBoosterType wanted)
    {
        for (var i = 0; i < 200 && boosters.CurrentWeaponBooster != wanted; i++)
        {
            boosters.UpdateBoosterWeapon();
        }

        Assert.Equal(wanted, boosters.CurrentWeaponBooster);
    }

    private static GameHarness InBattle()
    {
        var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        // A few frames in the main scene before the battle is started through the UI.
        game.Host.RunFrames(3);
        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        return game;
    }
}
