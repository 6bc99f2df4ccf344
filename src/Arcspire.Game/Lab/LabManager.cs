using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.PushNotifications;
using R3;

namespace Arcspire.Game.Lab;

/// <summary>
/// The laboratory: one research per kind ("rs"), the tables that bound how many run at once ("ts"), the runs'
/// completion timers on unscaled real time against the wall clock, and the completions still to be shown. A run
/// that ended while the game was closed completes when the researches are loaded.
/// </summary>
public sealed partial class LabManager : IDisposable
{
    // Research values are sums of float steps; a maximum counts as reached within this margin.
    private const float MaxValueTolerance = 1e-4f;

    private readonly SignalBus _signalBus;
    private readonly LabSettings _settings;
    private readonly PushNotificationsManager _notifications;
    private readonly ProtectedSettingsStore _prefs;
    private readonly TimeProvider _clock;
    private readonly TimeProvider _realTime;
    private readonly Localization _localization;
    private readonly Dictionary<ResearchType, IDisposable> _researchCompletionTrackers = [];
    private readonly List<Research> _completedNotifications = [];
    private readonly ReactiveProperty<int> _completedNotificationsCount = new(0);
    private bool _isInitialized;

    public LabManager(
        SignalBus signalBus,
        LabSettings settings,
        PushNotificationsManager notifications,
        ProtectedSettingsStore prefs,
        World world,
        Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(notifications);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _settings = settings;
        _notifications = notifications;
        _prefs = prefs;
        _clock = world.WallClock;
        _realTime = world.UnscaledTime;
        _localization = localization;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public LabSettings Settings => _settings;

    /// <summary>One research per kind, in settings order for a new game; kinds added later are appended.</summary>
    public List<Research> Researches { get; } = [];

    /// <summary>Researches completed since the laboratory screen last showed them, in completion order.</summary>
    public IReadOnlyList<Research> CompletedNotifications => _completedNotifications;

    /// <summary>The number of <see cref="CompletedNotifications"/>; the screen and its badges watch it.</summary>
    public ReadOnlyReactiveProperty<int> CompletedNotificationsCount => _completedNotificationsCount;

    /// <summary>The wall clock's now in UTC ticks, the time base of every completion time.</summary>
    public long NowTicks => _clock.GetUtcNow().UtcTicks;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(LabManager)))
        {
            return;
        }

        LoadResearches();
    }

    /// <summary>Ends every completion timer and forgets the researches; scheduled notifications stay.</summary>
    public void Dispose()
    {
        foreach (var tracker in _researchCompletionTrackers.Values)
        {
            tracker.Dispose();
        }

        _researchCompletionTrackers.Clear();
        ClearCompletedNotifications();
        Researches.Clear();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(LabManager));
    }

    /// <summary>Empties <see cref="CompletedNotifications"/> once they have been shown.</summary>
    public void ClearCompletedNotifications()
    {
        _completedNotifications.Clear();
        _completedNotificationsCount.Value = 0;
    }

    /// <summary>
    /// The first research of <paramref name="type"/>. None is reported and gives null: another kind's value would
    /// scale a stat by the wrong research.
    /// </summary>
    public Research? GetResearch(ResearchType type)
    {
        foreach (var research in Researches)
        {
            if (research.Type == type)
            {
                return research;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to find research of type {type}.");
        return null;
    }

    /// <summary>The descriptor of <paramref name="type"/>; none is reported and gives null.</summary>
    public ResearchDescriptor? GetDescriptor(ResearchType type)
    {
        var descriptor = FindDescriptor(type);
        if (descriptor is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to find descriptor for research type {type}.");
        }

        return descriptor;
    }

    /// <summary>The idle researches of <paramref name="category"/>, in settings order.</summary>
    public List<Research> GetResearches(ResearchCategory category)
    {
        var list = new List<Research>();
        foreach (var descriptor in _settings.Researches)
        {
            if (descriptor.Category != category)
            {
                continue;
            }

            var research = FindResearch(descriptor.Type);
            if (research is not null && !research.IsRunning)
            {
                list.Add(research);
            }
        }

        return list;
    }

    /// <summary>The running researches, in list order.</summary>
    public List<Research> GetResearchesInProgress()
    {
        var list = new List<Research>();
        foreach (var research in Researches)
        {
            if (research.IsRunning)
            {
                list.Add(research);
            }
        }

        return list;
    }

    /// <summary>
    /// The idle research with the shortest next run (the later one on a tie) among those that can still rise:
    /// a research at its maximum has no next level. Null when none qualifies.
    /// </summary>
    public Research? GetShortestResearch()
    {
        Research? shortest = null;
        var shortestDuration = float.MaxValue;
        foreach (var research in Researches)
        {
            if (research.IsRunning || !CanLevelUp(research))
            {
                continue;
            }

            var duration = Calculator.NextResearchDuration(research.Level.Value, research.Type);
            if (duration <= shortestDuration)
            {
                shortest = research;
                shortestDuration = duration;
            }
        }

        return shortest;
    }

    /// <summary>Whether <paramref name="research"/> has a descriptor and is below its maximum value.</summary>
    public bool CanLevelUp(Research research)
    {
        ArgumentNullException.ThrowIfNull(research);
        return FindDescriptor(research.Type) is { } descriptor && research.Value.Value < descriptor.MaxValue - MaxValueTolerance;
    }

    /// <summary>
    /// Starts a run of <paramref name="durationSeconds"/> (the caller has charged the price and divided by the
    /// laboratory speed). A running research is not started again.
    /// </summary>
    public void StartResearch(Research research, float durationSeconds)
    {
        ArgumentNullException.ThrowIfNull(research);
        if (research.IsRunning)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Research {research.Type} is running already.");
            return;
        }

        research.CompletionTime.Value = NowTicks + TimeSpan.FromSeconds(Math.Max(0f, durationSeconds)).Ticks;
        research.IsUtc = true;
        SaveResearches(_prefs, Researches);
        TrackCompletion(research);
        ChallengesManager.IncrementStat(ChallengeType.LabResearch, 1f);
    }

    /// <summary>
    /// Ends a run with one level more: the timer's end, the finish-now purchase and the free level of a reward.
    /// A research at its maximum gains no level (past its table a research's value collapses); false then.
    /// </summary>
    public bool CompleteResearch(Research research)
    {
        ArgumentNullException.ThrowIfNull(research);
        var levelUp = CanLevelUp(research);
        if (levelUp)
        {
            research.Level.Value++;
            research.Value.Value = Calculator.NextResearchValue(research.Level.Value, research.Type);
        }
        else
        {
            AnalyticsFactory.Instance.ProblemDetected($"Research {research.Type} is at its maximum; no level is added.");
        }

        research.CompletionTime.Value = 0L;
        EndTracker(research.Type);
        SaveResearches(_prefs, Researches);
        _notifications.CancelResearchCompletionNotification(research);
        if (!levelUp)
        {
            return false;
        }

        _completedNotifications.Add(research);
        _completedNotificationsCount.Value = _completedNotifications.Count;
        _signalBus.Fire(new ResearchCompletedSignal(research));
        return true;
    }

    /// <summary>Stops a run without a level (the caller refunds).</summary>
    public void CancelResearch(Research research)
    {
        ArgumentNullException.ThrowIfNull(research);
        research.CompletionTime.Value = 0L;
        EndTracker(research.Type);
        SaveResearches(_prefs, Researches);
        _notifications.CancelResearchCompletionNotification(research);
    }

    /// <summary>Seconds left of <paramref name="research"/>'s run by the wall clock; 0 when idle or past its end.</summary>
    public double SecondsLeft(Research research)
    {
        ArgumentNullException.ThrowIfNull(research);
        return research.IsRunning ? Math.Max(0d, TimeSpan.FromTicks(research.CompletionTime.Value - NowTicks).TotalSeconds) : 0d;
    }

    private ResearchDescriptor? FindDescriptor(ResearchType type)
    {
        foreach (var descriptor in _settings.Researches)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        return null;
    }

    private Research? FindResearch(ResearchType type)
    {
        foreach (var research in Researches)
        {
            if (research.Type == type)
            {
                return research;
            }
        }

        return null;
    }

    private void TrackCompletion(Research research)
    {
        if (!research.IsRunning)
        {
            return;
        }

        var remaining = research.CompletionTime.Value - NowTicks;
        if (remaining <= 0)
        {
            CompleteResearch(research);
            return;
        }

        EndTracker(research.Type);
        _researchCompletionTrackers[research.Type] = Observable.Timer(TimeSpan.FromTicks(remaining), _realTime)
            .Subscribe((this, research), static (_, state) => state.Item1.CompleteResearch(state.research));
        if (FindDescriptor(research.Type) is { } descriptor)
        {
            _notifications.ScheduleResearchCompletionNotification(research, descriptor);
        }
    }

    private void EndTracker(ResearchType type)
    {
        if (_researchCompletionTrackers.Remove(type, out var tracker))
        {
            tracker.Dispose();
        }
    }
}
