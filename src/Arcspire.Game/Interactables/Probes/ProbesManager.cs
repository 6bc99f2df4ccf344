using Arcspire.Engine.Physics;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The player's probes: loads the owned ones and places them around the tower in battle.</summary>
public sealed class ProbesManager : IDisposable
{
    private readonly BoxCollider _probesBoundingBox;
    private readonly SignalBus _signalBus;
    private bool _isInitialized;

    public ProbesManager(BoxCollider probesBoundingBox, SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(probesBoundingBox);
        ArgumentNullException.ThrowIfNull(signalBus);
        _probesBoundingBox = probesBoundingBox;
        _signalBus = signalBus;
    }

    /// <summary>The volume the probes move in.</summary>
    public BoxCollider BoundingBox => _probesBoundingBox;

    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(ProbesManager)))
        {
            return;
        }

        _signalBus.Subscribe<RewardSelectedSignal>(OnRewardSelected);
        _signalBus.Subscribe<TowerDestroyedSignal>(OnTowerDestroyed);
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<RewardSelectedSignal>(OnRewardSelected);
        _signalBus.TryUnsubscribe<TowerDestroyedSignal>(OnTowerDestroyed);
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(ProbesManager));
    }

    /// <summary>Places one drone per owned probe around the bounding box; none are owned yet.</summary>
    public void Spawn() => ServiceLifecycle.Trace(nameof(ProbesManager), nameof(Spawn));

    /// <summary>Returns every spawned drone to its pool.</summary>
    public void Despawn() => ServiceLifecycle.Trace(nameof(ProbesManager), nameof(Despawn));

    /// <summary>Plays every spawned drone's death and returns it to its pool.</summary>
    public void Kill() => ServiceLifecycle.Trace(nameof(ProbesManager), nameof(Kill));

    private void OnRewardSelected() => ServiceLifecycle.Trace(nameof(ProbesManager), nameof(OnRewardSelected));

    private void OnTowerDestroyed() => ServiceLifecycle.Trace(nameof(ProbesManager), nameof(OnTowerDestroyed));
}
