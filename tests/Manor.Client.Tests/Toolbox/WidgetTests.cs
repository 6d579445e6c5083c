/*
 * Drives the interface widgets with simulated pointer, key and time input, and checks what a
 * player would see or trigger. Most tests put a component in the middle of the screen with
 * OnScreen, feed it input through Game, and then read its node, its label or the events it raised.
 * The cool-down timer is stepped by hand instead, so its numbers do not depend on frames. The last
 * two tests cover the development aids and the debug log.
 */
using Manor.Client.Development;
using Manor.Client.UI.Widgets;
using Manor.Engine.Input;

namespace Manor.Client.Tests.Toolbox;

public sealed class WidgetTests : Workbench
{
    private static readonly Vector2 Middle = Canvas.Bounds.Center;

    /// <param name="gesture">d down, u up, x drag away, r right click; a dot is a tenth of a second.</param>
    [Theory]
    [InlineData("du", "click")]
    [InlineData("du.du", "double")]
    [InlineData("dududu", "click")]
    [InlineData("d.......u", "long")]
    [InlineData("dx.......u", "")]
    [InlineData("dxu", "")]
    [InlineData("r", "right")]
    public void The_extended_button_tells_gestures_apart(string gesture, string expected)
    {
        // Names are appended to one string, so a gesture that raises two events, or the same one
        // twice, fails the comparison.
        var (button, heard, held) = (OnScreen(new ButtonPro()), "", 0);
        button.onClick0 += () => heard += "click";
        button.onClick1 += () => heard += "right";
        button.onDoubleClick0 += () => heard += "double";
        button.onLongPress0 += () => heard += "long";
        button.onKeepPress0 += () => held++;

        // The ten added dots let one more second pass, so that an event which is held back, such
        // as a click that might become a double click, is still heard.
        foreach (var step in gesture + "..........")
        {
            // A release happens wherever the pointer is. After an x it is therefore off the
            // button, which is why dxu must not count as a click.
            _ = step switch
            {
                'd' => Game.Do(new PointerPressed(Middle)),
                'u' => Game.Do(new PointerReleased(Game.Game.Input.PointerPosition)),
                'x' => Game.Do(new PointerMoved(Vector2.One)),
                'r' => Game.Do(new PointerPressed(Middle, InputEvent.RightButton)).Do(new PointerReleased(Middle, InputEvent.RightButton)),
                _ => Game.Wait(0.1f),
            };
        }

        Assert.Equal(expected, heard);
        // The longest hold is 0.7 seconds, about 42 frames at 60 a second. The upper limit shows
        // that the event stops with the press and does not run on through the extra second.
        Assert.InRange(held, 1, 45);
    }

