using Arcspire.Game.Analytics;

namespace Arcspire.Game.Rewards;

/// <summary>The probe rewards' descriptors.</summary>
public sealed class RewardSettings
{
    public IReadOnlyList<RewardDescriptor> Descriptors { get; init; } = [new RewardDescriptor()];

    /// <summary>The first descriptor of <paramref name="type"/>; the first of all (reported) when none matches.</summary>
    public RewardDescriptor GetRewardDescriptor(RewardType type)
    {
        foreach (var descriptor in Descriptors)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to find reward descriptor of type {type}");
        return Descriptors[0];
    }
}
