using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Raylib_cs;
using Camera = Arcspire.Engine.Rendering.Camera;
using Image = Arcspire.Engine.UI.Image;
using Rect = Arcspire.Engine.UI.Rect;
using Transform = Arcspire.Engine.Scenes.Transform;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// Draws every enabled canvas of the world's UI after the 3D scene, bottom canvas first: world-space canvases
/// through their camera, then the overlays. Each element is drawn in its own rectangle's coordinates under its
/// screen transform (so scale and rotation tweens show), masks clip with the scissor (axis-aligned on screen).
/// World-space canvases (a crowd's health bars) gather their plain shapes and upright text into one
/// <see cref="UiBatch"/>, leaving out text too small on screen to read; anything else there (icons, radial fills,
/// italics, carets) flushes it and draws as usual. Each world-space canvas keeps a <see cref="WorldCanvasPlan"/> of
/// its tree: while the tree stands, a frame projects the canvas and draws the planned graphics without walking it.
/// Those at the front of the order are batched on a <see cref="BackgroundLane"/> while the scene draws
/// (<see cref="BeginDraw"/>). Each screen-space canvas after the first starts with a <see cref="DriverFlush"/>, so a software renderer
/// rasterises what is drawn while the rest is built. On load it gives the UI the real font metrics. It reads the model only; it owns no UI state.
/// </summary>
internal sealed class UiRenderer(FontCache fonts) : IDesktopLayer
{
    private const int MaxCodepoints = 512;

    // Raylib picks its own count below 4; the batch takes any count, and two stay within a fifth of a pixel of the
    // arc up to a radius of three pixels.
    private const int MinCornerSegments = 4;
    private const int MinBatchedCornerSegments = 2;
    private const int MaxCornerSegments = 12;

    // World-space text smaller than this on screen is a smudge nobody can read (a far crowd's health values):
    // it is left out, which spares a third of a health bar's corners.
    private const float MinWorldTextPixels = 6f;

    // Plans of canvases not drawn for this many frames are let go (gone or hidden canvases).
    private const int PlanKeepFrames = 600;

    // From this many world-space canvases (a crowd's bars) on, they are batched on a lane while the scene draws. A
    // canvas spares this thread ~1.5 µs there (~0.3 µs for bringing it up to date, ~1.2 µs batched) and the
    // hand-over costs it ~5 µs (waking the lane), so a few canvases are already worth it.
    private const int LaneFrom = 16;

    // The most an image adds to the batch: a rounded rectangle at the most corner segments.
    private static readonly int MaxImageCorners = UiBatch.OutlineLength(MaxCornerSegments);

    // Raylib reads the matrix transposed, so the x-by-y shear sits in M12.
    private static readonly Matrix4x4 Italic = new(1f, -0.2f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f);

    private readonly IconRegistry _icons = new();
    private readonly UiBatch _batch = new();
    private readonly int[] _codepoints = new int[MaxCodepoints];
    private readonly List<Rect> _clips = [];
    private readonly List<ScreenProjector> _projectors = [];
    private readonly Dictionary<Canvas, WorldCanvasPlan> _plans = [];

    // The plan drawn at each place of the canvas order last frame: the order mostly stands, so most canvases find
    // theirs without a lookup.
    private readonly List<WorldCanvasPlan?> _plansInOrder = [];
    private readonly List<Canvas> _stalePlans = [];
    private BackgroundLane? _lane;

    // Set by the lane once the canvases' transforms and cameras are up to date.
    private ManualResetEventSlim? _refreshed;
    private Action? _batchOnLane;
    private IReadOnlyList<Canvas>? _laneCanvases;
    private int _laneCount;
    private int _laneBatched;
    private bool _laneRunning;
    private bool _frameBegun;
    private uint _boldTexture;
    private int _frame;
    private Matrix3x2 _worldCanvasToScreen;
    private Camera? _defaultCamera;
    private bool _defaultCameraFound;

