using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Upgrades.Ultimates;
using R3;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The smart-missile salvos and the booster replacements of weapon parameters: each override replaces a weapon's
/// normal state until its restore, which rebuilds that state from the stat model and the owned ultimates as they
/// are then. Both are ignored while the manager is not initialised (the battle's weapons are already gone).
/// </summary>
public sealed partial class WeaponsManager
{
    private const float SalvoIntervalSeconds = 0.25f;

    private readonly List<Salvo> _salvos = [];
    private readonly Stack<Salvo> _freeSalvos = new();
    private IDisposable? _smartMissilesCooldownDisposable;

    /// <summary>The boosted multishot: every shot rolls <paramref name="chance"/> for <paramref name="targetsCount"/> targets.</summary>
    public void OverrideMultishot(float chance, float targetsCount)
    {
        if (!_isInitialized)
        {
            return;
        }

        _multishotTargets?.Dispose();
        _multishotTargets = new FloatChanceResolver(_random, new ProtectedFloatReactiveProperty(chance), new ProtectedFloatReactiveProperty(targetsCount), 1f, _world.FrameProvider);
        _entitiesTracker.UpgradeMultishotTargets.ReactiveValue.Value = targetsCount;
    }

    /// <summary>Back to the stat model's multishot.</summary>
    public void RestoreOverridenMultishot()
    {
        if (!_isInitialized)
        {
            return;
        }

        _multishotTargets?.Dispose();
        _multishotTargets = new FloatChanceResolver(_random, _entitiesTracker.UpgradeMultishotChance.ReactiveValue, _entitiesTracker.UpgradeMultishotTargets.ReactiveValue, 1f, _world.FrameProvider);
        _entitiesTracker.UpgradeMultishotTargets.UpdateValue();
    }

    /// <summary>The boosted chain lightning.</summary>
    public void OverrideChainLightning(float chance, int targetsCount, float damagePercent)
    {
        if (!_isInitialized)
        {
            return;
        }

        _ultChainLightningChance?.Dispose();
        _ultChainLightningChance = new BoolChanceResolver(_random, new ProtectedFloatReactiveProperty(chance), _world.FrameProvider);
        _ultimatesTracker.UltChainLightningDamage.Value = damagePercent;
        _ultimatesTracker.UltChainLightningTargets.Value = targetsCount;
    }

    /// <summary>Back to the ultimate's chain lightning (none without it).</summary>
    public void RestoreOverridenChainLightning()
    {
        if (!_isInitialized)
        {
            return;
        }

        _ultChainLightningChance?.Dispose();
        _ultChainLightningChance = new BoolChanceResolver(_random, _ultimatesTracker.UltChainLightningChance, _world.FrameProvider);
        var ultimate = _ultimatesManager.GetUnlockedUltimate(UltimateType.ChainLightning);
        _ultimatesTracker.UltChainLightningDamage.Value = PerkValue(ultimate, UltimatePerkType.Damage);
        _ultimatesTracker.UltChainLightningTargets.Value = (int)MathF.Round(PerkValue(ultimate, UltimatePerkType.Quantity), MidpointRounding.ToEven);
    }

    /// <summary>The boosted salvos: one at once, then one every <paramref name="cooldown"/> seconds.</summary>
    public void OverrideSpawnSmartMissiles(float cooldown, int count, float damagePercent)
    {
        if (!_isInitialized)
        {
            return;
        }

        StopSmartMissiles();
        StartSalvo(count, damagePercent);
        StartSalvoCooldown(cooldown, count, damagePercent);
    }

    /// <summary>Back to the ultimate's salvos (none without it).</summary>
    public void RestoreOverridenSmartMissiles()
    {
        if (!_isInitialized)
        {
            return;
        }

        StopSmartMissiles();
        SpawnSmartMissiles();
    }

    /// <summary>The boosted ball lightning: a fresh ball turning at <paramref name="speed"/> times the initial speed, whatever the card.</summary>
    public void OverrideBallLightning(float speed)
    {
        if (!_isInitialized)
        {
            return;
        }

        StopBallLightningTracking();
        SpawnBallLightning();
        _spawnedBallLightning?.OverrideSpeed(speed);
    }

    /// <summary>Back to the InnerOrb card's ball lightning (none without the card).</summary>
    public void RestoreOverridenBallLightning()
    {
        if (!_isInitialized)
        {
            return;
        }

        DespawnBallLightning();
        TrackBallLightning();
    }

    /// <summary>The boosted death ray: a ray of <paramref name="duration"/> seconds at once, then one every duration + <paramref name="interval"/> seconds.</summary>
    public void OverrideDeathRay(float interval, float duration)
    {
        if (!_isInitialized)
        {
            return;
        }

        StopDeathRayTracking();
        SpawnDeathRay(duration);
        StartDeathRaySpawning(interval, duration);
    }

    /// <summary>Back to the DeathRay card's rays (none without the card).</summary>
    public void RestoreOverridenDeathRay()
    {
        if (!_isInitialized)
        {
            return;
        }

        _deathRaySpawnRayDisposable?.Dispose();
        _deathRaySpawnRayDisposable = null;
        DespawnDeathRay();
        TrackDeathRaySpawning();
    }

