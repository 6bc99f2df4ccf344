using System.Numerics;

namespace Arcspire.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/>, local to its parent, with world-space views.
/// Y is up and +Z is forward. World values are cached and recomputed when read after a change up the hierarchy: a
/// read checks the ancestors' counts of recomputes against those its values were made from, so a change never
/// visits the descendants.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _worldScale = Vector3.One;

    // Local changes (and re-parenting) so far, and how many the world values were made from.
    private int _localChanges;
    private int _builtLocalChanges = -1;

    // How often the world values were recomputed, and the parent's count they were made from.
    private int _recomputes;
    private int _builtParentRecomputes;

    // The last refresh pass that took this transform (see Claim).
    private long _claimedPass;

    // The inverse of the world rotation, for moves of the children in world space, and the recompute it belongs to.
    private Quaternion _inverseRotation;
    private int _inverseRecomputes = -1;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Child transforms in sibling order. Do not modify while iterating.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>
    /// Changes whenever this transform or an ancestor changed since its world values were last read; a cache built
    /// from the world values and keyed on it is never stale. Changes while the world values are still unread count once.
    /// </summary>
    public int Version
    {
        get
        {
            Refresh();
            return _recomputes;
        }
    }

    /// <summary>
    /// Whether the world values of this transform and of its ancestors are up to date, found without refreshing
    /// anything: safe beside other threads that only read. <see cref="Version"/> then reads <see cref="RecomputeCount"/>.
    /// </summary>
    internal bool IsUpToDate
    {
        get
        {
            for (var t = this; t is not null; t = t.Parent)
            {
                if (!t.OwnValuesCurrent())
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>How often the world values were recomputed, as <see cref="Version"/> but without refreshing them.</summary>
    internal int RecomputeCount => _recomputes;

    /// <summary>
    /// Without refreshing anything: 0 when the world values of this transform and its ancestors are up to date, 1 when
    /// only this transform's are stale (refreshing it then writes nothing else), 2 when an ancestor's are.
    /// </summary>
    internal int Staleness
    {
        get
        {
            for (var t = Parent; t is not null; t = t.Parent)
            {
                if (!t.OwnValuesCurrent())
                {
                    return 2;
                }
            }

            return OwnValuesCurrent() ? 0 : 1;
        }
    }

    /// <summary>
    /// Takes this transform for the refresh pass <paramref name="pass"/> of one thread among several; true for the
    /// first thread to ask in that pass.
    /// </summary>
    internal bool Claim(long pass) => Interlocked.Exchange(ref _claimedPass, pass) != pass;

    /// <summary>Enabled rigid bodies on this transform's object, kept by the physics.</summary>
    internal int BodyCount { get; set; }

    /// <summary>Enabled colliders on this transform's object, kept by the physics.</summary>
    internal int ColliderCount { get; set; }

    /// <summary>
    /// Brings the world values and their inverse rotation up to date, so that moving a child in world space reads
    /// this transform without writing it: safe beside other threads moving other children.
    /// </summary>
    internal void PrepareChildMoves() => _ = InverseTransformPoint(Vector3.Zero);

    /// <summary>Goes up on every write of the local position, rotation or scale and on every re-parenting.</summary>
    public int LocalChanges => _localChanges;

    /// <summary>Returns the child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localChanges++;
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localChanges++;
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localChanges++;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _worldPosition;
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (yaw about Y, then pitch about X, then roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World forward (+Z) direction.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>World right (+X) direction.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>World up (+Y) direction.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Position of this transform in its sibling list.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    /// <summary>
    /// Re-parents the transform. With <paramref name="keepWorld"/> the world position, rotation and scale stay
    /// as they are; otherwise the local values are kept. Null makes it a root object of its scene.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant.");
            }
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        if (Parent is null)
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }

        Parent = parent;
        if (parent is null)
        {
            SceneObject.Scene?.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            if (parent.SceneObject.Scene != SceneObject.Scene)
            {
                SceneObject.MoveToScene(parent.SceneObject.Scene);
            }
        }

        if (keepWorld)
        {
            _localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }

        _localChanges++;
        SceneObject.World.HierarchyChanges++;
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Moves the transform to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Makes this the last sibling (drawn on top in UI).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes this the first sibling.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Turns the transform so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns the transform so its forward axis points at <paramref name="target"/>, keeping <paramref name="worldUp"/> up.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = MathUtil.LookRotation(dir, worldUp);
    }

    /// <summary>Rotates the transform about <paramref name="axis"/> through <paramref name="point"/> by <paramref name="degrees"/>.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    /// <summary>Rotates about a world axis by degrees.</summary>
    public void RotateWorld(Vector3 axis, float degrees) =>
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad) * Rotation;

    /// <summary>The world position, rotation and scale, brought up to date once for the three.</summary>
    public void GetWorld(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        Refresh();
        position = _worldPosition;
        rotation = _worldRotation;
        scale = _worldScale;
    }

    /// <summary>
    /// The world position and rotation that <see cref="Position"/> and <see cref="Rotation"/> would read now, worked out
    /// without bringing anything up to date: it writes nothing, so threads may peek side by side while nobody writes the
    /// hierarchy. Each call works out every stale transform up the chain again; the next read still refreshes them.
    /// </summary>
    public void PeekWorld(out Vector3 position, out Quaternion rotation) => Peek(out position, out rotation, out _);

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return _worldPosition + Vector3.Transform(local * _worldScale, _worldRotation);
    }

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        if (_inverseRecomputes != _recomputes)
        {
            _inverseRotation = Quaternion.Inverse(_worldRotation);
            _inverseRecomputes = _recomputes;
        }

        var v = Vector3.Transform(world - _worldPosition, _inverseRotation);

        // Dividing by one changes nothing: the usual parent, a group of pooled objects, is not scaled.
        return _worldScale == Vector3.One ? v : new Vector3(SafeDiv(v.X, _worldScale.X), SafeDiv(v.Y, _worldScale.Y), SafeDiv(v.Z, _worldScale.Z));
    }

    /// <summary>Local direction to world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Finds a direct child by name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    // Whether the world values follow from the local ones and the parent's as they stand (the parent's own aside).
    private bool OwnValuesCurrent() =>
        _builtLocalChanges == _localChanges && (Parent is null || _builtParentRecomputes == Parent._recomputes);

    // The check of a root is small enough to be inlined into every read of a world value; a child checks its
    // ancestors first, nearest the root first.
    private void Refresh()
    {
        var parent = Parent;
        if (parent is null)
        {
            if (_builtLocalChanges != _localChanges)
            {
                Recompute(null);
            }

            return;
        }

        RefreshChild(parent);
    }

    // Mostly nothing up the chain changed: one pass up settles it without a call per ancestor.
    private void RefreshChild(Transform parent)
    {
        var t = this;
        while (true)
        {
            var p = t.Parent;
            if (p is null)
            {
                if (t._builtLocalChanges == t._localChanges)
                {
                    return;
                }

                break;
            }

            if (t._builtLocalChanges != t._localChanges || t._builtParentRecomputes != p._recomputes)
            {
                break;
            }

            t = p;
        }

        RecomputeChain(parent);
    }

    private void RecomputeChain(Transform parent)
    {
        parent.Refresh();
        if (_builtLocalChanges != _localChanges || _builtParentRecomputes != parent._recomputes)
        {
            Recompute(parent);
        }
    }

    // What a refresh would make of the world values: a root's are its local ones; a chain that is up to date keeps its
    // values; otherwise each is worked out from its parent's.
    private void Peek(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        var parent = Parent;
        if (parent is null)
        {
            position = _localPosition;
            rotation = _localRotation;
            scale = _localScale;
            return;
        }

        if (IsUpToDate)
        {
            position = _worldPosition;
            rotation = _worldRotation;
            scale = _worldScale;
            return;
        }

        parent.Peek(out var parentPosition, out var parentRotation, out var parentScale);
        ComposeWorld(parentPosition, parentRotation, parentScale, out position, out rotation, out scale);
    }

    private void Recompute(Transform? parent)
    {
        if (parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            ComposeWorld(parent._worldPosition, parent._worldRotation, parent._worldScale, out _worldPosition, out _worldRotation, out _worldScale);
            _builtParentRecomputes = parent._recomputes;
        }

        _builtLocalChanges = _localChanges;
        _recomputes++;
    }

    // The world values under a parent's: the one formula a refresh and a peek share, so both give the same bits.
    private void ComposeWorld(Vector3 parentPosition, Quaternion parentRotation, Vector3 parentScale, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        scale = parentScale * _localScale;
        rotation = Quaternion.Normalize(parentRotation * _localRotation);
        position = parentPosition + Vector3.Transform(_localPosition * parentScale, parentRotation);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
