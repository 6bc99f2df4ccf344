using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// A ring that grows out from where it spawns at a fixed speed (the shock wave, the death wave): while it grows its
/// trigger reports the enemies it reaches; once grown its particles stop, and it asks to be returned on the first
/// physics step on which they have all died.
/// </summary>
/// <typeparam name="TSelf">The ring kind.</typeparam>
public abstract class GrowingRing<TSelf> : PoolableBase, ITriggerEnterHandler
    where TSelf : GrowingRing<TSelf>
{
    private Action _onGrown = null!;
    private bool _isFading;
    private bool _isDespawnRequested;

    /// <summary>The ring has faded; its owner returns it.</summary>
    public event Action<TSelf>? DespawnRequest;

    /// <summary>Whether it still grows.</summary>
    public bool IsGrowing { get; private set; }

    /// <summary>The stat model: the hits' damage and the rings' sizes.</summary>
    protected EntitiesTracker EntitiesTracker { get; private set; } = null!;

    /// <summary>The rings' sounds.</summary>
    protected SoundManager SoundManager { get; private set; } = null!;

    /// <summary>The kinds' speeds and sizes.</summary>
    protected WeaponSettings WeaponSettings { get; private set; } = null!;

    /// <summary>The ring's particles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>Takes the stat model, the sounds and the kinds' settings; the particles play for the growth's time.</summary>
    public void Construct(EntitiesTracker entitiesTracker, SoundManager soundManager, WeaponSettings weaponSettings)
    {
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        EntitiesTracker = entitiesTracker;
        SoundManager = soundManager;
        WeaponSettings = weaponSettings;
        Particles.Duration = GrowthSpeedOf(weaponSettings);
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is { } enemy)
        {
            OnEnemyReached(enemy);
        }
    }

    /// <summary>Starts growing at <paramref name="position"/> from <paramref name="initialSize"/> to <paramref name="goalSize"/> at <paramref name="speed"/> per second.</summary>
    protected void StartGrowing(Vector3 position, float initialSize, float goalSize, float speed)
    {
        Init(position);
        IsGrowing = true;
        _isFading = false;
        _isDespawnRequested = false;
        Transform.LocalScale = new Vector3(initialSize, 1f, initialSize);
        Particles.Play();
        Transform.TweenScale(new Vector3(goalSize, 1f, goalSize), speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(_onGrown);
    }

    /// <summary>The kind's growth speed in <paramref name="settings"/>; its particles play that many seconds.</summary>
    protected abstract float GrowthSpeedOf(WeaponSettings settings);

    /// <summary>An enemy the ring reached.</summary>
    protected abstract void OnEnemyReached(EnemyBase enemy);

    /// <summary>The ring has reached its size.</summary>
    protected virtual void OnGrown()
    {
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onGrown = () =>
        {
            IsGrowing = false;
            OnGrown();
            Particles.Stop();
            _isFading = true;
        };
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (_isFading && !_isDespawnRequested && !Particles.IsAlive)
        {
            _isDespawnRequested = true;
            DespawnRequest?.Invoke((TSelf)this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Transform.KillTweens();
        IsGrowing = false;
        _isFading = false;
    }
}
