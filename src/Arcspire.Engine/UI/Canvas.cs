using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// The root of a UI tree: every object below it with a <see cref="RectTransform"/> is laid out in its space and
/// drawn by the desktop, topmost last. Several canvases can be shown at once; a higher <see cref="SortOrder"/> draws
/// over (and receives pointers before) a lower one. Disable the component to hide the whole tree. Canvas space is
/// y down; an overlay canvas covers the screen, its size being the screen size divided by <see cref="ScaleFactor"/>,
/// with its centre at (0, 0). A world-space canvas takes its size from its own <see cref="RectTransform.SizeDelta"/>
/// and is placed by its object's transform (canvas x to world right, canvas y down to world down).
/// Create one with <see cref="Create"/>; nesting a canvas inside another is not supported.
/// </summary>
public sealed class Canvas : Component
{
    private float _match;
    private int _sortOrder;
    private CanvasRenderMode _renderMode;

    /// <summary>Overlay or world space.</summary>
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            System?.MarkCanvasOrderDirty();
        }
    }

    /// <summary>Draw and hit-test order among canvases: higher is on top. Equal orders keep the order of enabling.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            System?.MarkCanvasOrderDirty();
        }
    }

    /// <summary>How the scale factor follows the screen (overlay only).</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the layout was designed for (<see cref="CanvasScaleMode.ScaleWithScreenSize"/>).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 fits the reference width to the screen, 1 the reference height, values between blend (logarithmically).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The scale factor in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Whether this canvas takes pointer input at all (<see cref="Create"/> turns it off for world-space canvases).</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>
    /// The camera a world-space canvas is seen through, for drawing and pointers; when null, the enabled camera with
    /// the lowest depth (the scene's main view).
    /// </summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>
    /// Goes up when an element of this canvas changes its rectangle's values, when a rectangle, graphic, group or mask
    /// in it is enabled or disabled (an element activated or deactivated) and an input field enabled, and when a group's
    /// alpha or parent rule changes. With the elements' local transforms and children it tells a renderer's copy of the
    /// tree is still current.
    /// </summary>
    public int Changes { get; private set; }

    /// <summary>The canvas's own rectangle (added with the canvas when missing).</summary>
    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Screen pixels per canvas unit (1 for world-space canvases).</summary>
    public float ScaleFactor
    {
        get
        {
            if (_renderMode == CanvasRenderMode.WorldSpace)
            {
                return 1f;
            }

            return ScaleMode == CanvasScaleMode.ConstantPixelSize
                ? Math.Max(1e-4f, ConstantScaleFactor)
                : ComputeScaleFactor(ScreenSize, ReferenceResolution, _match);
        }
    }

    /// <summary>The screen of the canvas's world in pixels.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var s = Screen.Of(World);
            return new Vector2(s.Width, s.Height);
        }
    }

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 Size => _renderMode == CanvasRenderMode.WorldSpace ? RectTransform.SizeDelta : ScreenSize / ScaleFactor;

    /// <summary>Maps canvas space to screen pixels (overlay canvases; identity for world-space ones).</summary>
    public Matrix3x2 CanvasToScreen => _renderMode == CanvasRenderMode.WorldSpace
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(ScreenSize * 0.5f);

    internal UiEventSystem? System { get; private set; }

    internal int EnableOrder { get; set; }

    /// <summary>
    /// The scale factor that fits <paramref name="reference"/> to <paramref name="screen"/>: the width ratio and the
    /// height ratio blended in log space by <paramref name="match"/> (0 = width, 1 = height).
    /// </summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, MathUtil.LerpUnclamped(logWidth, logHeight, Math.Clamp(match, 0f, 1f)));
    }

    /// <summary>Creates a root object in <paramref name="scene"/> holding a canvas (and its rectangle).</summary>
    public static Canvas Create(Scene scene, string name, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name);
        obj.AddComponent(new RectTransform());
        return obj.AddComponent(new Canvas { RenderMode = mode, SortOrder = sortOrder, Interactive = mode == CanvasRenderMode.ScreenSpaceOverlay });
    }

    /// <summary>The camera of a world-space canvas: <see cref="WorldCamera"/>, else the enabled camera with the lowest depth, else null.</summary>
    public Camera? ResolveWorldCamera() => WorldCamera is { IsActiveAndEnabled: true } own ? own : DefaultWorldCamera(World);

    /// <summary>The camera a world-space canvas of <paramref name="world"/> without its own is seen through: the enabled camera with the lowest depth, else null.</summary>
    public static Camera? DefaultWorldCamera(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Camera? best = null;
        var cameras = RenderRegistry.Of(world).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.IsActiveAndEnabled && (best is null || c.Depth < best.Depth))
            {
                best = c;
            }
        }

        return best;
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        RectTransform = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent(new RectTransform());
    }

    internal void NoteChange() => Changes++;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Changes++;
        System = UiEventSystem.Of(World);
        System.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        System?.Unregister(this);
        System = null;
    }
}
