using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop;

/// <summary>
/// A piece of the desktop that plugs into <see cref="RaylibHost"/> (UI drawing, input, audio). Each frame the host
/// calls, in order: <see cref="BeginFrame"/> on every layer, <c>world.Step</c>, <see cref="BeginDraw"/> on every
/// layer, the present of the last frame, <see cref="BeforeScene"/> on every layer, then for every enabled camera (by
/// depth) the scene pass followed by <see cref="Draw3D"/> on every layer, then <see cref="Draw2D"/> on every layer.
/// A frame is thus presented after the next frame's <c>world.Step</c> (the driver finishes it meanwhile), and
/// <see cref="EndFrame"/> follows the present. Layers run in the order they were given to the
/// host. Implement only the calls you need; all run on the main thread, with the window open between
/// <see cref="Load"/> and <see cref="Unload"/>.
/// </summary>
public interface IDesktopLayer
{
    /// <summary>Once, after the window and the GL context exist and before the first frame (load fonts, sounds).</summary>
    void Load(World world)
    {
    }

    /// <summary>Start of a frame, before <c>world.Step</c>: poll Raylib input and feed the engine's input events here.</summary>
    void BeginFrame(World world)
    {
    }

    /// <summary>
    /// Right after <c>world.Step</c>, before the last frame is presented (which touches no model): a layer may start
    /// work here on a thread of its own that only reads the model, to run beside the present and the scene's drawing,
    /// and must finish it by <see cref="Draw2D"/>. Such work may bring transforms up to date only until
    /// <see cref="BeforeScene"/> returns (the scene pass refreshes stale ones as it reads).
    /// </summary>
    void BeginDraw(World world)
    {
    }

    /// <summary>After the present, before the scene pass: wait here for what the work of <see cref="BeginDraw"/> refreshes.</summary>
    void BeforeScene(World world)
    {
    }

    /// <summary>
    /// Inside <paramref name="camera"/>'s 3D pass, after the scene's meshes, lines and particles. Raylib's matrices are
    /// set so 3D drawing calls take engine world coordinates (Y up, +Z forward) as they are; depth testing is on and
    /// back-face culling off.
    /// </summary>
    void Draw3D(World world, Camera camera)
    {
    }

    /// <summary>After every camera's pass, in screen pixels (origin top-left): the UI canvas goes here.</summary>
    void Draw2D(World world)
    {
    }

    /// <summary>After the frame was presented (stream audio, release per-frame resources).</summary>
    void EndFrame(World world)
    {
    }

    /// <summary>Once, before the window closes (unload GPU and audio resources).</summary>
    void Unload()
    {
    }
}
