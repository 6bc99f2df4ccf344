using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// The render components of a world that are enabled on active objects, so a renderer visits only what it
/// draws instead of walking the scene. Components add and remove themselves as they are enabled and disabled;
/// renderers read the lists. Get a world's registry with <see cref="Of"/>.
/// </summary>
public sealed class RenderRegistry : IEngineSystem
{
    /// <summary>Enabled cameras, unsorted.</summary>
    public RenderList<Camera> Cameras { get; } = new();

    /// <summary>Enabled mesh renderers.</summary>
    public RenderList<MeshRenderer> Meshes { get; } = new();

    /// <summary>Enabled line renderers.</summary>
    public RenderList<LineRenderer> Lines { get; } = new();

    /// <summary>Enabled particle emitters.</summary>
    public RenderList<ParticleEmitter> Particles { get; } = new();

    /// <summary>Enabled directional lights; the renderer lights the scene with the first.</summary>
    public RenderList<DirectionalLight> Lights { get; } = new();

    /// <summary>The world's registry, created on first use.</summary>
    public static RenderRegistry Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<RenderRegistry>() ?? world.AddSystem(new RenderRegistry());
    }

    internal void Add(Camera camera) => Cameras.Add(camera);

    internal void Remove(Camera camera) => Cameras.Remove(camera);

    internal void Add(MeshRenderer mesh) => Meshes.Add(mesh);

    internal void Remove(MeshRenderer mesh) => Meshes.Remove(mesh);

    internal void Add(LineRenderer line) => Lines.Add(line);

    internal void Remove(LineRenderer line) => Lines.Remove(line);

    internal void Add(ParticleEmitter emitter) => Particles.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => Particles.Remove(emitter);

    internal void Add(DirectionalLight light) => Lights.Add(light);

    internal void Remove(DirectionalLight light) => Lights.Remove(light);
}
