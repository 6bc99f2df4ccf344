/*
 * Exercises the battle opening: the tower's drop, the intro crowd, the floor wave and the sky
 * tint. Stage builds a tower fixture, a tiled floor and an animator with its dependencies
 * injected; tests start an animation, advance simulated time and compare state at chosen moments.
 * The post-processing setting picks between the instant and the full sequence. The spawned tower
 * is read from the static TowerManager, which is why the class belongs to a shared collection.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Animation;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Animation;

[Collection(BattleStaticsCollection.Name)]
public sealed class BattleAnimatorTests
{
    [Fact]
    public void Without_post_processing_the_tower_stands_at_once_with_its_skills_on_and_no_intro_crowd()
    {
        using var stage = new Stage(postProcessing: false);
        var landed = 0;

        stage.Animator.PlaySpawnTowerAnimation(() => landed++);

        // Completion is synchronous here: no frame has run since the call, yet the callback has
        // fired.
        Assert.Equal(1, landed);
        var tower = TowerManager.SpawnedTower!;
        Assert.True(tower.AreSkillsActive);
        Assert.Equal(stage.Fixture.Camera.RotationPivot, tower.Transform.Position);
        Assert.Equal(Vector3.One, tower.Transform.LocalScale);
        Assert.Empty(stage.Fixture.Enemies.SpawnedEnemies);
    }

    [Fact]
    public void The_full_drop_waits_drops_clears_the_crowd_runs_the_floor_wave_and_only_then_completes()
    {
        using var stage = new Stage(postProcessing: true);
        var landed = 0;

        stage.Animator.PlaySpawnTowerAnimation(() => landed++);
        var tower = TowerManager.SpawnedTower!;
        // The crowd size is random, so a range is checked.
        Assert.InRange(stage.Fixture.Enemies.SpawnedEnemies.Count, 4, 9);
        // During the wait the tower already exists but is scaled to zero, at drop height, with its
        // skills off.
        Assert.Equal(Vector3.Zero, tower.Transform.LocalScale);
        Assert.Equal(BattleAnimator.DropHeight, tower.Transform.Position.Y);
        Assert.Equal(1f, stage.Animator.LightAngle);
        Assert.False(tower.AreSkillsActive);

        // Stops 0.1 s before the delay ends, when the tower must not have moved.
        stage.Fixture.Run(BattleAnimator.DropDelaySeconds - 0.1f);
        Assert.Equal(BattleAnimator.DropHeight, tower.Transform.Position.Y);

        // Finishes the delay, the whole drop and 0.05 s more, so the tower has landed and the
        // crowd is gone.
        stage.Fixture.Run(0.1f + BattleAnimator.DropSeconds + 0.05f);
        Assert.Equal(Vector3.Zero, tower.Transform.Position);
        Assert.Equal(Vector3.One, tower.Transform.LocalScale);
        Assert.Empty(stage.Fixture.Enemies.SpawnedEnemies);
        // Landing is not completion: the floor wave still has to run before the callback fires and
        // the skills turn on.
        Assert.Equal(0, landed);

        stage.Fixture.Arena.Host.RunUntil(() => landed > 0, 600);
        Assert.Equal(1, landed);
        Assert.True(tower.AreSkillsActive);
        Assert.False(stage.Animator.IsPlaying);
        // The light takes longer than the callback, so it gets another second to reach 179
        // degrees.
        stage.Fixture.Run(1f);
        Assert.Equal(179f, stage.Animator.LightAngle, 1);
    }

    [Fact]
    public void Stopping_during_the_wait_never_completes_and_leaves_the_crowd_to_the_battles_end()
    {
        using var stage = new Stage(postProcessing: true);
        var landed = 0;
        stage.Animator.PlaySpawnTowerAnimation(() => landed++);
        var crowd = stage.Fixture.Enemies.SpawnedEnemies.Count;

        stage.Fixture.Run(0.5f);
        stage.Animator.StopSpawnTowerAnimation();
        // Long enough for a delay, drop or wave that survived the stop to show itself through the
        // callback.
        stage.Fixture.Run(10f);

        Assert.Equal(0, landed);
        Assert.Equal(crowd, stage.Fixture.Enemies.SpawnedEnemies.Count);
        // Stopping puts the light at its final angle, but neither removes the crowd nor turns on
        // the tower's skills.
        Assert.Equal(179f, stage.Animator.LightAngle);
        Assert.False(TowerManager.SpawnedTower!.AreSkillsActive);
    }

    [Fact]
    public void The_floor_wave_raises_ring_after_ring_from_the_tower_and_completes_with_the_last()
    {
        using var stage = new Stage(postProcessing: true);
        var rings = stage.Floor.DistanceSortedTiles;
        var interval = stage.Fixture.Arena.CommonSettings.WaveAnimationGroupInterval;
        // Negative means not completed yet; the callback stores the elapsed time, which is zero or
        // more.
        var completedAt = -1d;
        var start = stage.Fixture.World.Time.Time;

        stage.Floor.PlayWaveAnimation(() => completedAt = stage.Fixture.World.Time.Time - start);
        stage.Fixture.Arena.Host.RunUntil(() => completedAt >= 0, 2000);

        Assert.True(rings.Count > 3);
        for (var i = 1; i < rings.Count; i++)
        {
            // Squared distances keep the same order as real ones, so comparing one tile per ring
            // is enough to prove the rings go outwards.
            Assert.True(
                HelperMethods.SqrtDistanceXZ(rings[i][0].Transform.Position, Vector3.Zero) >
                HelperMethods.SqrtDistanceXZ(rings[i - 1][0].Transform.Position, Vector3.Zero));
        }

        // One interval per ring: with 5 rings and an interval of 0.1 s, for example, completion
        // would come at 0.5 s.
        Assert.Equal(rings.Count * interval, completedAt, 1);
        // The callback comes when the last ring starts to move, so its tiles need their own
        // duration to settle.
        stage.Fixture.Run(stage.Fixture.Arena.CommonSettings.WaveAnimationTileDuration + 0.1f);
        Assert.All(stage.Floor.TilesMeshes, t => Assert.Equal(0f, t.Transform.LocalPosition.Y, 3));
        stage.Floor.StopWaveAnimation();
        // Before the stop heights are compared to three decimals; after it they must be exactly
        // zero.
        Assert.All(stage.Floor.TilesMeshes, t => Assert.Equal(0f, t.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// With a tint range of 0 to 0.5 these rows lie on one line: 150 gives 0.5, and 75 gives half
    /// of that.
    /// </summary>
    [Theory]
    [InlineData(75, 0.25f)]
    [InlineData(150, 0.5f)]
    [InlineData(0, 0f)]
    public void The_sky_tint_grows_with_the_wave(int wave, float expected)
    {
        using var fixture = new TowerFixture();
        var sky = new Template("Sky", obj => obj.AddComponent(new SkyboxAnimator { ColorizeMin = 0f, ColorizeMax = 0.5f }))
            .Instantiate(fixture.Arena.Scene).GetComponent<SkyboxAnimator>()!;

        sky.UpdateSkybox(wave);

        Assert.Equal(expected, sky.Colorize, 4);
        var settings = RenderSettings.Of(fixture.World);
        // The sky colour equals the default at wave 0 and must differ from it at the other waves.
        Assert.Equal(wave == 0, settings.SkyColor == new RenderSettings().SkyColor);
    }

    private sealed class Stage : IDisposable
    {
        public Stage(bool postProcessing)
        {
            Fixture = new TowerFixture();
            Fixture.Arena.UserSettings.Settings.PostProcessingEnabled = postProcessing;
            Fixture.Towers.Init();
            // With normal spawning off, the enemies counted by the tests come from the intro
            // alone.
            Fixture.Arena.Manager.ToggleEnemiesSpawning(false);
            Fixture.Arena.Manager.Init();
            var scene = Fixture.Arena.Scene;
            FloorAnimator? floor = null;
            // The floor is created inside the Build callback and carried out through a captured
            // local.
            scene.Build(() => floor = FloorPrefabs.Create(scene, 12f, 2f, Color.Gray));
            Floor = floor!;
            // One step runs before the animator exists, giving the floor a frame of its own first.
            Fixture.Arena.Host.Step();
            var light = Fixture.Arena.Scene.CreateObject("Spot").AddComponent(new DirectionalLight());
            Animator = Fixture.Arena.Scene.CreateObject(nameof(BattleAnimator)).AddComponent(new BattleAnimator());
            Animator.Inject(light, Floor, Fixture.Towers, Fixture.Enemies, Fixture.Camera, Fixture.Arena.UserSettings, Fixture.Arena.Random, Fixture.Arena.Sound);
        }

        public TowerFixture Fixture { get; }

        public FloorAnimator Floor { get; }

        public BattleAnimator Animator { get; }

        public void Dispose() => Fixture.Dispose();
    }
}
