using Arcspire.Engine.Audio;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Private;
using Arcspire.Game.Sound;

namespace Arcspire.Game.TimeControl;

/// <summary>
/// Game speed and pause: the only writer of the engine's global time scale. The speed moves in steps of
/// <see cref="Constants.TimeScaleIncrement"/> between 1 and the researched maximum. The pause is held by owners:
/// every window or button that pauses passes itself, the game stays paused while any owner holds it, and an owner's
/// resume releases only its own hold, so closing one popup never resumes a game another open window paused.
/// </summary>
public sealed class TimeManager : IDisposable
{
    private readonly World _world;
    private readonly EntitiesTracker _entitiesTracker;
    private readonly SoundSettings _soundSettings;
    private readonly HashSet<object> _pauseOwners = new(ReferenceEqualityComparer.Instance);
    private readonly ProtectedFloatReactiveProperty _currentTimeScale = new(Constants.DefaultTimeScale);
    private bool _isInitialized;

    public TimeManager(World world, EntitiesTracker entitiesTracker, SoundSettings soundSettings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(soundSettings);
        _world = world;
        _entitiesTracker = entitiesTracker;
        _soundSettings = soundSettings;
        _world.Time.TimeScale = Constants.DefaultTimeScale;
        if (_world.GetSystem<TweenSystem>() is { } tweens)
        {
            tweens.TimeScale = 1f;
        }
    }

    /// <summary>Raised with the new effective scale on every speed change, pause and resume.</summary>
    public event Action<float>? TimeScaleChanged;

    /// <summary>Whether some owner holds the pause.</summary>
    public ProtectedBoolReactiveProperty IsPaused { get; } = new(false);

    /// <summary>The effective scale: the chosen speed, or 0 while paused.</summary>
    public ProtectedFloatReactiveProperty TimeScale { get; } = new(Constants.DefaultTimeScale);

    /// <summary>The chosen speed, kept while paused.</summary>
    public float CurrentTimeScale
    {
        get => _currentTimeScale.Value;
        private set => _currentTimeScale.Value = value;
    }

    public bool IsInitialized => _isInitialized;

    /// <summary>Called at every battle start: speed 1, not paused.</summary>
    public void Init()
    {
        if (_isInitialized)
        {
            AnalyticsFactory.Instance.ProblemDetected("TimeManager was already init. Dispose it first.");
            return;
        }

        ResetTimeScale();
        _isInitialized = true;
        ServiceLifecycle.Trace(nameof(TimeManager), nameof(Init));
    }

    /// <summary>Called at every battle end and scene reload: speed 1, every pause released.</summary>
    public void Dispose()
    {
        ResetTimeScale();
        _isInitialized = false;
        ServiceLifecycle.Trace(nameof(TimeManager), nameof(Dispose));
    }

    /// <summary>Sets the chosen and the effective speed; leaves the pause flag alone.</summary>
    public void SetTimeScale(float value)
    {
        CurrentTimeScale = value;
        TimeScale.Value = value;
        _world.Time.TimeScale = value;
        TimeScaleChanged?.Invoke(value);
    }

    /// <summary>
    /// Adds <paramref name="owner"/>'s hold on the pause. The first hold stops game time (the mixer's paused
    /// snapshot, scale 0); further holds, and a second pause by the same owner, change nothing.
    /// </summary>
    public void PauseTimeScale(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!_pauseOwners.Add(owner) || _pauseOwners.Count > 1)
        {
            return;
        }

        TransitionTo(_soundSettings.PausedAudioSnapshot);
        TimeScale.Value = Constants.PausedTimeScale;
        _world.Time.TimeScale = Constants.PausedTimeScale;
        TimeScaleChanged?.Invoke(Constants.PausedTimeScale);
        IsPaused.Value = true;
    }

    /// <summary>
    /// Releases <paramref name="owner"/>'s hold; when it was the last one, game time runs again at the chosen speed.
    /// An owner that holds no pause changes nothing.
    /// </summary>
    public void UnpauseTimeScale(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!_pauseOwners.Remove(owner) || _pauseOwners.Count > 0)
        {
            return;
        }

        TransitionTo(_soundSettings.NormalAudioSnapshot);
        SetTimeScale(CurrentTimeScale);
        IsPaused.Value = false;
    }

    /// <summary>Whether <paramref name="owner"/> holds a pause now.</summary>
    public bool IsPausedBy(object owner) => _pauseOwners.Contains(owner);

    /// <summary>Speed 1 and every pause released; the mixer snapshot stays as it is.</summary>
    public void ResetTimeScale()
    {
        _pauseOwners.Clear();
        SetTimeScale(Constants.DefaultTimeScale);
        IsPaused.Value = false;
    }

    /// <summary>
    /// One step up, capped at the researched maximum (a maximum below the current speed lowers it), and never below
    /// speed 1, so a missing research cannot stop the game.
    /// </summary>
    public void IncreaseTimeScale()
    {
        var current = CurrentTimeScale;
        var value = current + Constants.TimeScaleIncrement;
        var max = _entitiesTracker.ResearchGameSpeed.Value;
        if (value > max)
        {
            value = max;
        }

        SetTimeScale(Math.Max(value, Constants.DefaultTimeScale));
    }

    /// <summary>One step down, never below 1.</summary>
    public void DecreaseTimeScale()
    {
        var current = CurrentTimeScale;
        var value = current - Constants.TimeScaleIncrement;
        if (value < Constants.DefaultTimeScale)
        {
            value = Constants.DefaultTimeScale;
        }

        if (value > current)
        {
            value = current;
        }

        SetTimeScale(value);
    }

    private void TransitionTo(string snapshotName)
    {
        var mixer = _world.GetSystem<AudioSystem>()?.Mixer;
        mixer?.FindSnapshot(snapshotName)?.TransitionTo(0f);
    }
}
