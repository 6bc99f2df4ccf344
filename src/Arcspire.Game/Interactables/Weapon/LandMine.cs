using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// A land mine left where an enemy died: explodes when an enemy steps on it or when its lifetime is over, hitting
/// every enemy then inside its radius (which follows the land-mine-radius stat), then asks to be returned (its owner
/// plays the blast). Only the small contact trigger is watched by the physics; the radius is read at the blast.
/// </summary>
public sealed class LandMine : PoolableBase, IPooledKind<Vector3, float>
{
    /// <summary>How far above or below the mine an enemy's feet may be and still be hit.</summary>
    public const float BlastHeight = 2f;

    private readonly EnemiesInArea _inside = new();
    private SoundManager _soundManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private WeaponSettings _weaponSettings = null!;
    private EnemyManager _enemyManager = null!;
    private float _criticalFactor;
    private float _radius;
    private float _lifeTimeLeft;
    private bool _isExploded;

    /// <summary>The mine has exploded; its owner plays the blast and returns it.</summary>
    public event Action<LandMine>? DespawnRequest;

    /// <summary>The drawn radius (set on the template).</summary>
    internal RadiusVisualizer OuterRadius { get; set; } = null!;

    /// <summary>Takes its sounds, the stat model (its damage and radius), its lifetime's settings and the wave director (the enemies on the field).</summary>
    public void Construct(SoundManager soundManager, EntitiesTracker entitiesTracker, WeaponSettings weaponSettings, EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        ArgumentNullException.ThrowIfNull(enemyManager);
        _soundManager = soundManager;
        _entitiesTracker = entitiesTracker;
        _weaponSettings = weaponSettings;
        _enemyManager = enemyManager;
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

    /// <summary>
    /// Hits every enemy inside its radius, in spawn order, then asks to be returned. Once only; the buds of a hive
    /// that the blast kills are not hit by it.
    /// </summary>
    public void Explode()
    {
        if (_isExploded)
        {
            return;
        }

        _isExploded = true;
        var tracker = _entitiesTracker;
        var damage = tracker.UpgradeDamage.Value * _criticalFactor * tracker.UpgradeLandMineDamage.Value * 0.01f;
        if (_radius > 0f)
        {
            _inside.Collect(_enemyManager.SpawnedEnemies, Transform.Position, _radius, BlastHeight);
            for (var i = 0; i < _inside.Count; i++)
            {
                _inside[i]?.ReceiveDamage(damage, _criticalFactor, 0f);
            }

            _inside.Clear();
        }

        DespawnRequest?.Invoke(this);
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
        _inside.Clear();
        OuterRadius.Clear();
    }

    private void FollowRadius()
    {
        var radius = _entitiesTracker.UpgradeLandMineRadius.Value;
        if (radius > 0f && radius != _radius)
        {
            _radius = radius;
            OuterRadius.SetRadius(radius);
        }
    }

    /// <summary>The pool of LandMine objects, under the group object "LandMine_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, LandMine>(scene, template, initialSize);
}
