using System.Numerics;
using Arcspire.Game.Extensions;
using R3;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>The weapons that run by themselves from <see cref="Init"/> to <see cref="Dispose"/>: orbs, shock waves, ball lightning, death rays.</summary>
public sealed partial class WeaponsManager
{
    private readonly List<Orb> _spawnedOrbs = [];
    private readonly List<ShockWave> _spawnedShockWaves = [];
    private readonly List<DeathRay> _spawnedDeathRays = [];
    private readonly List<DeathWave> _spawnedDeathWaves = [];
    private BallLightning? _spawnedBallLightning;
    private DeathRay? _spawnedDeathRay;
    private IDisposable? _orbsCountTrackerDisposable;
    private IDisposable? _shockWaveTrackerDisposable;
    private IDisposable? _shockWaveSpawnerDisposable;
    private IDisposable? _cardInnerOrbDisposable;
    private IDisposable? _cardDeathRayTrackerRayDisposable;
    private IDisposable? _deathRaySpawnRayDisposable;

    /// <summary>The orbs circling the tower.</summary>
    public IReadOnlyList<Orb> SpawnedOrbs => _spawnedOrbs;

    /// <summary>The shock waves on the field.</summary>
    public IReadOnlyList<ShockWave> SpawnedShockWaves => _spawnedShockWaves;

    /// <summary>The death rays still sweeping.</summary>
    public IReadOnlyList<DeathRay> SpawnedDeathRays => _spawnedDeathRays;

    /// <summary>The death waves on the field.</summary>
    public IReadOnlyList<DeathWave> SpawnedDeathWaves => _spawnedDeathWaves;

    /// <summary>The ball lightning, or null.</summary>
    public BallLightning? SpawnedBallLightning => _spawnedBallLightning;

    /// <summary>
    /// Returns every orb, then spawns <paramref name="count"/> evenly round the tower (the k-th at k × 360 / count
    /// degrees); a count of 0 keeps the orbs there are.
    /// </summary>
    public void SpawnOrbs(int count)
    {
        if (count <= 0)
        {
            return;
        }

        DespawnOrbs();
        var settings = _weaponSettings;
        for (var k = 0; k < count; k++)
        {
            var a = k * 360f / count * MathF.PI / 180f;
            var position = new Vector3(_towerPosition.X + (MathF.Sin(a) * settings.OrbsRadius), settings.OrbsHeight, _towerPosition.Z + (MathF.Cos(a) * settings.OrbsRadius));
            _spawnedOrbs.Add(_orbPool.Spawn(position));
        }
    }

    /// <summary>The orbs booster: <paramref name="count"/> orbs turning at <paramref name="speed"/> times the initial speed. Undone by <see cref="DespawnOrbs"/>.</summary>
    public void SpawnOrbs(int count, float speed)
    {
        SpawnOrbs(count);
        foreach (var orb in _spawnedOrbs)
        {
            orb.OverrideSpeed(speed);
        }
    }

    /// <summary>Returns every orb, front first.</summary>
    public void DespawnOrbs()
    {
        while (_spawnedOrbs.Count > 0)
        {
            var orb = _spawnedOrbs[0];
            _orbPool.SafeDespawn(orb);
            _spawnedOrbs.RemoveAt(0);
        }
    }

    /// <summary>
    /// Restarts the shock-wave timer at <paramref name="interval"/> seconds; an interval not above zero leaves a
    /// running timer as it is.
    /// </summary>
    public void StartShockWaveSpawning(float interval)
    {
        if (interval <= 0f)
        {
            return;
        }

        _shockWaveSpawnerDisposable?.Dispose();
        _shockWaveSpawnerDisposable = Observable.Interval(TimeSpan.FromSeconds(interval), _world.ScaledTime)
            .Subscribe(this, static (_, manager) => manager.SpawnShockWave());
    }

    /// <summary>Spawns the ball lightning at a random angle round the tower, replacing one already there.</summary>
    public void SpawnBallLightning()
    {
        DespawnBallLightning();
        var a = _random.Range(0, 360) * MathF.PI / 180f;
        var settings = _weaponSettings;
        var position = new Vector3(_towerPosition.X + (MathF.Sin(a) * settings.BallLightningRadius), settings.BallLightningHeight, _towerPosition.Z + (MathF.Cos(a) * settings.BallLightningRadius));
        _spawnedBallLightning = _ballLightningPool.Spawn(position);
    }

    /// <summary>One death ray from the tower for <paramref name="rayDuration"/> seconds.</summary>
    public void SpawnDeathRay(float rayDuration)
    {
        var ray = _deathRayPool.Spawn(_towerPosition, rayDuration);
        ray.DespawnRequest += _onDeathRayDespawn;
        _spawnedDeathRays.Add(ray);
        _spawnedDeathRay = ray;
    }

    /// <summary>
    /// Restarts the death-ray spawner: a ray of <paramref name="duration"/> seconds every duration + interval seconds,
    /// the first after one period; a duration not above zero stops it and returns the ray.
    /// </summary>
    public void StartDeathRaySpawning(float interval, float duration)
    {
        _deathRaySpawnRayDisposable?.Dispose();
        _deathRaySpawnRayDisposable = null;
        if (duration <= 0f)
        {
            DespawnDeathRay();
            return;
        }

        _deathRaySpawnRayDisposable = Observable.Interval(TimeSpan.FromSeconds(duration + interval), _world.ScaledTime)
            .Subscribe((Manager: this, Duration: duration), static (_, state) => state.Manager.SpawnDeathRay(state.Duration));
    }

