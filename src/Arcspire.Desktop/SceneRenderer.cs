using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Raylib_cs;
using Camera = Arcspire.Engine.Rendering.Camera;
using Color = Arcspire.Engine.Rendering.Color;
using Transform = Arcspire.Engine.Scenes.Transform;

namespace Arcspire.Desktop;

/// <summary>
/// Draws a world from its <see cref="RenderRegistry"/>: every enabled camera in depth order, each clearing its
/// viewport and drawing the lit meshes, their shadows on the ground plane, see-through discs flat on the ground,
/// the other blended meshes back to front, lines, particles and the layers' 3D drawing. The smaller a shape is on
/// screen, the coarser its mesh (see <see cref="PixelsBelow"/>). Fine meshes are drawn instanced, one call per shape
/// and detail level however many objects share it; coarse ones (a crowd's) are placed on the CPU into one
/// <see cref="LitVertexStream"/>, since a software renderer sets up each instance on its own. Reading the shapes, and
/// then the lines' quads, run on a <see cref="BackgroundLane"/>; a second lane places the read shapes on the worker
/// pool as they come (<see cref="RunningPlacement"/>), while this thread hands the placed chunks to the driver.
/// Shapes wholly outside the view are left out (their shadows may still fall into it), and so are the placed
/// triangles that cover no pixel centre (<see cref="PixelGrid"/>; not with multisampling). Reads the components each
/// frame and keeps no game state; the scratch arrays only grow, so steady-state drawing allocates nothing of its own.
/// </summary>
internal sealed class SceneRenderer
{
    private const float ShadowPlaneHeight = 0.01f;

    /// <summary>
    /// Below each of these sizes on screen, in pixels, a shape takes the next coarser level of
    /// <see cref="PrimitiveMeshes.LevelSlices"/>: a round outline then strays less than a pixel from the circle.
    /// </summary>
    private static readonly float[] PixelsBelow = [80f, 40f, 14f];

    private static readonly int LevelCount = PrimitiveMeshes.LevelSlices.Length;

    private static readonly int KindCount = Enum.GetValues<PrimitiveKind>().Length;

    /// <summary>
    /// Opaque meshes of at most this many corners (the coarse levels and the flat-sided shapes) are placed on the CPU
    /// into <see cref="LitVertexStream"/>; finer ones, few and large on screen, stay instanced and lit per pixel.
    /// </summary>
    private const int MergedCornerLimit = 100;
    private static readonly Color ShadowColor = new(0f, 0f, 0.05f, 0.3f);

    /// <summary>
    /// From this many merged shapes in the last frame on, they are placed on the worker pool while the lane reads
    /// them (the 2,000 crowd has ~11k); fewer are placed by the lane itself, where the pool's hand-offs and its threads
    /// beside the software renderer's cost more than they save (the 500 crowd, ~3k, drew slower on the pool).
    /// </summary>
    private const int PoolFrom = 6000;

    /// <summary>How far, in pixels on screen, a line may stray from its points where it skips some.</summary>
    private const float LineTolerancePixels = 0.5f;

