using System.Numerics;
using System.Text.Json;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using R3;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// The player's probes: the owned records (saved under "prb") bought, upgraded and disassembled by the lobby, one
/// drone per probe spawned around the probes' box when a battle's tower has landed, and the possession requests of
/// the battle buttons and of tapped drones handed to the first-person view.
/// </summary>
public sealed class ProbesManager : IDisposable
{
    /// <summary>The most probes a player owns.</summary>
    public const int ProbesCountMax = 4;

    private static readonly JsonSerializerOptions JsonOptions = new();

    private readonly SignalBus _signalBus;
    private readonly BoxCollider _probesBoundingBox;
    private readonly ProbePlasma.Pool _plasmaPool;
    private readonly ProbeCannon.Pool _cannonPool;
    private readonly ProbeMortar.Pool _mortarPool;
    private readonly ProbeRay.Pool _rayPool;
    private readonly CameraController _cameraController;
    private readonly ProbeHudController _probeHudController;
    private readonly ProbesCameraViewButtonsController _buttonsController;
    private readonly ProbeSettings _settings;
    private readonly ProtectedSettingsStore _prefs;
    private readonly List<ProbeBase> _spawned = [];
    private readonly Probe _probeDummy;
    private readonly Action<ProbeBase> _onDespawnRequest;
    private readonly Action<ProbeBase> _onPossessRequest;
    private readonly Action<Probe> _onProbeSelected;
    private CompositeDisposable? _subscriptions;
    private bool _isInitialized;

    public ProbesManager(
        SignalBus signalBus,
        BoxCollider probesBoundingBox,
        ProbePlasma.Pool plasmaPool,
        ProbeCannon.Pool cannonPool,
        ProbeMortar.Pool mortarPool,
        ProbeRay.Pool rayPool,
        CameraController cameraController,
        ProbeHudController probeHudController,
        ProbesCameraViewButtonsController buttonsController,
        ProbeSettings settings,
        ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(probesBoundingBox);
        ArgumentNullException.ThrowIfNull(plasmaPool);
        ArgumentNullException.ThrowIfNull(cannonPool);
        ArgumentNullException.ThrowIfNull(mortarPool);
        ArgumentNullException.ThrowIfNull(rayPool);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(probeHudController);
        ArgumentNullException.ThrowIfNull(buttonsController);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(prefs);
        _signalBus = signalBus;
        _probesBoundingBox = probesBoundingBox;
        _plasmaPool = plasmaPool;
        _cannonPool = cannonPool;
        _mortarPool = mortarPool;
        _rayPool = rayPool;
        _cameraController = cameraController;
        _probeHudController = probeHudController;
        _buttonsController = buttonsController;
        _settings = settings;
        _prefs = prefs;
        Descriptors = settings.Descriptors;
        _probeDummy = Probe.CreateNew(ProbeType.Plasma);
        _onDespawnRequest = Despawn;
        _onPossessRequest = drone => Possess(drone.Probe);
        _onProbeSelected = Possess;
    }

    /// <summary>The volume the drones move in.</summary>
    public BoxCollider BoundingBox => _probesBoundingBox;

    public IReadOnlyList<ProbeDescriptor> Descriptors { get; }

    /// <summary>The owned probes in purchase order.</summary>
    public List<Probe> Probes { get; } = [];

    /// <summary>The drones spawned for the battle, in spawn order.</summary>
    public IReadOnlyList<ProbeBase> SpawnedProbes => _spawned;

    public bool IsInitialized => _isInitialized;

    /// <summary>The probes stored under "prb"; an empty list when there are none or the stored text is unreadable (reported).</summary>
    public static List<Probe> LoadProbes(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(Constants.KeyProbes))
        {
            return [];
        }

