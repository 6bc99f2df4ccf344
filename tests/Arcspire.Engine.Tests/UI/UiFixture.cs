/*
 * Builds a headless world for UI tests and turns simulated mouse and touch input into finished
 * frames. The constructor sizes the screen before it fetches the input and UI systems, then
 * creates the scene that canvases go into. Tests lay out boxes on a canvas, then click or touch,
 * which injects input and steps the host so handlers have run on return.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

/// <summary>A headless world with a screen, input, UI and one scene to build canvases in.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Screen.Of(Host.World).SetSize(width, height);
        Input = InputSystem.Of(Host.World);
        Ui = UiEventSystem.Of(Host.World);
        Scene = Host.World.Scenes.CreateScene("ui");
    }

    public GameHost Host { get; } = new();

    public InputSystem Input { get; }

    public UiEventSystem Ui { get; }

    public Scene Scene { get; }

    public Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var c = Engine.UI.Canvas.Create(Scene, name, sortOrder: sortOrder);
        c.ReferenceResolution = new Vector2(1080, 1920);
        return c;
    }

    public static RectTransform Box(RectTransform parent, string name, Vector2 center, Vector2 size)
    {
        var rt = parent.CreateChild(name);
        rt.AnchoredPosition = center;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Press and release get a step of their own, so the UI sees the button go down in one frame
    /// and up in the next.
    /// </summary>
    public void Click(Vector2 at)
    {
        Input.InjectMouseMove(at);
        Input.InjectMouseButton(MouseButton.Left, true);
        Host.Step();
        Input.InjectMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    public void Touch(int id, TouchPhase phase, Vector2 at)
    {
        Input.InjectTouch(id, phase, at);
        Host.Step();
    }
}
