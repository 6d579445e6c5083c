namespace Manor.Client.World.Home;

/// <summary>
/// How often the farm's clouds, smoke and animals are drawn. While only they move the window wakes no more often than they need,
/// which is what keeps the farm cheap when it is left alone.
/// </summary>
internal static class Pacing
{
    /// <summary>
    /// The farthest that a slow mover goes between two frames, in units drawn one pixel across: the scene scales its paces to
    /// the window, so that a step is that many pixels long at any size.
    /// </summary>
    public const float UnitsPerStep = 4;

    public const int Slowest = 4;
    public const int Fastest = 30;

    /// <summary>Frames a second for something whose fastest speed is given in units a second.</summary>
    public static int For(float speed) => Math.Clamp((int)MathF.Ceiling(speed / UnitsPerStep), Slowest, Fastest);

    /// <summary>
    /// Frames a second for something whose speed changes as it goes: enough for the faster of its speed now and its speed where
    /// the next step at that pace would end, so that a mover speeding up does not outrun its pace.
    /// </summary>
    /// <param name="speedAStepLater">Its speed <see cref="Step"/> seconds from now.</param>
    public static int For(float speedNow, float speedAStepLater) => For(Math.Max(speedNow, speedAStepLater));

    /// <summary>The seconds between two frames at the pace for that speed.</summary>
    public static float Step(float speed) => 1f / For(speed);
}
