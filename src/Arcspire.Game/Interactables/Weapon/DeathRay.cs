using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The DeathRay card's ray: sweeps around the tower from a random angle, one way or the other at the same speed,
/// kills every enemy it touches and asks to be returned when its duration is over.
/// </summary>
public sealed class DeathRay : PoolableBase, ITriggerEnterHandler, IPooledKind<Vector3, float>
{
    private GameRandom _random = null!;
    private Vector3 _towerPosition;
    private float _speed;
    private float _timeLeft;
    private bool _isDespawnRequested;

    /// <summary>The ray's time is over; its owner returns it.</summary>
    public event Action<DeathRay>? DespawnRequest;

    /// <summary>Degrees per second it sweeps (negative: clockwise seen from above).</summary>
    public float Speed => _speed;

    /// <summary>Takes the start angle's random source, the tower it sweeps around and its sweep speed.</summary>
    public void Construct(GameRandom random, CameraController cameraController, WeaponSettings weaponSettings)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        _random = random;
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

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is { IsAlive: true } enemy)
        {
            enemy.Kill(1f);
        }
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

    /// <summary>The pool of DeathRay objects, under the group object "DeathRay_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, DeathRay>(scene, template, initialSize);
}
