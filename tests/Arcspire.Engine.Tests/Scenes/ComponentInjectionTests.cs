/*
 * Checks when and how a scene's services reach its components. Components receive them through
 * methods named Construct and Inject, filled from the provider in Scene.Services, and must have
 * them before Awake. This happens for template instances, pooled objects and whatever is made
 * during a scene build, but not for a component added by hand afterwards. The test components
 * write their calls into one list that is itself an injected service, so its contents show the
 * exact order.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Engine.Tests.Scenes;

public sealed class ComponentInjectionTests
{
    private readonly GameHost _host = new();
    /// <summary>
    /// The same list is registered as a singleton below, so the components write into the one the
    /// tests read.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly ServiceProvider _services;

    public ComponentInjectionTests()
    {
        _services = new ServiceCollection()
            .AddSingleton(_log)
            .AddSingleton(new Clock("game"))
            .AddKeyedSingleton("Cosmetic", new Clock("cosmetic"))
            .BuildServiceProvider();
    }

    private sealed record Clock(string Name);

    /// <summary>
    /// Never registered, so asking for it either falls back to a default value or fails.
    /// </summary>
    private sealed record Missing;

    private abstract class Unit : Component
    {
        /// <summary>
        /// Null until Construct has run. Awake and OnEnable write to it, so waking a unit before
        /// injection would throw.
        /// </summary>
        protected List<string> Log { get; private set; } = null!;

        public void Construct(List<string> log)
        {
            Log = log;
            // The runtime type is logged, so lines written by this base class read "Turret.…" too.
            Log.Add($"{GetType().Name}.Construct");
        }

        protected internal override void Awake() => Log.Add($"{GetType().Name}.Awake");

        protected internal override void OnEnable() => Log.Add($"{GetType().Name}.OnEnable");
    }

    private sealed class Turret : Unit
    {
        public Clock? Game { get; private set; }

        public Clock? Cosmetic { get; private set; }

        public Missing? Optional { get; private set; }

        /// <summary>
        /// Covers three ways to fill a parameter: by type, by type and key, and by default value.
        /// Missing is not registered, so the last stays null.
        /// </summary>
        public void Inject(Clock game, [FromKeyedServices("Cosmetic")] Clock cosmetic, Missing? optional = null)
        {
            Game = game;
            Cosmetic = cosmetic;
            Optional = optional;
            Log.Add("Turret.Inject");
        }
    }

    /// <summary>
    /// Its required parameter cannot be resolved, so any attempt to inject it throws. Tests use
    /// that to show where injection is not tried.
    /// </summary>
    private sealed class Needy : Component
    {
        public void Inject(Missing missing) => _ = missing;
    }

    private sealed class TurretPool(Scene scene, int initialSize)
        : MemoryPool<int, Turret>(scene, new Template("Turret", obj => obj.AddComponent<Turret>()), initialSize, "Turret");

    [Fact]
    public void A_template_instance_gets_its_services_base_class_first_before_it_wakes()
    {
        var scene = _host.World.Scenes.CreateScene("s");
        scene.Services = _services;

        var turret = new Template("Turret", obj => obj.AddComponent<Turret>()).Instantiate(scene).GetComponent<Turret>()!;

        Assert.Equal(["Turret.Construct", "Turret.Inject", "Turret.Awake", "Turret.OnEnable"], _log);
        Assert.Equal("game", turret.Game!.Name);
        Assert.Equal("cosmetic", turret.Cosmetic!.Name);
        Assert.Null(turret.Optional);
    }

    [Fact]
    public void A_pool_resolves_each_object_once_when_it_makes_it_not_on_every_spawn()
    {
        var scene = _host.World.Scenes.CreateScene("s");
        scene.Services = _services;
        var pool = new TurretPool(scene, 1);
        // The object made in advance has its services already but has not woken; that waits for a
        // spawn.
        Assert.Equal(["Turret.Construct", "Turret.Inject"], _log);

        var first = pool.Spawn(1);
        pool.Despawn(first);
        // Reuses the returned object, while the next Spawn finds the pool empty and makes a
        // second. That gives two injections but three enables.
        pool.Spawn(2);
        pool.Spawn(3);

        Assert.Equal(2, _log.Count(l => l == "Turret.Inject"));
        Assert.Equal(3, _log.Count(l => l == "Turret.OnEnable"));
    }

    [Fact]
    public void A_scene_build_resolves_every_component_before_any_wakes_in_activation_order()
    {
        Turret? hidden = null;
        _host.World.Scenes.Register(0, "main", scene =>
        {
            scene.CreateObject("first").AddComponent<Turret>();
            var second = scene.CreateObject("second");
            hidden = second.AddComponent<Turret>();
            second.SetActive(false);
            _ = new TurretPool(scene, 1);
            _log.Add("built");
            // Set last on purpose: the components above were added before any provider existed, so
            // injection has to wait until this callback returns.
            scene.Services = _services;
        });

        _host.World.Scenes.Load(0);

        // Three injections, pooled object included, come before the first Awake. Only the active
        // object is also enabled; of the two inactive ones, one wakes without OnEnable.
        Assert.Equal(
            [
                "built",
                "Turret.Construct", "Turret.Inject", "Turret.Construct", "Turret.Inject", "Turret.Construct", "Turret.Inject",
                "Turret.Awake", "Turret.OnEnable", "Turret.Awake",
            ],
            _log);
        Assert.NotNull(hidden!.Game);
    }

    [Fact]
    public void A_hand_built_piece_holds_its_components_back_and_leaves_the_ones_already_awake()
    {
        var scene = _host.World.Scenes.CreateScene("s");
        // Awake before the services are set. If Build injected it as well, the unregistered
        // Missing would make the call below throw.
        var awake = scene.CreateObject("awake").AddComponent<Needy>();
        scene.Services = _services;

        scene.Build(() =>
        {
            scene.CreateObject("turret").AddComponent<Turret>();
            _log.Add("built");
        });

        Assert.Equal(["built", "Turret.Construct", "Turret.Inject", "Turret.Awake", "Turret.OnEnable"], _log);
        Assert.True(awake.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_added_by_hand_to_a_built_scene_is_left_to_its_owner()
    {
        var scene = _host.World.Scenes.CreateScene("s");
        scene.Services = _services;

        // The scene has a provider, but a plain AddComponent outside a build does not use it;
        // injection would throw here.
        scene.CreateObject("needy").AddComponent<Needy>();

        Assert.Empty(_log);
    }

    [Fact]
    public void A_missing_service_names_the_component_and_what_it_needs()
    {
        var scene = _host.World.Scenes.CreateScene("s");
        scene.Services = _services;

        var error = Assert.Throws<InvalidOperationException>(() => new Template("Needy", obj => obj.AddComponent<Needy>()).Instantiate(scene));

        // The message has to name the component, the method and the service type, so that the
        // missing registration can be found from it alone.
        Assert.Equal("Needy.Inject needs a Missing, which the scene's services do not provide.", error.Message);
    }

    [Fact]
    public void Without_services_a_scene_leaves_components_alone()
    {
        var scene = _host.World.Scenes.CreateScene("s");

        // With no provider set, the unresolvable parameter is never looked at and the instance is
        // made as usual.
        var needy = new Template("Needy", obj => obj.AddComponent<Needy>()).Instantiate(scene).GetComponent<Needy>();

        Assert.NotNull(needy);
    }
}
