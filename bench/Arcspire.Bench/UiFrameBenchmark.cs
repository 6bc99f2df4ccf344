/*
 * Measures UI work on a real host and scene, so input, layout and drawing data all come from the
 * same objects. Setup builds the list for the current row count and runs it in; the three
 * benchmarks then reuse that host and content, and none of them rebuilds the tree. Mouse position
 * and frame count carry over from one call to the next.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>
/// The UI side of a frame: a canvas with a scrolled list of rows (image, button, rich label) under a moving mouse,
/// plus a full layout rebuild of the list and a single hit test.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private GameHost _host = null!;
    private InputSystem _input = null!;
    private UiEventSystem _ui = null!;
    private RectTransform _content = null!;
    private int _frame;

    [Params(50, 200)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        Screen.Of(_host.World).SetSize(1080, 1920);
        _input = InputSystem.Of(_host.World);
        _ui = UiEventSystem.Of(_host.World);
        var canvas = Canvas.Create(_host.World.Scenes.CreateScene("bench"), "Canvas");
        var view = canvas.RectTransform.CreateChild("View");
        view.Stretch(40, 200, 40, 200);
        view.SceneObject.AddComponent(new Image());
        view.SceneObject.AddComponent(new RectMask());
        _content = view.CreateChild("Content");
        _content.AnchorMin = Vector2.Zero;
        // With both anchors at y 0 and no size delta, the content takes its parent's width and has
        // no height of its own. The size fitter supplies the height: 50 rows of 90 with 49 gaps of
        // 8 come to 4892, well past the 1920 screen, so there is something to scroll.
        _content.AnchorMax = new Vector2(1, 0);
        _content.Pivot = Vector2.Zero;
        _content.SizeDelta = Vector2.Zero;
        _content.SceneObject.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlWidth = true, ChildForceExpandWidth = true });
        _content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < Rows; i++)
        {
            var row = _content.CreateChild($"Row {i}");
            row.SizeDelta = new Vector2(0, 90);
            row.SceneObject.AddComponent(new Image { CornerRadius = 12 });
            row.SceneObject.AddComponent(new Button());
            var label = row.CreateChild("Label");
            label.Stretch(20, 0, 20, 0);
            label.SceneObject.AddComponent(new Label { Text = $"Wave <b>{i}</b> <color=#9BE7A0>+{i * 25}</color>", FontSize = 34 });
        }

        view.SceneObject.AddComponent(new ScrollView { Content = _content });
        // Runs the new tree for 120 frames first, so the work of its first frames stays out of the
        // measurements.
        _host.RunFrames(120);
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // The pointer drifts one unit per frame on both axes, x through 300 to 699 and y through
        // 400 to 1399, so hover is worked out at a new place each time. The path repeats after
        // 2000 frames.
        _input.InjectMouseMove(new Vector2(300 + (_frame % 400), 400 + (_frame % 1000)));
        _host.Step();
    }

    [Benchmark]
    public Graphic? HitTest() => _ui.Raycast(new Vector2(540, 960));

    [Benchmark]
    public void RebuildLayout() => LayoutRebuilder.ForceRebuild(_content);
}
