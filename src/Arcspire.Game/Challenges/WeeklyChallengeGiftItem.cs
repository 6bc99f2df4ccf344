using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Challenges;

/// <summary>
/// One gift of the weekly strip: its goal, locked until the track's count reaches it, glowing while it can be
/// claimed, ticked once claimed. A click on an unclaimed gift (locked too) asks for its claim popup.
/// </summary>
public sealed class WeeklyChallengeGiftItem : Component, IDisposable
{
    private readonly Action _onClick;
    private int _challengesGoal;
    private int _challengesCurrent;
    private bool _isClaimed;
    private WeeklyGiftReward _reward = new();

    public WeeklyChallengeGiftItem()
    {
        _onClick = OnClick;
    }

    /// <summary>Raised with the goal, the track's count and what the gift pays.</summary>
    public event Action<int, int, float, CurrencyType>? Claimed;

    public required Button Button { get; init; }

    public required SceneObject ClaimedIcon { get; init; }

    public required SceneObject LockedIcon { get; init; }

    public required SceneObject GoalRoot { get; init; }

    public required Label GoalText { get; init; }

    public required Image RewardIcon { get; init; }

    public required Label RewardText { get; init; }

    /// <summary>The glow shown while the gift waits to be claimed.</summary>
    public required SceneObject ReadyToClaimParticles { get; init; }

    public bool IsClaimed => _isClaimed;

    public bool IsReady => ReadyToClaimParticles.ActiveSelf;

    public void Init(int goal, int current, bool isClaimed, WeeklyGiftReward reward, CurrencyDescriptor? currency)
    {
        ArgumentNullException.ThrowIfNull(reward);
        _challengesGoal = goal;
        _challengesCurrent = current;
        _isClaimed = isClaimed;
        _reward = reward;
        Button.OnClick.RemoveListener(_onClick);
        Button.OnClick.AddListener(_onClick);
        GoalText.Text = goal.AddSpacesToString(true);
        RewardIcon.Sprite = currency?.IconSpriteColored;
        RewardIcon.Color = currency?.IconColor ?? RewardIcon.Color;
        RewardText.Text = reward.Amount.KiloFormat(false, 0f, 0);
        ClaimedIcon.SetActive(isClaimed);
        GoalRoot.SetActive(!isClaimed);
        LockedIcon.SetActive(!isClaimed && current < goal);
        ReadyToClaimParticles.SetActive(!isClaimed && current >= goal);
    }

    public void Dispose()
    {
        Button.OnClick.RemoveListener(_onClick);
        ReadyToClaimParticles.SetActive(false);
        Claimed = null;
    }

    private void OnClick()
    {
        if (!_isClaimed)
        {
            Claimed?.Invoke(_challengesGoal, _challengesCurrent, _reward.Amount, _reward.Currency);
        }
    }
}