    /// <summary>One death wave from <paramref name="position"/> dealing <paramref name="damagePercent"/> % of the tower damage.</summary>
    public void SpawnDeathWave(Vector3 position, float damagePercent, float criticalFactor)
    {
        var wave = _deathWavePool.Spawn(position, damagePercent, criticalFactor);
        wave.DespawnRequest += _onDeathWaveDespawn;
        _spawnedDeathWaves.Add(wave);
    }

    private void StartTimedWeapons()
    {
        SpawnOrbs();
        SpawnShockWaves();
        TrackBallLightning();
        TrackDeathRaySpawning();
        SpawnSmartMissiles();
        SpawnDeathWaves();
    }

    private void StopTimedWeapons()
    {
        _orbsCountTrackerDisposable?.Dispose();
        _orbsCountTrackerDisposable = null;
        _shockWaveTrackerDisposable?.Dispose();
        _shockWaveTrackerDisposable = null;
        _shockWaveSpawnerDisposable?.Dispose();
        _shockWaveSpawnerDisposable = null;
        StopBallLightningTracking();
        StopDeathRayTracking();
        _deathRaySpawnRayDisposable?.Dispose();
        _deathRaySpawnRayDisposable = null;
        StopSmartMissiles();
        StopDeathWaves();
        DespawnOrbs();
        DespawnBallLightning();
        while (_spawnedShockWaves.Count > 0)
        {
            Despawn(_spawnedShockWaves[0]);
        }

        while (_spawnedDeathRays.Count > 0)
        {
            Despawn(_spawnedDeathRays[0]);
        }

        while (_spawnedDeathWaves.Count > 0)
        {
            Despawn(_spawnedDeathWaves[0]);
        }
    }

    // Built at once and again by the watch's first report.
    private void SpawnOrbs()
    {
        var count = _entitiesTracker.UpgradeOrbCount;
        SpawnOrbs(RoundToEven(count.Value));
        _orbsCountTrackerDisposable?.Dispose();
        _orbsCountTrackerDisposable = Observable.EveryValueChanged(count, static u => u.Value, _world.FrameProvider)
            .Subscribe(this, static (value, manager) => manager.SpawnOrbs(RoundToEven(value)));
    }

    private void SpawnShockWaves()
    {
        var frequency = _entitiesTracker.UpgradeShockwaveFrequency;
        if (frequency.Value > 0f)
        {
            StartShockWaveSpawning(frequency.Value);
        }

        _shockWaveTrackerDisposable?.Dispose();
        _shockWaveTrackerDisposable = Observable.EveryValueChanged(frequency, static u => u.Value, _world.FrameProvider)
            .Subscribe(this, static (value, manager) => manager.StartShockWaveSpawning(value));
    }

    private void SpawnShockWave()
    {
        var wave = _shockWavePool.Spawn(_towerPosition);
        wave.DespawnRequest += _onShockWaveDespawn;
        _spawnedShockWaves.Add(wave);
    }

    private void TrackBallLightning()
    {
        StopBallLightningTracking();
        _cardInnerOrbDisposable = Observable.EveryValueChanged(_entitiesTracker.CardInnerOrb, static c => c.IsActive, _world.FrameProvider)
            .Subscribe(this, static (isActive, manager) =>
            {
                if (isActive)
                {
                    manager.SpawnBallLightning();
                }
                else
                {
                    manager.DespawnBallLightning();
                }
            });
    }

    private void StopBallLightningTracking()
    {
        _cardInnerOrbDisposable?.Dispose();
        _cardInnerOrbDisposable = null;
    }

    private void TrackDeathRaySpawning()
    {
        StopDeathRayTracking();
        var card = _entitiesTracker.CardDeathRay;
        if (card.IsActive)
        {
            StartDeathRaySpawning(_weaponSettings.DeathRayInterval, card.Value);
        }

        _cardDeathRayTrackerRayDisposable = Observable.EveryValueChanged(card, static c => c.Value, _world.FrameProvider)
            .Subscribe(this, static (value, manager) => manager.StartDeathRaySpawning(manager._weaponSettings.DeathRayInterval, value));
    }

    private void StopDeathRayTracking()
    {
        _cardDeathRayTrackerRayDisposable?.Dispose();
        _cardDeathRayTrackerRayDisposable = null;
    }

    private void DespawnBallLightning()
    {
        if (_spawnedBallLightning is null)
        {
            return;
        }

        _ballLightningPool.SafeDespawn(_spawnedBallLightning);
        _spawnedBallLightning = null;
    }

    private void DespawnDeathRay()
    {
        if (_spawnedDeathRay is not null)
        {
            Despawn(_spawnedDeathRay);
        }
    }

    private void Despawn(ShockWave wave)
    {
        wave.DespawnRequest -= _onShockWaveDespawn;
        _shockWavePool.SafeDespawn(wave);
        _spawnedShockWaves.Remove(wave);
    }

    private void Despawn(DeathRay ray)
    {
        ray.DespawnRequest -= _onDeathRayDespawn;
        _deathRayPool.SafeDespawn(ray);
        _spawnedDeathRays.Remove(ray);
        if (ray == _spawnedDeathRay)
        {
            _spawnedDeathRay = null;
        }
    }

    private void Despawn(DeathWave wave)
    {
        wave.DespawnRequest -= _onDeathWaveDespawn;
        _deathWavePool.SafeDespawn(wave);
        _spawnedDeathWaves.Remove(wave);
    }

    private static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
