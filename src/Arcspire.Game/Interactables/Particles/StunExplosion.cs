using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using R3;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>
/// The stun burst over an enemy: the enemy stands still for the stun's duration, then the burst asks its owner to
/// return it. Removed early, it leaves the enemy's movement to the enemy's own return; an enemy that leaves the field
/// ends its burst at once.
/// </summary>
public sealed class StunExplosion : PoolableBase, IPooledKind<EnemyBase, float>
{
    private const float HeightFactor = 1.5f;

    private readonly Action<EnemyBase, bool> _onEnemyDespawn;
    private IDisposable? _disposable;
    private EnemyBase? _enemy;

    public StunExplosion() => _onEnemyDespawn = OnEnemyDespawn;

    /// <summary>Raised when the stun is over; the owner returns the burst.</summary>
    public event Action<StunExplosion>? DespawnRequest;

    /// <summary>The stunned enemy.</summary>
    public EnemyBase? Enemy => _enemy;

    /// <summary>The burst's particles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>Stuns <paramref name="enemy"/> for <paramref name="duration"/> seconds of game time.</summary>
    public void Init(EnemyBase enemy, float duration)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        ReleaseEnemy();
        _enemy = enemy;
        enemy.DespawnRequest += _onEnemyDespawn;
        Init(enemy.Transform.Position + (Vector3.UnitY * HeightFactor * enemy.MeshSize.Y));
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        enemy.SetMovementEnabled(false);
        Particles.Play();
        _disposable?.Dispose();
        _disposable = Observable.Timer(TimeSpan.FromSeconds(duration), World.ScaledTime)
            .Subscribe(this, static (_, burst) => burst.OnStunEnded());
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _disposable?.Dispose();
        _disposable = null;
        ReleaseEnemy();
    }

    private void OnStunEnded()
    {
        _enemy?.SetMovementEnabled(true);
        ReleaseEnemy();
        DespawnRequest?.Invoke(this);
    }

    // The enemy left the field: its pooled object may come back as another enemy, which this burst must not touch.
    private void OnEnemyDespawn(EnemyBase enemy, bool isForced)
    {
        _disposable?.Dispose();
        _disposable = null;
        ReleaseEnemy();
        DespawnRequest?.Invoke(this);
    }

    private void ReleaseEnemy()
    {
        if (_enemy is not null)
        {
            _enemy.DespawnRequest -= _onEnemyDespawn;
            _enemy = null;
        }
    }

    /// <summary>The pool of StunExplosion objects, under the group object "StunExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<EnemyBase, float, StunExplosion>(scene, template, initialSize);
}