    private readonly LitShader _lit = new();
    private readonly VertexLitShader _vertexLit = new();
    private readonly LitVertexStream _merged = new();
    private readonly LitVertexStream _mergedDiscs = new();
    private readonly bool[] _merges = new bool[(KindCount + 1) * LevelCount];
    // One row of levels per kind, then one for cylinders flatter than a pixel.
    private readonly Mesh[] _meshes = new Mesh[(KindCount + 1) * LevelCount];
    private readonly InstanceBatch[] _opaque = new InstanceBatch[(KindCount + 1) * LevelCount];
    private readonly InstanceBatch[] _shadows = new InstanceBatch[(KindCount + 1) * LevelCount];
    private readonly InstanceBatch[] _flatBlended = new InstanceBatch[LevelCount];
    private readonly MeshGeometry[] _geometry = new MeshGeometry[(KindCount + 1) * LevelCount];
    private readonly VertexStream _stream = new();
    private readonly VertexStream _lineStream = new();
    private Vector3[] _linePoints = new Vector3[16];
    private int[] _lineKept = new int[16];
    private Material _litMaterial;
    private Texture2D _particleTexture;
    private Camera[] _cameras = new Camera[4];
    private MeshRenderer[] _blended = new MeshRenderer[64];
    private float[] _blendedDepth = new float[64];
    private int[] _blendedMesh = new int[64];
    private int[] _blendedOrder = new int[64];
    private Vector3 _lightDirection;
    private Vector3 _lightColor;
    private Vector3 _ambientColor;
    private bool _loaded;
    private bool _multisampled;
    private BackgroundLane? _lane;
    private BackgroundLane? _placing;
    private Action? _collectOnLane;
    private Action? _placeOnLane;
    private Camera? _collectCamera;
    private RenderList<MeshRenderer>? _collectMeshes;
    private Matrix4x4 _collectView;
    private int _collectHeight;
    private Matrix4x4? _collectFlatten;
    private RenderList<LineRenderer>? _collectLines;
    private int _collected;
    private int _linesBuilt;

    public SceneRenderer()
    {
        for (var i = 0; i < _opaque.Length; i++)
        {
            _opaque[i] = new InstanceBatch();
            _shadows[i] = new InstanceBatch();
        }

        for (var i = 0; i < _flatBlended.Length; i++)
        {
            _flatBlended[i] = new InstanceBatch();
        }
    }

    public void Load()
    {
        _lit.Load();
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
        {
            for (var level = 0; level < Levels(kind); level++)
            {
                var geometry = MeshGeometry.From(PrimitiveMeshes.Build(kind, PrimitiveMeshes.LevelSlices[level]));
                _geometry[MeshIndex(kind, level)] = geometry;
                _meshes[MeshIndex(kind, level)] = MeshBuilder.Upload(geometry);
            }
        }

        for (var level = 0; level < LevelCount; level++)
        {
            var geometry = MeshGeometry.From(PrimitiveMeshes.CylinderTop(PrimitiveMeshes.LevelSlices[level]));
            _geometry[FlatCylinderIndex(level)] = geometry;
            _meshes[FlatCylinderIndex(level)] = MeshBuilder.Upload(geometry);
        }

        for (var i = 0; i < _geometry.Length; i++)
        {
            _merges[i] = _geometry[i] is { } g && g.Positions.Length <= MergedCornerLimit;
        }

        _stream.Load();
        _lineStream.Load();
        _vertexLit.Load();
        if (_vertexLit.IsValid)
        {
            _merged.Load(_vertexLit.Shader);
            _mergedDiscs.Load(_vertexLit.Shader);
        }
        else
        {
            Array.Clear(_merges);
            Log.Error("The per-corner lit shader could not be built; small meshes are drawn instanced.");
        }

        _litMaterial = Raylib.LoadMaterialDefault();
        if (_lit.IsValid)
        {
            _litMaterial.Shader = _lit.Shader;
        }
        else
        {
            Log.Error("The mesh shader could not be built; the scene is drawn without its meshes.");
        }

        var dot = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(_particleTexture, TextureFilter.Bilinear);
        _multisampled = Raylib.IsWindowState(ConfigFlags.Msaa4xHint);
        _lane = new BackgroundLane("Scene placement");
        _placing = new BackgroundLane("Scene placing");
        _collectOnLane = CollectOnLane;
        _placeOnLane = _merged.PlaceAdded;
        _loaded = true;
    }

    public void Unload()
    {
        if (!_loaded)
        {
            return;
        }

        _loaded = false;
        _lane?.Dispose();
        _lane = null;
        _placing?.Dispose();
        _placing = null;
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
        {
            for (var level = 0; level < Levels(kind); level++)
            {
                Raylib.UnloadMesh(_meshes[MeshIndex(kind, level)]);
            }
        }

        for (var level = 0; level < LevelCount; level++)
        {
            Raylib.UnloadMesh(_meshes[FlatCylinderIndex(level)]);
        }

        Raylib.UnloadTexture(_particleTexture);
        _stream.Unload();
        _lineStream.Unload();
        _merged.Unload();
        _mergedDiscs.Unload();
        _vertexLit.Unload();
        _lit.Unload();
    }

