using Manor.Client.UI.Effects.Motion;
using Manor.Client.UI.Widgets;
using Manor.Client.World;
using Manor.Client.World.PathFinding;
using Manor.Engine.Input;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Tour.Legs;

/// <summary>Exhibits of the components that no screen of the game carries.</summary>
public sealed class ToolboxLeg : Leg
{
    public override bool IsPlay => false;

    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        TraceMovers(tour, game);
        TiltJoystick(tour, game);
        game.Open<PanelSC>();
        tour.Stop<PanelSC>(game).HideMe();
        var grid = RecyclingList("").Height(720);
        Exhibit("两百个格子", grid.With(new Client.Development.TestBagMgr(grid.Require<ScrollView>(), 199, 100)));
        tour.Stop<Exhibited>(game, "grid").Node.Destroy();
        FindAPath(tour, game);
    }

    private static void Exhibit(string title, Node content) =>
        UIManager.Required.SetReferenceResolution(Dialog(title, content).With(new Exhibited()), E_UI.Mid);

    private static void TraceMovers(Walker tour, HeadlessGame game)
    {
        var cards = Grid(3, 330);
        foreach (var mode in Enum.GetValues<E_Move移动方式>().Skip(1))
        {
            // Twenty canvas units to a unit of the path; the trail is laid outside that space, so that it stays sharp.
            var target = new Node { LocalPosition = new Vector2(4, 0) };
            var mover = new Node { LocalPosition = new Vector2(-4, -2) };
            var space = new Node { Scale = new Vector2(20) }.With(target, mover);
            var paper = Box(space, Picture("Item/gem", 40).At(80, 0)).With(new ClipMask()).Inset(10, 10, 10, 56);
            mover.With(new Movehelper { E_Move = mode, TargetPos = target, FirPos = mover.LocalPosition }).With(new Trail(paper));
            var caption = mode.ToString().Replace("Move", "").Replace("移动", "");
            cards.With(Box(paper, Text(caption, Theme.Small).Sized(250, 44).Pin(Anchor.Bottom, 0, 14))
                .Skin(Skins.Card));
        }

        Exhibit("十二种路径", cards);
        tour.Stop<Exhibited>(game, "movers", settle: 4).Node.Destroy();
    }

    private static void TiltJoystick(Walker tour, HeadlessGame game)
    {
        Exhibit("摇杆", new 摇杆控制移动方向().Node.Height(600));
        var middle = Canvas.Bounds.Center;
        game.Frames(2).Do(new PointerPressed(middle)).Do(new PointerMoved(middle + new Vector2(250, 120)));
        tour.Stop<Exhibited>(game, "joystick").Node.Destroy();
        game.Do(new PointerReleased(middle));
    }

    private static void FindAPath(Walker tour, HeadlessGame game)
    {
        const int Width = 9, Height = 16;
        LoadManger.Required.InitMpa!.Destroy();
        LoadSceneManger.GetInstance.Claer切换场景清空所有事件();
        var (floor, obstacles) = (new TileMap(), new TileMap());
        for (var i = 0; i < Width * Height; i++)
        {
            var (y, x) = Math.DivRem(i, Width);
            floor[x, y] = Art("Tiles/grass");
            obstacles[x, y] = y % 4 == 3 && x != (y % 8 == 3 ? 7 : 1) && y < Height - 1 ? Art("Tiles/hedge") : null;
        }

        var finder = new FindPathManager
        {
            isMouseMove = true,
            isShowObsNodeCell = true,
            cell = new Template("Marker", () =>
                new Node { Size = new Vector2(0.6f), SortingOrder = 1 }.With(new SpriteRenderer(Art("Item/gold")))),
        };
        game.Game.Scene.Root.With(
            new Node().With(floor), new Node().With(obstacles), new Node { Position = new Vector2(0.5f) }.With(finder));
        finder.AddInit(floor, obstacles);
        CameraManger.Required.SetorthographicSize(Height / 2f);
        CameraManger.Required.SetCameraPostion(new Vector2(Width, Height) / 2);
        tour.Stop<FindPathManager>(game.Frames(2).TapAt(new Vector2(180, 1860)));
    }

    private sealed class Exhibited : Component;

    /// <summary>Drops a dot wherever its object has been.</summary>
    private sealed class Trail(Node paper) : Component
    {
        protected override void OnLateFrame()
        {
            if (Time.Frame % 2 == 0)
            {
                paper.With(Picture("Kit/red-dot", 14).As(out Node dot));
                dot.Position = Node.Position;
            }
        }
    }
}
