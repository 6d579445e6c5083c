/*
 * Defines the bone animations that RoleTemplates gives to the skeletons, and the names by which
 * the roles play them. Tracks address bones by RoleTemplates' constants, so clips and figures must
 * agree on those. Two clips share the name "walk", one for villagers and player and one for
 * robbers, so WalkingRole can ask for the same name and each figure moves in its own way.
 */
using Manor.Engine.Bones;
using static Manor.Client.Minigames.Adventure.Roles.RoleTemplates;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>How the roles move. They are drawn facing right, so a positive turn swings a hanging limb forwards.</summary>
internal static class RoleClips
{
    public const string Normal = "normal";
    public const string Walk = "walk";
    public const string Kill = "kill";

    /// <summary>
    /// A stretch of -1 on both axes shrinks the bone to nothing. It must stay above the clips, as
    /// static fields are set in textual order and the clips read it.
    /// </summary>
    private static readonly Pose Gone = new(Stretch: -Vector2.One);

    /// <summary>
    /// The spark track keeps the robber's spark hidden while he stands; the other figures have no
    /// such bone.
    /// </summary>
    public static readonly BoneClip Standing = new(Normal, 1.9f,
        new BoneTrack(Trunk, (0, default), (0.5f, new Pose(Shift: new(0, -2.5f), Stretch: new(0.03f, -0.02f)))),
        BoneTrack.Swing(Head, -3, 4),
        BoneTrack.Swing(NearArm, -16, -6),
        BoneTrack.Swing(FarArm, 20, 8),
        new BoneTrack(Spark, (0, Gone)));

    public static readonly BoneClip Walking = Stride(lean: -5, BoneTrack.Swing(NearArm, -48, 42));

    /// <summary>Bent low, with the club at the ready.</summary>
    public static readonly BoneClip Prowling = Stride(lean: -12, BoneTrack.Swing(NearArm, 25, 60));

    /// <summary>From a step back: a slow wind-up, a quick blow, and a spark where it lands.</summary>
    public static readonly BoneClip Striking = new(Kill, 0.5f,
        new BoneTrack(Figure, (0, Back(66, 0)), (0.4f, Back(74, 14)), (0.6f, Back(52, 0))),
        new BoneTrack(Trunk, (0, new Pose(-4)), (0.42f, new Pose(16)), (0.6f, new Pose(-22))),
        new BoneTrack(NearArm, (0, new Pose(60)), (0.42f, new Pose(175)), (0.6f, new Pose(55))),
        new BoneTrack(FarArm, (0.42f, new Pose(70)), (0.6f, new Pose(-30))),
        new BoneTrack(Head, (0.42f, new Pose(8)), (0.66f, new Pose(-6))),
        BoneTrack.Swing(NearLeg, -14, -30),
        BoneTrack.Swing(FarLeg, 14, 28),
        new BoneTrack(Spark, (0.52f, Gone), (0.64f, new Pose(10)), (0.85f, new Pose(25, Stretch: new(0.1f))), (0.98f, Gone)));

    /// <summary>
    /// Figures face right, so back is negative x: Back(66, 0) shifts by (-66, 0). LookAt's flip
    /// mirrors it with the figure.
    /// </summary>
    private static Pose Back(float distance, float height) => new(Shift: new(-distance, height));

    /// <summary>
    /// Near leg and far leg swing in opposition, and each arm against the leg on its side. The near
    /// arm is left to the caller because the robber's holds the club. A lean of -12 rocks the trunk
    /// between -14 and -10.
    /// </summary>
    private static BoneClip Stride(float lean, BoneTrack nearArm)
    {
        // Used twice in a cycle, at 0.25 and 0.75, so the figure rises once for each step.
        var aloft = new Pose(Shift: new(0, 7));
        return new(Walk, 0.42f,
            new BoneTrack(Figure, (0, default), (0.25f, aloft), (0.5f, default), (0.75f, aloft)),
            BoneTrack.Swing(Trunk, lean - 2, lean + 2),
            BoneTrack.Swing(Head, 5, -2),
            BoneTrack.Swing(NearLeg, 42, -40),
            BoneTrack.Swing(FarLeg, -40, 42),
            BoneTrack.Swing(FarArm, 48, -42),
            BoneTrack.Swing(Sack, -8, 8),
            new BoneTrack(Spark, (0, Gone)),
            nearArm);
    }
}
