using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// A land mine left where an enemy died: lists the enemies inside its radius (which follows the land-mine-radius
/// stat), explodes when an enemy steps on it or when its lifetime is over, hitting every listed enemy, then asks to
/// be returned (its owner plays the blast).
/// </summary>
public sealed class LandMine : PoolableBase, ITriggerEnterHandler, ITriggerExitHandler, IPooledKind<Vector3, float>
{
    private readonly AffectedEnemies _affectedEnemies = new();
    private SoundManager _soundManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private WeaponSettings _weaponSettings = null!;
    private float _criticalFactor;
    private float _radius;
    private float _lifeTimeLeft;
    private bool _isExploded;

    /// <summary>The mine has exploded; its owner plays the blast and returns it.</summary>
    public event Action<LandMine>? DespawnRequest;

    /// <summary>The enemies inside its radius.</summary>
    public IReadOnlyList<EnemyBase> AffectedEnemies => _affectedEnemies.Enemies;

    /// <summary>The radius trigger (set on the template).</summary>
    internal SphereCollider EnemiesTrigger { get; set; } = null!;

    /// <summary>The drawn radius (set on the template).</summary>
    internal RadiusVisualizer OuterRadius { get; set; } = null!;

    /// <summary>Takes its sounds, the stat model (its damage and radius) and its lifetime's settings.</summary>
    public void Construct(SoundManager soundManager, EntitiesTracker entitiesTracker, WeaponSettings weaponSettings)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        _soundManager = soundManager;
        _entitiesTracker = entitiesTracker;
        _weaponSettings = weaponSettings;
    }

    /// <summary>Lays the mine at <paramref name="position"/>; <paramref name="criticalFactor"/> multiplies its damage.</summary>
    public new void Init(Vector3 position, float criticalFactor)
    {
        Init(position);
        _criticalFactor = criticalFactor;
        _isExploded = false;
        _radius = 0f;
        _lifeTimeLeft = _weaponSettings.LandMineLifeTime;
        _soundManager.Play(SoundType.LandMineSpawn);
        FollowRadius();
    }

    /// <summary>Hits every enemy inside, front first, then asks to be returned. Once only.</summary>
    public void Explode()
    {
        if (_isExploded)
        {
            return;
        }

        _isExploded = true;
        var tracker = _entitiesTracker;
        var damage = tracker.UpgradeDamage.Value * _criticalFactor * tracker.UpgradeLandMineDamage.Value * 0.01f;
        while (_affectedEnemies.Count > 0)
        {
            var enemy = _affectedEnemies.Enemies[0];
            _affectedEnemies.Remove(enemy);
            enemy.ReceiveDamage(damage, _criticalFactor, 0f);
        }

        DespawnRequest?.Invoke(this);
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is { IsAlive: true } enemy)
        {
            _affectedEnemies.Add(enemy);
        }
    }

    void ITriggerExitHandler.OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is { } enemy)
        {
            _affectedEnemies.Remove(enemy);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        FollowRadius();
        _lifeTimeLeft -= World.Time.DeltaTime;
        if (_lifeTimeLeft <= 0f)
        {
            Explode();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _affectedEnemies.Clear();
        OuterRadius.Clear();
    }

    private void FollowRadius()
    {
        var radius = _entitiesTracker.UpgradeLandMineRadius.Value;
        if (radius > 0f && radius != _radius)
        {
            _radius = radius;
            EnemiesTrigger.Radius = radius;
            OuterRadius.SetRadius(radius);
        }
    }

    /// <summary>The pool of LandMine objects, under the group object "LandMine_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, LandMine>(scene, template, initialSize);
}
