/*
 * Drives buttons, a scroll view, toggles and a slider with queued pointer events and checks what
 * they report. Each test builds its controls on the canvas that Stage sets up, sends events
 * through Do, Tap or the input queue, and steps the game so that they are handled. Clicks are
 * tallied in one field by the buttons that CountedButton makes.
 */
using Manor.Engine.Controls;
using Manor.Engine.Input;

namespace Manor.Engine.Tests;

public sealed class PointerTests : Stage
{
    private static readonly Vector2 Middle = Canvas.Bounds.Center;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the count starts at zero every
    /// time.
    /// </summary>
    private int clicks;

    [Fact]
    public void A_tap_inside_one_frame_is_seen_whole_and_stays_on_the_control_that_it_closed()
    {
        var button = CountedButton(Box(200, 200));
        // The button is gone once it is clicked, yet the end of the touch must still count as over
        // a control, or the same tap would also reach what lies behind it.
        button.Clicked += () => button.Node.Active = false;
        Game.Input.Queue(new PointerPressed(Middle));
        Game.Input.Queue(new PointerReleased(Middle));

        List<(TouchPhase, bool)> seen = [];
        // Touches are gathered after each step, so the test does not depend on which frame shows
        // which phase, and a third frame would reveal a touch reported twice.
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            seen.AddRange(Game.Input.Touches.Select(touch => (touch.Phase, touch.IsOverControl)));
        }

        Assert.Equal([(TouchPhase.Began, true), (TouchPhase.Ended, true)], seen);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Only_a_press_and_release_on_a_reachable_button_clicks()
    {
        var button = CountedButton(Box(200, 200));
        // The box reaches 100 from the middle, so a release 300 to the side is off the button.
        Do(new PointerPressed(Middle), new PointerReleased(Middle + new Vector2(300, 0)));
        Do(new PointerPressed(Middle, InputEvent.RightButton), new PointerReleased(Middle, InputEvent.RightButton));

        button.Interactable = false;
        Tap(Middle);
        button.Interactable = true;

        // The backdrop's node is small and scaled to nothing, yet it must keep the tap from the
        // button behind it until the node is made inactive.
        var dialog = Box(10, 10).With(new Backdrop());
        dialog.Scale = Vector2.Zero;
        Tap(Middle);
        Assert.Equal(0, clicks);

        dialog.Active = false;
        Tap(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_begins_on_a_row_scrolls_glides_and_does_not_click()
    {
        var viewport = Box(400, 400).With(new ClipMask());
        var content = Box(400, 2000, viewport);
        content.Pivot = content.AnchorMin = content.AnchorMax = Vector2.UnitY;
        var view = viewport.Add(new ScrollView(content));
        CountedButton(Box(0, 0, content).Stretch());

        Do([new PointerPressed(Middle), .. Enumerable.Range(1, 5).Select(i => new PointerMoved(Middle + new Vector2(0, 20 * i))),
            new PointerReleased(Middle + new Vector2(0, 100))]);
        Step(200);
        // The pointer moved 100 in all, so an offset of 150 or more can only come from the glide
        // after the release.
        Assert.InRange(view.Offset, 150, view.MaxOffset);

        // The viewport reaches 200 from the middle, so this point 300 away is masked off and the
        // tap must not click the button that fills the content.
        Tap(Middle - new Vector2(0, 300));
        Assert.Equal(0, clicks);

        Do(new WheelTurned(Middle, -100));
        Step(90);
        // Content of 2000 in a viewport of 400 leaves 1600 to scroll, and the wheel is held at
        // that end.
        Assert.Equal(1600, view.Offset, 0.01f);
    }

    [Fact]
    public void Toggles_and_sliders_report_real_changes_only()
    {
        List<string> changes = [];
        var group = Box(0, 0).With(new ToggleGroup());
        var (first, second) = (Box(100, 100, group).Add(new Toggle(isOn: true)), Box(100, 100, group).Add(new Toggle()));
        first.Changed += isOn => changes.Add($"first {isOn}");
        second.Changed += isOn => changes.Add($"second {isOn}");
        var slider = Box(0, 0).Add(new Slider { Max = 10, WholeNumbers = true });
        slider.Changed += value => changes.Add($"slider {value}");

        Tap(Middle);
        Tap(Middle);
        second.IsOn = true;
        slider.Value = 3.2f;
        slider.Value = 2.9f;
        slider.Max = 2;

        // The first tap switches the group over, the one turned off reporting first. The second
        // tap and the assignment find the toggle already on and report nothing. For the slider,
        // 3.2 rounds to 3, 2.9 rounds to the same 3 and is silent, and lowering Max to 2 pulls the
        // value down.
        Assert.Equal(["first False", "second True", "slider 3", "slider 2"], changes);
    }

    private Button CountedButton(Node node)
    {
        var button = node.Add(new Button());
        button.Clicked += () => clicks++;
        return button;
    }
}
