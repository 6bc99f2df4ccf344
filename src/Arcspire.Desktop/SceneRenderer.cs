using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Raylib_cs;
using Camera = Arcspire.Engine.Rendering.Camera;
using Color = Arcspire.Engine.Rendering.Color;
using Transform = Arcspire.Engine.Scenes.Transform;

namespace Arcspire.Desktop;

/// <summary>
/// Draws a world from its <see cref="RenderRegistry"/>: every enabled camera in depth order, each clearing its
/// viewport and drawing the lit meshes, their shadows on the ground plane, blended meshes back to front, lines,
/// particles and the layers' 3D drawing. Reads the components each frame and keeps no game state; the scratch
/// arrays only grow, so steady-state drawing allocates nothing.
/// </summary>
internal sealed class SceneRenderer
{
    private const float ShadowPlaneHeight = 0.01f;
    private static readonly Color ShadowColor = new(0f, 0f, 0.05f, 0.3f);

    private readonly LitShader _lit = new();
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveKind>().Length];
    private Material _litMaterial;
    private Material _flatMaterial;
    private Texture2D _particleTexture;
    private Camera[] _cameras = new Camera[4];
    private MeshRenderer[] _blended = new MeshRenderer[64];
    private float[] _blendedDepth = new float[64];
    private bool _loaded;

    public void Load()
    {
        _lit.Load();
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
        {
            _meshes[(int)kind] = PrimitiveMeshes.Build(kind).Upload();
        }

        _litMaterial = Raylib.LoadMaterialDefault();
        if (_lit.IsValid)
        {
            _litMaterial.Shader = _lit.Shader;
        }

        _flatMaterial = Raylib.LoadMaterialDefault();
        var dot = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(_particleTexture, TextureFilter.Bilinear);
        _loaded = true;
    }

    public void Unload()
    {
        if (!_loaded)
        {
            return;
        }

        _loaded = false;
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        Raylib.UnloadTexture(_particleTexture);
        _lit.Unload();
    }

    public void Draw(World world, IReadOnlyList<IDesktopLayer> layers)
    {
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

        _lit.SetLight(lightDirection, lightColor, settings.AmbientColor.ToRgb() * settings.AmbientIntensity);
        var blended = DrawOpaque(camera, registry.Meshes, view);
        if (registry.Lights.Count > 0 && lightDirection.Y < -0.1f)
        {
            DrawShadows(camera, registry.Meshes, lightDirection);
        }

        DrawBlended(blended);
        Rlgl.DisableBackfaceCulling();
        DrawLines(camera, registry.Lines);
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
                Raylib.DrawRectangleGradientV(x, y, w, h, settings.SkyTopColor.ToRaylib(), settings.SkyColor.ToRaylib());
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

    private int DrawOpaque(Camera camera, RenderList<MeshRenderer> meshes, Matrix4x4 view)
    {
        var blended = 0;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.Visible || !camera.DrawsLayer(m.SceneObject.Layer))
            {
                continue;
            }

            if (m.Color.A < 0.999f)
            {
                if (blended == _blended.Length)
                {
                    Array.Resize(ref _blended, blended * 2);
                    Array.Resize(ref _blendedDepth, blended * 2);
                }

                _blended[blended] = m;
                _blendedDepth[blended] = -Vector3.Transform(m.Transform.Position, view).Z;
                blended++;
                continue;
            }

            DrawMesh(m, WorldMatrix(m.Transform));
        }

        return blended;
    }

    private void DrawBlended(int count)
    {
        if (count == 0)
        {
            return;
        }

        // Sorted on the negated depth: farthest first.
        Array.Sort(_blendedDepth, _blended, 0, count);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < count; i++)
        {
            var m = _blended[i];
            DrawMesh(m, WorldMatrix(m.Transform));
            _blended[i] = null!;
        }

        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawMesh(MeshRenderer m, Matrix4x4 world)
    {
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = m.Color.ToRaylib();
        _lit.SetEmissive(m.Emissive.ToRgb());
        Raylib.DrawMesh(_meshes[(int)m.Primitive], _litMaterial, CameraMatrices.ToRaylib(world));
    }

    private unsafe void DrawShadows(Camera camera, RenderList<MeshRenderer> meshes, Vector3 light)
    {
        // Flattens each caster onto the ground plane along the light. With back faces culled only one layer of the
        // flattened mesh survives, so a convex caster darkens its shadow once.
        var sx = -light.X / light.Y;
        var sz = -light.Z / light.Y;
        var flatten = new Matrix4x4(
            1f, 0f, 0f, 0f,
            sx, 0f, sz, 0f,
            0f, 0f, 1f, 0f,
            -sx * ShadowPlaneHeight, ShadowPlaneHeight, -sz * ShadowPlaneHeight, 1f);
        _flatMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ShadowColor.ToRaylib();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.Visible || !m.CastsShadow || m.Color.A < 0.5f || !camera.DrawsLayer(m.SceneObject.Layer)
                || m.Transform.Position.Y < ShadowPlaneHeight)
            {
                continue;
            }

            Raylib.DrawMesh(_meshes[(int)m.Primitive], _flatMaterial, CameraMatrices.ToRaylib(WorldMatrix(m.Transform) * flatten));
        }

        Rlgl.EnableDepthMask();
    }

    private static void DrawLines(Camera camera, RenderList<LineRenderer> lines)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.Visible || line.PositionCount < 2 || !camera.DrawsLayer(line.SceneObject.Layer))
            {
                continue;
            }

            var (r, g, b, a) = line.Color.ToBytes();
            var half = line.Width * 0.5f;
            var previous = line.GetWorldPosition(0);
            for (var p = 1; p < line.PositionCount; p++)
            {
                var next = line.GetWorldPosition(p);
                var along = next - previous;
                var toEye = camera.Orthographic ? -forward : eye - previous;
                var side = Vector3.Cross(along, toEye);
                if (side.LengthSquared() > 1e-12f)
                {
                    side = Vector3.Normalize(side) * half;
                    Quad(previous - side, previous + side, next + side, next - side, r, g, b, a);
                }

                previous = next;
            }
        }
    }

    private void DrawParticles(Camera camera, RenderList<ParticleEmitter> emitters)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_particleTexture.Id);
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
                var (r, g, b, a) = color.ToBytes();
                var dx = right * (size * 0.5f);
                var dy = up * (size * 0.5f);
                Quad(position - dx - dy, position + dx - dy, position + dx + dy, position - dx + dy, r, g, b, a);
            }
        }

        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, byte r, byte g, byte bl, byte al)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, bl, al);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
    }

    private static Matrix4x4 WorldMatrix(Transform t) =>
        Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
}
