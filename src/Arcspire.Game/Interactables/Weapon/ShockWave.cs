using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The shock wave of the shock-wave upgrade: a ring from the tower that holds every enemy it reaches in push-back
/// while it grows (to the shock-wave-size stat), and lets them all go when it has grown.
/// </summary>
public sealed class ShockWave : GrowingRing<ShockWave>, IPooledKind<Vector3>
{
    private readonly AffectedEnemies _affectedEnemies = new(static enemy => enemy.ToggleShockWaveEffect(false));

    /// <summary>The enemies held now.</summary>
    public IReadOnlyList<EnemyBase> AffectedEnemies => _affectedEnemies.Enemies;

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
    protected override void OnDisable()
    {
        base.OnDisable();
        _affectedEnemies.Clear();
    }

    /// <summary>The pool of ShockWave objects, under the group object "ShockWave_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, ShockWave>(scene, template, initialSize);
}
