using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Finds whether every body of a step moves alone: no other body sits on its object or above it, so moving a body
/// (its transform, its colliders' transforms and shapes) writes nothing another body's move reads or writes, and
/// bodies can be moved on several threads at once. The bodies are looked at in parts that may run on several threads
/// at once, each writing only its own answer and the parents it met; <see cref="Ready"/> then readies the parents on
/// the stepping thread, so that moving their children beside other threads only reads them.
/// </summary>
internal sealed class LoneBodies
{
    private bool[] _alone = [];
    private List<Transform>[] _parents = [];
    private int _parts;

    /// <summary>Sets out a look at the bodies in <paramref name="parts"/> parts.</summary>
    public void Plan(int parts)
    {
        _parts = parts;
        if (_alone.Length < parts)
        {
            var old = _parents.Length;
            Array.Resize(ref _alone, parts);
            Array.Resize(ref _parents, parts);
            for (var i = old; i < parts; i++)
            {
                _parents[i] = [];
            }
        }
    }

    /// <summary>Looks at the bodies in slots [<paramref name="from"/>, <paramref name="end"/>) as part <paramref name="part"/>.</summary>
    public void Look(List<Rigidbody> bodies, int part, int from, int end)
    {
        var parents = _parents[part];
        parents.Clear();
        _alone[part] = false;
        Transform? last = null;
        for (var i = from; i < end; i++)
        {
            var transform = bodies[i].OwnTransform;
            if (transform.BodyCount != 1)
            {
                return;
            }

            var parent = transform.Parent;
            for (var t = parent; t is not null; t = t.Parent)
            {
                if (t.BodyCount > 0)
                {
                    return;
                }
            }

            if (parent is not null && parent != last)
            {
                parents.Add(parent);
                last = parent;
            }
        }

        _alone[part] = true;
    }

    /// <summary>After the look: whether every body moves alone; if so, their parents are ready for the bodies' moves.</summary>
    public bool Ready()
    {
        for (var part = 0; part < _parts; part++)
        {
            if (!_alone[part])
            {
                return false;
            }
        }

        for (var part = 0; part < _parts; part++)
        {
            foreach (var parent in _parents[part])
            {
                parent.PrepareChildMoves();
            }
        }

        return true;
    }
}
