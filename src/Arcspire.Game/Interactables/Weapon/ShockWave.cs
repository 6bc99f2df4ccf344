using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The shock wave of the shock-wave upgrade: a ring from the tower that holds every enemy it reaches in push-back
/// while it grows (to the shock-wave-size stat), and lets them all go when it has grown. The ring's reach is
/// measured against the field's enemies on each physics step: it covers the crowd round the tower, which as a
/// trigger would keep a contact with each of them on every step.
/// </summary>
public sealed class ShockWave : GrowingRing<ShockWave>, IPooledKind<Vector3>
{
    /// <summary>How far above or below the ring an enemy's feet may be and still be reached.</summary>
    public const float ReachHeight = 2f;

    private readonly AffectedEnemies _affectedEnemies = new(static enemy => enemy.ToggleShockWaveEffect(false));
    private EnemyManager _enemyManager = null!;

    /// <summary>The enemies held now.</summary>
    public IReadOnlyList<EnemyBase> AffectedEnemies => _affectedEnemies.Enemies;

    /// <summary>Takes the wave director (the enemies on the field).</summary>
    public void Inject(EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(enemyManager);
        _enemyManager = enemyManager;
    }

    /// <summary>Starts at <paramref name="position"/>.</summary>
    public new void Init(Vector3 position)
    {
        var settings = WeaponSettings;
        SoundManager.Play(SoundType.ShockWave);
        var goal = EntitiesTracker.UpgradeShockwaveSize.Value * settings.ShockWaveSizeMultiplier;
        StartGrowing(position, settings.ShockWaveInitialSize, goal, settings.ShockWaveSpeed);
    }

    /// <inheritdoc/>
    protected override float GrowthSpeedOf(WeaponSettings settings) => settings.ShockWaveSpeed;

    /// <inheritdoc/>
    protected override void OnEnemyReached(EnemyBase enemy)
    {
        if (IsGrowing && enemy.IsAlive && _affectedEnemies.Add(enemy))
        {
            enemy.ToggleShockWaveEffect(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnGrown() => _affectedEnemies.Clear();

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!IsGrowing)
        {
            return;
        }

        // The ring's mesh is one unit across at scale 1.
        var center = Transform.Position;
        var radius = Transform.LocalScale.X * 0.5f;
        var enemies = _enemyManager.SpawnedEnemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var position = enemy.Transform.Position;
            var dx = position.X - center.X;
            var dz = position.Z - center.Z;
            var reach = radius + enemy.BodyRadius;
            if ((dx * dx) + (dz * dz) <= reach * reach && MathF.Abs(position.Y - center.Y) < ReachHeight)
            {
                OnEnemyReached(enemy);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        _affectedEnemies.Clear();
    }

    /// <summary>The pool of ShockWave objects, under the group object "ShockWave_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, ShockWave>(scene, template, initialSize);
}
