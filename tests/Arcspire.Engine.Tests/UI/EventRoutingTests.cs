/*
 * Checks how pointer input reaches UI components: hover, clicks, drags, toggles and sliders, and
 * what blocks them. Each test builds its own UiFixture, places boxes on canvases, feeds in mouse
 * or touch input and reads what the components recorded. Input takes effect when the host steps;
 * where a test injects mouse input itself, it calls Step afterwards. Boxes placed at zero are
 * centred on (540, 960), so expected hits follow from half their width around that point.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

public sealed class EventRoutingTests
{
    /// <summary>
    /// Records drag callbacks in order, with the horizontal movement of each drag event, so a test
    /// can compare the whole sequence at once.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData) => Calls.Add($"drag {eventData.Delta.X}");

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }

    /// <summary>
    /// Records enter and exit calls so that repeated or missing ones show up in the list.
    /// </summary>
    private sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Calls.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Calls.Add("exit");
    }

    /// <summary>
    /// Adds a box with an image and a button that appends its name to the given list when clicked.
    /// Several buttons can share one list, which then shows who was clicked and in what order.
    /// </summary>
    private static (Button Button, List<string> Clicks) AddButton(RectTransform parent, string name, Vector2 at, Vector2 size, List<string> clicks)
    {
        var rt = UiFixture.Box(parent, name, at, size);
        rt.SceneObject.AddComponent(new Image());
        var button = rt.SceneObject.AddComponent(new Button());
        button.OnClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }

    [Fact]
    public void No_pointer_is_hovered_before_one_is_reported_and_a_still_pointer_follows_the_ui_moving_under_it()
    {
        var ui = new UiFixture();
        var box = UiFixture.Box(ui.Canvas().RectTransform, "Box", Vector2.Zero, new Vector2(2400, 4000));
        box.SceneObject.AddComponent(new Image());
        var probe = box.SceneObject.AddComponent(new HoverProbe());

        ui.Host.Step();
        ui.Host.Step();
        // The box is larger than the area around its centre and would be hit by a pointer at
        // nearly any position, so an empty list shows that no default position is assumed.
        Assert.Empty(probe.Calls);

        ui.Input.InjectMouseMove(new Vector2(540, 960));
        ui.Host.Step();
        Assert.Equal(new[] { "enter" }, probe.Calls);

        // No mouse input is injected here: the exit comes only from the box moving away, so hover
        // is worked out again on each step.
        box.AnchoredPosition = new Vector2(5000, 0);
        ui.Host.Step();
        Assert.Equal(new[] { "enter", "exit" }, probe.Calls);
    }

    [Fact]
    public void Click_goes_to_the_topmost_canvas_by_sort_order()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        // The higher canvas is created first, so the result depends on sort order and not on
        // creation order.
        var high = ui.Canvas("High", sortOrder: 10);
        var low = ui.Canvas("Low", sortOrder: 0);
        AddButton(low.RectTransform, "LowButton", Vector2.Zero, new Vector2(400, 400), clicks);
        AddButton(high.RectTransform, "HighButton", Vector2.Zero, new Vector2(200, 200), clicks);

        ui.Click(new Vector2(540, 960));
        // x = 690 lies outside the 200-wide button, which spans 440 to 640, but inside the
        // 400-wide one, which spans 340 to 740.
        ui.Click(new Vector2(540 + 150, 960));

        Assert.Equal(new[] { "HighButton", "LowButton" }, clicks);
    }

    [Fact]
    public void Later_siblings_and_children_are_hit_first()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = ui.Canvas();
        var (parent, _) = AddButton(canvas.RectTransform, "Parent", Vector2.Zero, new Vector2(400, 400), clicks);
        AddButton(parent.SceneObject.GetComponent<RectTransform>()!, "Child", Vector2.Zero, new Vector2(100, 100), clicks);
        AddButton(canvas.RectTransform, "Over", new Vector2(150, 0), new Vector2(100, 100), clicks);

        // Parent spans x 340 to 740, Child 490 to 590 and Over 640 to 740. So 540 hits Child over
        // Parent, 690 hits Over over Parent, and 400 hits only Parent. A click on Child is not
        // passed on to Parent as well.
        ui.Click(new Vector2(540, 960));
        ui.Click(new Vector2(690, 960));
        ui.Click(new Vector2(400, 960));

        Assert.Equal(new[] { "Child", "Over", "Parent" }, clicks);
    }

    [Fact]
    public void Group_that_does_not_block_lets_clicks_through_and_non_interactable_group_swallows_them()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var under = ui.Canvas("Under");
        var over = ui.Canvas("Over", sortOrder: 5);
        AddButton(under.RectTransform, "Under", Vector2.Zero, new Vector2(300, 300), clicks);
        var (popup, _) = AddButton(over.RectTransform, "Popup", Vector2.Zero, new Vector2(300, 300), clicks);
        // The group sits on the upper canvas, so it governs the popup button below it and leaves
        // the lower canvas alone.
        var group = over.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });

        ui.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "Under" }, clicks);

        // Blocking without being interactable makes the popup take the hit but ignore it: neither
        // button is clicked, and the pointer still counts as being over the UI.
        group.BlocksRaycasts = true;
        group.Interactable = false;
        ui.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "Under" }, clicks);
        Assert.True(ui.Ui.IsPointerOverUi());
        Assert.Equal(SelectionState.Disabled, popup.CurrentState);

        group.Interactable = true;
        ui.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "Under", "Popup" }, clicks);
    }

    [Fact]
    public void Global_lock_stops_clicks_and_releases_a_held_press()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var (button, _) = AddButton(ui.Canvas().RectTransform, "B", Vector2.Zero, new Vector2(200, 200), clicks);
        var ups = 0;
        button.PointerUp += _ => ups++;

        ui.Input.InjectMouseMove(new Vector2(540, 960));
        ui.Input.InjectMouseButton(MouseButton.Left, true);
        ui.Host.Step();
        Assert.True(button.IsPointerDown);

        // Turning the UI off releases the held button at once, without waiting for a step, so a
        // press cannot stay stuck while input is locked.
        ui.Ui.Enabled = false;
        Assert.Equal(1, ups);
        Assert.False(button.IsPointerDown);
        ui.Input.InjectMouseButton(MouseButton.Left, false);
        ui.Host.Step();
        ui.Click(new Vector2(540, 960));
        Assert.Empty(clicks);
        // While locked, the UI reports the pointer as over it, so code that asks before handling a
        // click in the world stays blocked too.
        Assert.True(ui.Ui.IsPointerOverUi());

        ui.Ui.Enabled = true;
        // The single "B" also shows that the press released by the lock and the click made during
        // it were dropped, not saved up.
        ui.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "B" }, clicks);
    }

    [Fact]
    public void Drag_past_the_threshold_begins_drags_and_cancels_the_click()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = ui.Canvas();
        var area = UiFixture.Box(canvas.RectTransform, "Area", Vector2.Zero, new Vector2(600, 600));
        area.SceneObject.AddComponent(new Image());
        var probe = area.SceneObject.AddComponent(new DragProbe());
        // The button sits inside the drag area and has no drag handler of its own, so the drag
        // must find its handler on an ancestor.
        var (button, _) = AddButton(area, "Row", Vector2.Zero, new Vector2(200, 100), clicks);
        var ups = 0;
        button.PointerUp += _ => ups++;

        ui.Touch(3, TouchPhase.Began, new Vector2(540, 960));
        // 5 pixels stay under the drag threshold, so nothing begins yet.
        ui.Touch(3, TouchPhase.Moved, new Vector2(545, 960));
        Assert.Empty(probe.Calls);
        // 20 pixels from the start pass the threshold. The button gets its pointer-up right away,
        // and the first drag event carries only the movement since the last position, 560 - 545 =
        // 15.
        ui.Touch(3, TouchPhase.Moved, new Vector2(560, 960));
        Assert.Equal(1, ups);
        ui.Touch(3, TouchPhase.Moved, new Vector2(580, 960));
        ui.Touch(3, TouchPhase.Ended, new Vector2(580, 960));

        Assert.Equal(new[] { "begin", "drag 15", "drag 20", "end" }, probe.Calls);
        Assert.Empty(clicks);

        // A new touch that moves by one pixel still counts as a click, so the cancelled one left
        // nothing behind.
        ui.Touch(4, TouchPhase.Began, new Vector2(540, 960));
        ui.Touch(4, TouchPhase.Ended, new Vector2(541, 960));
        Assert.Equal(new[] { "Row" }, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_stay_exclusive_and_keep_one_on()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var group = canvas.SceneObject.AddComponent(new ToggleGroup());
        var toggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            // The toggles sit 200 apart around the centre, so T1 is the one under (540, 960); T0
            // starts switched on.
            var rt = UiFixture.Box(canvas.RectTransform, $"T{i}", new Vector2((i - 1) * 200, 0), new Vector2(100, 100));
            rt.SceneObject.AddComponent(new Image());
            var t = rt.SceneObject.AddComponent(new Toggle { IsOn = i == 0 });
            t.Group = group;
            toggles.Add(t);
        }

        var changes = new List<string>();
        // The listener is added after the setup, so it records only changes made by the clicks.
        toggles[1].OnValueChanged.AddListener(v => changes.Add($"1:{v}"));
        ui.Click(new Vector2(540, 960));
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        // Clicking the toggle that is already on would leave the group with none on, so it stays
        // on and reports no change.
        ui.Click(new Vector2(540, 960));
        Assert.True(toggles[1].IsOn);
        Assert.Equal(new[] { "1:True" }, changes);
    }

    [Fact]
    public void Slider_follows_the_pointer_in_whole_numbers()
    {
        var ui = new UiFixture();
        var rt = UiFixture.Box(ui.Canvas().RectTransform, "Slider", Vector2.Zero, new Vector2(1000, 50));
        rt.SceneObject.AddComponent(new Image());
        var fill = rt.CreateChild("Fill");
        fill.Stretch();
        var slider = rt.SceneObject.AddComponent(new Slider { MaxValue = 10, WholeNumbers = true, FillRect = fill });
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider is 1000 wide and starts at x = 40. An offset of 310 gives 3.1, rounded to 3,
        // and 880 gives 8.8, rounded to 9.
        ui.Touch(1, TouchPhase.Began, new Vector2(40 + 310, 960));
        ui.Touch(1, TouchPhase.Moved, new Vector2(40 + 880, 960));
        ui.Touch(1, TouchPhase.Ended, new Vector2(40 + 880, 960));

        // Lifting the finger at the same place adds no third value, as nothing changed.
        Assert.Equal(new[] { 3f, 9f }, values);
        // The fill is resized through its right anchor, which follows the rounded value, 9 of 10,
        // and not the pointer's 0.88.
        Assert.Equal(0.9f, fill.AnchorMax.X, 4);
    }
}
