namespace Manor.Engine.Bones;

/// <summary>How far a bone is from rest. The default is the rest pose.</summary>
/// <param name="Turn">Degrees, counter-clockwise.</param>
/// <param name="Stretch">Added to the scale of 1.</param>
public readonly record struct Pose(float Turn = 0, Vector2 Shift = default, Vector2 Stretch = default)
{
    public static Pose Lerp(Pose from, Pose to, float share) =>
        new(float.Lerp(from.Turn, to.Turn, share), Vector2.Lerp(from.Shift, to.Shift, share),
            Vector2.Lerp(from.Stretch, to.Stretch, share));
}