    public void Load(World world)
    {
        UiEventSystem.Of(world).TextMeasurer = new FontTextMeasurer(fonts);

        // Both faces load here: the lane measures and batches text, and loading a face needs this thread's GL context.
        fonts.Get(FontStyle.Regular);
        _lane = new BackgroundLane("World canvases");
        _refreshed = new ManualResetEventSlim(true);
        _batchOnLane = BatchOnLane;

        // World-space bars sample the bold face's atlas, so they batch with the bold labels on them (health bars).
        // Raylib's own shapes keep its plain white texture: a software renderer fills the large panels far faster
        // from it than through the atlas' trilinear filter, and the colour is the same white.
        var bold = fonts.Get(FontStyle.Bold);
        _boldTexture = bold.Texture.Id;
        if (bold.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            var white = FontCache.WhiteTexel(bold);
            _batch.Load(bold.Texture.Id, new Vector2((white.X + 0.5f) / bold.Texture.Width, (white.Y + 0.5f) / bold.Texture.Height));
        }
        else
        {
            _batch.Load(0, Vector2.Zero);
        }
    }

    public void Unload()
    {
        _lane?.Dispose();
        _lane = null;
        _refreshed?.Dispose();
        _refreshed = null;
        _laneRunning = false;
        _batch.Unload();
        _plans.Clear();
        _plansInOrder.Clear();
    }

    /// <summary>
    /// With many world-space canvases first in the order, starts the lane: it brings their transforms and cameras up
    /// to date beside the present (<see cref="BeforeScene"/> waits for that), then batches them beside the scene pass,
    /// drawing nothing. It stops at the first canvas that would need a draw (a full batch, another texture, a graphic
    /// the batch does not take, a tree without a plan), and <see cref="Draw2D"/> goes on from there as if it had done
    /// them itself.
    /// </summary>
    public void BeginDraw(World world)
    {
        if (_laneRunning)
        {
            _laneRunning = false;
            _lane!.End();
        }

        BeginFrame();
        var canvases = UiEventSystem.Of(world).Canvases;
        var count = 0;
        while (count < canvases.Count && canvases[count].RenderMode == CanvasRenderMode.WorldSpace)
        {
            count++;
        }

        if (count < LaneFrom || _lane is null)
        {
            return;
        }

        _refreshed!.Reset();
        _laneCanvases = canvases;
        _laneCount = count;
        _laneBatched = 0;
        _laneRunning = true;
        _lane.Begin(_batchOnLane!);
    }

    public void BeforeScene(World world)
    {
        if (_laneRunning)
        {
            _refreshed!.Wait();
        }
    }

    public void Draw2D(World world)
    {
        if (!_frameBegun)
        {
            BeginFrame();
        }

        _frameBegun = false;
        var start = 0;
        if (_laneRunning)
        {
            _laneRunning = false;
            _lane!.End();
            start = _laneBatched;
        }

        var canvases = UiEventSystem.Of(world).Canvases;
        for (var i = start; i < canvases.Count; i++)
        {
            _clips.Clear();
            var canvas = canvases[i];
            var worldSpace = canvas.RenderMode == CanvasRenderMode.WorldSpace;
            if (!worldSpace && i > 0)
            {
                // A software renderer rasterises what came before while this canvas is built.
                _batch.Flush();
                DriverFlush.Flush();
            }

            if (!worldSpace || !TryDrawPlan(canvas, i, onLane: false))
            {
                DrawNode(canvas.Transform, default, canvas.CanvasToScreen, worldSpace, 1f);
            }
        }

        _batch.Flush();
        if (_frame % PlanKeepFrames == 0)
        {
            DropStalePlans();
        }
    }

    private void BeginFrame()
    {
        _batch.Rewind();
        _projectors.Clear();
        _defaultCameraFound = false;
        _frame++;
        _frameBegun = true;
    }

    /// <summary>
    /// The lane's part of <see cref="BeginDraw"/>: the world-space canvases in order, as far as the batch takes them
    /// without a draw. It reads the model only (plans, projections, layouts) and writes the batch's memory.
    /// </summary>
    private void BatchOnLane()
    {
        var canvases = _laneCanvases!;
        try
        {
            for (var i = 0; i < _laneCount; i++)
            {
                canvases[i].Transform.GetWorld(out _, out _, out _);
                Projector(canvases[i]);
            }
        }
        finally
        {
            _refreshed!.Set();
        }

        for (var i = 0; i < _laneCount; i++)
        {
            if (!TryDrawPlan(canvases[i], i, onLane: true))
            {
                return;
            }

            _laneBatched = i + 1;
        }
    }

