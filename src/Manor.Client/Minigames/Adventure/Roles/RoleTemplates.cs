/*
 * Builds the node trees of the three characters. Each root gets a body as its first child, where
 * BaseRole looks for the skeleton, and a role component that drives it. Body makes the common tree
 * of named bones, scaled by size; Player adds the stake bubble, and Robber hangs sack, club and
 * spark on it. The bone names are also the keys of RoleClips' tracks.
 */
using Manor.Engine.Bones;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>
/// The three characters. They share one build, each in its own pictures and at its own size, with the origin between the feet.
/// </summary>
internal static class RoleTemplates
{
    public const string Figure = "figure";
    public const string Trunk = "trunk";
    public const string Head = "head";
    public const string NearArm = "near-arm";
    public const string FarArm = "far-arm";
    public const string NearLeg = "near-leg";
    public const string FarLeg = "far-leg";
    public const string Sack = "sack";
    public const string Spark = "spark";

    /// <summary>
    /// Each name is a picture prefix and needs its own leg, arm, torso and head.
    /// </summary>
    private static readonly string[] Villagers = ["farmer", "girl", "elder", "boy", "aunt"];

    public static Node Player()
    {
        // The bubble hangs on the root, not in the body, because DmxPlayerRole flips only the
        // body: the number is never mirrored when the player turns left.
        var stake = Box(Picture("Item/gem", 40).At(-36, 9), Text("0").Sized(78, 44).At(19, 9).As(out Label amount))
            .Skin("Adventure/Roles/bubble").Sized(136, 74).At(0, 178);
        stake.SortingOrder = Depth.Stake;
        return new Node().With(Body("player", 1, RoleClips.Standing, RoleClips.Walking), stake)
            .With(new DmxPlayerRole { InGoldNunText = amount });
    }

    /// <summary>
    /// The villager is picked when the node is built, so one that returns from the pool keeps its
    /// looks.
    /// </summary>
    public static Node Extra() =>
        new Node().With(Body(Villagers[Game.Current.Random.Next(Villagers.Length)], 0.72f, RoleClips.Standing, RoleClips.Walking))
            .With(new RoleController());

    public static Node Robber()
    {
        var body = Body("robber", 1.1f, RoleClips.Prowling, RoleClips.Striking, RoleClips.Standing);
        // Body leaves the sack joint empty for the others. Part takes places as they are, without
        // the factor 1.1 that Limb would apply.
        body.Find(Sack)!.With(Part("sack-picture", "Roles/robber-sack", new(0.8f, 0.8f), default));
        body.Find(NearArm)!.With(Part("club", "Roles/robber-club", new(0.16f, 0.5f), new(0, -24)));
        // Attached to the body rather than the figure, so the blow's shifts of the figure don't
        // carry the spark along.
        body.With(Part(Spark, "Roles/spark", Anchor.Center, new(28, 62)));
        return new Node().With(body).With(new BossRoleController());
    }

    private static Node Body(string who, float size, params BoneClip[] clips)
    {
        // Pivots are fractions of each picture, so that a limb turns about its joint: a leg near
        // its top, the head near its bottom.
        Vector2 hip = new(0.39f, 0.83f), waist = new(0.5f, 0.185f), neck = new(0.5f, 0.08f), shoulder = new(0.5f, 0.79f);
        // DmxPlayerRole finds this node by the name "body". Sack, arms, torso and head hang on the
        // trunk and lean with it, while the legs don't. For the robber the neck is at (27 + 30) *
        // 1.1 = 62.7 above the feet.
        return new Node("body").With(new Skeleton(clips)).With(
            new Node(Figure).With(
                new Node("shadow") { Size = new Vector2(70, 20) * size }.With(new SpriteRenderer(Art("Adventure/Roles/shadow"))),
                Limb(FarLeg, "leg", hip, 9, 27),
                Limb(NearLeg, "leg", hip, -9, 27),
                Joint(Trunk, 0, 27).With(
                    Joint(Sack, -8, 42),
                    Limb(FarArm, "arm", shoulder, 16, 28),
                    Limb("torso", "torso", waist, 0, 0),
                    Limb(Head, "head", neck, 1, 30),
                    Limb(NearArm, "arm", shoulder, -15, 27))));

        Node Joint(string name, float x, float y) => new(name) { LocalPosition = new Vector2(x, y) * size };

        Node Limb(string name, string art, Vector2 pivot, float x, float y) =>
            Part(name, $"Roles/{who}-{art}", pivot, new Vector2(x, y) * size);
    }

    private static Node Part(string name, string art, Vector2 pivot, Vector2 place) =>
        new Node(name) { Pivot = pivot, LocalPosition = place }.With(new SpriteRenderer(Art("Adventure/" + art)));
}
