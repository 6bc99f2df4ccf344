using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Rewards;

namespace Arcspire.Game.Interactables.Probes.Guns;

/// <summary>
/// The ray probe's gun: a continuous beam whose damage grows from the record's damage towards its full-power damage
/// while it fires and falls back while it rests. Every shot delay of firing costs one round; an empty magazine
/// puts the beam away for the reload, after which it comes back by itself.
/// </summary>
public sealed class RayGun : ProbeGun
{
    private readonly Action<Beam> _onBeamDespawn;
    private Beam.Pool? _beamPool;
    private Beam? _beam;
    private Color _minColor = Color.Cyan;
    private Color _maxColor = Color.Magenta;
    private float _activationDelay;
    private float _fullPowerDamageBoostPercent;
    private float _growPercent;
    private float _reducePercent;
    private float _damageMax;
    private float _growth;
    private float _decay;
    private bool _isBeamActive;
    private double _particlesAt = -1d;
    private double _beamAt = -1d;
    private bool _isColorTimerRunning;
    private float _colorTimerPeriod;
    private float _colorTimerElapsed;

    public RayGun()
    {
        _onBeamDespawn = OnBeamDespawn;
    }

    public required Transform BarrelEnd { get; init; }

    public required ParticleEmitter ShotParticles { get; init; }

    /// <summary>The beam's damage now.</summary>
    public float CurrentDamage { get; private set; }

    /// <summary>0 at the record's damage, 1 at full power.</summary>
    public float Power { get; private set; }

    public bool IsBeamActive => _isBeamActive;

    public Beam? Beam => _beam;

    public void Inject(Beam.Pool beamPool, ProbeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _beamPool = beamPool;
        _minColor = settings.MinBeamPowerColor;
        _maxColor = settings.MaxBeamPowerColor;
        _activationDelay = settings.Guns.RayActivationDelay;
        _fullPowerDamageBoostPercent = settings.Guns.FullPowerDamageBoostPercent;
        _growPercent = settings.Guns.PowerGrowPercentSpeedPerSecond;
        _reducePercent = settings.Guns.PowerReducePercentSpeedPerSecond;
    }

    public override ProbeType GetProbeType() => ProbeType.Ray;

    /// <summary>The extra damage factor of the current power, as the first-person view shows it.</summary>
    public float GetDamageBoost() => _fullPowerDamageBoostPercent / 100f * Power;

    /// <summary>
    /// Re-reads the record, then the damage range and the power's growth and decay per second. The decay reward
    /// slows the decay down to nothing; beyond 100 % it stays at nothing.
    /// </summary>
    public override void UpdateParams()
    {
        base.UpdateParams();
        if (Probe is not { } probe)
        {
            return;
        }

        var baseDamage = probe.CurrentDamage;
        CurrentDamage = MathF.Max(CurrentDamage, baseDamage);
        _damageMax = baseDamage * _fullPowerDamageBoostPercent / 100f;
        var range = _damageMax - baseDamage;
        _growth = range * _growPercent / 100f * (1f + (RewardsManager.GetRewardValue(RewardType.ProbeBeamPowerIncrease) / 100f));
        _decay = range * _reducePercent / 100f * MathF.Max(0f, 1f - (RewardsManager.GetRewardValue(RewardType.ProbeBeamPowerDecrease) / 100f));
    }

    public override void StartShooting()
    {
        SpawnBeam();
        UpdateColor();
        _isColorTimerRunning = true;
        _colorTimerPeriod = MathF.Max(0.01f, Probe?.CurrentShotDelay ?? 0.01f);
        _colorTimerElapsed = 0f;
    }

    public override void StopShooting()
    {
        ShotParticles.Stop();
        _particlesAt = -1d;
        _beamAt = -1d;
        _isColorTimerRunning = false;
        _isBeamActive = false;
        _beam?.Despawn();
    }

    public override void Hide()
    {
        base.Hide();
        CurrentDamage = 0f;
    }

    protected override void ReleasePools()
    {
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        base.Update();
        if (!IsShown || Probe is not { } probe)
        {
            return;
        }

        RunBeamTimers(probe);
        if (_isColorTimerRunning)
        {
            _colorTimerElapsed += World.Time.DeltaTime;
            if (_colorTimerElapsed >= _colorTimerPeriod)
            {
                _colorTimerElapsed -= _colorTimerPeriod;
                UpdateColor();
            }
        }

        var baseDamage = probe.CurrentDamage;
        var deltaTime = World.Time.DeltaTime;
        Power = _damageMax == baseDamage ? 0f : (CurrentDamage - baseDamage) / (_damageMax - baseDamage);
        if (!_isBeamActive)
        {
            if (CurrentDamage > baseDamage)
            {
                CurrentDamage = Math.Clamp(CurrentDamage - (_decay * deltaTime), baseDamage, MathF.Max(baseDamage, _damageMax));
            }

            return;
        }

        if (Target is not null)
        {
            _beam?.UpdateHit(Target.Value, CurrentDamage, Power);
        }

        if (CurrentDamage < _damageMax)
        {
            CurrentDamage = Math.Clamp(CurrentDamage + (_growth * deltaTime), baseDamage, _damageMax);
        }

        if (!IsShotDue)
        {
            return;
        }

        probe.CurrentAmmoAmount--;
        NextShotTime = Now + probe.CurrentShotDelay;
        RaiseShotFired(probe.CurrentAmmoAmount);
        if (probe.CurrentAmmoAmount <= 0)
        {
            StopShooting();
            StartReload(probe);
            SpawnBeam();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopShooting();

    private void RunBeamTimers(Probe probe)
    {
        if (_particlesAt >= 0d && Now >= _particlesAt)
        {
            _particlesAt = -1d;
            ShotParticles.Play();
            _beamAt = Now + _activationDelay;
        }

        if (_beamAt >= 0d && Now >= _beamAt && _beamPool is not null)
        {
            _beamAt = -1d;
            _beam = _beamPool.Spawn(BarrelEnd, CurrentDamage, probe.CurrentShotDelay, Power);
            _beam.DespawnRequest += _onBeamDespawn;
            _isBeamActive = true;
        }
    }

    // Waits out what is left of a reload, plays the charge-up, and brings the beam after the activation delay.
    private void SpawnBeam()
    {
        _beamAt = -1d;
        var wait = Math.Clamp(NextShotTime - Now, 0d, Probe?.CurrentReloadTime ?? 0d);
        _particlesAt = Now + wait;
    }

    private void UpdateColor()
    {
        var color = Color.Lerp(_minColor, _maxColor, Math.Clamp(Power, 0f, 1f));
        ShotParticles.StartColor = color;
    }

    private void OnBeamDespawn(Beam beam)
    {
        beam.DespawnRequest -= _onBeamDespawn;
        _beamPool?.Despawn(beam);
        if (_beam == beam)
        {
            _beam = null;
        }
    }
}
