using System.Numerics;
using Manor.Engine.Maths;
using Manor.Engine.Scenes;

namespace Manor.Desktop.Sdl;

/// <summary>Where the canvas lies in the window, in pixels with y down: as large as fits, centred, and in its own shape.</summary>
/// <param name="Density">Pixels to one of the points in which the window reports positions.</param>
internal sealed record Viewport(int X, int Y, int Width, int Height, float Density)
{
    private Vector2 Corner => new(X, Y);
    private Vector2 UnitsPerPixel => new(Canvas.Width / Width, Canvas.Height / Height);

    public static Viewport Fit(int width, int height, float density)
    {
        var scale = Math.Min(width / Canvas.Width, height / Canvas.Height);
        var (across, down) = (Math.Max(1, (int)MathF.Round(Canvas.Width * scale)), Math.Max(1, (int)MathF.Round(Canvas.Height * scale)));
        return new Viewport((width - across) / 2, (height - down) / 2, across, down, density);
    }

    public Vector2 ToCanvas(Vector2 point) => Flip((point * Density - Corner) * UnitsPerPixel);

    public Rect ToWindow(Rect area) =>
        Rect.Around((Flip(area.Center) / UnitsPerPixel + Corner) / Density, area.Size / UnitsPerPixel / Density);

    private static Vector2 Flip(Vector2 point) => point with { Y = Canvas.Height - point.Y };
}
