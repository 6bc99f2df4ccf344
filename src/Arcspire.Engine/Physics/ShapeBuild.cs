using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Brings the step's colliders' shapes up to date in parts that may run on several threads at once. Colliders share
/// transforms and ancestors, so it goes in stages, each a run of the job but the second: every collider's transform
/// is looked at (nothing is written); the stepping thread refreshes the few stale ancestors; the stale transforms are
/// refreshed, each by the first thread to claim it, writing only its own values since its ancestors are up to date;
/// then every collider rebuilds its own shape from its up-to-date transform.
/// </summary>
internal sealed class ShapeBuild : IParallelJob
{
    private const int Looking = 0;
    private const int Refreshing = 1;
    private const int Building = 2;

    private List<Collider> _colliders = [];

    // By collider slot, what the look found: Transform.Staleness.
    private byte[] _staleness = [];
    private int _runs = 1;
    private int _stage;
    private long _pass;

    /// <summary>Sets out a pass over <paramref name="colliders"/> in <paramref name="runs"/> parts; the next run looks.</summary>
    public void Plan(List<Collider> colliders, int runs)
    {
        _colliders = colliders;
        _runs = Math.Max(1, runs);
        _stage = Looking;
        _pass++;
        if (_staleness.Length < colliders.Count)
        {
            _staleness = new byte[Math.Max(colliders.Count, _staleness.Length * 2)];
        }
    }

    /// <summary>After the look: refreshes the stale ancestors here, on the stepping thread; the next run refreshes the transforms.</summary>
    public void RefreshAncestors()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_staleness[i] == 2)
            {
                _ = _colliders[i].OwnTransform.Parent!.Version;
                _staleness[i] = 1;
            }
        }

        _stage = Refreshing;
    }

    /// <summary>After the transforms' refresh: the next run rebuilds the shapes.</summary>
    public void BuildNext() => _stage = Building;

    /// <inheritdoc/>
    public void Execute(int index)
    {
        var end = (int)((long)_colliders.Count * (index + 1) / _runs);
        for (var i = (int)((long)_colliders.Count * index / _runs); i < end; i++)
        {
            var collider = _colliders[i];
            switch (_stage)
            {
                case Looking:
                    _staleness[i] = (byte)collider.OwnTransform.Staleness;
                    break;
                case Refreshing when _staleness[i] == 1 && collider.OwnTransform.Claim(_pass):
                    _ = collider.OwnTransform.Version;
                    break;
                case Building:
                    collider.BuildShapeIfStale();
                    break;
            }
        }
    }
}
