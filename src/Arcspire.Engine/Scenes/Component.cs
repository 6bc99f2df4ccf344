namespace Arcspire.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Override the callbacks you need; the engine calls them in
/// this order: <see cref="Awake"/> (once, when the object is first active), <see cref="OnEnable"/>,
/// <see cref="Start"/> (once, before the first update), then every frame <see cref="FixedUpdate"/> (per fixed step),
/// <see cref="Update"/> and <see cref="LateUpdate"/>; <see cref="OnDisable"/> when the component or object is
/// deactivated (also on pool despawn and scene unload); <see cref="OnDestroy"/> once at the end.
/// Only overridden frame callbacks cost anything per frame, and a component with nothing to do can leave them (all
/// or some) with <see cref="SleepFrameCallbacks(FrameCallbacks)"/> until <see cref="WakeFrameCallbacks(FrameCallbacks)"/>
/// or its next enable; a woken callback keeps its place in the order of calls.
/// <para>
/// Services: declare an <c>Inject(...)</c> or <c>Construct(...)</c> method listing what the component needs. When the
/// component's scene has <see cref="Scene.Services"/>, the engine calls it with those services before
/// <see cref="Awake"/>: when a <see cref="Template"/> is instantiated (pools included) and when a scene build
/// finishes. A component added by hand to a built scene is left alone: build it from a template instead. Never call
/// it yourself (tests' fixtures apart); values that differ per use (a pool's spawn arguments) go through the pool's
/// spawn, not through <c>Inject</c>.
/// </para>
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>Creates the component; it takes part once added to an object.</summary>
    protected Component() =>
        ContactHandlers = (this is Physics.ITriggerEnterHandler ? Physics.ContactEventKinds.TriggerEnter : 0)
            | (this is Physics.ITriggerExitHandler ? Physics.ContactEventKinds.TriggerExit : 0)
            | (this is Physics.ICollisionEnterHandler ? Physics.ContactEventKinds.CollisionEnter : 0);

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The world the object lives in.</summary>
    public World World => SceneObject.World;

    /// <summary>Whether the component receives callbacks (when its object is active too).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (SceneObject is not null && SceneObject.ActiveInHierarchy && Awoken)
            {
                if (value)
                {
                    World.Runner.Enable(this);
                }
                else
                {
                    World.Runner.Disable(this);
                }
            }
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && SceneObject is not null && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    /// <summary>The contact events this kind of component handles, so delivery skips the others without a cast.</summary>
    internal Physics.ContactEventKinds ContactHandlers { get; }

    internal bool Awoken { get; set; }

    internal bool Injected { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>The frame callbacks put to sleep while live.</summary>
    internal FrameCallbacks Sleeping { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal int FixedUpdateSlot { get; set; } = -1;

    /// <summary>
    /// Stops this component's frame callbacks (<see cref="Update"/>, <see cref="LateUpdate"/>,
    /// <see cref="FixedUpdate"/>) while it is live, until <see cref="WakeFrameCallbacks()"/>; the next enable wakes it too.
    /// </summary>
    protected void SleepFrameCallbacks() => SleepFrameCallbacks(FrameCallbacks.All);

    /// <summary>Stops the given frame callbacks while the component is live, until woken or enabled again.</summary>
    protected void SleepFrameCallbacks(FrameCallbacks callbacks)
    {
        if (Live && (Sleeping & callbacks) != callbacks)
        {
            World.Runner.Sleep(this, callbacks);
        }
    }

    /// <summary>Resumes the frame callbacks after <see cref="SleepFrameCallbacks()"/>, each at its old place in the order.</summary>
    protected void WakeFrameCallbacks() => WakeFrameCallbacks(FrameCallbacks.All);

    /// <summary>Resumes the given frame callbacks, each at its old place in the order of calls.</summary>
    protected void WakeFrameCallbacks(FrameCallbacks callbacks)
    {
        if ((Sleeping & callbacks) != 0)
        {
            World.Runner.Wake(this, callbacks);
        }
    }

    /// <summary>Called once when the object first becomes active after the component was added.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once before the component's first update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called every frame after all updates.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called once per fixed step on game time.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }
}
