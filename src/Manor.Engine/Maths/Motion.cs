namespace Manor.Engine.Maths;

/// <summary>Steps towards a target, for things that move a little every frame.</summary>
public static class Motion
{
    private const float NoLength = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Direction(this Vector2 vector) => vector.Length() > NoLength ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>Degrees counter-clockwise from the x axis; 0 for a vector too short to have a direction.</summary>
    public static float Angle(this Vector2 vector) =>
        vector.Length() > NoLength ? float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X)) : 0;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float distance) =>
        Vector2.Distance(from, to) <= distance ? to : from + (to - from).Direction() * distance;

    /// <summary>One step of a critically damped spring, solved exactly so that it holds at any frame rate.</summary>
    public static Vector2 SmoothDamp(Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float seconds)
    {
        var stiffness = 2 / smoothTime;
        var offset = from - to;
        var drift = (velocity + offset * stiffness) * seconds;
        var decay = MathF.Exp(-stiffness * seconds);
        velocity = (velocity - drift * stiffness) * decay;
        return to + (offset + drift) * decay;
    }

    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
