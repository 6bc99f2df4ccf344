using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The hive boss: patrols and fires like a shooter and, while it patrols, drops a basic enemy beside it every
/// second, as long as fewer than its cap of its buds live.
/// </summary>
public sealed class BossHive() : ShootingEnemy(EnemyType.BossHive, SoundType.ExplosionBig)
{
    /// <summary>Seconds between two buds.</summary>
    public const float BudInterval = 1f;

    private readonly List<EnemyBase> _buds = new(16);
    private Action<EnemyBase, bool> _onBudDespawn = null!;
    private float _budTime = -1f;

    /// <summary>Its buds on the field.</summary>
    public IReadOnlyList<EnemyBase> Buds => _buds;

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onBudDespawn = (bud, _) =>
        {
            bud.DespawnRequest -= _onBudDespawn;
            _buds.Remove(bud);
        };
    }

    /// <inheritdoc/>
    protected override void PatrolStarted()
    {
        base.PatrolStarted();
        _budTime = 0f;
        WakeFrameCallbacks(FrameCallbacks.Update);
    }

    /// <inheritdoc/>
    protected override bool HasFrameWork => base.HasFrameWork || _budTime >= 0f;

    /// <inheritdoc/>
    protected override void PatrolFinished()
    {
        base.PatrolFinished();
        _budTime = -1f;
    }

    /// <inheritdoc/>
    protected override void OnTowerMortalHit()
    {
        base.OnTowerMortalHit();
        _budTime = -1f;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        base.Update();
        if (_budTime < 0f)
        {
            return;
        }

        _budTime += World.Time.DeltaTime;
        if (_budTime >= BudInterval)
        {
            _budTime -= BudInterval;
            SpawnBud();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _budTime = -1f;
        while (_buds.Count > 0)
        {
            _buds[^1].DespawnRequest -= _onBudDespawn;
            _buds.RemoveAt(_buds.Count - 1);
        }

        base.OnDisable();
    }

    // Capped: a long fight against the boss must not grow the basic pool without end.
    private void SpawnBud()
    {
        if (_buds.Count >= Kinds.BossHiveMaxLiveBuds)
        {
            return;
        }

        var settings = Kinds.BossHive;
        var away = Transform.Position - TowerPosition;
        var direction = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
        var u = HiveBuds.OnUnitSphere(Random);
        var position = Transform.Position + (settings.BudsSpawnDistance * direction) + (settings.BudsSpawnRadius * new Vector3(u.X, 0f, u.Z));
        if (EnemyManager.Spawn(EnemyType.Basic, position, GameStatsManager.CurrentWaveNumber.Value) is { } bud)
        {
            bud.DespawnRequest += _onBudDespawn;
            _buds.Add(bud);
        }
    }

    /// <summary>The pool of BossHive enemies, under the group object "BossHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<BossHive>(scene, template, initialSize, nameof(BossHive));
}
