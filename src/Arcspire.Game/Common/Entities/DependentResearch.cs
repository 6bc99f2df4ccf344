/*
 * Keeps one float in step with a research and the upgrades that scale it. Track and AddDependency
 * subscribe to their sources, each change runs UpdateValue, and the product goes out through
 * ReactiveValue. Dispose cuts the sources but leaves ReactiveValue usable, so readers may hold it
 * while the node is tracked again.
 */
using Arcspire.Game.Analytics;
using Arcspire.Game.Lab;
using Arcspire.Game.Private;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.Common.Entities;

/// <summary>One research effect: the tracked research's value (the default without one), times each upgrade dependency's value.</summary>
public sealed class DependentResearch : IDisposable
{
    private readonly ProtectedFloatReactiveProperty _defaultValue;
    private readonly List<Upgrade> _upgrades = [];
    private int _upgradesCount;
    private readonly List<IDisposable> _trackers = [];
    private Research? _research;

    public DependentResearch(float defaultValue)
    {
        _defaultValue = new ProtectedFloatReactiveProperty(defaultValue);
        ReactiveValue = new ProtectedFloatReactiveProperty(defaultValue);
    }

    public ProtectedFloatReactiveProperty ReactiveValue { get; }

    public float Value => ReactiveValue.Value;

    public DependentResearch Track(Research? research)
    {
        if (research is null)
        {
            return this;
        }

        // A second Track without Dispose is reported and ignored, even for the same research, so
        // one node never follows two.
        if (_research is not null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Research {_research.Type} is tracking. Dispose it first.");
            return this;
        }

        _research = research;
        _trackers.Add(research.Value.Subscribe(this, static (_, node) => node.UpdateValue()));
        return this;
    }

    /// <summary>Adds an upgrade whose value multiplies the research value.</summary>
    public DependentResearch AddDependency(Upgrade? upgrade)
    {
        if (upgrade is null || _upgrades.Contains(upgrade))
        {
            return this;
        }

        _upgrades.Add(upgrade);
        // Set before subscribing, because R3 pushes the current value at once and that first
        // recomputation must already include this upgrade.
        _upgradesCount = _upgrades.Count;
        _trackers.Add(upgrade.Value.Subscribe(this, static (_, node) => node.UpdateValue()));
        return this;
    }

    public void UpdateValue()
    {
        // Research 50 with one upgrade of 1.2 gives 60; a default of 0 stays 0 whatever the
        // upgrades hold.
        var v = _research?.Value.Value ?? _defaultValue.Value;
        for (var i = 0; i < _upgradesCount; i++)
        {
            v *= _upgrades[i].Value.Value;
        }

        ReactiveValue.Value = v;
    }

    public void Dispose()
    {
        // Subscriptions go first, so no source can trigger a recomputation while the lists are
        // being emptied.
        foreach (var tracker in _trackers)
        {
            tracker.Dispose();
        }

        _trackers.Clear();
        _upgrades.Clear();
        _upgradesCount = 0;
        _research = null;
        ReactiveValue.Value = _defaultValue.Value;
    }
}
