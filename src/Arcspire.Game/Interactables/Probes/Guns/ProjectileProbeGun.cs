namespace Arcspire.Game.Interactables.Probes.Guns;

/// <summary>
/// A gun that fires projectiles: one shot at once when it starts, then a try at every tick of a game-time timer
/// whose period is the shot delay at the start; a try before the next shot time does nothing (the reload wait).
/// </summary>
public abstract class ProjectileProbeGun : ProbeGun
{
    private const float MinTimerPeriod = 0.01f;

    private bool _isTimerRunning;
    private float _timerPeriod;
    private float _timerElapsed;

    /// <summary>Shots fired since it was shown.</summary>
    public long ShotCounter { get; private set; }

    public override void StartShooting()
    {
        TryShot();
        _isTimerRunning = true;
        _timerPeriod = MathF.Max(MinTimerPeriod, Probe?.CurrentShotDelay ?? MinTimerPeriod);
        _timerElapsed = 0f;
    }

    public override void StopShooting() => _isTimerRunning = false;

    public override void Hide()
    {
        base.Hide();
        ShotCounter = 0;
    }

    /// <summary>The kind's own shot with the record's damage, at the current hit point.</summary>
    protected abstract void Fire(Probe probe);

    /// <inheritdoc/>
    protected override void Update()
    {
        base.Update();
        if (!_isTimerRunning)
        {
            return;
        }

        _timerElapsed += World.Time.DeltaTime;
        while (_timerElapsed >= _timerPeriod && _isTimerRunning)
        {
            _timerElapsed -= _timerPeriod;
            TryShot();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => _isTimerRunning = false;

    private void TryShot()
    {
        if (Probe is not { } probe || Target is null || !IsShotDue)
        {
            return;
        }

        Fire(probe);
        ShotCounter++;
        CountShot(probe);
    }
}
