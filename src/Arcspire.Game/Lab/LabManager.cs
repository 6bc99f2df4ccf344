using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Lab;

/// <summary>Laboratory researches and tables.</summary>
public sealed class LabManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>One research per kind; a new game starts every kind at level 1.</summary>
    public List<Research> Researches { get; } = [];

    /// <summary>
    /// The first research of <paramref name="type"/>. None is reported and gives null: another kind's value would
    /// scale a stat by the wrong research.
    /// </summary>
    public Research? GetResearch(ResearchType type)
    {
        foreach (var research in Researches)
        {
            if (research.Type == type)
            {
                return research;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to find research of type {type}.");
        return null;
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(LabManager)))
        {
            return;
        }

        if (Researches.Count == 0)
        {
            foreach (var type in Enum.GetValues<ResearchType>())
            {
                Researches.Add(new Research(type, 1, 0));
            }
        }
    }

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(LabManager));
}
