/*
 * Builds the whole node tree of the adventure's map in code. Build puts the scenery, rooms, paths,
 * role spawner and coin effect under one root, together with the managers that run them. The table
 * of Sites drives both the rooms and their paths, so a building and the road to it come from the
 * same entry. Components that need each other are created first and then passed in, as the doors
 * and rooms are to RoomMgr.
 */
using Manor.Client.Minigames.Adventure.Coins;
using Manor.Client.Minigames.Adventure.Roles;
using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Engine.Bones;
using Manor.Engine.Physics;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure;

/// <summary>
/// A walled village at dusk, with a crowd before its gate. Positions are from the middle of the screen, and the waypoints
/// lie on the roads of the ground's picture.
/// </summary>
internal static class DmxMap
{
    /// <summary>
    /// Also fixes the drawing order: the wall gets order 540 from Depth.At, while the door leaves,
    /// 8 higher, get 532 and stay behind it.
    /// </summary>
    private const float WallFoot = -540;
    /// <summary>
    /// Used for both a room's CreatePos and the last point of its path, so the two coincide. The
    /// roads end at this height too: a door at 350 has its lane at 300.
    /// </summary>
    private const float LaneBelowDoor = 50;

    /// <summary>
    /// Starts below the wall's foot at -540 and ends inside it. The longer roads are built by
    /// extending this one. Static fields are initialised in the order they are written, so each
    /// road must stand before those that use it, and all of them before Sites.
    /// </summary>
    private static readonly Vector2[] ThroughGate = [new(0, -600), new(0, -390)];
    private static readonly Vector2[] RoundFountain = [.. ThroughGate, new(115, -310), new(135, -180)];
    private static readonly Vector2[] ToMiddleLane = [.. RoundFountain, new(185, -45)];
    private static readonly Vector2[] ToUpperLane = [.. ToMiddleLane, new(185, 300)];

    /// <summary>In the order of the rooms' numbers.</summary>
    private static readonly Site[] Sites =
    [
        new(E_Room.仓库, new(370, 5), ToMiddleLane),
        new(E_Room.博物馆, new(0, 5), Mirrored(ToMiddleLane)),
        new(E_Room.豪宅, new(0, 350), ToUpperLane),
        new(E_Room.别墅, new(-370, 5), Mirrored(ToMiddleLane)),
        new(E_Room.平房, new(340, -340), ThroughGate),
        new(E_Room.茅草屋, new(-340, -340), ThroughGate),
        new(E_Room.伐木屋, new(360, 350), ToUpperLane),
        new(E_Room.矿场, new(-360, 350), Mirrored(ToUpperLane)),
    ];

    /// <summary>
    /// The track bears the name of the picture that Moving gives to its node, so the two must
    /// change together.
    /// </summary>
    private static readonly BoneClip Flicker = new("flicker", 0.7f, new BoneTrack("flame",
        (0, new Pose(-7)), (0.3f, new Pose(5, Stretch: new(-0.1f, 0.2f))), (0.6f, new Pose(8, Stretch: new(0.08f, -0.1f)))));

    private static readonly BoneClip Gush = new("gush", 1.1f, new BoneTrack("spray",
        (0, new Pose(Stretch: new(-0.08f, 0.1f))), (0.5f, new Pose(Stretch: new(0.1f, -0.1f)))));

    /// <summary>
    /// The order among the children matters little for drawing where a SortingOrder is set. The
    /// second flame gets its own phase so that the pair doesn't flicker in step.
    /// </summary>
    public static Node Build() =>
        new Node().With(new CanvasGroup()).With(new DmxMgr { isAutoRobot = true }).With(
            new Node("Ground") { SortingOrder = Depth.Ground }.With(new SpriteRenderer(Art("Adventure/ground"))),
            Village(),
            Prop("fountain", 0, -285).With(Moving("spray", Gush, 0, 92)),
            Prop("wall", 0, WallFoot).With(Moving("flame", Flicker, -122, 168), Moving("flame", Flicker, 122, 168, phase: 0.4f)),
            new Node("Paths").With(new RoomPathMgr()).With([.. Sites.Select(PathOf)]),
            Spawner(),
            CoinEffect());

    /// <summary>
    /// Makes the road to the left side from the one to the right: (185, -45) becomes (-185, -45).
    /// The points are copied, so the shared road is unchanged.
    /// </summary>
    private static Vector2[] Mirrored(Vector2[] road) => [.. road.Select(point => point with { X = -point.X })];

    /// <summary>A picture that stands on that point.</summary>
    private static Node Prop(string art, float x, float y) =>
        new Node(art) { Pivot = Anchor.Bottom, LocalPosition = new(x, y), SortingOrder = Depth.At(y) }
            .With(new SpriteRenderer(Art("Adventure/" + art)));

    /// <summary>
    /// The outer node holds the place and the skeleton, and the inner one the picture. Its pivot at
    /// the bottom makes a flame or spray stretch from its foot.
    /// </summary>
    private static Node Moving(string art, BoneClip clip, float x, float y, float phase = 0) =>
        new Node { LocalPosition = new(x, y) }.With(new Skeleton(clip) { Phase = phase })
            .With(new Node(art) { Pivot = Anchor.Bottom }.With(new SpriteRenderer(Art("Adventure/" + art))));

