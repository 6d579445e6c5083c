using Manor.Engine.Tweens;

namespace Manor.Engine.Bones;

/// <summary>The keyframes of one bone in a clip. After the last key it eases on to the first, so every loop is seamless.</summary>
/// <param name="keys">At least one, in order; the times are shares of the clip, from 0 to below 1.</param>
public sealed class BoneTrack(string bone, params (float Time, Pose Pose)[] keys)
{
    public string Bone { get; } = bone;

    /// <summary>To and fro between two angles, once a loop.</summary>
    public static BoneTrack Swing(string bone, float from, float to) => new(bone, (0, new Pose(from)), (0.5f, new Pose(to)));

    internal Pose At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        var (start, from) = next > 0 ? keys[next - 1] : (keys[^1].Time - 1, keys[^1].Pose);
        var (end, to) = next < keys.Length ? keys[next] : (keys[0].Time + 1, keys[0].Pose);
        return Pose.Lerp(from, to, Ease.InOutSine((time - start) / (end - start)));
    }
}