    [Fact]
    public void A_cool_down_empties_fires_once_and_can_be_restarted()
    {
        var (fill, fired) = (new Image(), 0);
        var timer = OnScreen(new UICdTimer冷却控制器(), new Node().With(fill));
        timer.init初始化导入信息(null, 2, () => fired++);

        // Each step takes 0.5 off a duration of 2, a quarter of the ring. The fifth step runs
        // after the end and must leave the fill at 0.
        Assert.Equal([0.75f, 0.5f, 0.25f, 0, 0], Enumerable.Range(0, 5).Select(_ => Step()));
        timer.Add点击使用后触发重新计时();
        // The tuple is evaluated from left to right, so the count is read after the restarted
        // timer's first step. It is still 1, so neither the step past the end nor the restart
        // fired again.
        Assert.Equal((0.75f, 1), (Step(), fired));

        float Step()
        {
            timer.FixedUpdateTiemr计时器更新(0.5f);
            return fill.FillAmount;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_drag_handlers_follow_the_finger(bool isPanel)
    {
        var node = OnScreen<Component>(isPanel ? new DragPanelonMouse鼠标拖动面板() : new DragUI拖拽()).Node;

        Game.Drag(Middle, Middle + new Vector2(400, 0), frames: 20);

        // The finger moves 20 units a frame. The range lets a handler lose about one frame's step
        // while the drag begins, which gives 380, but no more.
        Assert.InRange(node.AnchoredPosition.X, 379, 401);
    }

    [Fact]
    public void The_joystick_keeps_its_knob_in_the_ring_and_centres_on_release()
    {
        List<Vector2> directions = [];
        EventCenter.GetInstance.AddEventListener<Vector2>("JoystickMove", directions.Add);
        var stick = new 摇杆控制移动方向 { isHideMe = true };
        UIManager.Required.Mid.With(stick.Node);
        var knob = stick.Node.Find("ImgYG")!;

        Game.Do(new PointerPressed(new Vector2(200))).Do(new PointerMoved(new Vector2(450, 200)));
        // The finger is 250 to the right of where it pressed, but the knob stops 100 away from
        // that point.
        Assert.Equal(new Vector2(300, 200), knob.Position);
        Game.Do(new PointerReleased(new Vector2(450, 200)));

        // The direction has length one however far the finger goes, and release sends a zero, so a
        // listener knows when to stop.
        Assert.Equal([Vector2.UnitX, Vector2.Zero], directions);
        Assert.False(knob.IsShown);
    }

    [Fact]
    public void Text_widgets_roll_rotate_count_and_place_themselves()
    {
        var roll = OnScreen(new TextRoll { scrollSpeed = 1000 }, new Node()).Node;
        // The first character is a surrogate pair. The rotation must move it as a whole, since
        // moving one char would split it.
        OnScreen(new Text_LED_Rollt_Effect(), Ui.Text("𠮷庄园").Sized(300).As(out Label lamps));
        var fps = Ui.Text().Require<Label>();
        OnScreen(new ShowFPS_OnGUI(fps) { updateTime = 1 }, fps.Node);
        Assert.Equal("fps: 120", Game.Frames(1).Run(() => fps.Text));

        Assert.Equal("庄园𠮷", Game.Do(new PointerMoved(Middle)).Wait(0.3f).Run(() => lamps.Text));
        // Moving the pointer off the label puts the text back in its original order.
        Assert.Equal("𠮷庄园", Game.Do(new PointerMoved(new Vector2(100))).Run(() => lamps.Text));
        var tip = OnScreen(new ItemToolTip()).Node;
        // The wait is longer than the counter's updateTime of 1, so the label has taken a new
        // reading by the time it is checked.
        Game.Wait(1.5f);

        Assert.Equal(("fps: 60", new Vector2(540, 265)), (fps.Text, tip.Position));
        Assert.InRange(roll.Position.X, 900, 1200);
    }

    [Fact]
    public void The_development_aids_fill_their_grid_and_rows_and_can_jump_to_the_login()
    {
        var list = Ui.RecyclingList("").Sized(850, 700).With(new UI.Lists.ScrollRectTool());
        var driver = OnScreen(new TestBagMgr(list.Require<ScrollView>(), 200, 95), list);
        Game.Press(Key.K).Press(Key.K).Press(Key.K);
        // Three presses lead to page 4, and the content is then as high as 800 items in rows of
        // four, each row 100 high: 20,000.
        Assert.Equal((4, 800 / 4 * 100f), (driver.page, list.Require<ScrollView>().Content.Rect.Height));

        PoolMgr.GetInstance.GetObj<Cell_TestSvBag>(Template.Of<Cell_TestSvBag>(), list).Addinfo(new() { Index = 701 }, 0);
        PoolMgr.GetInstance.GetObj<ItemCell>(Template.Of<ItemCell>(), list).Addinfo(new() { Index = 702 }, 0);
        // The two cells were added last, so their texts are the last two on the screen.
        Assert.Equal(["701", "702"], Game.Texts()[^2..]);

        var child = new Node();
        InWorld(new TestManager { isTest = true }, new Node().With(child));
        Assert.Equal((false, true), (child.Active, Game.Shows<Screens.Account.PanelLogin>()));
    }

    [Fact]
    public void The_debug_log_filters_by_category_and_the_quit_hook_speaks_once()
    {
        Debug_Mgr.Log("a", Debug_Mgr.LogType.Manager);
        // This toggles both entries: All leaves the set and Driver joins it. From here on the
        // Manager message b is dropped while the Driver message c is written.
        Debug_Mgr.logDomains.SymmetricExceptWith([Debug_Mgr.LogType.All, Debug_Mgr.LogType.Driver]);
        Debug_Mgr.Log("b", Debug_Mgr.LogType.Manager);
        Debug_Mgr.LogError("c", Debug_Mgr.LogType.Driver);
        Game.Game.Quit();

        // Comparing the last three lines exactly also proves that b is absent and that quitting
        // wrote a single line.
        Assert.Equal(["<b><col=#008AFF>[Manager]  </col></b>a", "<b><col=#45FFE0>[Driver]  </col></b>c", "关闭按钮被点击"], Game.Log.Lines[^3..]);
        Assert.True(Game.Game.HasQuit);
    }
}
