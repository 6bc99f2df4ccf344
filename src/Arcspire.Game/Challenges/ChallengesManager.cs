using Arcspire.Game.Common;

namespace Arcspire.Game.Challenges;

/// <summary>The challenge board.</summary>
public sealed class ChallengesManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(ChallengesManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(ChallengesManager));

    public static void IncrementStat(ChallengeType type, float amount)
    {
        _ = type;
        _ = amount;
    }

    public void UpdateChallengesData()
    {
        ServiceLifecycle.Trace(nameof(ChallengesManager), nameof(UpdateChallengesData));
    }
}
