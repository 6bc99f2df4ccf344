using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.UI.Notification;
using R3;

namespace Arcspire.Game.Challenges;

/// <summary>
/// The challenge board: up to six timed tasks drawn from the 26 kinds, the scripted first ones, the renewal every two
/// hours, the folding of the progress the rest of the game reports through <see cref="IncrementStat"/>, the
/// collection of a finished challenge and the weekly track of gifts that counts collections.
/// </summary>
public sealed partial class ChallengesManager : IDisposable
{
    public const int MaxActiveChallenges = 6;
    public const int ChallengesRenewDelayHours = 2;
    public const int MaxChallengesToAdd = 2;
    public const int ChallengesPerWeek = 25;
    public const int GiftsRenewDelayDays = 7;

    private static readonly TimeSpan RenewCheckInterval = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan FoldInterval = TimeSpan.FromSeconds(1);

    private readonly Dictionary<ChallengeType, ChallengeBase> _challengesMap = [];
    private readonly List<ChallengeBase> _challenges = [];
    private readonly List<ChallengeData> _challengesData = [];
    private readonly List<ChallengeStartupData> _startupChallenges = [];
    private readonly List<ChallengeType> _shownCompletedNotifications = [];
    private readonly List<ChallengeBase> _candidates = [];
    private readonly ProtectedSettingsStore _prefs;
    private readonly ChallengesSettings _settings;
    private readonly NotificationsManager _notificationsManager;
    private readonly Localization _localization;
    private readonly World _world;
    private readonly GameRandom _random;
    private DateTime _lastUpdateDate;
    private IDisposable? _challengesRenewDisposable;
    private IDisposable? _challengesIncrementDisposable;
    private bool _isInitialized;

    public ChallengesManager(
        IEnumerable<ChallengeBase> challenges,
        ProtectedSettingsStore prefs,
        ChallengesSettings settings,
        NotificationsManager notificationsManager,
        Localization localization,
        World world,
        GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(challenges);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(notificationsManager);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(random);
        _prefs = prefs;
        _settings = settings;
        _notificationsManager = notificationsManager;
        _localization = localization;
        _world = world;
        _random = random;

        var byType = challenges.ToDictionary(c => c.GetChallengeType());
        foreach (var type in BoardOrder)
        {
            var challenge = byType.GetValueOrDefault(type) ?? throw new ArgumentException($"No challenge kind of type {type} was given.", nameof(challenges));
            _challengesMap.Add(type, challenge);
            _challenges.Add(challenge);
        }
    }

    /// <summary>The order of every enumeration of the board: rows, the window's list, notifications and candidates.</summary>
    public static IReadOnlyList<ChallengeType> BoardOrder { get; } =
    [
        ChallengeType.HauntBasic, ChallengeType.HauntFast, ChallengeType.HauntShooter, ChallengeType.HauntTank,
        ChallengeType.HauntBoss, ChallengeType.HauntHealer, ChallengeType.HauntAmplifier, ChallengeType.HauntBasicHive,
        ChallengeType.HauntFastHive, ChallengeType.HauntShooterHive, ChallengeType.ProbePossessedCommonHaunt,
        ChallengeType.ProbeUpgrade, ChallengeType.Upgrade, ChallengeType.DamageDeal, ChallengeType.HealthLoss,
        ChallengeType.SpendCash, ChallengeType.SpendEnergy, ChallengeType.SpendGems, ChallengeType.Resurrection,
        ChallengeType.WavesCompletion, ChallengeType.CashBooster, ChallengeType.WeaponBooster,
        ChallengeType.IncomeBooster, ChallengeType.CardsUpgrade, ChallengeType.UpgradeCategoryUnlock,
        ChallengeType.LabResearch,
    ];

    /// <summary>The progress reported since the last fold.</summary>
    public static ChallengesStats Stats { get; } = new();

