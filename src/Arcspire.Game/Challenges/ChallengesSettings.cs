using System.Diagnostics.CodeAnalysis;
using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Challenges;

/// <summary>The challenge board's settings: one descriptor per kind, the scripted first challenges and the weekly gifts.</summary>
public sealed class ChallengesSettings
{
    public IReadOnlyList<ChallengeDescriptor> Descriptors { get; init; } = [];

    public IReadOnlyList<ChallengeStartupData> StartupQueue { get; init; } = [];

    /// <summary>What the five gifts of the weekly track pay, in goal order.</summary>
    public IReadOnlyList<WeeklyGiftReward> WeeklyGifts { get; init; } = [];

    /// <summary>Colour of the bar announcing a finished challenge.</summary>
    public Color NotificationColor { get; init; } = new(1f, 0.78f, 0.25f);

    /// <summary>The first descriptor of <paramref name="type"/>.</summary>
    public bool TryGetDescriptor(ChallengeType type, [MaybeNullWhen(false)] out ChallengeDescriptor descriptor)
    {
        foreach (var candidate in Descriptors)
        {
            if (candidate.Type == type)
            {
                descriptor = candidate;
                return true;
            }
        }

        descriptor = null;
        return false;
    }
}
