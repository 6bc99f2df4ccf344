using R3;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>The DeathWave ultimate: a series of waves from the tower after every cooldown.</summary>
public sealed partial class WeaponsManager
{
    private const float DeathWaveSeriesIntervalSeconds = 5f;

    private IDisposable? _deathWaveCooldownDisposable;
    private IDisposable? _deathWaveSpawnDisposable;

    // The ultimate's values are read once here, not followed. The first wave comes a cooldown and one spacing after
    // the start; a cooldown shorter than the series cuts the running series short.
    private void SpawnDeathWaves()
    {
        var count = _ultimatesTracker.UltDeathWaveCount.Value;
        var cooldown = _ultimatesTracker.UltDeathWaveCooldown.Value;
        if (count <= 0f || cooldown <= 0f)
        {
            return;
        }

        var damagePercent = _ultimatesTracker.UltDeathWaveDamage.Value;
        _deathWaveCooldownDisposable = Observable.Interval(TimeSpan.FromSeconds(cooldown), _world.ScaledTime)
            .Subscribe((Manager: this, Count: count, Damage: damagePercent), static (_, state) => state.Manager.StartDeathWaveSeries(state.Count, state.Damage));
    }

    private void StartDeathWaveSeries(float count, float damagePercent)
    {
        _deathWaveSpawnDisposable?.Dispose();
        var tick = 0;
        _deathWaveSpawnDisposable = Observable.Interval(TimeSpan.FromSeconds(DeathWaveSeriesIntervalSeconds), _world.ScaledTime).Subscribe(_ =>
        {
            if (tick < count)
            {
                tick++;
                SpawnDeathWave(_towerPosition, damagePercent, _criticalHitFactor?.Get() ?? 1f);
                return;
            }

            _deathWaveSpawnDisposable?.Dispose();
            _deathWaveSpawnDisposable = null;
        });
    }

    private void StopDeathWaves()
    {
        _deathWaveCooldownDisposable?.Dispose();
        _deathWaveCooldownDisposable = null;
        _deathWaveSpawnDisposable?.Dispose();
        _deathWaveSpawnDisposable = null;
    }
}
