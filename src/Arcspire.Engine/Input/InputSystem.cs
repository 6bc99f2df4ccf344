using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Input;

/// <summary>
/// The world's input: fingers, mouse buttons and wheel, keys, typed text and virtual axes, latched once at the
/// start of each frame. Add it to the world before the systems that read it
/// (<c>world.AddSystem(new InputSystem(world))</c>); the desktop sets <see cref="Source"/>, tests call the
/// <c>Inject…</c> methods and step a frame. Positions are pixels of the world's <see cref="Screen"/> (origin
/// top-left, y down, as the cameras use). Events raised in
/// one frame come in order: every <see cref="FingerDown"/>, then a <see cref="FingerUpdate"/> for every finger on
/// the screen (including the ones that went down or up this frame), then every <see cref="FingerUp"/>.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    /// <summary>Pointer id of the mouse in the UI event system and its over-UI queries.</summary>
    public const int MousePointerId = -1;

    /// <summary>Screen density that <see cref="Finger.ScaledDelta"/> is normalised to.</summary>
    public const float ReferenceDpi = 200f;

    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;
    private const float MouseAxisFactor = 0.1f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly World _world;
    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysUp = new bool[KeyCount];
    private readonly bool[] _keysRepeated = new bool[KeyCount];
    private readonly bool[] _buttonsHeld = new bool[3];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly bool[] _buttonsUp = new bool[3];
    private readonly List<InputEvent> _pending = [];
    private readonly List<InputEvent> _applying = [];
    private readonly List<Finger> _fingers = [];
    private readonly List<Finger> _spare = [];
    private readonly List<char> _typed = [];
    private long _latchedFrame = -1;
    private int? _primaryTouch;
    private bool _touchDroveMouse;
    private Vector2 _lastMousePosition;
    private float _horizontal;
    private float _vertical;

    /// <summary>Creates the input of <paramref name="world"/> (its unscaled clock ages fingers and smooths axes).</summary>
    public InputSystem(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
    }

    /// <summary>The input of <paramref name="world"/>, added to it on first use.</summary>
    public static InputSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<InputSystem>() ?? world.AddSystem(new InputSystem(world));
    }

    /// <summary>A finger went down.</summary>
    public event Action<Finger>? FingerDown;

    /// <summary>A finger is on the screen this frame (raised every frame from its down frame to its up frame).</summary>
    public event Action<Finger>? FingerUpdate;

    /// <summary>A finger lifted.</summary>
    public event Action<Finger>? FingerUp;

    /// <summary>The platform feed polled at the start of every frame, or null (tests inject directly).</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Answers the over-UI flags of fingers; the UI event system sets itself here.</summary>
    public IUiHitTester? UiHitTester { get; set; }

    /// <summary>Whether touches also move the mouse and press its left button (the first touch only). Default on.</summary>
    public bool SimulateMouseWithTouches { get; set; } = true;

    /// <summary>Whether the left mouse button produces a finger (id 0) while no touch is down. Default on.</summary>
    public bool SimulateFingerWithMouse { get; set; } = true;

    /// <summary>Factor from pixel deltas to scaled deltas: <see cref="ReferenceDpi"/> / the screen's dpi (1 when unknown).</summary>
    public float DeltaScale
    {
        get
        {
            var dpi = Screen.Of(_world).Dpi;
            return dpi > 0f ? ReferenceDpi / dpi : 1f;
        }
    }

    /// <summary>Fingers on the screen this frame, including those that lifted this frame.</summary>
    public IReadOnlyList<Finger> Fingers => _fingers;

    /// <summary>Mouse position now.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Whether any pointer (mouse move, button, wheel or touch) was ever reported; until then there is no pointer to route.</summary>
    public bool PointerSeen { get; private set; }

    /// <summary>Mouse movement this frame.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame (y: away from the user, scrolling up, is positive).</summary>
    public Vector2 MouseWheel { get; private set; }

    /// <summary>True when this frame's mouse state was produced by a touch (<see cref="SimulateMouseWithTouches"/>).</summary>
    public bool MouseFromTouch => _touchDroveMouse;

    /// <summary>
    /// Whether the pointer is held in the window and reports only its movement (for looking around); the platform
    /// layer applies it every frame. Hide the cursor as well with <see cref="CursorVisible"/>.
    /// </summary>
    public bool CursorLocked { get; set; }

    /// <summary>Whether the platform shows the pointer.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <summary>Whether the key is held.</summary>
    public bool GetKey(Key key) => _keysHeld[(int)key];

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _keysDown[(int)key];

    /// <summary>Whether the key went down or the platform repeated it this frame (text editing keys).</summary>
    public bool GetKeyRepeated(Key key) => _keysDown[(int)key] || _keysRepeated[(int)key];

    /// <summary>Whether the key went up this frame.</summary>
    public bool GetKeyUp(Key key) => _keysUp[(int)key];

    /// <summary>Whether the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => _buttonsHeld[(int)button];

    /// <summary>Whether the mouse button went down this frame.</summary>
    public bool GetMouseButtonDown(MouseButton button) => _buttonsDown[(int)button];

    /// <summary>Whether the mouse button went up this frame.</summary>
    public bool GetMouseButtonUp(MouseButton button) => _buttonsUp[(int)button];

    /// <summary>
    /// A virtual axis of <see cref="InputAxis"/>: the key axes move toward their target at 3 per second and snap
    /// to 0 when reversed; the mouse axes are this frame's movement × 0.1. Throws for an unknown name.
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        InputAxis.Horizontal => _horizontal,
        InputAxis.Vertical => _vertical,
        InputAxis.MouseX => MouseDelta.X * MouseAxisFactor,
        InputAxis.MouseY => -MouseDelta.Y * MouseAxisFactor,
        InputAxis.MouseScrollWheel => MouseWheel.Y * MouseAxisFactor,
        _ => throw new ArgumentException($"Unknown input axis '{axisName}'.", nameof(axisName)),
    };

    /// <summary>A virtual axis without smoothing: −1, 0 or 1 for the key axes.</summary>
    public float GetAxisRaw(string axisName) => axisName switch
    {
        InputAxis.Horizontal => RawAxis(Key.Left, Key.A, Key.Right, Key.D),
        InputAxis.Vertical => RawAxis(Key.Down, Key.S, Key.Up, Key.W),
        _ => GetAxis(axisName),
    };

    /// <summary>Queues a mouse move to <paramref name="position"/>.</summary>
    public void InjectMouseMove(Vector2 position) => _pending.Add(new InputEvent(InputEventKind.MouseMove, 0, false, position));

    /// <summary>Queues a mouse button press or release.</summary>
    public void InjectMouseButton(MouseButton button, bool pressed) =>
        _pending.Add(new InputEvent(InputEventKind.MouseButton, (int)button, pressed, Vector2.Zero));

    /// <summary>Queues wheel movement.</summary>
    public void InjectMouseWheel(Vector2 delta) => _pending.Add(new InputEvent(InputEventKind.MouseWheel, 0, false, delta));

    /// <summary>Queues a key press or release.</summary>
    public void InjectKey(Key key, bool pressed) => _pending.Add(new InputEvent(InputEventKind.Key, (int)key, pressed, Vector2.Zero));

    /// <summary>Queues an auto-repeat of a held key (seen by <see cref="GetKeyRepeated"/> only).</summary>
    public void InjectKeyRepeat(Key key) => _pending.Add(new InputEvent(InputEventKind.KeyRepeat, (int)key, true, Vector2.Zero));

    /// <summary>Queues a typed character (text entry, after the platform's keyboard layout).</summary>
    public void InjectText(char character) => _pending.Add(new InputEvent(InputEventKind.Text, character, false, Vector2.Zero));

    /// <summary>Queues a touch event of touch <paramref name="id"/>.</summary>
    public void InjectTouch(int id, TouchPhase phase, Vector2 position) =>
        _pending.Add(new InputEvent(InputEventKind.Touch, id, false, position, phase));

    /// <summary>Latches this frame's input now if it was not yet latched (systems that read input early call it).</summary>
    public void EnsureLatched()
    {
        var frame = _world.Time.FrameCount;
        if (_latchedFrame == frame)
        {
            return;
        }

        _latchedFrame = frame;
        Latch();
    }

    void IEngineSystem.BeginFrame() => EnsureLatched();

    private void Latch()
    {
        var dt = _world.Time.UnscaledDeltaTime;
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
        Array.Clear(_keysRepeated);
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        _typed.Clear();
        MouseWheel = Vector2.Zero;
        _lastMousePosition = MousePosition;
        _touchDroveMouse = _primaryTouch.HasValue;
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            var f = _fingers[i];
            if (f.Up)
            {
                _fingers.RemoveAt(i);
                _spare.Add(f);
                continue;
            }

            f.Down = false;
            f.LastScreenPosition = f.ScreenPosition;
            f.Age += dt;
        }

        Source?.Poll(this);
        _applying.AddRange(_pending);
        _pending.Clear();
        foreach (var e in _applying)
        {
            Apply(e);
        }

        _applying.Clear();
        MouseDelta = MousePosition - _lastMousePosition;
        _horizontal = Smooth(_horizontal, GetAxisRaw(InputAxis.Horizontal), dt);
        _vertical = Smooth(_vertical, GetAxisRaw(InputAxis.Vertical), dt);
        RaiseFingerEvents();
    }

    private void Apply(in InputEvent e)
    {
        PointerSeen |= e.Kind is InputEventKind.MouseMove or InputEventKind.MouseButton or InputEventKind.MouseWheel or InputEventKind.Touch;
        switch (e.Kind)
        {
            case InputEventKind.MouseMove:
                MoveMouse(e.Value);
                break;
            case InputEventKind.MouseButton:
                SetButton(e.Code, e.Pressed, fromTouch: false);
                break;
            case InputEventKind.MouseWheel:
                MouseWheel += e.Value;
                break;
            case InputEventKind.Key:
                SetKey(e.Code, e.Pressed);
                break;
            case InputEventKind.KeyRepeat:
                _keysRepeated[e.Code] = _keysHeld[e.Code];
                break;
            case InputEventKind.Text:
                _typed.Add((char)e.Code);
                break;
            case InputEventKind.Touch:
                ApplyTouch(e.Code, e.Phase, e.Value);
                break;
        }
    }

    private void MoveMouse(Vector2 position)
    {
        MousePosition = position;
        var f = FindSetFinger(0, mouse: true);
        if (f is not null)
        {
            f.ScreenPosition = position;
        }
    }

    private void SetKey(int key, bool pressed)
    {
        if (pressed == _keysHeld[key])
        {
            return;
        }

        _keysHeld[key] = pressed;
        (pressed ? _keysDown : _keysUp)[key] = true;
    }

    private void SetButton(int button, bool pressed, bool fromTouch)
    {
        if (pressed == _buttonsHeld[button])
        {
            return;
        }

        _buttonsHeld[button] = pressed;
        (pressed ? _buttonsDown : _buttonsUp)[button] = true;
        if (fromTouch || button != (int)MouseButton.Left || !SimulateFingerWithMouse)
        {
            return;
        }

        if (pressed)
        {
            if (!AnyTouchFinger())
            {
                BeginFinger(0, MousePosition, mouse: true);
            }
        }
        else
        {
            var f = FindSetFinger(0, mouse: true);
            if (f is not null)
            {
                EndFinger(f, MousePosition);
            }
        }
    }

    private void ApplyTouch(int id, TouchPhase phase, Vector2 position)
    {
        var f = FindSetFinger(id, mouse: false);
        switch (phase)
        {
            case TouchPhase.Began or TouchPhase.Moved when f is null:
                BeginFinger(id, position, mouse: false);
                if (SimulateMouseWithTouches && !_primaryTouch.HasValue)
                {
                    _primaryTouch = id;
                    _touchDroveMouse = true;
                    MousePosition = position;
                    SetButton((int)MouseButton.Left, true, fromTouch: true);
                }

                break;
            case TouchPhase.Began or TouchPhase.Moved:
                f!.ScreenPosition = position;
                if (_primaryTouch == id)
                {
                    MousePosition = position;
                }

                break;
            default:
                if (f is null)
                {
                    return;
                }

                EndFinger(f, position);
                if (_primaryTouch == id)
                {
                    _primaryTouch = null;
                    MousePosition = position;
                    SetButton((int)MouseButton.Left, false, fromTouch: true);
                }

                break;
        }
    }

    private void BeginFinger(int id, Vector2 position, bool mouse)
    {
        Finger f;
        if (_spare.Count > 0)
        {
            f = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            f = new Finger();
        }

        f.Id = id;
        f.IsMouse = mouse;
        f.Set = true;
        f.Down = true;
        f.Up = false;
        f.Age = 0f;
        f.ScreenPosition = position;
        f.LastScreenPosition = position;
        f.StartScreenPosition = position;
        f.StartedOverUi = UiHitTester?.IsOverUi(position) ?? false;
        _fingers.Add(f);
    }

    private static void EndFinger(Finger f, Vector2 position)
    {
        f.ScreenPosition = position;
        f.Set = false;
        f.Up = true;
    }

    private Finger? FindSetFinger(int id, bool mouse)
    {
        foreach (var f in _fingers)
        {
            if (f.Set && f.Id == id && f.IsMouse == mouse)
            {
                return f;
            }
        }

        return null;
    }

    private bool AnyTouchFinger()
    {
        foreach (var f in _fingers)
        {
            if (f.Set && !f.IsMouse)
            {
                return true;
            }
        }

        return false;
    }

    private void RaiseFingerEvents()
    {
        var scale = DeltaScale;
        foreach (var f in _fingers)
        {
            f.ScaledDelta = f.ScreenDelta * scale;
            f.IsOverUi = UiHitTester?.IsOverUi(f.ScreenPosition) ?? false;
        }

        // Handlers may inject (queued for the next frame) but the finger list only changes inside Latch.
        foreach (var f in _fingers)
        {
            if (f.Down)
            {
                FingerDown?.Invoke(f);
            }
        }

        foreach (var f in _fingers)
        {
            FingerUpdate?.Invoke(f);
        }

        foreach (var f in _fingers)
        {
            if (f.Up)
            {
                FingerUp?.Invoke(f);
            }
        }
    }

    private float RawAxis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        var v = 0f;
        if (_keysHeld[(int)positive] || _keysHeld[(int)positiveAlt])
        {
            v += 1f;
        }

        if (_keysHeld[(int)negative] || _keysHeld[(int)negativeAlt])
        {
            v -= 1f;
        }

        return v;
    }

    private static float Smooth(float current, float target, float dt)
    {
        if (target == 0f)
        {
            var step = AxisGravity * dt;
            return MathF.Abs(current) <= step ? 0f : current - MathF.CopySign(step, current);
        }

        if (MathF.Sign(current) == -MathF.Sign(target))
        {
            current = 0f;
        }

        var delta = target - current;
        var max = AxisSensitivity * dt;
        return MathF.Abs(delta) <= max ? target : current + MathF.CopySign(max, delta);
    }
}
