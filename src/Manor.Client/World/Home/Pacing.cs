namespace Manor.Client.World.Home;

/// <summary>
/// How often the farm's clouds, smoke and animals are drawn. While only they move the window wakes no more often than they need,
/// which is what keeps the farm cheap when it is left alone.
/// </summary>
internal static class Pacing
{
    /// <summary>The farthest, in canvas units, that a slow mover goes between two frames.</summary>
    public const float UnitsPerStep = 4;

    public const int Slowest = 4;
    public const int Fastest = 30;

    /// <summary>Frames a second for something whose fastest speed is given in units a second.</summary>
    public static int For(float speed) => Math.Clamp((int)MathF.Ceiling(speed / UnitsPerStep), Slowest, Fastest);
}
