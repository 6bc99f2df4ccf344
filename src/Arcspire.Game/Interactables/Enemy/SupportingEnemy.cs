using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// A patrolling supporter (healer, amplifier): links up to its limit of the live enemies its tracker meets with a
/// ray and a buff, drops a link when that enemy leaves or dies, and takes every buff back when it dies itself. It
/// never hurts the tower.
/// </summary>
public abstract class SupportingEnemy(EnemyType type, SoundType explosionSound) : PatrollingEnemy(type, explosionSound)
{
    private readonly Dictionary<EnemyBase, RayParabola> _spawnedRays = new(8);
    private readonly List<EnemyBase> _scratch = new(8);
    private RayParabola.Pool _rayParabolaPool = null!;
    private Action<EnemyBase> _onEnemyTracked = null!;
    private Action<EnemyBase> _onEnemyLost = null!;
    private Action<EnemyBase, bool> _onEnemyDespawn = null!;

    /// <summary>The enemies it links now.</summary>
    public IReadOnlyCollection<EnemyBase> LinkedEnemies => _spawnedRays.Keys;

    /// <summary>Its tracker (set on the template).</summary>
    internal EnemyTracker EnemyTracker { get; set; } = null!;

    /// <summary>Its kind's tuning.</summary>
    protected abstract SupporterSettings Settings { get; }

    public void Inject(RayParabola.Pool rayParabolaPool) => _rayParabolaPool = rayParabolaPool;

    /// <inheritdoc/>
    public override void MakeDamage(TowerBase tower)
    {
    }

    /// <summary>Whether <paramref name="enemy"/> already carries this kind's buff.</summary>
    protected abstract bool IsBoosted(EnemyBase enemy);

    protected abstract void Boost(EnemyBase enemy, float percent);

    protected abstract void RestoreBoost(EnemyBase enemy);

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onEnemyTracked = OnEnemyTracked;
        _onEnemyLost = OnEnemyLost;
        _onEnemyDespawn = (enemy, _) => OnEnemyLost(enemy);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        EnemyTracker.TargetTracked += _onEnemyTracked;
        EnemyTracker.TargetLost += _onEnemyLost;
        base.OnEnable();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        EnemyTracker.TargetTracked -= _onEnemyTracked;
        EnemyTracker.TargetLost -= _onEnemyLost;
        _scratch.Clear();
        _scratch.AddRange(_spawnedRays.Keys);
        foreach (var enemy in _scratch)
        {
            OnEnemyLost(enemy);
        }

        _scratch.Clear();
        base.OnDisable();
    }

    private void OnEnemyTracked(EnemyBase enemy)
    {
        if (enemy is SupportingEnemy || IsBoosted(enemy) || _spawnedRays.Count >= Settings.MaxAffectedEnemiesCount || _spawnedRays.ContainsKey(enemy))
        {
            return;
        }

        enemy.DespawnRequest += _onEnemyDespawn;
        Boost(enemy, Settings.BoostPercent);
        _spawnedRays.Add(enemy, _rayParabolaPool.Spawn(Header, enemy.Header, Settings.RayColor));
    }

    private void OnEnemyLost(EnemyBase enemy)
    {
        if (!_spawnedRays.Remove(enemy, out var ray))
        {
            return;
        }

        enemy.DespawnRequest -= _onEnemyDespawn;
        RestoreBoost(enemy);
        _rayParabolaPool.SafeDespawn(ray);
    }
}
