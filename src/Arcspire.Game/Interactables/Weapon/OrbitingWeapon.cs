using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// A weapon that circles the tower at its initial speed times a followed value (the orb-speed stat, the InnerOrb
/// card), polled every frame, until a booster fixes its speed with <see cref="OverrideSpeed"/>. Enemies touching its
/// trigger get <see cref="OnEnemyTouched"/>. Returned only by the weapons manager.
/// </summary>
public abstract class OrbitingWeapon : PoolableBase, ITriggerEnterHandler
{
    private float _followedValue;
    private bool _isOverridden;

    private Vector3 _towerPosition;

    /// <summary>Degrees per second at a followed value of 1.</summary>
    public float InitialSpeed => InitialSpeedOf(WeaponSettings);

    /// <summary>Degrees per second it turns now (negative: clockwise seen from above).</summary>
    public float Speed { get; private set; }

    /// <summary>The glow (set on the template).</summary>
    internal ParticleEmitter? Particles { get; set; }

    /// <summary>The value the speed follows.</summary>
    protected abstract float FollowedValue { get; }

    /// <summary>The stat model: the followed values and the hits' damage.</summary>
    protected EntitiesTracker EntitiesTracker { get; private set; } = null!;

    /// <summary>The hits' sounds.</summary>
    protected SoundManager SoundManager { get; private set; } = null!;

    /// <summary>The kinds' speeds and damage multipliers.</summary>
    protected WeaponSettings WeaponSettings { get; private set; } = null!;

    /// <summary>Takes the tower it circles, the stat model, the sounds and the kinds' settings.</summary>
    public void Construct(CameraController cameraController, EntitiesTracker entitiesTracker, SoundManager soundManager, WeaponSettings weaponSettings)
    {
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        _towerPosition = cameraController.RotationPivot;
        EntitiesTracker = entitiesTracker;
        SoundManager = soundManager;
        WeaponSettings = weaponSettings;
    }

    /// <summary>Places it at <paramref name="position"/> and starts following its value.</summary>
    public new void Init(Vector3 position)
    {
        base.Init(position);
        Particles?.Play();
        _isOverridden = false;
        _followedValue = FollowedValue;
        Speed = InitialSpeed * _followedValue;
    }

    /// <summary>Stops following the value and turns at the initial speed × <paramref name="speed"/> from now on.</summary>
    public void OverrideSpeed(float speed)
    {
        _isOverridden = true;
        Speed = InitialSpeed * speed;
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is { } enemy)
        {
            OnEnemyTouched(enemy);
        }
    }

    /// <summary>The kind's initial speed in <paramref name="settings"/>.</summary>
    protected abstract float InitialSpeedOf(WeaponSettings settings);

    /// <summary>What a touch does to <paramref name="enemy"/>.</summary>
    protected abstract void OnEnemyTouched(EnemyBase enemy);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_isOverridden)
        {
            var value = FollowedValue;
            if (value != _followedValue)
            {
                _followedValue = value;
                Speed = InitialSpeed * value;
            }
        }

        Transform.RotateAround(_towerPosition, Vector3.UnitY, Speed * World.Time.DeltaTime);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Particles?.Stop();
        Particles?.Clear();
    }
}
