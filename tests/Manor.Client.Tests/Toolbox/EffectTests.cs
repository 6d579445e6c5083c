/*
 * Exercises the reusable visual effects on the Workbench: movers, scalers, shakes, fades, timed
 * removal and flying rewards. OnScreen places a component in the interface and InWorld in the game
 * world, after which frames are run and the node is compared with where it should rest. Besides
 * the motion itself, the tests check what an effect leaves behind: scale and offset restored, no
 * running tweens, and pooled objects returned. Many checks depend on elapsed time, so the waits
 * within a test add up and cannot be changed one by one.
 */
using Manor.Client.UI.Effects.Fading;
using Manor.Client.UI.Effects.Motion;
using Manor.Client.UI.Effects.Rewards;
using Manor.Client.UI.Effects.Scaling;
using Manor.Engine.Input;
using Manor.Engine.Physics;

namespace Manor.Client.Tests.Toolbox;

public sealed class EffectTests : Workbench
{
    /// <summary>
    /// Holds a factory for each effect with its X scale when first shown and at rest. Attribute
    /// arguments cannot carry delegates, so the theory passes a name and looks the entry up here.
    /// The factory gives each case a new component.
    /// </summary>
    private static readonly Dictionary<string, (Func<Component> Make, float From, float To)> Scalers = new()
    {
        ["pop"] = (() => new AutoPanelAnim(), 1, 1),
        ["cell"] = (() => new BagCellUI动画(), 0.5f, 1),
        ["ease"] = (() => new Auto_ObjSF { isOpen = true, Speed = 1 }, 0.98f, 1.15f),
        ["grow"] = (() => new UISF缩放模块(), 1, 1.2f),
    };

    [Theory]
    [InlineData(E_Move移动方式.Move到目标正上方移动)]
    [InlineData(E_Move移动方式.MoveBeizer贝塞尔曲线移动)]
    [InlineData(E_Move移动方式.Move直接朝向目标位置移动)]
    [InlineData(E_Move移动方式.Move抛物线移动)]
    public void A_mover_with_a_target_arrives_and_one_without_stays(E_Move移动方式 mode)
    {
        // The scaling component only serves to put a node at (4, 1); the movers use nothing but
        // that node.
        var target = InWorld(new AutoPanelAnim(), new Node { Position = new Vector2(4, 1) }).Node;
        var (aimed, aimless) = (InWorld(new Movehelper { E_Move = mode, TargetPos = target }), InWorld(new Movehelper { E_Move = mode }));

        Game.Wait(8);

        Assert.InRange(Vector2.Distance(aimed.Node.Position, target.Position), 0, 0.45f);
        // Without a target the mover must stay exactly where it was, in each of the modes.
        Assert.Equal(Vector2.Zero, aimless.Node.Position);
    }

    [Theory]
    [InlineData("pop")]
    [InlineData("cell")]
    [InlineData("ease")]
    [InlineData("grow")]
    public void A_scale_effect_moves_and_then_rests(string name)
    {
        var (make, from, to) = Scalers[name];
        var node = OnScreen(make()).Node;
        Assert.Equal(from, node.Scale.X, 0.001f);

        // Checked in mid-motion, because "pop" starts and ends at 1 and an effect that did nothing
        // would otherwise pass.
        Assert.NotEqual(from, Game.Frames(4).Run(() => node.Scale.X));
        Assert.Equal(to, Game.Wait(1).Run(() => node.Scale.X), 0.025f);
    }

    [Fact]
    public void Endless_effects_move_while_shown_and_leave_nothing_behind()
    {
        Component[] effects = [OnScreen(new HXSF呼吸缩放效果()), OnScreen(new Fx_FloatingEffect()), OnScreen(new UISF缩放模块 { is持续动画 = true })];
        var spinner = OnScreen(new Auto_Rotate());
        // This looping effect is not in the list above; it is here so that the tween count at the
        // end covers an endless loop as well.
        OnScreen(new Auto_ObjSF { isOpen = true, isloop = true, maxScale = 1 });

        Game.Wait(1.5f);
        // Some effects scale and others float, so a change in either the scale or the vertical
        // offset counts as movement.
        Assert.All(effects, effect => Assert.False(effect.Node.Scale.X == 1 && effect.Node.AnchoredPosition.Y == 0));
        Assert.NotEqual(0, spinner.Node.Rotation);

        // Hiding the layer is what must stop the endless effects. They have to restore scale and
        // offset and end their tweens, or they would go on running unseen.
        UIManager.Required.Mid.Active = false;
        Game.Frames(2);
        Assert.All(effects, effect => Assert.Equal((Vector2.One, Vector2.Zero), (effect.Node.Scale, effect.Node.AnchoredPosition)));
        Assert.Equal(0, Game.Game.Tweens.Count);
    }

