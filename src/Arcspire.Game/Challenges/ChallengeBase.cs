namespace Arcspire.Game.Challenges;

/// <summary>
/// One challenge kind of the board: whether it may be drawn now, how it draws its goal, and its progress while it
/// is on the board (the board mirrors that into the saved rows).
/// </summary>
public abstract class ChallengeBase : IDisposable
{
    private int _currentCount;
    private bool _isRewardCollected;

    /// <summary>Whether the kind is on the board.</summary>
    public bool IsActive { get; protected set; }

    /// <summary>The target count.</summary>
    public int GoalCount { get; protected set; }

    public int CurrentCount => _currentCount;

    /// <summary>Takes the kind off the board: inactive, goal and count 0, reward not collected.</summary>
    public virtual void Dispose()
    {
        IsActive = false;
        GoalCount = 0;
        _currentCount = 0;
        _isRewardCollected = false;
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts the kind on the board with a newly drawn goal; progress and reward flag stay as they are.</summary>
    public abstract void Init();

    /// <summary>Puts the kind on the board with exactly <paramref name="goalAmount"/> as its goal.</summary>
    public virtual void Init(int goalAmount)
    {
        GoalCount = goalAmount;
        IsActive = true;
    }

    /// <summary>Restores the kind from a saved row.</summary>
    public void Init(ChallengeData data)
    {
        IsActive = true;
        GoalCount = Math.Max(data.GoalAmount, 0);
        _currentCount = Math.Max(data.CurrentAmount, 0);
        _isRewardCollected = data.IsRewardCollected;
    }

    public abstract ChallengeType GetChallengeType();

    /// <summary>Whether the kind may be drawn onto the board now.</summary>
    public abstract bool IsAvailable();

    public ChallengeData GetData() => new(GetChallengeType(), GoalCount, _currentCount, _isRewardCollected, IsActive);

    /// <summary>Adds progress; it may pass the goal and stops at the largest count.</summary>
    public void Increment(int amount) => _currentCount = (int)Math.Clamp((long)_currentCount + amount, 0L, int.MaxValue);

    public bool IsCompleted() => _currentCount >= GoalCount;

    public bool IsRewardCollected() => _isRewardCollected;

    public void MarkRewardCollected() => _isRewardCollected = true;
}