        try
        {
            var stored = JsonSerializer.Deserialize<List<Probe?>>(prefs.GetString(Constants.KeyProbes), JsonOptions);
            var probes = new List<Probe>();
            foreach (var probe in stored ?? [])
            {
                if (probe is not null && Enum.IsDefined(probe.Type) && probes.Count < ProbesCountMax)
                {
                    probes.Add(probe);
                }
            }

            return probes;
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to load probes: {e.Message}");
            return [];
        }
    }

    /// <summary>Writes <paramref name="probes"/> under "prb" and saves the store at once.</summary>
    public static void SaveProbes(ISettingsStore prefs, IReadOnlyList<Probe> probes)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(Constants.KeyProbes, JsonSerializer.Serialize(probes, JsonOptions));
        prefs.Save();
    }

    /// <summary>The coins spent on the probe's upgrades: each level l below the current one cost the price at l.</summary>
    public static float CalculateTotalUpgradesCost(Probe probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        var total = 0f;
        foreach (var upgrade in probe.Upgrades)
        {
            for (var level = 1; level < upgrade.Level.Value; level++)
            {
                total += Calculator.NextProbeUpgradeMetaCost(level, upgrade.Type);
            }
        }

        return total;
    }

    /// <summary>Whether the upgrade has reached its limit at its current value.</summary>
    public static bool IsLimitReached(ProbeUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        return IsLimitReached(upgrade, upgrade.Value);
    }

    /// <summary>Whether <paramref name="value"/> has reached the upgrade's limit (damage and magazine from below, the times from above).</summary>
    public static bool IsLimitReached(ProbeUpgrade upgrade, float value)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        return upgrade.Type switch
        {
            ProbeUpgradeType.Damage or ProbeUpgradeType.AmmoAmount => value >= upgrade.ValueMax,
            ProbeUpgradeType.ReloadSpeed or ProbeUpgradeType.AttackSpeed => value <= upgrade.ValueMax,
            _ => false,
        };
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(ProbesManager)))
        {
            return;
        }

        _subscriptions = new CompositeDisposable(
            _signalBus.Subscribe<RewardSelectedSignal>(OnRewardSelected),
            _signalBus.Subscribe<TowerDestroyedSignal>(Despawn));
        _buttonsController.ProbesManager = this;
        _buttonsController.ProbeCameraViewSelected += _onProbeSelected;
        foreach (var probe in LoadProbes(_prefs))
        {
            AttachInfo(probe);
            Probes.Add(probe);
        }
    }

    public void Dispose()
    {
        _subscriptions?.Dispose();
        _subscriptions = null;
        _buttonsController.ProbeCameraViewSelected -= _onProbeSelected;
        Despawn();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(ProbesManager));
    }

    /// <summary>A new probe of <paramref name="type"/> with every upgrade at level 1 (the caller has paid).</summary>
    public Probe Purchase(ProbeType type)
    {
        AnalyticsFactory.Instance.ProbePurchase(type);
        var probe = Probe.CreateNew(type);
        Probes.Add(probe);
        AttachInfo(probe);
        SaveProbes(_prefs, Probes);
        return probe;
    }

    /// <summary>Adds <paramref name="count"/> levels to one upgrade (the caller has paid); one analytics event and one challenge step per call.</summary>
    public void Upgrade(Probe probe, ProbeUpgrade upgrade, int count)
    {
        ArgumentNullException.ThrowIfNull(probe);
        ArgumentNullException.ThrowIfNull(upgrade);
        AnalyticsFactory.Instance.ProbeUpgrade(probe.Type, upgrade.Type);
        ChallengesManager.IncrementStat(Challenges.ChallengeType.ProbeUpgrade, 1f);
        upgrade.Level.Value += count;
        AttachUpgradeInfo(probe, upgrade);
        SaveProbes(_prefs, Probes);
    }

    /// <summary>Removes an owned probe; false (reported) when it is not owned.</summary>
    public bool Disassemble(Probe probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        if (!Probes.Contains(probe))
        {
            AnalyticsFactory.Instance.ProblemDetected("No probe found in probes list to disassemble.");
            return false;
        }

        AnalyticsFactory.Instance.ProbeDisassemble(probe.Type);
        Probes.Remove(probe);
        SaveProbes(_prefs, Probes);
        return true;
    }

    /// <summary>One drone per owned probe on a ring around the box's centre: probe i of n at i × 359 / n degrees.</summary>
    public void Spawn()
    {
        ServiceLifecycle.Trace(nameof(ProbesManager), nameof(Spawn));
        var count = Probes.Count;
        if (count == 0)
        {
            return;
        }

        var radius = _probesBoundingBox.Bounds.Extents.X;
        var centre = _probesBoundingBox.Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var probe = Probes[i];
            if (Spawn(probe.Type, GetSpawnPosition(centre, radius, i, count)) is { } drone)
            {
                drone.SetProbe(probe);
                drone.PossessRequest += _onPossessRequest;
            }
        }
    }

    /// <summary>Where probe <paramref name="index"/> of <paramref name="count"/> appears on the ring of <paramref name="radius"/> around <paramref name="centre"/>.</summary>
    public static Vector3 GetSpawnPosition(Vector3 centre, float radius, int index, int count)
    {
        var angle = index * 359f / count * MathF.PI / 180f;
        return new Vector3(centre.X + (radius * MathF.Sin(angle)), centre.Y, centre.Z + (radius * MathF.Cos(angle)));
    }

    /// <summary>A drone of <paramref name="type"/> at <paramref name="position"/>, bound to a stand-in record until it gets its own.</summary>
    public ProbeBase? Spawn(ProbeType type, Vector3 position)
    {
        if (SpawnFromPool(type, position) is not { } drone)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to spawn probe of type {type}");
            return null;
        }

        drone.DespawnRequest += _onDespawnRequest;
        drone.SetProbe(_probeDummy);
        _spawned.Add(drone);
        return drone;
    }

    /// <summary>
    /// A still lobby preview of <paramref name="type"/> under <paramref name="parent"/>, bound to
    /// <paramref name="probe"/> (or the stand-in record). It takes no part in the battle's drones; return it with
    /// <see cref="DespawnPreview"/>.
    /// </summary>
    public ProbeBase? SpawnPreview(ProbeType type, Engine.Scenes.Transform parent, Probe? probe)
    {
        if (SpawnFromPool(type, parent.Position) is not { } drone)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to spawn probe of type {type}");
            return null;
        }

        drone.MakeShopItem(parent);
        drone.SetProbe(probe ?? _probeDummy);
        return drone;
    }

    /// <summary>Returns a lobby preview to its pool.</summary>
    public void DespawnPreview(ProbeBase drone)
    {
        ArgumentNullException.ThrowIfNull(drone);
        ReturnToPool(drone);
    }

    /// <summary>Every spawned drone back to its pool.</summary>
    public void Despawn()
    {
        ServiceLifecycle.Trace(nameof(ProbesManager), nameof(Despawn));
        while (_spawned.Count > 0)
        {
            Despawn(_spawned[0]);
        }
    }

    /// <summary>One spawned drone back to its pool.</summary>
    public void Despawn(ProbeBase drone)
    {
        ArgumentNullException.ThrowIfNull(drone);
        drone.DespawnRequest -= _onDespawnRequest;
        drone.PossessRequest -= _onPossessRequest;
        _spawned.Remove(drone);
        ReturnToPool(drone);
    }

    /// <summary>Every spawned drone falls and dissolves, then goes back to its pool.</summary>
    public void Kill()
    {
        ServiceLifecycle.Trace(nameof(ProbesManager), nameof(Kill));
        foreach (var drone in _spawned)
        {
            var killed = drone;
            killed.Kill(() => Despawn(killed));
        }
    }

    private void OnRewardSelected()
    {
        foreach (var drone in _spawned)
        {
            drone.UpdateGunParams();
        }
    }

    // Hands the first spawned drone bound to that very record to the first-person view.
    private void Possess(Probe? probe)
    {
        ProbeBase? found = null;
        foreach (var drone in _spawned)
        {
            if (probe is not null && ReferenceEquals(drone.Probe, probe))
            {
                found = drone;
                break;
            }
        }

        if (found is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to possess probe {probe?.Type}.");
            return;
        }

        found.MoveToPossessedPoint(_cameraController.ProbeAnimationPoint);
        _probeHudController.SwitchToProbe(found);
    }

    private ProbeBase? SpawnFromPool(ProbeType type, Vector3 position) => type switch
    {
        ProbeType.Plasma => _plasmaPool.Spawn(position),
        ProbeType.Cannon => _cannonPool.Spawn(position),
        ProbeType.Mortar => _mortarPool.Spawn(position),
        ProbeType.Ray => _rayPool.Spawn(position),
        _ => null,
    };

    private void ReturnToPool(ProbeBase drone)
    {
        switch (drone)
        {
            case ProbePlasma plasma:
                _plasmaPool.SafeDespawn(plasma);
                break;
            case ProbeCannon cannon:
                _cannonPool.SafeDespawn(cannon);
                break;
            case ProbeMortar mortar:
                _mortarPool.SafeDespawn(mortar);
                break;
            case ProbeRay ray:
                _rayPool.SafeDespawn(ray);
                break;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to despawn probe of type {drone.Type}");
                break;
        }
    }

    private void AttachInfo(Probe probe)
    {
        probe.Descriptor = _settings.GetDescriptor(probe.Type);
        foreach (var upgrade in probe.Upgrades)
        {
            AttachUpgradeInfo(probe, upgrade);
        }
    }

    private void AttachUpgradeInfo(Probe probe, ProbeUpgrade upgrade)
    {
        upgrade.Descriptor = _settings.GetUpgradeDescriptor(upgrade.Type);
        var level = upgrade.Level.Value;
        upgrade.Cost = Calculator.NextProbeUpgradeMetaCost(level, upgrade.Type);
        upgrade.Value = Calculator.NextProbeUpgradeValue(level, probe.Type, upgrade.Type);
        if (upgrade.Type == ProbeUpgradeType.AttackSpeed)
        {
            switch (probe.Type)
            {
                case ProbeType.Plasma:
                    upgrade.ValueMax = _settings.MinFireRatePlasma;
                    break;
                case ProbeType.Cannon:
                    upgrade.ValueMax = _settings.MinFireRateCannon;
                    break;
                case ProbeType.Mortar:
                    upgrade.ValueMax = _settings.MinFireRateMortar;
                    break;
                case ProbeType.Ray:
                    upgrade.ValueMax = _settings.MinFireRateRay;
                    break;
                default:
                    AnalyticsFactory.Instance.ProblemDetected($"Error updating probe upgrade info for probe {probe.Type}. Upgrade {upgrade.Type}");
                    break;
            }
        }
        else
        {
            upgrade.ValueMax = upgrade.Descriptor.MaxValue;
        }
    }
}