    /// <summary>
    /// Draws a world-space canvas from its plan, read again when the tree changed; false when it has none (it clips or
    /// holds another canvas), for the walk to draw it. Projection and graphics are as the walk draws them.
    /// <paramref name="onLane"/>: false also, with nothing added, when the batch would have to draw on the way.
    /// </summary>
    private bool TryDrawPlan(Canvas canvas, int place, bool onLane)
    {
        while (_plansInOrder.Count <= place)
        {
            _plansInOrder.Add(null);
        }

        var plan = _plansInOrder[place];
        if (plan is null || plan.Canvas != canvas)
        {
            if (!_plans.TryGetValue(canvas, out plan))
            {
                plan = new WorldCanvasPlan();
                _plans.Add(canvas, plan);
            }

            _plansInOrder[place] = plan;
        }

        if (plan.Canvas != canvas)
        {
            plan.Build(canvas);
        }
        else if (!plan.IsCurrent(canvas) && (plan.Usable || plan.Changes != canvas.Changes))
        {
            plan.Build(canvas);
        }

        plan.LastFrame = _frame;
        if (!plan.Usable)
        {
            return false;
        }

        if (!TryCanvasToScreen(canvas, Projector(canvas), out var toScreen))
        {
            return true;
        }

        if (onLane && !(plan.BatchesWhole(_boldTexture == _batch.ShapesTexture) && BatchHolds(plan)))
        {
            return false;
        }

        var elements = plan.Elements;
        for (var i = 0; i < elements.Length; i++)
        {
            ref readonly var element = ref elements[i];
            if (element.Graphic is not { } graphic)
            {
                continue;
            }

            var m = element.ToCanvas * toScreen;
            if (!TryBatch(graphic, element.Rect, m, element.Alpha, element.InInputField))
            {
                _batch.Flush();
                Push(m);
                DrawGraphic(graphic, element.Rect, MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), element.Alpha);
                Rlgl.PopMatrix();
            }
        }

