using System.Numerics;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Adds the pushes the pair search found between dynamic bodies into the bodies' states, and takes out the velocity
/// into each push, every body's pushes in the order the search met them. A body's state depends on its own pushes
/// alone, so the bodies are shared out in runs of slots, one run per index, and any split gives the same states.
/// Each run can also look whether its bodies move alone (<see cref="LoneBodies"/>), for the settling that follows.
/// </summary>
internal sealed class CrowdPushes : IParallelJob
{
    private PairSearch _search = new();
    private BodyState[] _states = [];
    private List<Rigidbody> _bodyList = [];
    private LoneBodies? _lone;
    private int _bodies;
    private int _runs = 1;

    /// <summary>
    /// Sets out the pushes of <paramref name="search"/> over the states of <paramref name="bodies"/> in
    /// <paramref name="runs"/> runs, with a look at the bodies for <paramref name="lone"/> if not null.
    /// </summary>
    public void Plan(PairSearch search, BodyState[] states, List<Rigidbody> bodies, int runs, LoneBodies? lone)
    {
        _search = search;
        _states = states;
        _bodyList = bodies;
        _bodies = bodies.Count;
        _runs = Math.Max(1, runs);
        _lone = lone;
        lone?.Plan(_runs);
    }

    /// <inheritdoc/>
    public void Execute(int index)
    {
        var from = (int)((long)_bodies * index / _runs);
        var count = (uint)((int)((long)_bodies * (index + 1) / _runs) - from);
        _lone?.Look(_bodyList, index, from, from + (int)count);
        var states = _states;
        for (var c = 0; c < _search.ChunkCount; c++)
        {
            foreach (ref readonly var push in _search[c].Pushes)
            {
                if (push.MovesA && (uint)(push.SlotA - from) < count)
                {
                    MoveApart(ref states[push.SlotA], -push.Normal, push.PushA);
                }

                if (push.MovesB && (uint)(push.SlotB - from) < count)
                {
                    MoveApart(ref states[push.SlotB], push.Normal, push.PushB);
                }
            }
        }
    }

    private static void MoveApart(ref BodyState body, Vector3 direction, Vector3 push)
    {
        body.Push += push;
        var into = Vector3.Dot(body.Velocity, direction);
        if (into < 0f)
        {
            body.Velocity = Rigidbody.FreezeLinear(body.Constraints, body.Velocity - (direction * into));
        }
    }
}
