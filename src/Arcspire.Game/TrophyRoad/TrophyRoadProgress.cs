namespace Arcspire.Game.TrophyRoad;

/// <summary>The trophy road's rules over its rows and saved claims: what is claimable, where the slider stands, how a claim is recorded.</summary>
public static class TrophyRoadProgress
{
    /// <summary>
    /// Whether some reached row has a side left to claim: a free side that pays something, or a premium side while
    /// the premium product is owned. Rows without a saved entity count with nothing claimed.
    /// </summary>
    public static bool IsClaimable(IReadOnlyList<int> waveGoals, IReadOnlyList<TrophyRoadEntity> entities, int highestWave, bool isPremiumOwned)
    {
        ArgumentNullException.ThrowIfNull(waveGoals);
        ArgumentNullException.ThrowIfNull(entities);
        foreach (var goal in waveGoals)
        {
            if (highestWave < goal)
            {
                continue;
            }

            var entity = Find(entities, goal);
            var freeLeft = !(entity?.IsFreeClaimed ?? false) && !TrophyRoadReward.For(goal, false).IsNothing;
            var premiumLeft = isPremiumOwned && !(entity?.IsPremiumClaimed ?? false) && !TrophyRoadReward.For(goal, true).IsNothing;
            if (freeLeft || premiumLeft)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The slider's value: the index of the last row reached (0 when none) over the last index; 0 for a road of
    /// one row or none.
    /// </summary>
    public static float SliderValue(IReadOnlyList<int> waveGoals, int highestWave)
    {
        ArgumentNullException.ThrowIfNull(waveGoals);
        var index = 0;
        for (var i = 0; i < waveGoals.Count; i++)
        {
            if (waveGoals[i] <= highestWave)
            {
                index = i;
            }
        }

        return waveGoals.Count > 1 ? index / (float)(waveGoals.Count - 1) : 0f;
    }

    /// <summary>Marks one side of the row with <paramref name="waveGoal"/> claimed, appending its entity at the row's first claim.</summary>
    public static void Record(List<TrophyRoadEntity> entities, int waveGoal, bool isPremium)
    {
        ArgumentNullException.ThrowIfNull(entities);
        if (Find(entities, waveGoal) is not { } entity)
        {
            entities.Add(new TrophyRoadEntity(waveGoal, !isPremium, isPremium));
            return;
        }

        if (isPremium)
        {
            entity.IsPremiumClaimed = true;
        }
        else
        {
            entity.IsFreeClaimed = true;
        }
    }

    public static TrophyRoadEntity? Find(IReadOnlyList<TrophyRoadEntity> entities, int waveGoal)
    {
        ArgumentNullException.ThrowIfNull(entities);
        foreach (var entity in entities)
        {
            if (entity.WaveGoal == waveGoal)
            {
                return entity;
            }
        }

        return null;
    }
}
