using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes.Guns;

/// <summary>
/// The gun of one probe kind, on a drone or in the first-person view. It reads damage, magazine, reload time and
/// shot delay from the bound <see cref="Probe"/> record, fires at its <see cref="HitPoint"/>, and reports its
/// shots, its reloads and the end of its activation. The activation runs on real time: it plays while the game is
/// paused for the hand-over to the first-person view.
/// </summary>
public abstract class ProbeGun : Component
{
    /// <summary>Seconds of the activation animation.</summary>
    public const float ActivationDuration = 0.35f;

    // A shot due at the same frame as the timer tick counts as due, whatever the rounding of the two clocks.
    private const double TimeTolerance = 1e-4;

    private Vector3 _defaultLocalPosition;
    private Quaternion _defaultLocalRotation = Quaternion.Identity;
    private Vector3 _defaultLocalScale = Vector3.One;
    private float _activationElapsed = -1f;

    /// <summary>The activation animation ended.</summary>
    public event Action? ActivationCompleted;

    /// <summary>A reload began; the argument is its length in seconds.</summary>
    public event Action<float>? ReloadStarted;

    /// <summary>A shot left; the argument is the rounds left.</summary>
    public event Action<int>? ShotFired;

    /// <summary>The record whose values it fires with.</summary>
    public Probe? Probe { get; set; }

    /// <summary>Whether it is shown (between <see cref="Show"/> and <see cref="Hide"/>).</summary>
    public bool IsShown { get; private set; }

    /// <summary>Game time before which no shot leaves (the shot delay or a reload).</summary>
    public double NextShotTime { get; protected set; }

    protected HitPoint? Target { get; private set; }

    protected double Now => World.Time.Time;

    public abstract ProbeType GetProbeType();

    /// <summary>Re-reads the record's values and the rewards of its kind.</summary>
    public virtual void UpdateParams() => Probe?.UpdateParams();

    /// <summary>Restores the default pose and shows the gun aiming at <paramref name="hitPoint"/>; with animation it activates first.</summary>
    public void Show(HitPoint hitPoint, bool useAnimation)
    {
        ArgumentNullException.ThrowIfNull(hitPoint);
        Transform.LocalPosition = _defaultLocalPosition;
        Transform.LocalRotation = _defaultLocalRotation;
        Transform.LocalScale = _defaultLocalScale;
        SceneObject.SetActive(true);
        IsShown = true;
        Target = hitPoint;
        if (useAnimation)
        {
            _activationElapsed = 0f;
            Transform.LocalScale = _defaultLocalScale * 0.2f;
        }
    }

    /// <summary>Stops shooting and hides the gun.</summary>
    public virtual void Hide()
    {
        StopShooting();
        ReleasePools();
        _activationElapsed = -1f;
        IsShown = false;
        NextShotTime = 0d;
        SceneObject.SetActive(false);
    }

    public abstract void StartShooting();

    public abstract void StopShooting();

    /// <summary>Whether a shot may leave now.</summary>
    protected bool IsShotDue => Now + TimeTolerance >= NextShotTime;

    /// <summary>Releases the chance pools.</summary>
    protected abstract void ReleasePools();

    /// <summary>
    /// Counts one shot out of the magazine: the next shot after the delay, and when the magazine is empty a reload
    /// (the magazine refills at once; the wait is the next shot time).
    /// </summary>
    protected void CountShot(Probe probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        probe.CurrentAmmoAmount--;
        NextShotTime = Now + probe.CurrentShotDelay;
        RaiseShotFired(probe.CurrentAmmoAmount);
        if (probe.CurrentAmmoAmount <= 0)
        {
            StartReload(probe);
        }
    }

    protected void RaiseShotFired(int roundsLeft) => ShotFired?.Invoke(roundsLeft);

    /// <summary>Begins a reload: no shot until it ends; the magazine refills at once.</summary>
    protected void StartReload(Probe probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        NextShotTime = Now + probe.CurrentReloadTime;
        ReloadStarted?.Invoke(probe.CurrentReloadTime);
        probe.ReloadAmmo();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _defaultLocalPosition = Transform.LocalPosition;
        _defaultLocalRotation = Transform.LocalRotation;
        _defaultLocalScale = Transform.LocalScale;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_activationElapsed < 0f)
        {
            return;
        }

        _activationElapsed += World.Time.UnscaledDeltaTime;
        var t = Math.Clamp(_activationElapsed / ActivationDuration, 0f, 1f);
        Transform.LocalScale = _defaultLocalScale * (0.2f + (0.8f * t));
        if (t >= 1f)
        {
            _activationElapsed = -1f;
            ActivationCompleted?.Invoke();
        }
    }
}
