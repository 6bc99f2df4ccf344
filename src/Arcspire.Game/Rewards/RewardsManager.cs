using Arcspire.Game.Common;

namespace Arcspire.Game.Rewards;

/// <summary>The in-battle probe rewards.</summary>
public sealed class RewardsManager : IDisposable
{
    private readonly RewardSelectWindow _rewardSelectWindow;
    private bool _isInitialized;

    public RewardsManager(RewardSelectWindow rewardSelectWindow)
    {
        ArgumentNullException.ThrowIfNull(rewardSelectWindow);
        _rewardSelectWindow = rewardSelectWindow;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(RewardsManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(RewardsManager));
}
