using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;

namespace Arcspire.Game.Animation;

/// <summary>The battle's tower-drop animation. The drop is not animated yet: the tower lands at once.</summary>
public sealed class BattleAnimator : Component
{
    /// <summary>Plays the tower drop; <paramref name="onComplete"/> runs once when the tower has landed.</summary>
    public void PlaySpawnTowerAnimation(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        ServiceLifecycle.Trace(nameof(BattleAnimator), nameof(PlaySpawnTowerAnimation));
        onComplete();
    }

    /// <summary>Stops a running drop without landing it.</summary>
    public void StopSpawnTowerAnimation() => ServiceLifecycle.Trace(nameof(BattleAnimator), nameof(StopSpawnTowerAnimation));
}
