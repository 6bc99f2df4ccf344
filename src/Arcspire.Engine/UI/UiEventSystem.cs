using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// The UI of one world: its canvases, their pending layout rebuilds, the text measurer, and the routing of
/// pointers to the handler interfaces (<see cref="IPointerClickHandler"/> …). Get it with <see cref="Of"/> (canvases
/// do so themselves). Each frame it latches <see cref="InputSystem"/>, hit-tests every pointer against the canvases
/// (highest <see cref="Canvas.SortOrder"/> first, later siblings before earlier ones, children before their parent),
/// and raises enter/exit, down/up/click, drag and scroll on the first handler on or above the hit object. A canvas
/// group that does not block raycasts is passed through; a non-interactable one still blocks but its handlers are
/// not called. Switch all pointer handling off with <see cref="Enabled"/> (popup animations do).
/// Layouts marked dirty are rebuilt after the components' late updates.
/// </summary>
public sealed class UiEventSystem : IEngineSystem, IUiHitTester
{
    private readonly InputSystem _input;
    private readonly List<Canvas> _canvases = [];
    private readonly List<PointerEventData> _pointers = [];
    private readonly List<PointerEventData> _spare = [];
    private readonly List<SceneObject> _chain = [];
    private readonly List<RectTransform> _dirtyLayouts = [];
    private readonly List<RectTransform> _rebuilding = [];
    private bool _orderDirty;
    private int _enableCounter;
    private bool _enabled = true;
    private ITextMeasurer _textMeasurer = MonospaceTextMeasurer.Default;

    /// <summary>Creates the UI of <paramref name="world"/>, reading pointers from <paramref name="input"/>.</summary>
    public UiEventSystem(World world, InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(input);
        World = world;
        _input = input;
        input.UiHitTester = this;
    }

    /// <summary>The world this UI belongs to.</summary>
    public World World { get; }

    /// <summary>The input the pointers come from.</summary>
    public InputSystem Input => _input;

