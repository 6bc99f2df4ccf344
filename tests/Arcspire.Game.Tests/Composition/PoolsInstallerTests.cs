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
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.ToolTips;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.Tests.Composition;

public sealed class PoolsInstallerTests
{
    private readonly Scene _scene;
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
        var controller = rig.RotationPivot.SceneObject.AddComponent(new CameraController(rig));
        _rootCanvas = Canvas.Create(_scene, "Root");
        var probes = _scene.CreateObject("Probes").AddComponent(new BoxCollider { Size = new Vector3(6f, 2f, 6f) });
        var missiles = _scene.CreateObject("Missiles").AddComponent(new BoxCollider { Size = new Vector3(30f, 8f, 30f) });
        var services = new ServiceCollection();
        new PoolsInstaller
        {
            scene = _scene,
            rootCanvas = _rootCanvas,
            notificationsCanvas = Canvas.Create(_scene, "Notifications"),
            cameraController = controller,
            smartMissilesBoundingBox = missiles,
            probesBoundingBox = probes,
            signalBus = new Arcspire.Engine.Signals.SignalBus(),
        }.InstallBindings(services);
        _pools = services.BuildServiceProvider();
    }

    [Fact]
    public void Declares_85_pools_in_install_order_each_under_its_kind_pool_group()
    {
        var groups = _scene.RootObjects.Select(o => o.Name).Where(n => n.EndsWith("_Pool", StringComparison.Ordinal)).ToList();

        Assert.Equal(85, groups.Count);
        Assert.Equal(["Pivot_Pool", "Gem_Pool", "GemFlying_Pool"], groups.Take(3));
        Assert.Equal("SparkExplosion_Pool", groups[7]);
        Assert.Equal("Basic_Pool", groups[29]);
        Assert.Equal("CurrencyAddVisual_Pool", groups[^1]);
    }

    [Theory]
    [InlineData(typeof(Basic.Pool), 20)]
    [InlineData(typeof(Arcspire.Game.Farm.Flowerbed.Pool), 121)]
    [InlineData(typeof(DefaultTower.Pool), 0)]
    [InlineData(typeof(Arcspire.Game.Upgrades.UpgradeItem.Pool), 35)]
    [InlineData(typeof(LightningStrike.Pool), 0)]
    public void Each_pool_starts_with_its_initial_size(Type poolType, int size)
    {
        var total = (int)poolType.GetProperty("NumTotal")!.GetValue(_pools.GetRequiredService(poolType))!;

        Assert.Equal(size, total);
    }

    [Fact]
    public void A_pool_grows_past_its_initial_size_and_keeps_every_returned_object()
    {
        var pool = _pools.GetRequiredService<BossTurtle.Pool>();
        var first = pool.Spawn(Vector3.Zero);
        var second = pool.Spawn(Vector3.UnitX);

        pool.SafeDespawn(first);
        pool.SafeDespawn(second);

        Assert.Equal(2, pool.NumInactive);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_pool_of_size_zero_makes_its_first_object_on_the_first_spawn()
    {
        var pool = _pools.GetRequiredService<FireTower.Pool>();

        var tower = pool.Spawn(new Vector3(1f, 0f, 2f));

        Assert.Equal(1, pool.NumTotal);
        Assert.Equal(new Vector3(1f, 0f, 2f), tower.Transform.Position);
    }

    [Fact]
    public void A_double_or_late_return_is_harmless()
    {
        var pool = _pools.GetRequiredService<Bullet.Pool>();
        var bullet = pool.Spawn(Vector3.One);

        pool.SafeDespawn(bullet);
        pool.SafeDespawn(bullet);
        pool.SafeDespawn(null);

        var other = pool.Spawn(Vector3.One);
        other.SceneObject.Destroy();
        pool.SafeDespawn(other);
        Assert.Equal(19, pool.NumInactive);
    }

    [Fact]
    public void The_creation_hooks_hand_out_the_camera_the_canvas_and_the_bounding_boxes()
    {
        var tip = _pools.GetRequiredService<ToolTip.Pool>().Spawn(Vector3.Zero, "1", Color.White, null);
        var probe = _pools.GetRequiredService<ProbeRay.Pool>().Spawn(Vector3.Zero);
        var missile = _pools.GetRequiredService<SmartMissile.Pool>().Spawn(Vector3.Zero);

        Assert.Same(_camera, tip.Camera);
        Assert.Same(_rootCanvas, tip.Canvas);
        Assert.Equal(new Vector3(6f, 2f, 6f), probe.BoundingBox.Size);
        Assert.Equal(new Vector3(30f, 8f, 30f), missile.BoundingBox.Size);
    }

    [Fact]
    public void A_returned_object_comes_back_at_its_creation_scale_with_its_scale_tween_completed()
    {
        var pool = _pools.GetRequiredService<Orb.Pool>();
        var orb = pool.Spawn(Vector3.Zero);
        orb.Init(new Vector3(3f, 0f, 0f), 2f);
        Assert.Equal(new Vector3(2f), orb.Transform.LocalScale);
        var completed = false;
        orb.Transform.TweenScale(5f, 10f).OnComplete(() => completed = true);

        pool.SafeDespawn(orb);

        Assert.True(completed);
        Assert.Equal(Vector3.One, orb.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, orb.Transform.Position);
    }
}
