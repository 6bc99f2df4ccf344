using Arcspire.Game.Common;
using Arcspire.Game.UI;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>The leaderboard service.</summary>
public sealed class LeaderboardManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>The developer panel; while it is active no score is reported.</summary>
    public SuperUserPanel? SuPanel { get; set; }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(LeaderboardManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(LeaderboardManager));
}
