using System.Numerics;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Adds the pushes the pair search found between dynamic bodies into the bodies' states, and takes out the velocity
/// into each push, every body's pushes in the order the search met them. A body's state depends on its own pushes
/// alone, so the bodies are shared out in runs of slots, one run per index, and any split gives the same states; the
/// search's chunks sort their pushes by run (<see cref="PairChunk.SortPushesByRun"/>), so a run reads only its own.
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

    /// <summary>The first body slot of run <paramref name="run"/> of <paramref name="bodies"/> slots in <paramref name="runs"/> runs.</summary>
    public static int RunStart(int run, int bodies, int runs) => (int)((long)bodies * run / runs);

    /// <inheritdoc/>
    public void Execute(int index)
    {
        _lone?.Look(_bodyList, index, RunStart(index, _bodies, _runs), RunStart(index + 1, _bodies, _runs));
        Apply(_search, _states, index);
    }

    /// <summary>Adds the pushes <paramref name="search"/> found for the bodies of run <paramref name="run"/> into their <paramref name="states"/>.</summary>
    public static void Apply(PairSearch search, BodyState[] states, int run)
    {
        for (var c = 0; c < search.ChunkCount; c++)
        {
            var chunk = search[c];
            var pushes = chunk.Pushes;
            if (!chunk.PushesSorted)
            {
                // One run: every push, in the order found.
                foreach (ref readonly var push in pushes)
                {
                    if (push.MovesA)
                    {
                        MoveApart(ref states[push.SlotA], -push.Normal, push.PushA);
                    }

                    if (push.MovesB)
                    {
                        MoveApart(ref states[push.SlotB], push.Normal, push.PushB);
                    }
                }

                continue;
            }

            foreach (var side in chunk.PushSidesOf(run))
            {
                ref readonly var push = ref pushes[side >> 1];
                if ((side & 1) == 0)
                {
                    MoveApart(ref states[push.SlotA], -push.Normal, push.PushA);
                }
                else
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
