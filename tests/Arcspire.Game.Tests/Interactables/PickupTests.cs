/*
 * Checks what the player can pick up on the field, and the trigger that tracks enemies. Pickups
 * are spawned from a pool, then tapped through injected mouse input or left to their timers, and
 * the tests compare the currency or health totals and the pool's active count. Boss drops also
 * depend on the camera and the interface, so those tests place the camera before spawning. The
 * helpers at the end turn world points into screen points and taps.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables;

[Collection(BattleStaticsCollection.Name)]
public sealed class PickupTests
{
    [Fact]
    public void A_boss_gem_left_alone_collects_itself_after_ten_seconds_and_pays_once()
    {
        using var arena = new EnemyFixture();
        var pool = new Gem.Pool(arena.Scene, PickupPrefabs.Gem(), 0);
        var gems = arena.Currency;
        var amount = arena.CurrencySettings.BossKillRewardAmount;

        var gem = pool.Spawn(new Vector3(0f, 1f, 5f));
        // Spawning already books the amount as not collected; collecting moves it to the earned
        // total.
        Assert.Equal(amount, gems.PerGameNotCollectedGems.Value);
        // The two runs stop at 9.9 and 10.1 seconds, on either side of the ten-second limit.
        arena.Host.RunSeconds(9.9f);
        Assert.False(gem.IsCollected);
        arena.Host.RunSeconds(0.2f);

        Assert.True(gem.IsCollected);
        Assert.Equal(0f, gems.PerGameNotCollectedGems.Value);
        Assert.Equal(amount, gems.PerGameEarnedGems.Value);
        // The payment comes first and the object returns a little later, so the pool is checked
        // after another second.
        arena.Host.RunSeconds(1f);
        Assert.Equal(0, pool.NumActive);
    }

    /// <summary>
    /// The pickup here is Matter, which pays into the fuel totals. The run lasts 11 seconds in all,
    /// past the ten-second mark, so a timer that still fired would pay a second time.
    /// </summary>
    [Fact]
    public void A_gem_tapped_at_five_seconds_pays_once_and_its_timer_does_nothing_more()
    {
        using var arena = new EnemyFixture();
        var pool = new Matter.Pool(arena.Scene, PickupPrefabs.Matter(), 0);
        var matter = pool.Spawn(new Vector3(0f, 1f, 5f));
        arena.Host.RunSeconds(5f);

        Tap(arena, matter.Transform.Position);
        arena.Host.RunSeconds(6f);

        Assert.Equal(arena.CurrencySettings.MatterRewardAmount, arena.Currency.PerGameEarnedFuel.Value);
        Assert.Equal(0f, arena.Currency.PerGameNotCollectedFuel.Value);
        Assert.Equal(0, pool.NumActive);
    }

    [Fact]
    public void A_gem_tapped_while_the_game_is_paused_pays_and_shrinks_away_all_the_same()
    {
        using var arena = new EnemyFixture();
        var pool = new Gem.Pool(arena.Scene, PickupPrefabs.Gem(), 0);
        var gem = pool.Spawn(new Vector3(0f, 1f, 5f));
        arena.Host.RunSeconds(2f);
        // With game time standing still, the payment and the shrinking must run on real time, or
        // the gem would stay active.
        arena.World.Time.TimeScale = 0f;

        Tap(arena, gem.Transform.Position);
        arena.Host.RunSeconds(1f);

        Assert.Equal(arena.CurrencySettings.BossKillRewardAmount, arena.Currency.PerGameEarnedGems.Value);
        Assert.Equal(0, pool.NumActive);
    }

    /// <summary>
    /// The two rows start from different sides of the tower, so the direction of the throw must
    /// come from the tower's position and not from a fixed axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f)]
    [InlineData(-9f, -6f)]
    public void A_boss_drop_lands_part_of_the_way_to_the_tower_and_stays_there(float x, float z)
    {
        using var arena = new EnemyFixture();
        FrameTheField(arena);
        var pool = new Gem.Pool(arena.Scene, PickupPrefabs.Gem(), 0);
        var tower = arena.Camera.RotationPivot;
        var start = new Vector3(tower.X + x, 1f, tower.Z + z);
        var gem = pool.Spawn(start);
        arena.Host.RunSeconds(3f);
        var landed = Ground(gem.Transform.Position);
        arena.Host.RunSeconds(2f);

        // The landing point lies InwardShare of the way from the start to the tower. With a share
        // of 0.6, a drop 12 units out would land 4.8 units from the tower.
        var expected = Ground(start) + ((Ground(tower) - Ground(start)) * gem.InwardShare);
        Assert.True(Vector3.Distance(expected, landed) < 0.5f, $"{landed} instead of {expected}");
        // The second reading is taken two seconds after the first, so a gem that kept sliding
        // would fail here.
        Assert.True(Vector3.Distance(landed, Ground(gem.Transform.Position)) < 0.01f);
    }

    [Fact]
    public void A_boss_drop_that_would_land_under_the_interface_is_thrown_farther_in_where_a_tap_reaches_it()
    {
        using var arena = new EnemyFixture();
        FrameTheField(arena);
        var camera = arena.Camera.MainCamera;
        var pool = new Gem.Pool(arena.Scene, PickupPrefabs.Gem(), 0);
        var tower = arena.Camera.RotationPivot;
        // The camera's offset is flattened to the ground before it is normalized, which needs a
        // camera that is not straight above the tower. FrameTheField puts it 16 units behind.
        var towardCamera = Vector3.Normalize(Ground(camera.Transform.Position - tower));
        var start = Ground(tower) + (towardCamera * 12f) + Vector3.UnitY;
        // The start is 12 units from the tower, and 0.6 of the way in leaves 4.8. This spot is on
        // the camera's side, so it appears lower on the screen than the tower.
        var usualLanding = start + ((Ground(tower) - Ground(start)) * 0.6f);

        // The interface covers the screen from halfway between the tower and the usual landing down.
        var hud = new LowerInterface((ScreenPoint(camera, tower).Y + ScreenPoint(camera, usualLanding).Y) * 0.5f);
        // The hit tester is in place before the spawn, so the throw can take the covered area into
        // account.
        Engine.Input.InputSystem.Of(arena.World).UiHitTester = hud;
        var gem = pool.Spawn(start);
        arena.Host.RunSeconds(3f);

        var landed = gem.Transform.Position;
        Assert.False(hud.IsOverUi(ScreenPoint(camera, landed)), $"{landed} lies under the interface");
        // The usual landing is 4.8 units from the tower, so the gem has to end less than 3.8 units
        // away.
        Assert.True(Vector3.Distance(Ground(landed), Ground(tower)) < Vector3.Distance(Ground(usualLanding), Ground(tower)) - 1f);
    }

    [Fact]
    public void A_gem_still_out_when_the_battle_ends_goes_back_uncollected_and_still_counts_as_not_collected()
    {
        using var arena = new EnemyFixture();
        var pool = new Gem.Pool(arena.Scene, PickupPrefabs.Gem(), 0);
        pool.Spawn(new Vector3(0f, 1f, 5f));

        // The gem goes back while the signal is being fired, as no frame runs before the checks.
        // Its amount stays in the not collected total and is not paid.
        arena.Bus.Fire(new BattleFinishedSignal());

        Assert.Equal(0, pool.NumActive);
        Assert.Equal(arena.CurrencySettings.BossKillRewardAmount, arena.Currency.PerGameNotCollectedGems.Value);
        Assert.Equal(0f, arena.Currency.PerGameEarnedGems.Value);
    }

    /// <summary>
    /// The cap is 100 times 1.5, which is 150. From 90 the full 20 fits, from 140 only 10 does, and
    /// at or above the cap the result is 0, never a negative amount.
    /// </summary>
    [Theory]
    [InlineData(90f, 20f)]
    [InlineData(140f, 10f)]
    [InlineData(150f, 0f)]
    [InlineData(160f, 0f)]
    public void A_recovery_package_heals_its_share_up_to_the_max_recovery_cap(float health, float heal) =>
        Assert.Equal(heal, RecoveryPackage.HealAmount(100f, 20f, 1.5f, health), 3);

    [Fact]
    public void A_tapped_package_heals_once_and_returns_itself_when_its_sparkles_are_gone()
    {
        using var arena = new EnemyFixture();
        var pool = new RecoveryPackage.Pool(arena.Scene, PickupPrefabs.RecoveryPackage(), 0);
        arena.Tracker.UpgradeHealth.ReactiveValue.Value = 100f;
        arena.Tracker.UpgradeRecoveryAmount.ReactiveValue.Value = 20f;
        arena.Tracker.UpgradeMaxRecovery.ReactiveValue.Value = 1.5f;
        arena.Stats.HealthCurrent.Value = 90f;
        var package = pool.Spawn(new Vector3(0f, 1f, 3f));

        // The tap takes the package and the direct call tries to take it again. A second heal
        // would give 130, still under the cap of 150, so the cap could not hide it.
        Tap(arena, package.Transform.Position);
        package.Take();
        Assert.Equal(110f, arena.Stats.HealthCurrent.Value, 3);

        arena.Host.RunSeconds(2f);
        Assert.Equal(0, pool.NumActive);
    }

    [Fact]
    public void An_untouched_package_disappears_after_its_lifetime()
    {
        using var arena = new EnemyFixture();
        var pool = new RecoveryPackage.Pool(arena.Scene, PickupPrefabs.RecoveryPackage(), 0);
        var package = pool.Spawn(new Vector3(0f, 1f, 3f));

        // The two extra seconds leave time for the package to disappear after its lifetime is
        // over.
        arena.Host.RunSeconds(arena.CommonSettings.RecoveryPackageLifeTime + 2f);

        Assert.False(package.IsTaken);
        Assert.Equal(0, pool.NumActive);
    }

    [Fact]
    public void An_enemy_tracker_reports_enemies_coming_and_going_and_again_after_an_internal_check()
    {
        using var arena = new EnemyFixture();
        // Spawning is off so that the lists can hold only the enemy placed by this test.
        arena.Manager.ToggleEnemiesSpawning(false);
        var sensor = arena.Scene.CreateObject("Sensor");
        sensor.Layer = Arcspire.Engine.Physics.Layers.Trackers;
        // A kinematic body without gravity keeps the sensor where it is while it still takes part
        // in trigger detection.
        sensor.AddComponent(new Arcspire.Engine.Physics.Rigidbody { IsKinematic = true, UseGravity = false });
        var trigger = sensor.AddComponent(new Arcspire.Engine.Physics.SphereCollider { Radius = 3f, IsTrigger = true });
        var tracker = sensor.AddComponent(new EnemyTracker { Cl = trigger });
        var tracked = new List<EnemyBase>();
        var lost = new List<EnemyBase>();
        tracker.TargetTracked += tracked.Add;
        tracker.TargetLost += lost.Add;
        var inside = arena.Spawn(EnemyType.Basic, 1, 0f, 1f);
        // The enemy must not walk, so it crosses the border of the 3-unit trigger only when the
        // test writes its position: 1 is inside, 9 is outside.
        inside.SetMovementEnabled(false);
        arena.Host.RunFrames(2);
        Assert.Equal([inside], tracked);

        inside.Transform.Position = new Vector3(0f, 0f, 9f);
        arena.Host.RunFrames(2);
        Assert.Equal([inside], lost);

        inside.Transform.Position = new Vector3(0f, 0f, 1f);
        arena.Host.RunFrames(2);
        tracker.CheckInternalCollisions();
        arena.Host.RunFrames(3);
        // The three reports are the first entry, the return from 9 to 1 and the internal check,
        // which reports an enemy that never left.
        Assert.Equal([inside, inside, inside], tracked);

        // A later check reports it again too.
        arena.Host.RunFrames(5);
        tracker.CheckInternalCollisions();
        arena.Host.RunFrames(3);
        Assert.Equal([inside, inside, inside, inside], tracked);
        // The trigger has to be enabled after the checks, or later arrivals would go unnoticed.
        Assert.True(trigger.Enabled);
    }

    /// <summary>
    /// Dropping the height makes the distances horizontal, so a pickup's height does not count.
    /// </summary>
    private static Vector3 Ground(Vector3 point) => point with { Y = 0f };

    // The camera where the battle frames the field: above and behind the tower, looking down at it.
    private static void FrameTheField(EnemyFixture arena)
    {
        var camera = arena.Camera.MainCamera.Transform;
        var tower = arena.Camera.RotationPivot;
        camera.Position = tower + new Vector3(0f, 14f, -16f);
        camera.Rotation = Engine.Scenes.MathUtil.LookRotation(tower - camera.Position, Vector3.UnitY);
    }

    private static Vector2 ScreenPoint(Engine.Rendering.Camera camera, Vector3 worldPoint)
    {
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Taps the spot where the world point appears at the moment of the call, so a moving target
    /// needs its current position. Press and release fall in separate frames, so the game sees the
    /// button go down before it comes up; a tap therefore advances the battle by two frames.
    /// </summary>
    private static void Tap(EnemyFixture arena, Vector3 worldPoint)
    {
        var screen = arena.Camera.MainCamera.WorldToScreenPoint(worldPoint);
        var input = InputSystem.Of(arena.World);
        input.InjectMouseMove(new Vector2(screen.X, screen.Y));
        input.InjectMouseButton(MouseButton.Left, true);
        arena.Host.RunFrames(1);
        input.InjectMouseButton(MouseButton.Left, false);
        arena.Host.RunFrames(1);
    }

    // An interface over the screen below a line, as the battle's lower panel is.
    private sealed class LowerInterface(float top) : Engine.Input.IUiHitTester
    {
        /// <summary>
        /// Screen Y grows downward here, so a larger value is lower on the screen. A point exactly
        /// on the line is not covered.
        /// </summary>
        public bool IsOverUi(Vector2 screenPosition) => screenPosition.Y > top;
    }
}