    public void Draw(World world, IReadOnlyList<IDesktopLayer> layers)
    {
        _stream.Rewind();
        _lineStream.Rewind();
        _merged.Rewind();
        _mergedDiscs.Rewind();
        var registry = RenderRegistry.Of(world);
        var settings = RenderSettings.Of(world);
        var count = SortCameras(registry.Cameras);
        if (count == 0)
        {
            Raylib.ClearBackground(settings.SkyColor.ToRaylib());
            return;
        }

        for (var i = 0; i < count; i++)
        {
            DrawCamera(world, _cameras[i], registry, settings, layers);
            _cameras[i] = null!;
        }
    }

    private int SortCameras(RenderList<Camera> cameras)
    {
        if (_cameras.Length < cameras.Count)
        {
            _cameras = new Camera[cameras.Count * 2];
        }

        var n = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = n++;
            while (j > 0 && _cameras[j - 1].Depth > c.Depth)
            {
                _cameras[j] = _cameras[j - 1];
                j--;
            }

            _cameras[j] = c;
        }

        return n;
    }

    private void DrawCamera(World world, Camera camera, RenderRegistry registry, RenderSettings settings, IReadOnlyList<IDesktopLayer> layers)
    {
        var screenW = Raylib.GetScreenWidth();
        var screenH = Raylib.GetScreenHeight();
        var vp = camera.Viewport;
        var x = (int)MathF.Round(Math.Clamp(vp.X, 0f, 1f) * screenW);
        var y = (int)MathF.Round(Math.Clamp(vp.Y, 0f, 1f) * screenH);
        var w = Math.Min(screenW - x, (int)MathF.Round(vp.Width * screenW));
        var h = Math.Min(screenH - y, (int)MathF.Round(vp.Height * screenH));
        if (w <= 0 || h <= 0)
        {
            return;
        }

        Clear(camera, settings, x, y, w, h);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, screenH - y - h, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(CameraMatrices.ToRaylib(CameraMatrices.Projection(camera)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var view = CameraMatrices.View(camera);
        Rlgl.MultMatrixf(CameraMatrices.ToRaylib(view));
        Rlgl.EnableDepthTest();

        var lightDirection = new Vector3(0f, -1f, 0f);
        var lightColor = Vector3.Zero;
        if (registry.Lights.Count > 0)
        {
            var light = registry.Lights[0];
            lightDirection = Vector3.Normalize(light.Direction);
            lightColor = light.Color.ToRgb() * light.Intensity;
        }

        _lightDirection = lightDirection;
        _lightColor = lightColor;
        _ambientColor = settings.AmbientColor.ToRgb() * settings.AmbientIntensity;
        _lit.SetLight(_lightDirection, _lightColor, _ambientColor);
        if (_vertexLit.IsValid)
        {
            _vertexLit.SetLight(_lightDirection, _lightColor, _ambientColor);
        }

        var viewer = camera.Orthographic ? new Vector4(-camera.Transform.Forward, 0f) : new Vector4(camera.Transform.Position, 1f);
        _merged.Viewer = viewer;
        _mergedDiscs.Viewer = viewer;
        var pixels = _multisampled ? (PixelGrid?)null : new PixelGrid(view * CameraMatrices.Projection(camera), x, screenH - y - h, w, h);
        _merged.Pixels = pixels;
        _mergedDiscs.Pixels = pixels;
        var shadows = registry.Lights.Count > 0 && lightDirection.Y < -0.1f;
        var pixelsPerUnit = PixelsPerUnit(camera, h);
        CollectWhileDrawing(camera, registry.Meshes, registry.Lines, view, h, shadows ? Flatten(lightDirection) : (Matrix4x4?)null);

        // The lane builds the lines meanwhile; these draws touch no scene object.
        DrawBatches(_opaque);
        Rlgl.DisableDepthMask();
        DrawBatches(_shadows);
        for (var level = 0; level < LevelCount; level++)
        {
            DrawBatch(_meshes[FlatCylinderIndex(level)], _flatBlended[level]);
        }

        _mergedDiscs.Flush();
        _lane!.End();
        _collectCamera = null;
        _collectMeshes = null;
        _collectLines = null;

        Rlgl.EnableDepthMask();
        DrawBlended(_collected);
        Rlgl.DisableBackfaceCulling();
        BuildLines(camera, registry.Lines, pixelsPerUnit, _linesBuilt, onLane: false);
        _lineStream.Flush();
        DrawParticles(camera, registry.Particles);
        Rlgl.DrawRenderBatchActive();
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].Draw3D(world, camera);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static void Clear(Camera camera, RenderSettings settings, int x, int y, int w, int h)
    {
        if (camera.ClearMode == CameraClearMode.Nothing)
        {
            return;
        }

        Raylib.BeginScissorMode(x, y, w, h);
        switch (camera.ClearMode)
        {
            case CameraClearMode.Sky:
                Raylib.ClearBackground(settings.SkyColor.ToRaylib());
                DrawSky(settings.SkyTopColor.ToRaylib(), settings.SkyColor.ToRaylib(), x, y, w, h);
                break;
            case CameraClearMode.SolidColor:
                Raylib.ClearBackground(camera.BackgroundColor.ToRaylib());
                break;
            default:
                // A colour mask also masks glClear, which leaves a depth-only clear.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }

        Raylib.EndScissorMode();
    }

    /// <summary>
    /// The sky's gradient over the cleared viewport; opaque, it is drawn unblended, so a software renderer need not
    /// read the pixels it covers. It samples Raylib's plain white texel rather than the shapes texture (the UI's
    /// font atlas, filtered across its mipmaps), which a software renderer would otherwise filter at every pixel.
    /// </summary>
    private static void DrawSky(Raylib_cs.Color top, Raylib_cs.Color bottom, int x, int y, int w, int h)
    {
        var opaque = top.A == 255 && bottom.A == 255;
        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Corner(top, 0f, 0f, x, y);
        Corner(bottom, 0f, 1f, x, y + h);
        Corner(bottom, 1f, 1f, x + w, y + h);
        Corner(top, 1f, 0f, x + w, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        static void Corner(Raylib_cs.Color c, float u, float v, float px, float py)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(px, py);
        }
    }

    /// <summary>Pixels one world unit covers at view depth 1 (perspective) or anywhere (orthographic).</summary>
    private static float PixelsPerUnit(Camera camera, int viewportHeight) => camera.Orthographic
        ? viewportHeight / (2f * camera.OrthographicSize)
        : viewportHeight * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);

    private static int MeshIndex(PrimitiveKind kind, int level) => ((int)kind * LevelCount) + level;

    private static int FlatCylinderIndex(int level) => (KindCount * LevelCount) + level;

    /// <summary>Detail levels of <paramref name="kind"/>: one for the flat-sided shapes, which have no curve to coarsen.</summary>
    private static int Levels(PrimitiveKind kind) => kind is PrimitiveKind.Cube or PrimitiveKind.Plane ? 1 : LevelCount;

    /// <summary>
    /// Starts <see cref="Collect"/> on the placement lane, then the lines (<see cref="BuildLines"/>), and draws the
    /// merged meshes' chunks as they fill, so the driver's work on them overlaps the placing; returns once they are
    /// all drawn, with the lane still building lines until <see cref="BackgroundLane.End"/>. This thread touches no
    /// scene object meanwhile.
    /// </summary>
    private void CollectWhileDrawing(Camera camera, RenderList<MeshRenderer> meshes, RenderList<LineRenderer> lines, Matrix4x4 view, int viewportHeight, Matrix4x4? flatten)
    {
        _merged.BeginFill(onPool: _merged.Added >= PoolFrom);
        _mergedDiscs.BeginFill(onPool: false);
        _collectCamera = camera;
        _collectMeshes = meshes;
        _collectLines = lines;
        _collectView = view;
        _collectHeight = viewportHeight;
        _collectFlatten = flatten;
        _linesBuilt = 0;
        var onPool = _merged.OnPool;
        _lane!.Begin(_collectOnLane!);
        if (!onPool)
        {
            _merged.DrawWhileFilling();
            return;
        }

        _placing!.Begin(_placeOnLane!);
        try
        {
            _merged.DrawWhileFilling();
        }
        finally
        {
            _placing.End();
        }
    }

    private void CollectOnLane()
    {
        var camera = _collectCamera!;
        try
        {
            _collected = Collect(camera, _collectMeshes!, _collectView, _collectHeight, _collectFlatten);
        }
        finally
        {
            _merged.FinishFill();
        }

        _linesBuilt = BuildLines(camera, _collectLines!, PixelsPerUnit(camera, _collectHeight), 0, onLane: true);
    }

    /// <summary>
    /// Sorts the visible meshes into the opaque and shadow batches and the blended list (returning its length);
    /// <paramref name="flatten"/> is the shadow projection, or null for no shadows.
    /// </summary>
    private int Collect(Camera camera, RenderList<MeshRenderer> meshes, Matrix4x4 view, int viewportHeight, Matrix4x4? flatten)
    {
        for (var i = 0; i < _opaque.Length; i++)
        {
            _opaque[i].Clear();
            _shadows[i].Clear();
        }

        for (var i = 0; i < _flatBlended.Length; i++)
        {
            _flatBlended[i].Clear();
        }

        var pixelsPerUnit = PixelsPerUnit(camera, viewportHeight);
        var near = MathF.Max(1e-4f, camera.NearClip);
        var volume = new ViewVolume(camera);
        var blended = 0;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.Visible || !camera.DrawsLayer(m.SceneObject.Layer))
            {
                continue;
            }

            var t = m.Transform;
            var position = t.Position;
            var scale = t.LossyScale;
            var viewPosition = Vector3.Transform(position, view);
            var depth = viewPosition.Z;
            var extent = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var size = extent * pixelsPerUnit;
            var pixels = camera.Orthographic ? size : size / MathF.Max(depth, near);
            var level = 0;
            while (level < Levels(m.Primitive) - 1 && pixels < PixelsBelow[level])
            {
                level++;
            }

            var rotation = t.Rotation;
            var mesh = m.Primitive == PrimitiveKind.Cylinder && ShowsOnlyTop(camera, position, scale, rotation, pixelsPerUnit / (camera.Orthographic ? 1f : MathF.Max(depth, near)))
                ? FlatCylinderIndex(level)
                : MeshIndex(m.Primitive, level);
            var world = ModelMatrix.From(scale, rotation, position);
            var color = m.Color;
            if (flatten is { } f && m.CastsShadow && color.A >= 0.5f && position.Y >= ShadowPlaneHeight)
            {
                _shadows[mesh].Add(world * f, ShadowColor, Color.Black, lit: false);
            }

            // Every unit shape fits in a ball of radius 1 (the capsule reaches it), so this one fits in extent.
            if (!volume.MayShow(viewPosition, extent))
            {
                continue;
            }

            if (color.A >= 0.999f)
            {
                if (_merges[mesh] && _lit.IsValid)
                {
                    _merged.Add(_geometry[mesh], world, color, m.Emissive);
                }
                else
                {
                    _opaque[mesh].Add(world, color, m.Emissive, lit: true);
                }

                continue;
            }

            // A see-through disc flat on the ground (a blob shadow) lies under the other blended shapes: such discs
            // go in one instanced draw before them, not one by one in depth order.
            if (mesh >= FlatCylinderIndex(0))
            {
                if (_merges[mesh] && _lit.IsValid)
                {
                    _mergedDiscs.Add(_geometry[mesh], world, color, m.Emissive);
                }
                else
                {
                    _flatBlended[mesh - FlatCylinderIndex(0)].Add(world, color, m.Emissive, lit: true);
                }

                continue;
            }

            if (blended == _blended.Length)
            {
                Array.Resize(ref _blended, blended * 2);
                Array.Resize(ref _blendedDepth, blended * 2);
                Array.Resize(ref _blendedMesh, blended * 2);
                Array.Resize(ref _blendedOrder, blended * 2);
            }

            _blended[blended] = m;
            _blendedMesh[blended] = mesh;
            _blendedOrder[blended] = blended;

            // Negated so that an ascending sort puts the farthest first.
            _blendedDepth[blended] = -depth;
            blended++;
        }

        return blended;
    }

    /// <summary>
    /// Whether an upright cylinder is less than half a pixel high on screen (at <paramref name="pixelsPerUnit"/>) and
    /// seen from above, so that its top cap alone covers what it shows.
    /// </summary>
    private static bool ShowsOnlyTop(Camera camera, Vector3 position, Vector3 scale, Quaternion rotation, float pixelsPerUnit)
    {
        var height = scale.Y;
        return height > 0f
            && height * pixelsPerUnit < 0.5f
            && Vector3.Transform(Vector3.UnitY, rotation).Y > 0.999f
            && camera.Transform.Position.Y > position.Y + height;
    }

    /// <summary>
    /// Flattens a caster onto the ground plane along the light. With back faces culled only one layer of the
    /// flattened mesh survives, so a convex caster darkens its shadow once.
    /// </summary>
    private static Matrix4x4 Flatten(Vector3 light)
    {
        var sx = -light.X / light.Y;
        var sz = -light.Z / light.Y;
        return new Matrix4x4(
            1f, 0f, 0f, 0f,
            sx, 0f, sz, 0f,
            0f, 0f, 1f, 0f,
            -sx * ShadowPlaneHeight, ShadowPlaneHeight, -sz * ShadowPlaneHeight, 1f);
    }

    private void DrawBatches(InstanceBatch[] batches)
    {
        for (var i = 0; i < batches.Length; i++)
        {
            DrawBatch(_meshes[i], batches[i]);
        }
    }

    private void DrawBatch(Mesh mesh, InstanceBatch batch)
    {
        if (batch.Count > 0 && _lit.IsValid)
        {
            Raylib.DrawMeshInstanced(mesh, _litMaterial, batch.Transforms, batch.Count);
        }
    }

    /// <summary>
    /// Draws the blended meshes farthest first, all in one call: each is placed and lit per corner here, with the
    /// lit shader's light, so the order holds whatever the shapes and detail levels.
    /// </summary>
    private void DrawBlended(int count)
    {
        if (count == 0)
        {
            return;
        }

        Array.Sort(_blendedDepth, _blendedOrder, 0, count);
        Rlgl.DisableDepthMask();
        _stream.SetTexture(0);
        for (var i = 0; i < count; i++)
        {
            var slot = _blendedOrder[i];
            var m = _blended[slot];
            AddLit(_geometry[_blendedMesh[slot]], m.Transform, m.Color, m.Emissive);
        }

        _stream.Flush();
        Array.Clear(_blended, 0, count);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Adds <paramref name="geometry"/> under <paramref name="t"/>, lit as <see cref="LitShader"/> lights it.</summary>
    private void AddLit(MeshGeometry geometry, Transform t, Color color, Color emissive)
    {
        var scale = t.LossyScale;
        var rotation = t.Rotation;
        var world = ModelMatrix.From(scale, rotation, t.Position);

        // Normals go through the inverse scale, as the shader's normal matrix takes them.
        var inverseScale = new Vector3(1f / NonZero(scale.X), 1f / NonZero(scale.Y), 1f / NonZero(scale.Z));
        var rgb = color.ToRgb();
        var glow = emissive.ToRgb();
        var alpha = (byte)MathF.Round(Math.Clamp(color.A, 0f, 1f) * 255f);
        var positions = geometry.Positions;
        var normals = geometry.Normals;
        var first = _stream.Reserve(positions.Length, geometry.Indices.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            var n = Vector3.Normalize(Vector3.Transform(normals[i] * inverseScale, rotation));
            var diffuse = MathF.Max(Vector3.Dot(n, -_lightDirection), 0f);
            var ambient = _ambientColor * (0.75f + (0.25f * n.Y));
            var lit = Vector3.Clamp((rgb * (ambient + (_lightColor * diffuse))) + glow, Vector3.Zero, Vector3.One) * 255f;
            var c = new Raylib_cs.Color((byte)MathF.Round(lit.X), (byte)MathF.Round(lit.Y), (byte)MathF.Round(lit.Z), alpha);
            _stream.Vertex(Vector3.Transform(positions[i], world), Vector2.Zero, c);
        }

        var indices = geometry.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _stream.Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }

        static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
    }

    /// <summary>
    /// Adds every line from <paramref name="from"/> on to the line stream as a strip of quads facing the camera,
    /// through the points that bend it by more than <see cref="LineTolerancePixels"/> on screen
    /// (<see cref="LineSimplifier"/>), and returns the number of lines done. On the lane, which may not draw, it stops
    /// before a line that does not fit in the stream's current draw; otherwise the stream draws when full.
    /// </summary>
    private int BuildLines(Camera camera, RenderList<LineRenderer> lines, float pixelsPerUnit, int from, bool onLane)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var near = MathF.Max(1e-4f, camera.NearClip);
        for (var i = from; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.Visible || line.PositionCount < 2 || !camera.DrawsLayer(line.SceneObject.Layer))
            {
                continue;
            }

            var count = line.PositionCount;
            if (_lineKept.Length < count)
            {
                _linePoints = new Vector3[count * 2];
                _lineKept = new int[count * 2];
            }

            var points = line.UseWorldSpace ? line.Positions : WorldPoints(line);
            var kept = LineSimplifier.Simplify(points, eye, forward, camera.Orthographic, pixelsPerUnit, near, LineTolerancePixels, _lineKept);
            if (onLane && !_lineStream.HasRoom((kept - 1) * 4, (kept - 1) * 6))
            {
                return i;
            }

            var color = line.Color.ToRaylib();
            var half = line.Width * 0.5f;
            var previous = points[0];
            for (var k = 1; k < kept; k++)
            {
                var next = points[_lineKept[k]];
                var along = next - previous;
                var toEye = camera.Orthographic ? -forward : eye - previous;
                var side = Vector3.Cross(along, toEye);
                if (side.LengthSquared() > 1e-12f)
                {
                    side = Vector3.Normalize(side) * half;
                    _lineStream.TexturedQuad(previous - side, previous + side, next + side, next - side, color);
                }

                previous = next;
            }
        }

        return lines.Count;
    }

    /// <summary>The points of a line set in its object's space, in world space (in a buffer reused by the next line).</summary>
    private ReadOnlySpan<Vector3> WorldPoints(LineRenderer line)
    {
        var count = line.PositionCount;
        for (var p = 0; p < count; p++)
        {
            _linePoints[p] = line.GetWorldPosition(p);
        }

        return _linePoints.AsSpan(0, count);
    }

    /// <summary>Draws every particle as a soft dot facing the camera, all in one call.</summary>
    private void DrawParticles(Camera camera, RenderList<ParticleEmitter> emitters)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableDepthMask();
        _stream.SetTexture(_particleTexture.Id);
        for (var i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!e.Visible || e.ParticleCount == 0 || !camera.DrawsLayer(e.SceneObject.Layer))
            {
                continue;
            }

            for (var p = 0; p < e.ParticleCount; p++)
            {
                e.GetParticle(p, out var position, out var size, out var color);
                var dx = right * (size * 0.5f);
                var dy = up * (size * 0.5f);
                _stream.TexturedQuad(position - dx - dy, position + dx - dy, position + dx + dy, position - dx + dy, color.ToRaylib());
            }
        }

        _stream.Flush();
        Rlgl.EnableDepthMask();
    }
}
