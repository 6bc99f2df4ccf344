using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The DeathRay card's ray: sweeps around the tower from a random angle, one way or the other at the same speed,
/// kills every enemy it touches and asks to be returned when its duration is over. What it touches is measured
/// against its flat beam on each physics step: as a collider its long bounds would meet most of the crowd's.
/// </summary>
public sealed class DeathRay : PoolableBase, IPooledKind<Vector3, float>
{
    private GameRandom _random = null!;
    private EnemyManager _enemyManager = null!;
    private Vector3 _towerPosition;
    private float _speed;
    private float _timeLeft;
    private bool _isDespawnRequested;

    /// <summary>The ray's time is over; its owner returns it.</summary>
    public event Action<DeathRay>? DespawnRequest;

    /// <summary>Degrees per second it sweeps (negative: clockwise seen from above).</summary>
    public float Speed => _speed;

    /// <summary>How far the beam reaches from the tower along the object's forward axis (template).</summary>
    public float Length { get; init; } = 30f;

    /// <summary>Half the beam's width (template).</summary>
    public float HalfWidth { get; init; } = 0.3f;

    /// <summary>How high above the ground an enemy's feet may be and still be touched (template).</summary>
    public float Height { get; init; } = 2f;

    /// <summary>Takes the start angle's random source, the tower it sweeps around, its sweep speed and the wave director (the enemies on the field).</summary>
    public void Construct(GameRandom random, CameraController cameraController, WeaponSettings weaponSettings, EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        ArgumentNullException.ThrowIfNull(enemyManager);
        _random = random;
        _enemyManager = enemyManager;
        _towerPosition = cameraController.RotationPivot;
        _speed = weaponSettings.DeathRaySpeed;
    }

    /// <summary>Starts at <paramref name="position"/> (the tower) for <paramref name="duration"/> seconds of game time.</summary>
    public new void Init(Vector3 position, float duration)
    {
        Init(position);
        var random = _random;
        Transform.RotateAround(_towerPosition, Vector3.UnitY, random.Range(0, 360));
        _speed *= random.Range(0, 2) == 0 ? 1f : -1f;
        _timeLeft = duration;
        _isDespawnRequested = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var deltaTime = World.Time.DeltaTime;
        Transform.RotateAround(_towerPosition, Vector3.UnitY, _speed * deltaTime);
        _timeLeft -= deltaTime;
        if (_timeLeft <= 0f && !_isDespawnRequested)
        {
            _isDespawnRequested = true;
            DespawnRequest?.Invoke(this);
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        var origin = Transform.Position;
        var forward = Transform.Forward;
        var flat = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var enemies = _enemyManager.SpawnedEnemies;
        var touched = SharedEnemyLists.Rent();
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].IsAlive && Touches(enemies[i], origin, flat))
            {
                touched.Add(enemies[i]);
            }
        }

        // Killed after the scan: each death leaves the field's list, and a hive's burst adds to it.
        for (var i = 0; i < touched.Count; i++)
        {
            if (touched[i].IsAlive)
            {
                touched[i].Kill(1f);
            }
        }

        SharedEnemyLists.Return(touched);
    }

    // Whether the enemy's body overlaps the flat beam from origin along the ground direction flat now.
    private bool Touches(EnemyBase enemy, Vector3 origin, Vector2 flat)
    {
        var position = enemy.Transform.Position;
        var offset = new Vector2(position.X - origin.X, position.Z - origin.Z);
        var along = Vector2.Dot(offset, flat);
        var side = MathF.Abs((offset.X * flat.Y) - (offset.Y * flat.X));
        var radius = enemy.BodyRadius;
        return along >= -radius && along <= Length + radius && side <= HalfWidth + radius
            && position.Y - origin.Y < Height;
    }

    /// <summary>The pool of DeathRay objects, under the group object "DeathRay_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, DeathRay>(scene, template, initialSize);
}
