/*
 * Joins two reward buttons and a label into one row, passing state down in Init and turning either
 * button's claim into a single Selected event that carries the row's wave goal. Init may be
 * repeated; Dispose ends the row's listening.
 */
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.TrophyRoad;

/// <summary>One row of the trophy road: its wave goal, its checkpoint label and its free and premium buttons.</summary>
public sealed class TrophyRoadCompoundItem : Component, IDisposable
{
    private readonly Action _onFreeSelected;
    private readonly Action _onPremiumSelected;

    public TrophyRoadCompoundItem()
    {
        _onFreeSelected = () => Selected?.Invoke(false, WaveGoal);
        _onPremiumSelected = () => Selected?.Invoke(true, WaveGoal);
    }

    /// <summary>Raised with (isPremium, waveGoal) when one of the buttons is claimed.</summary>
    public event Action<bool, int>? Selected;

    public required TrophyRoadItem Free { get; init; }

    public required TrophyRoadItem Premium { get; init; }

    public required TrophyRoadCheckpointItem Checkpoint { get; init; }

    public required int WaveGoal { get; init; }

    public void Init(int currentHighestWave, bool isFreeClaimed, bool isPremiumClaimed)
    {
        // Reaching the goal exactly unlocks the row: with a goal of 50, a highest wave of 50 gives
        // 50 < 50, which is false.
        var locked = currentHighestWave < WaveGoal;
        Checkpoint.Init(WaveGoal, locked);
        // Removing first keeps one subscription per button however often Init runs; removing an
        // absent handler does nothing.
        Free.Selected -= _onFreeSelected;
        Premium.Selected -= _onPremiumSelected;
        Free.Init(false, locked, isFreeClaimed);
        Premium.Init(true, locked, isPremiumClaimed);
        Free.Selected += _onFreeSelected;
        Premium.Selected += _onPremiumSelected;
    }

    public void Dispose()
    {
        Free.Dispose();
        Premium.Dispose();
        Free.Selected -= _onFreeSelected;
        Premium.Selected -= _onPremiumSelected;
    }

    public TrophyRoadItem GetItem(bool isPremium) => isPremium ? Premium : Free;
}
