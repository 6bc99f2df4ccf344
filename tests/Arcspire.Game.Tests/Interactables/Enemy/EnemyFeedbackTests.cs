/*
 * Covers what the player sees and hears when an enemy is hit, killed or removed: damage numbers,
 * the cash tip, the health bar and the sounds. The tests start a battle on an EnemyFixture, hit a
 * spawned enemy through ReceiveDamage and read the result from the scene's tool tips, the bar
 * component or the recording audio backend. Sound tests must build the fixture with withSounds, as
 * it otherwise has no sounds to play.
 */
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.ToolTips;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class EnemyFeedbackTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_hit_shows_a_damage_number_only_while_the_setting_is_on(bool damageNumbers, int expected)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        fixture.UserSettings.Settings.DamageNumbersEnabled = damageNumbers;
        var enemy = fixture.Spawn(EnemyType.Tank, 5);

        // A quarter of the health leaves the tank alive, so no pay-out tip can be mistaken for the
        // damage number.
        enemy.ReceiveDamage(enemy.HealthMax / 4f, 1f, 0f);

        Assert.Equal(expected, fixture.ToolTips.NumActive);
    }

    [Fact]
    public void Quick_hits_add_up_on_one_number_per_kind_of_hit()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        fixture.UserSettings.Settings.DamageNumbersEnabled = true;
        var enemy = fixture.Spawn(EnemyType.Tank, 100);

        var tenth = enemy.HealthMax / 10f;
        Assert.True(tenth > 1f);

        // The three hits take 1 + 2 + 4 = 7 tenths of the health, so the tank survives them all.
        // The first two share the multiplier 1 and merge into 3 tenths, while the third, with
        // multiplier 2, gets a number of its own.
        enemy.ReceiveDamage(tenth, 1f, 0f);
        enemy.ReceiveDamage(2f * tenth, 1f, 0f);
        enemy.ReceiveDamage(4f * tenth, 2f, 0f);

        // Both sides are sorted as text, so the order in which the scene yields the tips does not
        // matter.
        var texts = ActiveToolTips(fixture).Select(t => t.ToolTipText.Text).Order().ToList();
        Assert.Equal(new[] { (3f * tenth).KiloFormat(false, 1f, 0), (4f * tenth).KiloFormat(false, 1f, 0) }.Order(), texts);
    }

    [Fact]
    public void A_kill_shows_the_cash_it_pays_with_the_cash_icon()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var enemy = fixture.Spawn(EnemyType.Basic, 5);
        Assert.True(fixture.CurrencySettings.TryGetDescriptor(CurrencyType.Cash, out var cash));

        enemy.ReceiveDamage(enemy.HealthMax, 1f, 0f);

        var tip = Assert.Single(ActiveToolTips(fixture));
        Assert.Equal(cash.IconSprite, tip.Icon.Sprite);
        // The battle starts without cash, so the balance after one kill is the amount that kill
        // paid.
        Assert.Equal(fixture.Currency.Cash.Value.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture), tip.ToolTipText.Text);
    }

    [Fact]
    public void The_health_bar_shows_after_the_spawn_follows_the_health_and_hides_on_despawn()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var enemy = fixture.Spawn(EnemyType.Tank, 5);
        var bar = enemy.SceneObject.GetComponentInChildren<HealthBarWithText>()!;
        // The bar starts fully transparent and needs running time to fade in, hence the second of
        // play before it is read as opaque.
        Assert.Equal(0f, bar.Group.Alpha);
        Assert.Equal(enemy.HealthMax, bar.Bar.MaxValue);

        fixture.Host.RunSeconds(1f);
        Assert.Equal(1f, bar.Group.Alpha, 3);
        enemy.ReceiveDamage(enemy.HealthMax / 4f, 1f, 0f);
        // The shown value is given half a second to catch up with the health.
        fixture.Host.RunSeconds(0.5f);
        Assert.Equal(enemy.HealthCurrent, bar.Bar.Value, 3);

        enemy.RequestDespawn();
        // The bar reference taken at the spawn is still usable here, as the despawned enemy is
        // switched off and not destroyed.
        Assert.False(bar.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, bar.Group.Alpha);
    }

    [Fact]
    public void A_kill_plays_the_kinds_death_sound_once_and_a_hit_the_hit_sound()
    {
        using var fixture = new EnemyFixture(withSounds: true);
        fixture.StartBattle();
        fixture.UserSettings.Settings.PostProcessingEnabled = true;
        var enemy = fixture.Spawn(EnemyType.Tank, 5);
        var death = Clip(fixture, enemy.ExplosionSound);

        enemy.ReceiveDamage(enemy.HealthMax / 2f, 1f, 0f);
        Assert.Equal(1, fixture.Audio.CountPlayed(Clip(fixture, SoundType.EnemyTakingDamage)));
        // Half the health is left, so this hit kills; the one after it strikes a dead enemy and
        // must not play the death sound again.
        enemy.ReceiveDamage(enemy.HealthMax, 1f, 0f);
        enemy.ReceiveDamage(enemy.HealthMax, 1f, 0f);
        fixture.Host.RunFrames(5);

        Assert.Equal(1, fixture.Audio.CountPlayed(death));
    }

    [Fact]
    public void A_stun_shot_plays_its_launch_sound_once()
    {
        using var fixture = new EnemyFixture(withSounds: true);
        fixture.StartBattle();
        var boss = fixture.Spawn(EnemyType.BossTurtle, 10);

        fixture.Weapons.SpawnStunShot(System.Numerics.Vector3.UnitY, boss);

        // No frame runs in between, so the sound has to be played within the spawn call itself.
        Assert.Equal(1, fixture.Audio.CountPlayed(Clip(fixture, SoundType.StunShot)));
    }

    /// <summary>
    /// The type needs an entry in the sound settings; without one the lookup gives null and this
    /// throws.
    /// </summary>
    private static string Clip(EnemyFixture fixture, SoundType type) => fixture.Sound.GetSound(type)!.Clip;

    private static List<ToolTip> ActiveToolTips(EnemyFixture fixture)
    {
        // One list collects the tips of each root in turn, which relies on GetComponentsInChildren
        // adding to it.
        var all = new List<ToolTip>();
        foreach (var obj in fixture.Scene.RootObjects)
        {
            obj.GetComponentsInChildren(all);
        }

        return all;
    }
}