    private static Node Village()
    {
        // Keeps the order of Sites. DmxMgr looks rooms up in this list by an index from 0 but
        // takes a room's own number from RoomIndex less 1, so the two must agree.
        Node[] rooms = [.. Sites.Select(RoomOf)];
        return new Node("Rooms").With(rooms).With(Leaf(-1).As(out Door left), Leaf(1).As(out Door right))
            .With(new RoomMgr { listRoom = [.. rooms.Select(room => room.Require<Room>())], DL = left, DR = right });

        // A little behind the wall, which it slides behind.
        static Node Leaf(int side) =>
            Prop("door", side * 44, WallFoot + 8).Set<SpriteRenderer>(leaf => leaf.Mirrored = side > 0)
                .With(new Door { Posx = side * 122 });
    }

    private static Node RoomOf(Site site)
    {
        // The enum member's name serves as the node's name and as the caption the player reads.
        var name = site.Room.ToString();
        // The label for the total is caught while the sign is being built, and given to the Room
        // below as NunText.
        var sign = Box(Caption(name, Theme.Small).Sized(104, 44).At(-66, 1), Picture("Item/gem", 36).At(12, 1),
                Text("0", Theme.Body, Theme.Gold).Sized(86, 44).At(72, 1).As(out Label total))
            .Skin("Adventure/room-sign").Sized(260, 58).At(0, 244);
        // Without its own order the sign would not stand clear of things nearer the viewer; a
        // building at -340 has only 340.
        sign.SortingOrder = Depth.Signs;
        // The collider and the Room must sit on this same node, because DmxMgr finds the collider
        // under the pointer and then asks its node for the Room.
        return new Node(name) { LocalPosition = site.Door, SortingOrder = Depth.At(site.Door.Y) }
            .With(
                new Node("Highlight") { LocalPosition = new(0, 95) }.With(new SpriteRenderer(Art("Adventure/highlight"))),
                new Node("Building") { LocalPosition = new(0, 102) }.With(new SpriteRenderer(Art(RoomArt.Of(site.Room)))),
                new Node("CreatePos") { LocalPosition = new(0, -LaneBelowDoor) },
                sign)
            .With(new BoxCollider(new Rect(-160, -60, 320, 335)))
            .With(new Room { RoomIndex = (int)site.Room, NunText = total });
    }

    /// <summary>
    /// The node is named by the same number that the Room gets as RoomIndex. Its children are the
    /// waypoints in walking order, ending in front of the door: for a door at (370, 5) the last is
    /// (370, -45), level with the road's (185, -45).
    /// </summary>
    private static Node PathOf(Site site) =>
        new Node(RoomPathMgr.NameOf((int)site.Room)).With(new RoomPath())
            .With([.. site.Road.Append(site.Door - new Vector2(0, LaneBelowDoor)).Select(point => new Node { LocalPosition = point })]);

    private static Node Spawner()
    {
        // Either side of the road, which is kept clear for the player.
        var meadow = new PolygonCollider(
            new(-490, -630), new(-110, -630), new(-90, -778), new(90, -778), new(110, -630),
            new(400, -630), new(400, -780), new(-490, -780));
        // Meets the meadow only at its right edge, x = 400, so the two ranges don't overlap.
        var woods = new PolygonCollider(new(430, -650), new(540, -640), new(540, -770), new(400, -760));
        // Lies in the notch that the meadow's outline leaves between about -100 and 100, straight
        // below the first waypoint at (0, -600).
        var start = new Node("CreatePos") { LocalPosition = new(0, -700) };
        // The ranges and the start are placed in the tree and also handed to CreateRoleMgr, so it
        // works with the very objects that stand on the map.
        return new Node("Roles").With(new Node("RoleRange").With(meadow), new Node("BossRange").With(woods), start).With(new CreateRoleMgr
        {
            DmxPlayerRole = new("DmxPlayerRole", RoleTemplates.Player),
            Role = new("Role", RoleTemplates.Extra),
            Boss = new("Boss", RoleTemplates.Robber),
            RoleRange = meadow,
            BossRange = woods,
            CreatePos = start,
        });
    }

    /// <summary>
    /// The purse marks where the coins of the L key fly to. The template must put a GoldController
    /// on each coin, since GoldFxHelper asks the pool for that component. The sorting order lifts
    /// the flight above signs and stakes.
    /// </summary>
    private static Node CoinEffect() =>
        new Node("GoldFx") { SortingOrder = Depth.Coins }
            .With(Picture(null, 72).At(-364, 890).As(out Node purse), Caption().Sized(120, 44).At(-30, 890).As(out Label counter))
            .With(new GoldFxHelper
            {
                Gold = new("Gold", () => Picture("Item/gold", 64).With(new GoldController())),
                target = purse,
                textNum = counter,
            });

    /// <param name="Door">The middle of the building's foot.</param>
    /// <param name="Road">From outside the gate to the lane in front of the building.</param>
    private sealed record Site(E_Room Room, Vector2 Door, Vector2[] Road);
}
