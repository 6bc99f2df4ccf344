using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The DeathWave ultimate's ring: grows out from the tower and hits every enemy it reaches, again on every new
/// entry, until its particles have died.
/// </summary>
public sealed class DeathWave : GrowingRing<DeathWave>, IPooledKind<Vector3, float, float>
{
    private float _damagePercent;
    private float _criticalFactor;

    /// <summary>Percent of the tower damage each hit deals.</summary>
    public float DamagePercent => _damagePercent;

    /// <summary>Starts at <paramref name="position"/>; each hit deals <paramref name="damagePercent"/> % of the tower damage.</summary>
    public void Init(Vector3 position, float damagePercent, float criticalFactor)
    {
        _damagePercent = damagePercent;
        _criticalFactor = criticalFactor;
        var settings = WeaponSettings;
        SoundManager.Play(SoundType.DeathWave);
        StartGrowing(position, settings.DeathWaveInitialSize, settings.DeathWaveGoalSize, settings.DeathWaveSpeed);
    }

    /// <inheritdoc/>
    protected override float GrowthSpeedOf(WeaponSettings settings) => settings.DeathWaveSpeed;

    /// <inheritdoc/>
    protected override void OnEnemyReached(EnemyBase enemy) =>
        enemy.ReceiveDamage(EntitiesTracker.UpgradeDamage.Value * _damagePercent * 0.01f, _criticalFactor, 0f);

    /// <summary>The pool of DeathWave objects, under the group object "DeathWave_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, float, DeathWave>(scene, template, initialSize);
}
