namespace Manor.Engine.Bones;

/// <summary>A named motion that loops. It holds no state, so skeletons can share it. A bone without a track rests.</summary>
public sealed class BoneClip(string name, float seconds, params BoneTrack[] tracks)
{
    private readonly Dictionary<string, BoneTrack> trackOf = tracks.ToDictionary(track => track.Bone);

    public string Name { get; } = name;
    public float Seconds { get; } = seconds;

    internal BoneTrack? TrackOf(string bone) => trackOf.GetValueOrDefault(bone);
}
