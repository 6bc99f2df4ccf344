/*
 * Asks for a single sub-category unlock, whatever the player's progress, so it sets its own goal
 * instead of using a scaled or random one.
 */
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Challenges.List;

/// <summary>One workshop sub-category unlocked; drawn only while some sub-category is still locked.</summary>
public sealed class UpgradeCategoryUnlockChallenge(UpgradesManager upgradesManager) : ChallengeBase
{
    public override void Init()
    {
        GoalCount = 1;
        IsActive = true;
    }

    public override ChallengeType GetChallengeType() => ChallengeType.UpgradeCategoryUnlock;

    /// <summary>
    /// One category with something left to unlock is enough; the checks stop at the first non-null
    /// answer, and three nulls withdraw the kind.
    /// </summary>
    public override bool IsAvailable() =>
        upgradesManager.GetSubCategoryToUnlock(UpgradeCategory.Attack) is not null
        || upgradesManager.GetSubCategoryToUnlock(UpgradeCategory.Defense) is not null
        || upgradesManager.GetSubCategoryToUnlock(UpgradeCategory.Utils) is not null;
}
