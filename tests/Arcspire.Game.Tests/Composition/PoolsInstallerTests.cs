/*
 * Checks the object pools that the installer registers, both as service registrations and as
 * working pools. The constructor builds a scene with the cameras, canvases and boxes the installer
 * needs, lets it fill the service collection, then builds the provider from which the tests
 * resolve pools. xUnit creates a new instance of the class for each test, so pool counts start
 * fresh every time. The tests then spawn and return objects and compare the pool counters or the
 * state of the objects.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Cameras;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.ToolTips;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.Tests.Composition;

public sealed class PoolsInstallerTests
{
    private readonly Scene _scene;
    private readonly ServiceCollection _services = [];
    private readonly ServiceProvider _pools;
    private readonly Camera _camera;
    private readonly Canvas _rootCanvas;

    public PoolsInstallerTests()
    {
        var host = new GameHost();
        host.World.AddSystem(new TweenSystem(host.World));
        _scene = host.World.Scenes.CreateScene("Main");
        var rig = CameraRig.Create(_scene);
        _camera = rig.MainCamera;
        rig.RotationPivot.SceneObject.SetActive(false);
        var controller = rig.RotationPivot.SceneObject.AddComponent(new CameraController(rig));
        _rootCanvas = Canvas.Create(_scene, "Root");
        var probes = _scene.CreateObject("Probes").AddComponent(new BoxCollider { Size = new Vector3(6f, 2f, 6f) });
        // The two boxes differ in size on purpose of the check below: a probe that received the
        // missiles' box would report 30, 8, 30 and not 6, 2, 6.
        var missiles = _scene.CreateObject("Missiles").AddComponent(new BoxCollider { Size = new Vector3(30f, 8f, 30f) });
        new PoolsInstaller
        {
            scene = _scene,
            rootCanvas = _rootCanvas,
            notificationsCanvas = Canvas.Create(_scene, "Notifications"),
            tutorialCanvas = Canvas.Create(_scene, "Tutorial"),
            cameraController = controller,
            smartMissilesBoundingBox = missiles,
            probesBoundingBox = probes,
        }.InstallBindings(_services);
        // The provider must be built after InstallBindings, since registrations added to the
        // collection later would not reach it.
        _pools = _services.BuildServiceProvider();
    }

    // Pools are made at install, each under its "<Kind>_Pool" group; their objects get their services when the scene
    // build finishes.
    [Fact]
    public void Declares_85_pools_in_install_order()
    {
        // Every pool is a nested type called Pool, so the declaring type's name tells them apart.
        // The collection keeps registration order, which makes the index checks below depend on
        // the install order: adding or moving a pool shifts them.
        var kinds = _services.Select(d => d.ServiceType).Where(t => t.Name == "Pool" && t.DeclaringType is not null).Select(t => t.DeclaringType!.Name).ToList();

        Assert.Equal(85, kinds.Count);
        Assert.Equal(["Pivot", "Gem", "GemFlying"], kinds.Take(3));
        Assert.Equal("SparkExplosion", kinds[7]);
        Assert.Equal("Basic", kinds[29]);
        Assert.Equal("CurrencyAddVisual", kinds[^1]);
        Assert.Contains("SparkExplosion_Pool", _scene.RootObjects.Select(o => o.Name));
    }

    [Theory]
    [InlineData(typeof(Arcspire.Game.Interactables.Particles.SparkExplosion.Pool), 10)]
    [InlineData(typeof(Arcspire.Game.Farm.Flowerbed.Pool), 35)]
    [InlineData(typeof(Arcspire.Game.Interactables.Particles.ChainLightning.Pool), 0)]
    [InlineData(typeof(Arcspire.Game.Upgrades.UpgradeItem.Pool), 35)]
    public void Each_pool_starts_with_its_initial_size(Type poolType, int size)
    {
        // The pool type is known only at run time here, so NumTotal is read by reflection.
        var total = (int)poolType.GetProperty("NumTotal")!.GetValue(_pools.GetRequiredService(poolType))!;

        Assert.Equal(size, total);
    }

    [Fact]
    public void A_pool_grows_past_its_initial_size_and_keeps_every_returned_object()
    {
        var pool = _pools.GetRequiredService<Arcspire.Game.Interactables.Particles.BigExplosion.Pool>();
        var spawned = Enumerable.Range(0, 4).Select(i => pool.Spawn(Vector3.UnitX * i, false)).ToList();
        var (first, second) = (spawned[0], spawned[3]);

        // With all four back, inactive equals total, so the pool has neither lost nor dropped an
        // object it made while growing.
        spawned.ForEach(pool.SafeDespawn);

        Assert.Equal((6, 6), (pool.NumInactive, pool.NumTotal));
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_pool_of_size_zero_makes_its_first_object_on_the_first_spawn()
    {
        var pool = _pools.GetRequiredService<Arcspire.Game.Interactables.Particles.ChainLightning.Pool>();

        // The lightning takes its position from the scene object it is given, so a pivot is
        // spawned first to supply a known point.
        var point = _pools.GetRequiredService<Arcspire.Game.Common.Pivot.Pool>().Spawn(new Vector3(1f, 0f, 2f));
        var lightning = pool.Spawn([point.SceneObject]);

        Assert.Equal(1, pool.NumTotal);
        Assert.Equal(new Vector3(1f, 0f, 2f), lightning.Transform.Position);
    }

    [Fact]
    public void A_double_or_late_return_is_harmless()
    {
        var pool = _pools.GetRequiredService<Arcspire.Game.Common.Pivot.Pool>();
        var pivot = pool.Spawn(Vector3.One);

        pool.SafeDespawn(pivot);
        // The second return of the same pivot and the null must both leave the counter alone.
        pool.SafeDespawn(pivot);
        pool.SafeDespawn(null);

        var other = pool.Spawn(Vector3.One);
        other.SceneObject.Destroy();
        pool.SafeDespawn(other);
        // The second spawn takes one object out and its destroyed object is not taken back, which
        // leaves 2. Counting the pivot twice or accepting the destroyed object would give 3.
        Assert.Equal(2, pool.NumInactive);
    }

    [Fact]
    public void The_creation_hooks_hand_out_the_camera_the_canvas_and_the_bounding_box()
    {
        var tip = _pools.GetRequiredService<ToolTip.Pool>().Spawn(Vector3.Zero, "1", Color.White, null);
        var probe = _pools.GetRequiredService<ProbeRay.Pool>().Spawn(Vector3.Zero);

        Assert.Same(_camera, tip.Camera);
        Assert.Same(_rootCanvas, tip.Canvas);
        Assert.Equal(new Vector3(6f, 2f, 6f), probe.BoundingBox.Size);
    }

    [Fact]
    public void A_returned_object_comes_back_at_its_creation_scale_with_its_scale_tween_completed()
    {
        var pool = _pools.GetRequiredService<LandMineExplosion.Pool>();
        var blast = pool.Spawn(Vector3.Zero);
        blast.Init(new Vector3(3f, 0f, 0f), 2f);
        Assert.Equal(new Vector3(2f), blast.Transform.LocalScale);
        var completed = false;
        // No frame runs after this, so the tween can't finish by itself: only the return to the
        // pool can set the flag.
        blast.Transform.TweenScale(5f, 10f).OnComplete(() => completed = true);

        pool.SafeDespawn(blast);

        Assert.True(completed);
        // The scale is back at 1, neither the 2 from Init nor the tween's target of 5, so the next
        // user of the object inherits nothing.
        Assert.Equal(Vector3.One, blast.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, blast.Transform.Position);
    }
}
