using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;

namespace Arcspire.Game.Animation;

/// <summary>The battle's tower-drop animation. The drop itself is not animated yet: it lands at once.</summary>
public sealed class BattleAnimator : Component
{
    private Action? _onComplete;

    /// <summary>Whether a drop is playing.</summary>
    public bool IsPlaying => _onComplete is not null;

    /// <summary>Plays the tower drop; <paramref name="onComplete"/> runs once when the tower has landed.</summary>
    public void PlaySpawnTowerAnimation(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        ServiceLifecycle.Trace(nameof(BattleAnimator), nameof(PlaySpawnTowerAnimation));
        _onComplete = onComplete;
        Land();
    }

    /// <summary>Stops a running drop without landing it.</summary>
    public void StopSpawnTowerAnimation()
    {
        ServiceLifecycle.Trace(nameof(BattleAnimator), nameof(StopSpawnTowerAnimation));
        _onComplete = null;
    }

    private void Land()
    {
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke();
    }
}
