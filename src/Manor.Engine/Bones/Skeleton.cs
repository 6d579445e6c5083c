namespace Manor.Engine.Bones;

/// <summary>
/// Plays clips on the objects below its own: each is a bone, known by its name, that turns about its pivot and carries its
/// children along. Where they stand when the skeleton is created is the rest pose. It stands still while no camera sees it.
/// </summary>
public sealed class Skeleton(params BoneClip[] clips) : Component
{
    private const float BlendSeconds = 0.12f;

    /// <summary>How far from its origin a skeleton may draw.</summary>
    private const float Reach = 300;

    private Bone[] bones = [];
    private float blend = 1;

    /// <summary>The clip that is playing; at first the first one.</summary>
    public BoneClip? Clip { get; private set; } = clips.FirstOrDefault();

    /// <summary>How far the loop has got, from 0 to 1. Set it to keep a crowd out of step.</summary>
    public float Phase { get; set; }

    /// <summary>Blends into the clip and loops it. Asking for the one that is playing changes nothing.</summary>
    public void Play(string name)
    {
        if (Clip?.Name != name)
        {
            Begin(Array.Find(clips, clip => clip.Name == name) ?? throw new ArgumentException($"'{Node.Path}' has no clip '{name}'."));
        }
    }

    /// <summary>Ends the clip and snaps back to the rest pose.</summary>
    public void Stop()
    {
        Begin(null);
        Array.ForEach(bones, static bone => bone.Take(default));
    }

    protected override void OnCreated()
    {
        bones = [.. Node.Subtree().Skip(1).Select(node => new Bone(node) { Track = Clip?.TrackOf(node.Name) })];
        Node.WorldMoved += Wake;
    }

    protected override void OnLateFrame()
    {
        if (Clip is null || Game.Scene.Camera?.Sees(Node.Position, Reach) != true)
        {
            // Nothing of it changes until it plays, moves or the camera does: a map kept out of sight while another is
            // shown costs its frames nothing.
            Game.Scene.SleepUntilCameraMoves(this);
            return;
        }

        Phase = (Phase + Time.Delta / Clip.Seconds) % 1;
        blend = Math.Min(blend + Time.Delta / BlendSeconds, 1);
        foreach (var bone in bones)
        {
            bone.Take(Pose.Lerp(bone.BlendsFrom, bone.Track?.At(Phase) ?? default, blend));
        }
    }

    private void Wake() => Owner?.Scene?.Wake(this);

    private void Begin(BoneClip? clip)
    {
        Wake();
        (Clip, Phase, blend) = (clip, 0, 0);
        foreach (var bone in bones)
        {
            (bone.Track, bone.BlendsFrom) = (clip?.TrackOf(bone.Node.Name), clip is null ? default : bone.Pose);
        }
    }

    private sealed class Bone(Node node)
    {
        private readonly Vector2 restPosition = node.AnchoredPosition;
        private readonly float restRotation = node.Rotation;

        public Node Node => node;
        public BoneTrack? Track { get; set; }
        public Pose BlendsFrom { get; set; }
        public Pose Pose { get; private set; }

        public void Take(Pose pose)
        {
            Pose = pose;
            node.AnchoredPosition = restPosition + pose.Shift;
            node.Rotation = restRotation + pose.Turn;
            node.Scale = Vector2.One + pose.Stretch;
        }
    }
}