    /// <summary>Drops the counts of an unloaded scene.</summary>
    internal static void ResetShared() => Stats.Reset();

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The saved rows, one per kind in board order.</summary>
    public IReadOnlyList<ChallengeData> ChallengesData => _challengesData;

    /// <summary>The scripted challenges not handed out yet.</summary>
    public IReadOnlyList<ChallengeStartupData> StartupChallenges => _startupChallenges;

    private DateTime Now => _world.WallClock.GetLocalNow().DateTime;

    /// <summary>Reports progress: it counts if the kind is on the board at the next fold, at most a second later.</summary>
    public static void IncrementStat(ChallengeType type, float amount) => Stats.Increment(type, amount);

    /// <summary>
    /// How many challenges a renewal adds: six before the first battle; else the hours since the last renewal,
    /// rounded half to even, in steps of two between 2 and 6, never more than the free slots.
    /// </summary>
    public static int CalculateChallengesToAdd(int attemptsCount, double hoursSinceRenewal, int activeCount)
    {
        if (attemptsCount == 0)
        {
            return MaxActiveChallenges;
        }

        var hours = Math.Round(hoursSinceRenewal, MidpointRounding.ToEven);
        var steps = Math.Clamp(Math.Truncate(hours / MaxChallengesToAdd) * MaxChallengesToAdd, MaxChallengesToAdd, MaxActiveChallenges);
        return Math.Max(0, Math.Min(MaxActiveChallenges - activeCount, (int)steps));
    }