    /// <summary>The boosted poison swamps: a fixed <paramref name="chance"/> and the given damage and duration.</summary>
    public void OverridePoisonSwamps(float chance, float damagePercent, float durationSeconds)
    {
        if (!_isInitialized)
        {
            return;
        }

        _ultPoisonSwampChance?.Dispose();
        _ultPoisonSwampChance = new BoolChanceResolver(_random, new ProtectedFloatReactiveProperty(chance), _world.FrameProvider);
        _ultimatesTracker.UltPoisonSwampDamage.Value = damagePercent;
        _ultimatesTracker.UltPoisonSwampDuration.Value = durationSeconds;
    }

    /// <summary>Back to the ultimate's swamps (damage and duration 0 without it).</summary>
    public void RestoreOverridenPoisonSwamp()
    {
        if (!_isInitialized)
        {
            return;
        }

        _ultPoisonSwampChance?.Dispose();
        _ultPoisonSwampChance = new BoolChanceResolver(_random, _ultimatesTracker.UltPoisonSwampChance, _world.FrameProvider);
        var ultimate = _ultimatesManager.GetUnlockedUltimate(UltimateType.PoisonSwamp);
        _ultimatesTracker.UltPoisonSwampDamage.Value = PerkValue(ultimate, UltimatePerkType.Damage);
        _ultimatesTracker.UltPoisonSwampDuration.Value = PerkValue(ultimate, UltimatePerkType.Duration);
    }

    private static float PerkValue(Ultimate? ultimate, UltimatePerkType type)
    {
        if (ultimate is null)
        {
            return 0f;
        }

        foreach (var perk in ultimate.Perks)
        {
            if (perk.Type == type)
            {
                return perk.Value.Value;
            }
        }

        return 0f;
    }

    // The ultimate's salvos: the three values are read once here, not followed.
    private void SpawnSmartMissiles()
    {
        var count = (int)_ultimatesTracker.UltSmartMissilesCount.Value;
        if (count == 0)
        {
            return;
        }

        StartSalvoCooldown(_ultimatesTracker.UltSmartMissilesCooldown.Value, count, _ultimatesTracker.UltSmartMissilesDamage.Value);
    }

    private void StartSalvoCooldown(float cooldown, int count, float damagePercent)
    {
        if (cooldown <= 0f)
        {
            return;
        }

        _smartMissilesCooldownDisposable = Observable.Interval(TimeSpan.FromSeconds(cooldown), _world.ScaledTime)
            .Subscribe((this, count, damagePercent), static (_, state) => state.Item1.StartSalvo(state.count, state.damagePercent));
    }

    private void StartSalvo(int count, float damagePercent)
    {
        var salvo = _freeSalvos.Count > 0 ? _freeSalvos.Pop() : new Salvo(this, _world.ScaledTime);
        _salvos.Add(salvo);
        salvo.Start(count, damagePercent);
    }

    private void SalvoFinished(Salvo salvo)
    {
        _salvos.Remove(salvo);
        _freeSalvos.Push(salvo);
    }

    private void SpawnSmartMissile(float damagePercent)
    {
        var origin = TowerBulletOrigin?.Position ?? _towerPosition;
        _smartMissiles.Add(_smartMissiles.Pool.Spawn(origin, damagePercent, _criticalHitFactor?.Get() ?? 1f)).DespawnRequest += _smartMissiles.Despawn;
    }

    private void StopSmartMissiles()
    {
        _smartMissilesCooldownDisposable?.Dispose();
        _smartMissilesCooldownDisposable = null;
        foreach (var salvo in _salvos)
        {
            salvo.Stop();
            _freeSalvos.Push(salvo);
        }

        _salvos.Clear();
    }

    /// <summary>
    /// One salvo: a missile every <see cref="SalvoIntervalSeconds"/> of scaled time, the first one interval after the
    /// start, until its count is out; the next tick ends it. Its timer is made once and restarted for every salvo.
    /// </summary>
    private sealed class Salvo
    {
        private static readonly TimeSpan Interval = TimeSpan.FromSeconds(SalvoIntervalSeconds);

        private readonly WeaponsManager _owner;
        private readonly ITimer _timer;
        private int _tick;
        private int _count;
        private float _damagePercent;

        public Salvo(WeaponsManager owner, TimeProvider time)
        {
            _owner = owner;
            _timer = time.CreateTimer(static state => ((Salvo)state!).Tick(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public void Start(int count, float damagePercent)
        {
            _tick = 0;
            _count = count;
            _damagePercent = damagePercent;
            _timer.Change(Interval, Interval);
        }

        public void Stop() => _timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        private void Tick()
        {
            if (_tick < _count)
            {
                _tick++;
                _owner.SpawnSmartMissile(_damagePercent);
                return;
            }

            Stop();
            _owner.SalvoFinished(this);
        }
    }
}
