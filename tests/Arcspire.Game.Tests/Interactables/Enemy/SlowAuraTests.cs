/*
 * Checks how an enemy follows the slow value of an aura without joining the per-frame updates, and
 * how it lets go of that aura. A ProtectedFloatReactiveProperty stands for the aura, AuraSetter
 * changes it from inside the update loop, and SlowAuraFollowers counts who is following. Movement
 * speed is the visible result: a value of 50 halves it and 0 restores it.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Private;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class SlowAuraTests
{
    // A set of the aura's value in an update before the enemy's is read in the same frame, one after it in the next.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_sleeps_under_a_slow_aura_and_reads_a_new_value_at_its_place_in_the_updates(bool setBeforeEnemy)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var aura = new ProtectedFloatReactiveProperty(0f);
        // The order of creation decides the order of updates, so the setter is added either before
        // the enemy is spawned or, by the ??= below, after it.
        var setter = setBeforeEnemy ? AddSetter(fixture, aura) : null;
        var enemy = fixture.Spawn(EnemyType.Tank, z: 40f);
        setter ??= AddSetter(fixture, aura);
        fixture.Host.RunFrames(3);
        // Taken after the setter and the enemy have settled in; the count must stay the same
        // through every later step, which shows that following an aura costs no extra updating
        // component.
        var updating = fixture.World.UpdatingComponents;
        var full = enemy.MovementSpeed;
        enemy.SlowAuraAffected(aura);
        fixture.Host.RunFrames(2);
        Assert.Equal(updating, fixture.World.UpdatingComponents);

        setter.Next = 50f;
        fixture.Host.RunFrames(1);
        // With the setter first, the enemy has half speed within this frame; with the setter last,
        // it still has full speed and halves only in the next frame.
        Assert.Equal(setBeforeEnemy ? full / 2f : full, enemy.MovementSpeed, 5);
        fixture.Host.RunFrames(1);
        Assert.Equal(full / 2f, enemy.MovementSpeed, 5);
        Assert.Equal(updating, fixture.World.UpdatingComponents);

        setter.Next = 0f;
        // Two frames cover both orders, and the comparison has no tolerance because the speed must
        // return to exactly its old value.
        fixture.Host.RunFrames(2);
        Assert.Equal(full, enemy.MovementSpeed);
        Assert.Equal(updating, fixture.World.UpdatingComponents);
    }

    [Fact]
    public void An_enemy_leaves_its_aura_when_it_takes_another_or_despawns_and_the_last_one_ends_the_watch()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var first = new ProtectedFloatReactiveProperty(0f);
        var second = new ProtectedFloatReactiveProperty(0f);
        var moved = fixture.Spawn(EnemyType.Tank, z: 40f);
        var stays = fixture.Spawn(EnemyType.Tank, x: 5f, z: 40f);
        var full = moved.MovementSpeed;
        var followers = SlowAuraFollowers.For(fixture.World);
        moved.SlowAuraAffected(first);
        stays.SlowAuraAffected(first);
        // Taking the second aura has to drop the first, or the tank would be counted under both
        // and slowed by either.
        moved.SlowAuraAffected(second);
        Assert.Equal(1, followers.CountOf(first));
        Assert.Equal(1, followers.CountOf(second));

        // Only the first aura changes: the tank that moved on keeps full speed while the one that
        // stayed is halved.
        first.Value = 50f;
        fixture.Host.RunFrames(2);
        Assert.Equal(full, moved.MovementSpeed);
        Assert.Equal(full / 2f, stays.MovementSpeed, 5);

        stays.RequestDespawn();
        moved.RequestDespawn();
        fixture.Host.RunFrames(1);
        Assert.Equal(0, followers.CountOf(first));
        Assert.Equal(0, followers.CountOf(second));
        // Both auras change after their followers are gone; the despawned tank's speed must not
        // react.
        first.Value = 10f;
        second.Value = 10f;
        fixture.Host.RunFrames(1);
        Assert.Equal(full, moved.MovementSpeed);
    }

    private static AuraSetter AddSetter(EnemyFixture fixture, ProtectedFloatReactiveProperty aura) =>
        fixture.Scene.CreateObject("Aura setter").AddComponent(new AuraSetter(aura));

    private sealed class AuraSetter(ProtectedFloatReactiveProperty aura) : Component
    {
        /// <summary>
        /// A pending value for the next update; null means there is nothing to write, so each
        /// assignment reaches the aura once.
        /// </summary>
        public float? Next { get; set; }

        protected override void Update()
        {
            if (Next is { } value)
            {
                aura.Value = value;
                Next = null;
            }
        }
    }
}
