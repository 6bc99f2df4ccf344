namespace Arcspire.Engine.Tweens;

/// <summary>
/// Running root tweens by target object, as intrusive lists threaded through the tweens, so killing a despawned
/// object's tweens costs only its own tweens and allocates nothing.
/// </summary>
internal sealed class TargetRegistry
{
    private readonly Dictionary<object, TweenCore> _heads = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<TweenRef>> _scratch = new();

    internal void EnsureCapacity(int targets) => _heads.EnsureCapacity(targets);

    internal bool Contains(object target) => _heads.ContainsKey(target);

    internal void Add(TweenCore core)
    {
        if (core.Target is null || core.Registered)
        {
            return;
        }

        if (_heads.TryGetValue(core.Target, out var head))
        {
            core.NextOfTarget = head;
            head.PreviousOfTarget = core;
        }

        _heads[core.Target] = core;
        core.Registered = true;
    }

    internal void Remove(TweenCore core)
    {
        if (!core.Registered)
        {
            return;
        }

        var previous = core.PreviousOfTarget;
        var next = core.NextOfTarget;
        if (previous is not null)
        {
            previous.NextOfTarget = next;
        }
        else if (next is not null)
        {
            _heads[core.Target!] = next;
        }
        else
        {
            _heads.Remove(core.Target!);
        }

        if (next is not null)
        {
            next.PreviousOfTarget = previous;
        }

        core.PreviousOfTarget = null;
        core.NextOfTarget = null;
        core.Registered = false;
    }

    /// <summary>Applies <paramref name="action"/> to the target's tweens as they are now; tweens that callbacks add meanwhile are left alone.</summary>
    internal int ForEach(object target, TargetAction action)
    {
        if (!_heads.TryGetValue(target, out var head))
        {
            return 0;
        }

        var list = RentScratch();
        try
        {
            for (var t = head; t is not null; t = t.NextOfTarget)
            {
                list.Add(new TweenRef(t, t.Version));
            }

            // Newest first in the chain; walked backwards so tweens go in the order they were made.
            var count = 0;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var entry = list[i];
                if (!entry.IsLive)
                {
                    continue;
                }

                count++;
                if (action == TargetAction.Complete)
                {
                    entry.Core.Complete();
                }
                else
                {
                    entry.Core.KillRoot(action == TargetAction.KillCompleting);
                }
            }

            return count;
        }
        finally
        {
            ReturnScratch(list);
        }
    }

    internal List<TweenRef> RentScratch() => _scratch.Count > 0 ? _scratch.Pop() : [];

    internal void ReturnScratch(List<TweenRef> list)
    {
        list.Clear();
        _scratch.Push(list);
    }
}