        return true;
    }

    /// <summary>Whether the batch has room, without a draw, for the graphics of a plan it takes whole (counted for the most corners each).</summary>
    private bool BatchHolds(WorldCanvasPlan plan)
    {
        var corners = 0;
        var elements = plan.Elements;
        for (var i = 0; i < elements.Length; i++)
        {
            switch (elements[i].Graphic)
            {
                case Image:
                    corners += MaxImageCorners;
                    break;
                case Label label:
                    var runs = label.GetLayout(elements[i].Rect.Size).Runs;
                    for (var r = 0; r < runs.Count; r++)
                    {
                        corners += 4 * Math.Min(runs[r].Chars.Length, MaxCodepoints);
                    }

                    break;
            }
        }

        // A fan of n corners has n - 2 triangles; a glyph's four corners have two.
        return _batch.Holds(corners, 3 * corners);
    }

    private void DropStalePlans()
    {
        foreach (var (canvas, plan) in _plans)
        {
            if (_frame - plan.LastFrame >= PlanKeepFrames)
            {
                _stalePlans.Add(canvas);
            }
        }

        foreach (var canvas in _stalePlans)
        {
            _plans.Remove(canvas);
        }

        _plansInOrder.Clear();

        _stalePlans.Clear();
    }

    /// <summary>
    /// Draws an element and its children; <paramref name="parentToScreen"/> maps the parent's rectangle to screen
    /// pixels (to its canvas' units on a world-space canvas) and <paramref name="parentAlpha"/> is the canvas-group
    /// alpha above it, multiplied down the tree. Elements at zero alpha draw nothing; a world-space canvas is projected
    /// once for all its elements.
    /// </summary>
    private void DrawNode(Transform node, in Rect parentRect, in Matrix3x2 parentToScreen, bool worldSpace, float parentAlpha)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var rt = obj.GetComponent<RectTransform>();
        if (rt is null)
        {
            return;
        }

        // Group alpha stops at a canvas, as UiHierarchy.GroupAlpha does.
        var canvas = rt.OwnCanvas;
        var alpha = canvas is null ? parentAlpha : 1f;
        if (rt.Group is { Enabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        var mask = rt.Mask;
        var clipping = (mask is not null && mask.Enabled) || rt.RectMask is { Enabled: true };
        var graphic = alpha > 0f ? rt.Graphic : null;
        var drawn = graphic is not null && graphic.Enabled && (mask is null || !mask.Enabled || mask.ShowMaskGraphic);

        Rect rect;
        var m = default(Matrix3x2);
        Matrix3x2 toParentSpace;
        var outerCanvasToScreen = _worldCanvasToScreen;
        if (worldSpace)
        {
            // Elements map through their canvas' projection, linearised once per canvas.
            if (canvas is not null && !TryCanvasToScreen(canvas, Projector(canvas), out _worldCanvasToScreen))
            {
                _worldCanvasToScreen = outerCanvasToScreen;
                return;
            }

            ChildFrame(rt, canvas is not null, parentRect, parentToScreen, out rect, out toParentSpace);
            if (drawn || clipping)
            {
                m = toParentSpace * _worldCanvasToScreen;
            }
        }
        else
        {
            rt.ComputeLocal(parentRect, out rect, out var local);
            m = local * parentToScreen;
            toParentSpace = m;
        }

        if (drawn && !(worldSpace && TryBatch(graphic!, rect, m, alpha, graphic is Label label && InInputField(label))))
        {
            _batch.Flush();
            Push(m);
            DrawGraphic(graphic!, rect, MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), alpha);
            Rlgl.PopMatrix();
        }

        if (clipping)
        {
            _batch.Flush();
            PushClip(Bounds(rect, m));
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            DrawNode(node.GetChild(i), rect, toParentSpace, worldSpace, alpha);
        }

        if (clipping)
        {
            _batch.Flush();
            PopClip();
        }

        _worldCanvasToScreen = outerCanvasToScreen;
    }

    /// <summary>
    /// The <see cref="RectTransform.Rect"/> and <see cref="RectTransform.LocalToCanvas"/> of <paramref name="rt"/> from
    /// its parent's, as a walk down the tree keeps them (one step a level instead of a climb to the canvas for each
    /// element); a canvas starts its own units.
    /// </summary>
    internal static void ChildFrame(RectTransform rt, bool isCanvas, in Rect parentRect, in Matrix3x2 parentToCanvas, out Rect rect, out Matrix3x2 toCanvas)
    {
        rt.ComputeLocal(parentRect, out rect, out var local);
        toCanvas = isCanvas ? local : local * parentToCanvas;
    }

    /// <summary>
    /// A world-space canvas' units to screen pixels: the camera's projection linearised once at the canvas' origin
    /// (exact for orthographic views, within a fraction of a pixel for a canvas a few dozen pixels across in
    /// perspective); false when the canvas has no camera or reaches behind it.
    /// </summary>
    internal static bool TryCanvasToScreen(Canvas canvas, out Matrix3x2 matrix)
    {
        var camera = canvas.ResolveWorldCamera();
        if (camera is null)
        {
            matrix = default;
            return false;
        }

        return TryCanvasToScreen(canvas, new ScreenProjector(camera), out matrix);
    }

    /// <summary>The projection of <see cref="TryCanvasToScreen(Canvas, out Matrix3x2)"/> through a camera read once (null: none).</summary>
    private static bool TryCanvasToScreen(Canvas canvas, in ScreenProjector? projector, out Matrix3x2 matrix)
    {
        matrix = default;
        if (projector is not { } camera)
        {
            return false;
        }

        // Transform.TransformPoint's arithmetic, with the world pose brought up to date once for the three points.
        canvas.Transform.GetWorld(out var position, out var rotation, out var scale);
        var o = camera.WorldToScreenPoint(position + Vector3.Transform(Vector3.Zero * scale, rotation));
        var x = camera.WorldToScreenPoint(position + Vector3.Transform(Vector3.UnitX * scale, rotation));
        var y = camera.WorldToScreenPoint(position + Vector3.Transform(-Vector3.UnitY * scale, rotation));
        if (o.Z <= camera.NearClip || x.Z <= camera.NearClip || y.Z <= camera.NearClip)
        {
            return false;
        }

        matrix = new Matrix3x2(x.X - o.X, x.Y - o.Y, y.X - o.X, y.Y - o.Y, o.X, o.Y);
        return true;
    }

    /// <summary>
    /// The camera <paramref name="canvas"/> is seen through, as <see cref="Canvas.ResolveWorldCamera"/> picks it, read
    /// once a frame (cameras do not move while the frame is drawn).
    /// </summary>
    private ScreenProjector? Projector(Canvas canvas)
    {
        if (!_defaultCameraFound)
        {
            _defaultCameraFound = true;
            _defaultCamera = Canvas.DefaultWorldCamera(canvas.World);
        }

        var camera = canvas.WorldCamera is { IsActiveAndEnabled: true } own ? own : _defaultCamera;
        if (camera is null)
        {
            return null;
        }

        for (var i = 0; i < _projectors.Count; i++)
        {
            if (ReferenceEquals(_projectors[i].Camera, camera))
            {
                return _projectors[i];
            }
        }

        var projector = new ScreenProjector(camera);
        _projectors.Add(projector);
        return projector;
    }

    /// <summary>
    /// Adds a plain image (no sprite, no radial fill) or an upright label outside an input field (as
    /// <paramref name="inInputField"/> tells) to the batch, as
    /// <see cref="DrawGraphic"/> would draw it under <paramref name="toScreen"/>; false for anything else.
    /// </summary>
    private bool TryBatch(Graphic graphic, Rect rect, in Matrix3x2 toScreen, float groupAlpha, bool inInputField)
    {
        switch (graphic)
        {
            case Image { Sprite: null } image when image.FillMethod != ImageFillMethod.Radial:
                var color = image.GetDrawColor(groupAlpha).ToRaylib();
                if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
                {
                    return true;
                }

                var radius = image.Shape == ImageShape.Ellipse ? float.MaxValue : image.CornerRadius;
                var screenScale = MathF.Sqrt((toScreen.M11 * toScreen.M11) + (toScreen.M12 * toScreen.M12));
                BatchRounded(FillRect(image, rect), radius, screenScale, toScreen, color);
                return true;
            case Label label when !inInputField:
                var runs = label.GetLayout(rect.Size).Runs;
                for (var i = 0; i < runs.Count; i++)
                {
                    if ((runs[i].Style.FontStyle & Engine.UI.FontStyle.Italic) != 0 || runs[i].Chars.Contains('\n'))
                    {
                        return false;
                    }
                }

                var textScale = MathF.Sqrt((toScreen.M11 * toScreen.M11) + (toScreen.M12 * toScreen.M12));
                for (var i = 0; i < runs.Count; i++)
                {
                    var run = runs[i];
                    var runColor = label.GetRunColor(run, groupAlpha).ToRaylib();
                    if (runColor.A == 0 || run.Style.Size * textScale < MinWorldTextPixels)
                    {
                        continue;
                    }

                    var face = (run.Style.FontStyle & Engine.UI.FontStyle.Bold) != 0 ? FontStyle.Bold : FontStyle.Regular;
                    var chars = run.Chars;
                    _batch.Text(fonts.Get(face), (int)face, chars[..Math.Min(chars.Length, MaxCodepoints)], rect.Min + run.Position, run.Style.Size, toScreen, runColor);
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether <paramref name="label"/> sits in an input field of its own canvas (none reaches across a canvas).</summary>
    internal static bool InInputField(Label label)
    {
        for (var t = label.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<InputField>() is not null)
            {
                return true;
            }

            if (obj.GetComponent<Canvas>() is not null)
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill covers (all of it for other fills).</summary>
    private static Rect FillRect(Image image, Rect rect)
    {
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal:
                var w = rect.Width * image.FillAmount;
                return new Rect(image.FillOrigin == ImageFillOrigin.Right ? rect.X + rect.Width - w : rect.X, rect.Y, w, rect.Height);
            case ImageFillMethod.Vertical:
                var h = rect.Height * image.FillAmount;
                return new Rect(rect.X, image.FillOrigin == ImageFillOrigin.Bottom ? rect.Y + rect.Height - h : rect.Y, rect.Width, h);
            default:
                return rect;
        }
    }

    private void BatchRounded(Rect rect, float radius, float screenScale, in Matrix3x2 toScreen, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (radius <= 0f)
        {
            _batch.Rectangle(rect, toScreen, color);
            return;
        }

        var (roundness, segments) = Rounding(rect, radius, screenScale, MinBatchedCornerSegments);
        _batch.Rounded(rect, roundness, segments, toScreen, color);
    }

    /// <summary>
    /// Draws a graphic in its rectangle; <paramref name="screenScale"/> is pixels per rectangle unit and
    /// <paramref name="groupAlpha"/> the canvas-group alpha over it.
    /// </summary>
    private void DrawGraphic(Graphic graphic, Rect rect, float screenScale, float groupAlpha)
    {
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, screenScale, groupAlpha);
                break;
            case Label label:
                DrawLabel(label, rect, groupAlpha);
                break;
        }
    }

    private void DrawImage(Image image, Rect rect, float screenScale, float groupAlpha)
    {
        var color = image.GetDrawColor(groupAlpha).ToRaylib();
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (image.Sprite is { } sprite)
        {
            var box = ToRectangle(rect);
            if (image.PreserveAspect)
            {
                var side = MathF.Min(rect.Width, rect.Height);
                box = new Rectangle(rect.Center.X - (side * 0.5f), rect.Center.Y - (side * 0.5f), side, side);
            }

            _icons.Draw(sprite, box, color, screenScale);
            return;
        }

        var radius = image.Shape == ImageShape.Ellipse ? float.MaxValue : image.CornerRadius;
        switch (image.FillMethod)
        {
            case ImageFillMethod.Radial:
                DrawRadial(image, rect, color);
                return;
            case ImageFillMethod.Horizontal:
                var w = rect.Width * image.FillAmount;
                var x = image.FillOrigin == ImageFillOrigin.Right ? rect.X + rect.Width - w : rect.X;
                DrawRounded(new Rect(x, rect.Y, w, rect.Height), radius, screenScale, color);
                return;
            case ImageFillMethod.Vertical:
                var h = rect.Height * image.FillAmount;
                var y = image.FillOrigin == ImageFillOrigin.Bottom ? rect.Y + rect.Height - h : rect.Y;
                DrawRounded(new Rect(rect.X, y, rect.Width, h), radius, screenScale, color);
                return;
            default:
                DrawRounded(rect, radius, screenScale, color);
                return;
        }
    }

    private static void DrawRadial(Image image, Rect rect, Color color)
    {
        if (image.FillAmount <= 0f)
        {
            return;
        }

        var start = image.FillOrigin switch
        {
            ImageFillOrigin.Right => 0f,
            ImageFillOrigin.Bottom => 90f,
            ImageFillOrigin.Left => 180f,
            _ => -90f,
        };
        var sweep = 360f * image.FillAmount;
        var (from, to) = image.FillClockwise ? (start, start + sweep) : (start - sweep, start);
        var c = rect.Center;
        var scale = new Vector2(rect.Width, rect.Height) * 0.5f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(c.X, c.Y, 0f);
        Rlgl.Scalef(scale.X, scale.Y, 1f);
        Raylib.DrawCircleSector(Vector2.Zero, 1f, from, to, 64, color);
        Rlgl.PopMatrix();
    }

    private static void DrawRounded(Rect rect, float radius, float screenScale, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (radius <= 0f)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), color);
            return;
        }

        var (roundness, segments) = Rounding(rect, radius, screenScale, MinCornerSegments);
        Raylib.DrawRectangleRounded(ToRectangle(rect), roundness, segments, color);
    }

    /// <summary>Raylib's roundness for a corner <paramref name="radius"/> and the segments a corner is drawn with.</summary>
    private static (float Roundness, int Segments) Rounding(Rect rect, float radius, float screenScale, int minSegments)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);

        // About one corner segment per two pixels of the drawn radius: small and distant bars stay cheap.
        var pixels = MathF.Min(radius, shortest * 0.5f) * screenScale;
        return (MathF.Min(1f, 2f * radius / shortest), Math.Clamp((int)MathF.Ceiling(pixels * 0.5f), minSegments, MaxCornerSegments));
    }

    private unsafe void DrawLabel(Label label, Rect rect, float groupAlpha)
    {
        var layout = label.GetLayout(rect.Size);
        var origin = rect.Min;
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = label.GetRunColor(run, groupAlpha).ToRaylib();
            if (color.A == 0)
            {
                continue;
            }

            var font = fonts.Get((run.Style.FontStyle & Engine.UI.FontStyle.Bold) != 0 ? FontStyle.Bold : FontStyle.Regular);
            var chars = run.Chars;
            var count = Math.Min(chars.Length, MaxCodepoints);
            for (var c = 0; c < count; c++)
            {
                _codepoints[c] = chars[c];
            }

            var at = origin + run.Position;
            fixed (int* codepoints = _codepoints)
            {
                if ((run.Style.FontStyle & Engine.UI.FontStyle.Italic) == 0)
                {
                    Raylib.DrawTextCodepoints(font, codepoints, count, at, run.Style.Size, 0f, color);
                    continue;
                }

                // The font has no italic face: slant the upright one about the baseline.
                var baseline = run.Style.Size * 0.8f;
                Rlgl.PushMatrix();
                Rlgl.Translatef(at.X, at.Y + baseline, 0f);
                Rlgl.MultMatrixf(Italic);
                Raylib.DrawTextCodepoints(font, codepoints, count, new Vector2(0f, -baseline), run.Style.Size, 0f, color);
                Rlgl.PopMatrix();
            }
        }

        DrawCaret(label, rect, layout);
    }

    private static void DrawCaret(Label label, Rect rect, TextLayout layout)
    {
        var field = label.SceneObject.GetComponentInParent<InputField>();
        if (field is null || field.TextComponent != label || !field.CaretVisible)
        {
            return;
        }

        var size = label.FontSize;
        var x = rect.X;
        var y = rect.Y + ((rect.Height - (size * TextLayout.LineHeightFactor)) * label.Alignment.Vertical());
        if (layout.Runs.Count > 0)
        {
            var first = layout.Runs[0];
            var measurer = UiEventSystem.Of(label.World).TextMeasurer;
            var upTo = Math.Clamp(field.CaretPosition - first.Start, 0, first.Length);
            x += first.Position.X + measurer.MeasureWidth(first.Chars[..upTo], first.Style.Size, first.Style.FontStyle);
            y = rect.Y + first.Position.Y - (size * 0.1f);
        }

        Raylib.DrawRectangleRec(new Rectangle(x, y, MathF.Max(2f, size * 0.08f), size * TextLayout.LineHeightFactor), label.DrawColor.ToRaylib());
    }

    private static void Push(Matrix3x2 m)
    {
        var angle = MathF.Atan2(m.M12, m.M11);
        var sx = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        var sy = sx <= 1e-6f ? 0f : ((m.M11 * m.M22) - (m.M12 * m.M21)) / sx;
        Rlgl.PushMatrix();
        Rlgl.Translatef(m.M31, m.M32, 0f);
        if (MathF.Abs(angle) > 1e-4f)
        {
            Rlgl.Rotatef(angle * 180f / MathF.PI, 0f, 0f, 1f);
        }

        Rlgl.Scalef(sx, sy, 1f);
    }

    private void PushClip(Rect screen)
    {
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(screen) : screen;
        _clips.Add(clip);
        ApplyClip(clip);
    }

    private void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0)
        {
            ApplyClip(_clips[^1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static void ApplyClip(Rect clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(clip.X + clip.Width) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(clip.Y + clip.Height) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        var d = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
