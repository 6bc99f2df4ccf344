using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables;

/// <summary>
/// A trigger that reports enemies: <see cref="TargetTracked"/> for a live enemy entering, <see cref="TargetLost"/>
/// for any enemy leaving (dead or not). Used by the beam, the probes and the supporting enemies.
/// </summary>
public sealed class EnemyTracker : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private bool _isReEnablePending;
    private SupporterSensors? _sensors;

    /// <summary>A live enemy came in.</summary>
    public event Action<EnemyBase>? TargetTracked;

    /// <summary>An enemy went out.</summary>
    public event Action<EnemyBase>? TargetLost;

    /// <summary>An enemy that is no longer alive came in (not reported as <see cref="TargetTracked"/>).</summary>
    internal event Action<EnemyBase>? DeadTargetEntered;

    /// <summary>The tracking trigger (set on the template).</summary>
    public Collider Cl { get; set; } = null!;

    /// <summary>
    /// Switches the trigger off and on again on the next frame, so the enemies already inside are reported again as
    /// entering.
    /// </summary>
    public void CheckInternalCollisions()
    {
        Cl.Enabled = false;
        _isReEnablePending = true;
        WakeFrameCallbacks(FrameCallbacks.Update);
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if ((_sensors ??= SupporterSensors.For(World)).EnemyOf(other) is not { } enemy)
        {
            return;
        }

        if (enemy.IsAlive)
        {
            TargetTracked?.Invoke(enemy);
        }
        else
        {
            DeadTargetEntered?.Invoke(enemy);
        }
    }

    void ITriggerExitHandler.OnTriggerExit(Collider other)
    {
        if ((_sensors ??= SupporterSensors.For(World)).EnemyOf(other) is { } enemy)
        {
            TargetLost?.Invoke(enemy);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_isReEnablePending)
        {
            _isReEnablePending = false;
            Cl.Enabled = true;
        }

        SleepFrameCallbacks(FrameCallbacks.Update);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (_isReEnablePending)
        {
            _isReEnablePending = false;
            Cl.Enabled = true;
        }
    }
}
