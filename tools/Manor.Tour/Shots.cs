namespace Manor.Tour;

/// <summary>Writes a picture of each stop.</summary>
internal static class Shots
{
    public const int UsualWidth = 720;

    public static void Take(string folder, int width, string[] legNames)
    {
        Directory.CreateDirectory(folder);
        using var screen = new FrameBuffer(width, (int)(width / Camera.Aspect));
        foreach (var leg in Leg.All.Where(leg => legNames.Length == 0 || legNames.Contains(leg.Name)))
        {
            leg.Walk(stop =>
            {
                screen.Painter.Invalidate();
                screen.Painter.Paint(stop.Game.Game.Scene);
                var file = Path.Combine(folder, stop.Name + ".png");
                File.WriteAllBytes(file, screen.Snapshot().EncodePng());
                Console.WriteLine(file);
            });
        }
    }
}
