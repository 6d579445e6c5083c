/*
 * Builds the treasure map as one node that holds a DrdbMgr and its two boards, with the rooms
 * divided by whether they pay gems. The board of map pieces starts visible and the other hidden,
 * the state that ChangeDb(0) sets.
 */
using Manor.Client.World;
using Manor.Engine.Physics;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure;

/// <summary>Two boards of five rooms: islands at sea for the map pieces, hoards in a cave for the gems.</summary>
internal static class DrdbMap
{
    /// <summary>From the middle of the screen, along the trail that both backgrounds have.</summary>
    private static readonly Vector2[] Places = [new(-255, 470), new(255, 235), new(-255, -15), new(255, -260), new(-235, -500)];

    public static Node Build()
    {
        var islands = Board("Dt_db", "Treasure/sea", TreasureRoom.All.Where(room => !room.PaysGems));
        var hoards = Board("Bs_db", "Treasure/cave", TreasureRoom.All.Where(room => room.PaysGems)).Hidden();
        return new Node().With(new DrdbMgr { Dt_db = islands, Bs_db = hoards }).With(islands, hoards);
    }

    /// <summary>
    /// Zip gives the first room the first place and so on, and drops rooms beyond the last place. A
    /// sixth room on a board needs a sixth entry in Places.
    /// </summary>
    private static Node Board(string name, string background, IEnumerable<TreasureRoom> rooms) =>
        new Node(name).With(new Node("Background").With(new SpriteRenderer(Art(background)))).With([.. rooms.Zip(Places, Room)]);

    private static Node Room(TreasureRoom room, Vector2 place)
    {
        var sprite = Art(room.Art);
        // The node carries the room's name because DrdbMgr passes it to the dialog when the room
        // is tapped. Without a sprite the size is zero.
        var node = new Node(room.Name) { Size = sprite?.Size ?? default, LocalPosition = place }.With(new SpriteRenderer(sprite)).With(
            Box(Caption(room.PaysGems ? room.Name + "宝石" : room.Name, Theme.Large).Inset(58, 0, 16, 2),
                    Picture(null, 88).Pin(Anchor.Left, -26, 2).As(out Image prize))
                .Skin(Skins.Sign).Sized(260, 70).Pin(Anchor.Bottom, 8, -12));
        IconHelper.GetInstance.SetItemIcon_ForItemID(room.PrizeId, prize);
        // The collider is made from the node's rectangle, so the size must be set by now;
        // inflating it lets a tap just beside the picture count.
        return node.With(new BoxCollider(node.Rect.Inflate(12))).With(new MapBuild());
    }
}