    /// <summary>The weekly track: the saved one while it runs, else a fresh one (saved at once).</summary>
    public static ChallengeGiftsData GetGiftsData(ISettingsStore prefs, DateTime today)
    {
        if (LoadChallengeGiftsData(prefs) is { } saved && saved.RenewDate > today.Date)
        {
            return saved;
        }

        var data = ChallengeGiftsData.CreateDefault(today);
        SaveChallengeGiftsData(prefs, data);
        return data;
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(ChallengesManager)))
        {
            return;
        }

        _lastUpdateDate = LoadLastUpdateDate(_prefs, Now.AddHours(-ChallengesRenewDelayHours));

        var queue = LoadChallengesStartupData(_prefs);
        if (queue.Count == 0 && GameStatsManager.GetAttemptsCount(_prefs) == 0)
        {
            queue = [.. _settings.StartupQueue];
        }

        _startupChallenges.AddRange(queue);
        LoadRows();
        RenewChallenges();

        foreach (var challenge in _challenges)
        {
            if (challenge.IsActive && challenge.IsCompleted())
            {
                _shownCompletedNotifications.Add(challenge.GetChallengeType());
            }
        }

        _challengesRenewDisposable = Observable.Interval(RenewCheckInterval, _world.UnscaledTime)
            .Subscribe(this, static (_, self) => self.RenewChallenges());
        _challengesIncrementDisposable = Observable.Interval(FoldInterval, _world.UnscaledTime)
            .Subscribe(this, static (_, self) =>
            {
                self.UpdateChallengesStats();
                self.ShowCompletedNotifications();
            });
    }

    /// <summary>Takes every kind off the board and stops the timers; nothing is saved.</summary>
    public void Dispose()
    {
        foreach (var challenge in _challenges)
        {
            challenge.Dispose();
        }

        _challengesRenewDisposable?.Dispose();
        _challengesRenewDisposable = null;
        _challengesIncrementDisposable?.Dispose();
        _challengesIncrementDisposable = null;
        Stats.Reset();
        _startupChallenges.Clear();
        _shownCompletedNotifications.Clear();
        _challengesData.Clear();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(ChallengesManager));
    }

    /// <summary>Folds and saves the board, then adds challenges when a renewal is due; true when some were added.</summary>
    public bool RenewChallenges()
    {
        UpdateChallengesData();
        if (!IsRenewRequired())
        {
            return false;
        }

        InitNextChallenges();
        _lastUpdateDate = Now;
        SaveLastUpdateDate(_prefs, _lastUpdateDate);

        // The new challenges are saved at once, so a restart right after a renewal keeps them.
        WriteRows();
        return true;
    }

    /// <summary>Folds the pending progress into the board and saves every row.</summary>
    public void UpdateChallengesData()
    {
        UpdateChallengesStats();
        WriteRows();
    }

    /// <summary>The one kind object of <paramref name="type"/>.</summary>
    public ChallengeBase GetChallenge(ChallengeType type) => _challengesMap[type];

    /// <summary>The kinds on the board, in board order.</summary>
    public List<ChallengeBase> GetActiveChallenges()
    {
        var active = new List<ChallengeBase>(MaxActiveChallenges);
        foreach (var challenge in _challenges)
        {
            if (challenge.IsActive)
            {
                active.Add(challenge);
            }
        }

        return active;
    }

    public int GetActiveChallengesCount()
    {
        var count = 0;
        foreach (var challenge in _challenges)
        {
            if (challenge.IsActive)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Time left until the next renewal is due; negative when overdue.</summary>
    public TimeSpan GetTimeTillRenew() => _lastUpdateDate.AddHours(ChallengesRenewDelayHours) - Now;

    /// <summary>The reward of <paramref name="type"/> has been collected: the weekly track counts it and the kind leaves the board.</summary>
    public void CompleteChallenge(ChallengeType type)
    {
        if (!_challengesMap.TryGetValue(type, out var challenge) || !challenge.IsActive)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to find {type} challenge to complete.");
            return;
        }

        // Collecting from a full board restarts the two-hour clock.
        if (GetActiveChallengesCount() >= MaxActiveChallenges)
        {
            _lastUpdateDate = Now;
            SaveLastUpdateDate(_prefs, _lastUpdateDate);
        }

        challenge.MarkRewardCollected();
        IncrementCompletedChallengesCount();
        UpdateChallengesData();
        UpdateLastChallengesTypes(type);
        challenge.Dispose();
        _shownCompletedNotifications.Remove(type);
        Stats.Reset(type);

        // Saved at once: a collected challenge left on the saved board would come back active after a restart.
        WriteRows();
    }

    /// <summary>The running weekly track.</summary>
    public ChallengeGiftsData GetGiftsData() => GetGiftsData(_prefs, Now);

    /// <summary>Marks the weekly gift of <paramref name="goalAmount"/> collected.</summary>
    public void MarkChallengeGiftClaimed(int goalAmount)
    {
        var data = GetGiftsData();
        foreach (var gift in data.Gifts)
        {
            if (gift.GoalAmount == goalAmount)
            {
                gift.IsRewardCollected = true;
                SaveChallengeGiftsData(_prefs, data);
                return;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to mark gift claimed for {goalAmount} challenges.");
    }

    /// <summary>Adds the progress reported since the last fold to the kinds on the board; reports for other kinds are dropped.</summary>
    public void UpdateChallengesStats()
    {
        foreach (var challenge in _challenges)
        {
            var type = challenge.GetChallengeType();
            if (challenge.IsActive)
            {
                challenge.Increment(Stats.Take(type));
            }
            else
            {
                Stats.Reset(type);
            }
        }
    }

    private void LoadRows()
    {
        var rows = LoadChallengesData(_prefs);
        if (rows.Count == _challenges.Count)
        {
            _challengesData.AddRange(rows);
        }
        else
        {
            if (rows.Count != 0)
            {
                AnalyticsFactory.Instance.ProblemDetected("Wrong challenges count.");
            }

            foreach (var challenge in _challenges)
            {
                _challengesData.Add(challenge.GetData());
            }
        }

        foreach (var row in _challengesData)
        {
            if (row.IsActive && _challengesMap.TryGetValue(row.Type, out var challenge))
            {
                challenge.Init(row);
            }
        }
    }

    private void WriteRows()
    {
        for (var i = 0; i < _challengesData.Count; i++)
        {
            if (_challengesMap.TryGetValue(_challengesData[i].Type, out var challenge))
            {
                _challengesData[i] = challenge.GetData();
            }
        }

        SaveChallengesData(_prefs, _challengesData);
    }

    private bool IsRenewRequired()
    {
        var active = GetActiveChallengesCount();
        if (active >= MaxActiveChallenges)
        {
            return false;
        }

        if (active == 0 && GameStatsManager.GetAttemptsCount(_prefs) < 2)
        {
            return true;
        }

        return GetTimeTillRenew().TotalSeconds <= 0d;
    }

    private void InitNextChallenges()
    {
        var count = CalculateChallengesToAdd(GameStatsManager.GetAttemptsCount(_prefs), (Now - _lastUpdateDate).TotalHours, GetActiveChallengesCount());
        var startup = _startupChallenges.Count;
        if (startup > 0)
        {
            if (startup >= count)
            {
                InitStartupChallenges(count);
                return;
            }

            InitStartupChallenges(startup);
            count -= startup;
        }

        foreach (var challenge in GetNextChallenges(count))
        {
            challenge.Init();
        }
    }

    private void InitStartupChallenges(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var entry = _startupChallenges[i];
            if (_challengesMap.TryGetValue(entry.Type, out var challenge))
            {
                challenge.Init(entry.GoalAmount);
            }
        }

        _startupChallenges.RemoveRange(0, count);
        SaveChallengesStartupData(_prefs, _startupChallenges);
    }

    /// <summary>
    /// Draws up to <paramref name="count"/> different available kinds, leaving out the six collected most recently.
    /// A kind already on the board may be drawn again: it keeps its progress and gets a new goal.
    /// </summary>
    private List<ChallengeBase> GetNextChallenges(int count)
    {
        var lastTypes = LoadLastChallengesTypes(_prefs);
        var recentFrom = Math.Max(0, lastTypes.Count - MaxActiveChallenges);
        _candidates.Clear();
        foreach (var challenge in _challenges)
        {
            if (challenge.IsAvailable() && lastTypes.IndexOf(challenge.GetChallengeType(), recentFrom) < 0)
            {
                _candidates.Add(challenge);
            }
        }

        var picks = new List<ChallengeBase>(_candidates);
        _random.Shuffle(picks);
        if (picks.Count > count)
        {
            picks.RemoveRange(count, picks.Count - count);
        }

        if (picks.Count == 0)
        {
            return picks;
        }

        // The last pick comes from a second, independent shuffle, never one of the other picks.
        var second = new List<ChallengeBase>(_candidates);
        _random.Shuffle(second);
        var last = picks.Count - 1;
        foreach (var candidate in second)
        {
            if (picks.IndexOf(candidate, 0, last) < 0)
            {
                picks[last] = candidate;
                break;
            }
        }

        return picks;
    }

    private void ShowCompletedNotifications()
    {
        foreach (var challenge in _challenges)
        {
            var type = challenge.GetChallengeType();
            if (!challenge.IsActive || !challenge.IsCompleted() || _shownCompletedNotifications.Contains(type))
            {
                continue;
            }

            if (!_settings.TryGetDescriptor(type, out var descriptor))
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to get challenge {type} descriptor.");
                continue;
            }

            _shownCompletedNotifications.Add(type);
            _notificationsManager.Queue(
                _localization.Get("Challenges/WaitingNotificationTitle"),
                _localization.Get(descriptor.DescriptionAlias),
                descriptor.Icon,
                _settings.NotificationColor);
        }
    }

    private void IncrementCompletedChallengesCount()
    {
        var data = GetGiftsData();
        data.CurrentAmount++;
        SaveChallengeGiftsData(_prefs, data);
    }

    private void UpdateLastChallengesTypes(ChallengeType type)
    {
        var types = LoadLastChallengesTypes(_prefs);
        types.Remove(type);
        types.Add(type);
        SaveLastChallengesTypes(_prefs, types);
    }
}
