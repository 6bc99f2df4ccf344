using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Curses;

/// <summary>
/// The mark over a cursed enemy: a spinning shape in the curse's colour with sparkles of the same colour,
/// cycling through the enemy's curses, and keeping its size whatever the enemy's scale.
/// </summary>
public sealed class CurseIndicator : PoolableBase, IPooledKind<Transform, Transform, IReadOnlyList<CurseType>, bool>
{
    private const float SpinSpeed = 120f;

    private readonly List<CurseType> _curses = new(CursesManager.CursesCount);
    private IReadOnlyList<CurseDescriptor> _descriptors = [];
    private Transform? _parentRoot;
    private float _changeTime;
    private int _counter;

    /// <summary>Seconds between two icon changes (template).</summary>
    public float ChangeInterval { get; set; } = 1f;

    /// <summary>Height over the enemy's header (template); three times as high over a health bar.</summary>
    public float Height { get; set; } = 0.45f;

    /// <summary>The shape showing the curse (template).</summary>
    internal MeshRenderer Icon { get; set; } = null!;

    /// <summary>The sparkles around it (template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>The curse it shows now.</summary>
    public CurseType ShownCurse { get; private set; }

    /// <summary>The curses it cycles through.</summary>
    public IReadOnlyList<CurseType> Curses => _curses;

    public void Inject(CursesSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _descriptors = settings.Descriptors;
    }

    /// <summary>
    /// Marks the enemy of root <paramref name="parentRoot"/> from its header <paramref name="parent"/> with
    /// <paramref name="curses"/> (at least one), higher when it shows a health bar.
    /// </summary>
    public void Init(Transform parentRoot, Transform parent, IReadOnlyList<CurseType> curses, bool hasHealthBar)
    {
        ArgumentNullException.ThrowIfNull(parentRoot);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(curses);
        _parentRoot = parentRoot;
        Transform.SetParent(parent, keepWorld: false);
        Transform.LocalPosition = new Vector3(0f, hasHealthBar ? Height * 3f : Height, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        _curses.Clear();
        _curses.AddRange(curses);
        _counter = 0;
        _changeTime = 0f;
        if (_curses.Count > 0)
        {
            Show(_curses[0]);
        }

        FollowScale();
        Particles.Play();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        FollowScale();
        Icon.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinSpeed * MathF.PI / 180f * World.Time.UnscaledDeltaTime);
        if (_curses.Count < 2)
        {
            return;
        }

        // The first curse stays for two intervals: the counter starts at the first, already shown.
        _changeTime += World.Time.UnscaledDeltaTime;
        while (_changeTime >= ChangeInterval)
        {
            _changeTime -= ChangeInterval;
            if (_counter >= _curses.Count)
            {
                _counter = 0;
            }

            Show(_curses[_counter]);
            _counter++;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _parentRoot = null;
        _curses.Clear();
        Particles.Stop();
        Particles.Clear();
    }

    private void Show(CurseType type)
    {
        ShownCurse = type;
        foreach (var descriptor in _descriptors)
        {
            if (descriptor.Type != type)
            {
                continue;
            }

            Icon.Primitive = descriptor.Shape;
            Icon.Color = descriptor.IconColor;
            Icon.Emissive = new Color(descriptor.IconColor.R * 0.6f, descriptor.IconColor.G * 0.6f, descriptor.IconColor.B * 0.6f);
            Particles.StartColor = descriptor.IconColor;
            Particles.EndColor = descriptor.IconColor.WithAlpha(0f);
            return;
        }
    }

    private void FollowScale()
    {
        if (_parentRoot is null)
        {
            return;
        }

        var scale = _parentRoot.LocalScale;
        if (scale != Vector3.Zero)
        {
            Transform.LocalScale = DefaultScale / scale;
        }
    }

    /// <summary>The pool of CurseIndicator objects, under the group object "CurseIndicator_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Transform, Transform, IReadOnlyList<CurseType>, bool, CurseIndicator>(scene, template, initialSize);
}