    /// <summary>
    /// Whether pointers reach the handlers. Switching off releases every press (up without click, end of drag) and
    /// ends every hover. Hit queries (<see cref="IsPointerOverUi"/>) keep answering.
    /// </summary>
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
            if (!value)
            {
                ReleaseAllPointers();
            }
        }
    }

    /// <summary>Screen distance in pixels a held pointer must move before a drag begins (and the click is off).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Measures text for labels and layouts; the desktop sets one with real font metrics.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _textMeasurer = value;
            MeasurerVersion++;
        }
    }

    /// <summary>Incremented when <see cref="TextMeasurer"/> changes, so cached text layouts are redone.</summary>
    public int MeasurerVersion { get; private set; }

    /// <summary>The element that has keyboard focus (an input field being edited), or null.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Enabled canvases from the bottom one to the topmost (draw order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The world's UI, added to it (with its <see cref="InputSystem"/>) on first use.</summary>
    public static UiEventSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<UiEventSystem>() ?? world.AddSystem(new UiEventSystem(world, InputSystem.Of(world)));
    }

    /// <summary>Whether the pointer (<see cref="InputSystem.MousePointerId"/> or a finger id) is over a raycast target.</summary>
    public bool IsPointerOverUi(int pointerId = InputSystem.MousePointerId)
    {
        if (pointerId == InputSystem.MousePointerId)
        {
            return IsOverUi(_input.MousePosition);
        }

        foreach (var f in _input.Fingers)
        {
            if (f.Id == pointerId)
            {
                return IsOverUi(f.ScreenPosition);
            }
        }

        return false;
    }

    /// <inheritdoc/>
    public bool IsOverUi(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>The topmost raycast target at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.Interactive)
            {
                continue;
            }

            var hit = RaycastNode(canvas.Transform, screenPosition, default, canvas.CanvasToScreen, canvas.RenderMode == CanvasRenderMode.WorldSpace);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Gives keyboard focus to <paramref name="target"/> (null clears it); the old focus hears <see cref="ISelectHandler.OnDeselect"/>.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (Selected == target)
        {
            return;
        }

        var old = Selected;
        Selected = target;
        old?.GetComponent<ISelectHandler>()?.OnDeselect();
        target?.GetComponent<ISelectHandler>()?.OnSelect();
    }

    void IEngineSystem.BeginFrame()
    {
        _input.EnsureLatched();
        if (Selected is { IsDestroyed: true } || (Selected is not null && !Selected.ActiveInHierarchy))
        {
            SetSelected(null);
        }

        if (!_enabled)
        {
            return;
        }

        ProcessMouse();
        ProcessTouches();
    }

    void IEngineSystem.LateUpdate() => RebuildDirtyLayouts();

    internal bool IsRebuildingLayout { get; set; }

    internal void Register(Canvas canvas)
    {
        canvas.EnableOrder = ++_enableCounter;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    internal void MarkLayoutDirty(RectTransform root)
    {
        if (!_dirtyLayouts.Contains(root))
        {
            _dirtyLayouts.Add(root);
        }
    }

    internal void RebuildDirtyLayouts()
    {
        // A rebuild can mark more layouts dirty (a fitter resizing a child); those run in the next round.
        for (var round = 0; round < 4 && _dirtyLayouts.Count > 0; round++)
        {
            _rebuilding.AddRange(_dirtyLayouts);
            _dirtyLayouts.Clear();
            foreach (var rt in _rebuilding)
            {
                if (!rt.SceneObject.IsDestroyed)
                {
                    LayoutRebuilder.Rebuild(rt);
                }
            }

            _rebuilding.Clear();
        }
    }

    private void SortCanvases()
    {
        if (!_orderDirty)
        {
            return;
        }

        _orderDirty = false;
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var byMode = (b.RenderMode == CanvasRenderMode.WorldSpace).CompareTo(a.RenderMode == CanvasRenderMode.WorldSpace);
        if (byMode != 0)
        {
            return byMode;
        }

        var byOrder = a.SortOrder.CompareTo(b.SortOrder);
        return byOrder != 0 ? byOrder : a.EnableOrder.CompareTo(b.EnableOrder);
    }

    private static Graphic? RaycastNode(Transform node, Vector2 point, in Rect parentRect, in Matrix3x2 parentToScreen, bool worldSpace)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveSelf)
        {
            return null;
        }

        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled && !group.BlocksRaycasts)
        {
            return null;
        }

        var rt = obj.GetComponent<RectTransform>();
        if (rt is null)
        {
            return null;
        }

        Rect rect;
        Matrix3x2 toScreen;
        if (worldSpace)
        {
            // World-space elements are linearised at their own pivot, as the renderer draws them.
            if (!rt.TryGetLocalToScreen(out toScreen))
            {
                return null;
            }

            rect = rt.Rect;
        }
        else
        {
            rt.ComputeLocal(parentRect, out rect, out var local);
            toScreen = local * parentToScreen;
        }

        var inside = Matrix3x2.Invert(toScreen, out var inverse) && rect.Contains(Vector2.Transform(point, inverse));
        if (!inside && IsClipping(obj))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastNode(node.GetChild(i), point, rect, toScreen, worldSpace);
            if (hit is not null)
            {
                return hit;
            }
        }

        var graphic = obj.GetComponent<Graphic>();
        return inside && graphic is not null && graphic.Enabled && graphic.RaycastTarget ? graphic : null;
    }

    private static bool IsClipping(SceneObject obj)
    {
        var mask = obj.GetComponent<Mask>();
        if (mask is not null && mask.Enabled)
        {
            return true;
        }

        var rectMask = obj.GetComponent<RectMask>();
        return rectMask is not null && rectMask.Enabled;
    }

    private void ProcessMouse()
    {
        // Before the first pointer report there is no mouse over the canvases: no hit test, no hover.
        if (_input.MouseFromTouch || !_input.PointerSeen)
        {
            return;
        }

        var data = GetPointer(InputSystem.MousePointerId);
        var position = _input.MousePosition;
        var hit = Raycast(position)?.SceneObject;
        Move(data, position, hit);
        UpdateHover(data, hit);
        if (_input.GetMouseButtonDown(MouseButton.Left))
        {
            Press(data, hit);
        }

        if (data.IsPressed)
        {
            UpdateDrag(data);
        }

        if (_input.GetMouseButtonUp(MouseButton.Left) && data.IsPressed)
        {
            Release(data, hit);
        }

        var wheel = _input.MouseWheel;
        if (wheel != Vector2.Zero && hit is not null)
        {
            data.ScrollDelta = wheel;
            var handler = FindHandler<IScrollHandler>(hit);
            handler?.OnScroll(data);
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private void ProcessTouches()
    {
        var fingers = _input.Fingers;
        for (var i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (f.IsMouse)
            {
                continue;
            }

            var data = GetPointer(f.Id);
            var hit = Raycast(f.ScreenPosition)?.SceneObject;
            if (f.Down)
            {
                data.Position = f.ScreenPosition;
            }

            Move(data, f.ScreenPosition, hit);
            UpdateHover(data, f.Up ? null : hit);
            if (f.Down)
            {
                Press(data, hit);
            }

            if (data.IsPressed)
            {
                UpdateDrag(data);
            }

            if (f.Up)
            {
                if (data.IsPressed)
                {
                    Release(data, hit);
                }

                UpdateHover(data, null);
                _pointers.Remove(data);
                _spare.Add(data);
            }
        }
    }

    private PointerEventData GetPointer(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.PointerId == id)
            {
                return p;
            }
        }

        PointerEventData data;
        if (_spare.Count > 0)
        {
            data = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            data = new PointerEventData();
        }

        data.PointerId = id;
        data.Button = MouseButton.Left;
        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.PointerEnter = null;
        data.Hovered.Clear();
        _pointers.Add(data);
        return data;
    }

    private static void Move(PointerEventData data, Vector2 position, SceneObject? hit)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerCurrentRaycast = hit;
    }

    private void UpdateHover(PointerEventData data, SceneObject? hit)
    {
        _chain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            _chain.Add(t.SceneObject);
            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        var hovered = data.Hovered;
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var obj = hovered[i];
            if (_chain.Contains(obj))
            {
                continue;
            }

            hovered.RemoveAt(i);
            if (!obj.IsDestroyed)
            {
                SendToAll<IPointerExitHandler>(obj, data, static (h, d) => h.OnPointerExit(d));
            }
        }

        data.PointerEnter = hit;
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var obj = _chain[i];
            if (hovered.Contains(obj))
            {
                continue;
            }

            hovered.Add(obj);
            SendToAll<IPointerEnterHandler>(obj, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Press(PointerEventData data, SceneObject? hit)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.PressPosition = data.Position;
        data.PressTime = World.Time.UnscaledTime;
        data.Delta = Vector2.Zero;
        if (hit is null)
        {
            SetSelected(null);
            data.PointerPress = null;
            data.PointerDrag = null;
            return;
        }

        var down = FindHandlerOwner<IPointerDownHandler>(hit);
        var press = down ?? FindHandlerOwner<IPointerClickHandler>(hit);
        if (Selected is not null && press != Selected)
        {
            SetSelected(null);
        }

        data.PointerPress = press;
        data.PointerDrag = FindHandlerOwner<IDragHandler>(hit);
        if (down is not null)
        {
            SendToFirst<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
        }
    }

    private void UpdateDrag(PointerEventData data)
    {
        var drag = data.PointerDrag;
        if (drag is null || drag.IsDestroyed)
        {
            return;
        }

        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
            {
                return;
            }

            data.Dragging = true;
            SendToFirst<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPress is not null && data.PointerPress != drag)
            {
                // The drag takes the gesture over: the pressed control hears the release now and never clicks.
                SendToFirst<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
            }

            data.EligibleForClick = false;
        }

        if (data.Delta != Vector2.Zero)
        {
            SendToFirst<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerEventData data, SceneObject? hit)
    {
        var press = data.PointerPress;
        if (press is not null && !press.IsDestroyed)
        {
            SendToFirst<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
            if (data.EligibleForClick && hit is not null && FindHandlerOwner<IPointerClickHandler>(hit) == press)
            {
                SendToFirst<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (data.Dragging && data.PointerDrag is { IsDestroyed: false } drag)
        {
            SendToFirst<IEndDragHandler>(drag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.IsPressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    private void ReleaseAllPointers()
    {
        foreach (var data in _pointers)
        {
            if (data.IsPressed)
            {
                data.EligibleForClick = false;
                Release(data, null);
            }

            UpdateHover(data, null);
        }

        _spare.AddRange(_pointers);
        _pointers.Clear();
    }

    /// <summary>The object of the first live handler of <typeparamref name="T"/> on or above <paramref name="hit"/>,
    /// or null (also when that handler sits in a non-interactable group).</summary>
    private static SceneObject? FindHandlerOwner<T>(SceneObject hit)
        where T : class
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            foreach (var c in obj.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return UiHierarchy.GroupsInteractable(obj) ? obj : null;
                }
            }

            if (obj.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return null;
    }

    private static T? FindHandler<T>(SceneObject hit)
        where T : class
    {
        var owner = FindHandlerOwner<T>(hit);
        if (owner is null)
        {
            return null;
        }

        foreach (var c in owner.Components)
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                return t;
            }
        }

        return null;
    }

    private static void SendToFirst<T>(SceneObject owner, PointerEventData data, Action<T, PointerEventData> send)
        where T : class
    {
        foreach (var c in owner.Components)
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                send(t, data);
                return;
            }
        }
    }

    private static void SendToAll<T>(SceneObject owner, PointerEventData data, Action<T, PointerEventData> send)
        where T : class
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && components[i].IsActiveAndEnabled)
            {
                send(t, data);
            }
        }
    }
}
