/*
 * Builds the home map as one tree of nodes: background, clouds, chimney smoke, five tappable
 * buildings and the animals. Figure makes a placed sprite, and Puff and Building add behaviour to
 * one. The HomeMgr on the root holds the same renderer and sprite list as the background, so it
 * can swap the scenery later.
 */
using Manor.Engine.Physics;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.World.Home;

/// <summary>The farm: five buildings and their animals on one of six backgrounds. Positions are from the middle of the screen.</summary>
internal static class HomeMap
{
    /// <summary>
    /// The order must match HomeMgr.SceneNames: the index found there picks the sprite here and is
    /// saved as the player's MapIndex, so moving an entry changes what an existing save shows.
    /// </summary>
    private static readonly string[] Backgrounds = ["meadow", "mountains", "snow", "beach", "city", "valley"];

    public static Node Build()
    {
        List<Sprite?> backgrounds = [.. Backgrounds.Select(name => Art("Home/Backgrounds/" + name))];
        var ground = new SpriteRenderer(backgrounds[0]);
        return new Node().With(new HomeMgr { spr = ground, List = backgrounds }).With(
            new Node("Background").With(ground),
            Figure("cloud", -249, 690).With(new Drift(new Vector2(70, 0), period: 46)),
            Figure("cloud", 251, 640).With(new Drift(new Vector2(-60, 0), period: 57)),
            Puff(0), Puff(1 / 3f), Puff(2 / 3f),
            Building("家园", "house", 4, 231, plate: new(-44, -221)),
            Building("牛棚", "cow-shed", -273, -60, plate: new(-57, -185)),
            Building("羊圈", "sheep-pen", 222, -129, plate: new(-22, -143)),
            Building("鸡舍", "chicken-coop", -293, -494, plate: new(-7, -174)),
            Building("蜂巢", "beehive", 186, -543, plate: new(-6, -121)),
            Figure("cow", -152, -316).With(new Amble(reach: 14, hop: 4)),
            Figure("sheep", 359, -306).With(new Amble(reach: 18, hop: 8)),
            Figure("sheep", 56, -355).With(new Amble(reach: 14, hop: 8)),
            Figure("hen", -127, -626).With(new Amble(reach: 30, hop: 12)),
            Figure("hen", -446, -646).With(new Amble(reach: 22, hop: 12)),
            Figure("bee", 82, -481).With(new Drift(new Vector2(26, 16), period: 4.1f) { TurnsRound = true }),
            Figure("bee", 273, -471).With(new Drift(new Vector2(-22, 20), period: 3.3f) { TurnsRound = true }),
            Figure("butterfly", -119, -457).With(new Drift(new Vector2(48, 22), period: 9) { TurnsRound = true }),
            Figure("butterfly", 300, 10).With(new Drift(new Vector2(-52, 26), period: 11) { TurnsRound = true }));
    }

    /// <summary>
    /// Sets the place before a caller adds Amble, Drift or ChimneySmoke, since each takes
    /// LocalPosition in OnCreated as the point it moves about. Without a sprite the size is the
    /// default.
    /// </summary>
    private static Node Figure(string art, float x, float y)
    {
        var sprite = Art("Home/" + art);
        return new Node(art) { Size = sprite?.Size ?? default, LocalPosition = new Vector2(x, y) }.With(new SpriteRenderer(sprite));
    }

    /// <summary>
    /// The three phases lie a third apart, which in a flight of 4.5 seconds spaces the puffs 1.5
    /// seconds from each other.
    /// </summary>
    private static Node Puff(float phase) => Figure("smoke", 97, 440).With(new ChimneySmoke(phase));

    /// <summary>
    /// The name is also the key that HomeMgr.ShowPaenl switches on, so a renamed building still
    /// bounces when tapped but opens no screen. The plate's position is relative to the building.
    /// </summary>
    private static Node Building(string name, string art, float x, float y, Vector2 plate)
    {
        var building = Figure(art, x, y).Named(name).With(NamePlate(name).At(plate.X, plate.Y).As(out Node sign));
        var area = building.Rect.Inflate(-12).Union(Rect.Around(plate, sign.Size));
        return building.With(new BoxCollider(area)).With(new MapBuild());
    }
}