    [Fact]
    public void Shakes_end_where_they_began()
    {
        var shaken = OnScreen(new AutoDGAnim()).Node;
        var sprung = new Node().With(new Image());
        OnScreen(new UIShakeAnim抖动动画 { dic = -1 }, new Node().With(sprung));
        // The sprung image jumps to -20 as soon as it is shown, before any frame has run. The
        // other shake needs a few frames to show an offset.
        Assert.Equal(-20, sprung.AnchoredPosition.X);
        Assert.NotEqual(Vector2.Zero, Game.Frames(5).Run(() => shaken.AnchoredPosition));

        Game.Wait(1);

        Assert.Equal((Vector2.Zero, Vector2.Zero), (shaken.AnchoredPosition, sprung.AnchoredPosition));
    }

    [Fact]
    public void Fades_and_delays_keep_their_times()
    {
        var (group, black, late) = (new CanvasGroup(), new Image { IsSolid = true }, new Node());
        OnScreen(new ShowMe(), new Node().With(group));
        var fader = OnScreen(new SceneFader(), new Node().With(black));
        OnScreen(new HideObject初始隐藏物体 { List = [late] });
        Assert.False(late.Active);

        Game.Wait(0.8f);
        Assert.Equal((1, true), (group.Alpha, late.Active));
        // The black cover fades out over two seconds: after 0.8 its opacity is 1 - 0.8 / 2 = 0.6.
        Assert.Equal(0.6f, black.Color.Opacity, 0.02f);

        Game.Wait(1.3f);
        // 2.1 seconds have passed in all, just beyond the two-second fade. The cover is switched
        // off, not merely transparent, and FaderOut has to switch it on again.
        Assert.Equal((0, false), (group.Alpha, black.Enabled));
        fader.FaderOut();
        Assert.Equal((true, Color.Black), Game.Wait(2.1f).Run(() => (black.Enabled, black.Color)));
    }

    [Fact]
    public void An_effect_is_cleared_by_its_life_time_or_by_touching_an_enemy()
    {
        var (timed, doomed) =
            (InWorld(new AutoPusbobject { lifeTime = 1 }), InWorld(new AutoPusbobject { lifeTime = 1, isDestory = true }));
        var body = new Node { Size = new Vector2(10) }.With(new BoxCollider()).With(new Trigger());
        var shot = InWorld(new AutoPusbobject { isCollison = true }, body);
        var enemy = InWorld(new BoxCollider(), new Node { Size = new Vector2(10), Tag = "Enemy", Position = new Vector2(50, 0) });
        // This untagged box lies right on the shot from the start. The shot is still shown at the
        // next check, so contact alone does not clear it; the Enemy tag is needed.
        InWorld(new BoxCollider(), new Node { Size = new Vector2(10) });
        Assert.True(Game.Wait(0.5f).Run(() => shot.IsShown && timed.IsShown));

        // Both boxes are 10 wide, so they overlap once their centres are less than 10 apart. At 50
        // they were clear of each other, at 8 they touch.
        enemy.Node.Position = new Vector2(8, 0);
        Game.Wait(0.6f);

        // After 1.1 seconds both lifetimes of 1 have run out. The plain effect goes back under the
        // Pool node for reuse, while the one with isDestory set is destroyed.
        Assert.Equal(("Pool", false, true), (timed.Node.Parent!.Parent!.Name, shot.IsShown, doomed.IsDestroyed));
    }

    [Fact]
    public void Numbers_gems_and_icons_fly_and_return_to_the_pool()
    {
        var target = OnScreen(new 数字飘字test(), new Node { AnchoredPosition = new Vector2(300, 600) });
        OnScreen(new CreateGumImageMgr(new Template("Gem", () => new Node().With(new GemFlyEffect())), target.Node));
        var ball = new Cellball { ls = [Ui.Art("Item/egg"), null] };
        UIManager.Required.Mid.With(ball.Node);
        ball.Addinfo();
        target.Trigger();
        TipsHelper.Required.Add_PZ_ImgeNumber(12.9f, target.Node, E_color.橙色, "金币");
        // 12.9 is shown as 12, so the fraction is cut off and not rounded.
        Assert.Contains("<color=#FF2000>金币</color><color=#FFF000>12</color>\n", Game.Texts());
        Assert.Equal(2, Game.Shown<PzDamgeImageText>().Count);

        // One gem is kept here so that its flight can be followed to the target after the others
        // are counted.
        var gem = Game.Press(Key.K).Wait(1).Shown<GemFlyEffect>()[0];
        ball.AddMove(target.Node.Position, delay: 0.2f);
        Assert.Equal(10, Game.Wait(2.9f).Shown<GemFlyEffect>().Count);
        Assert.InRange(Vector2.Distance(gem.Node.Position, target.Node.Position), 0, 80);

        // Half a second later the gems, the number texts and the ball must all be hidden, the ball
        // having started 0.2 seconds late.
        Assert.False(Game.Wait(0.5f).Shows<GemFlyEffect>() || Game.Shows<PzDamgeImageText>() || ball.IsShown);
        // Gems shown after the first flight can come from the pool, so the scale must be back at
        // one and not at whatever the last flight left.
        Assert.Equal(Vector2.One, Game.Press(Key.K).Shown<GemFlyEffect>()[0].Node.Scale);
    }
}
