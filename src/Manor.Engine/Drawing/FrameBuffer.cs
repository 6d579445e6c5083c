using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>A screen in memory, painted exactly as a window is: for captures, tests and the tour.</summary>
public sealed class FrameBuffer : IDisposable
{
    private readonly SKBitmap bitmap;

    public FrameBuffer(int width, int height, Rect? view = null)
    {
        bitmap = new SKBitmap(Raster.Format(width, height));
        Painter = new Painter(bitmap.GetPixels(), width, height, bitmap.RowBytes, view);
    }

    public Painter Painter { get; }

    /// <summary>BGRA, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

    /// <summary>What an area of the screen shows now, at one pixel a canvas unit.</summary>
    public static Sprite Capture(Scene scene, Rect area)
    {
        using var buffer = new FrameBuffer(Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height), area);
        buffer.Painter.Paint(scene);
        return buffer.Snapshot();
    }

    public Color PixelAt(int x, int y)
    {
        var pixel = bitmap.GetPixel(x, y);
        return new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public Sprite Snapshot() => new BitmapSprite("capture", SKImage.FromBitmap(bitmap));

    public void Dispose()
    {
        Painter.Dispose();
        bitmap.Dispose();
    }
}
