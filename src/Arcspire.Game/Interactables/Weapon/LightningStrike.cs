using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Upgrades.Ultimates;
using R3;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The chain-lightning ultimate's strike: from the tower to the first listed enemy, then on to the closest enemy
/// not yet struck within the chain's reach, up to the targets count. Each struck enemy takes the strike's share of
/// the tower damage once; the bolt stays visible for <see cref="Lifetime"/> seconds.
/// </summary>
public sealed class LightningStrike : PoolableBase, IPooledKind<Vector3, IReadOnlyList<EnemyBase>, float, int, float>
{
    private readonly List<EnemyBase> _enemiesToHit = new(16);
    private EntitiesTracker? _entitiesTracker;
    private IDisposable? _disposable;
    private float _distance;

    /// <summary>The strike is over; its owner returns it.</summary>
    public event Action<LightningStrike>? DespawnRequest;

    /// <summary>Seconds the bolt stays visible (template).</summary>
    public float Lifetime { get; set; } = 0.35f;

    /// <summary>The enemies of the chain, in the order they were struck.</summary>
    public IReadOnlyList<EnemyBase> EnemiesToHit => _enemiesToHit;

    internal LineRenderer Bolt { get; set; } = null!;

    /// <summary>Hands over the container's services; the pool calls it on every strike it creates.</summary>
    public void Construct(EntitiesTracker entitiesTracker, UltimateSettings ultimateSettings)
    {
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(ultimateSettings);
        _entitiesTracker = entitiesTracker;
        _distance = ultimateSettings.ChainLightningDistance;
    }

    /// <summary>Strikes from <paramref name="origin"/> along a chain that starts at the first of <paramref name="enemies"/>.</summary>
    public void Init(Vector3 origin, IReadOnlyList<EnemyBase> enemies, float damagePercent, int targetsCount, float criticalFactor)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        Init(origin);
        _enemiesToHit.Clear();
        var targets = Math.Min(targetsCount, enemies.Count);
        var baseDamage = _entitiesTracker?.UpgradeDamage.Value ?? 0f;
        Bolt.PositionCount = 0;
        if (enemies.Count == 0)
        {
            StartLifetime();
            return;
        }

        var first = enemies[0];
        _enemiesToHit.Add(first);
        while (targets >= 2 && _enemiesToHit.Count < targets)
        {
            var next = EnemyManager.GetClosestTo(_enemiesToHit[^1], enemies, _enemiesToHit, _distance);
            if (next is null)
            {
                break;
            }

            _enemiesToHit.Add(next);
        }

        Bolt.PositionCount = _enemiesToHit.Count + 1;
        Bolt.SetPosition(0, origin);
        for (var i = 0; i < _enemiesToHit.Count; i++)
        {
            Bolt.SetPosition(i + 1, _enemiesToHit[i].Header.Position);
        }

        var damage = damagePercent * 0.01f * baseDamage;
        for (var i = 0; i < _enemiesToHit.Count; i++)
        {
            _enemiesToHit[i].ReceiveDamage(damage, criticalFactor, 0f);
        }

        StartLifetime();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _disposable?.Dispose();
        _disposable = null;
        Bolt.PositionCount = 0;
        _enemiesToHit.Clear();
    }

    private void StartLifetime()
    {
        _disposable?.Dispose();
        _disposable = Observable.Timer(TimeSpan.FromSeconds(Lifetime), World.ScaledTime)
            .Subscribe(this, static (_, strike) => strike.DespawnRequest?.Invoke(strike));
    }

    /// <summary>The pool of LightningStrike objects, under the group object "LightningStrike_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, IReadOnlyList<EnemyBase>, float, int, float, LightningStrike>(scene, template, initialSize);
}
