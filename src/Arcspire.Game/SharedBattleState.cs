using Arcspire.Game.BattleSession;
using Arcspire.Game.Boosters;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Rewards;

namespace Arcspire.Game;

/// <summary>
/// The battle state the main scene's code shares through static members. It belongs to one build of the main
/// scene: <see cref="Reset"/> runs before a build and after an unload, so a new scene starts as a new run does and
/// nothing static keeps an unloaded scene, its objects or its subscriptions alive.
/// </summary>
internal static class SharedBattleState
{
    public static void Reset()
    {
        GameStatsManager.ResetShared();
        ApplicationManager.ResetShared();
        TowerManager.ResetShared();
        TowerSelectionController.ResetShared();
        BattleSessionStoreManager.ResetShared();
        BoostersManager.ResetShared();
        RewardsManager.ResetShared();
        ChallengesManager.ResetShared();
        FarmManager.ResetShared();
    }
}
