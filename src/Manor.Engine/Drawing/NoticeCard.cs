using Manor.Engine.Text;
using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>
/// A plain card of text for the moments when there is no game to draw one: a heading, a body that wraps, and a button, in the
/// game's colours. It needs nothing but the system's fonts.
/// </summary>
public static class NoticeCard
{
    private const float Margin = 28;
    private const float HeadingSize = 24;
    private const float BodySize = 16;
    private const float ButtonHeight = 44;
    private const float ButtonWidth = 120;

    private static readonly SKColor Cream = new(0xFF, 0xFA, 0xEA);
    private static readonly SKColor Ink = new(0x5B, 0x3A, 0x1E);
    private static readonly SKColor SoftInk = new(0x8F, 0x6A, 0x3F);
    private static readonly SKColor Green = new(0x5C, 0xB8, 0x3A);

    /// <summary>Where the button is, in pixels with y down, on a card of that size.</summary>
    public static Rect ButtonArea(int width, int height) =>
        new((width - ButtonWidth) / 2, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);

    /// <summary>How tall a card of that width must be for the text.</summary>
    public static int HeightFor(int width, string heading, string body)
    {
        var face = Fonts.ChineseFace ?? SKTypeface.Default;
        var bottom = Write(null, body, face, BodySize, null, width, Write(null, heading, face, HeadingSize, null, width, Margin) + (BodySize / 2));
        return (int)MathF.Ceiling(bottom + Margin + ButtonHeight + Margin);
    }

    /// <summary>Paints the card over every pixel of a block of BGRA pixels.</summary>
    public static void Paint(nint pixels, int width, int height, int bytesPerRow, string heading, string body, string button)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels, bytesPerRow);
        var canvas = surface.Canvas;
        canvas.Clear(Ink);
        using var paper = new SKPaint { Color = Cream, IsAntialias = true };
        canvas.DrawRoundRect(4, 4, width - 8, height - 8, 14, 14, paper);
        var face = Fonts.ChineseFace ?? SKTypeface.Default;
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        var y = Margin;
        y = Write(canvas, heading, face, HeadingSize, ink, width, y);
        ink.Color = SoftInk;
        Write(canvas, body, face, BodySize, ink, width, y + (BodySize / 2));

        var area = ButtonArea(width, height);
        ink.Color = Green;
        canvas.DrawRoundRect(area.Min.X, area.Min.Y, area.Width, area.Height, 12, 12, ink);
        ink.Color = SKColors.White;
        using var font = Fonts.Font(face, BodySize + 2);
        canvas.DrawText(button, area.Center.X, area.Center.Y + ((BodySize + 2) * 0.35f), SKTextAlign.Center, font, ink);
    }

    // Greedy wrapping at spaces, and between any two Chinese characters; returns where the next line would start.
    private static float Write(SKCanvas? canvas, string text, SKTypeface face, float size, SKPaint? ink, int width, float top)
    {
        using var font = Fonts.Font(face, size);
        var room = width - (2 * Margin);
        var lineHeight = size * 1.4f;
        foreach (var paragraph in text.Split('\n'))
        {
            var rest = paragraph;
            while (rest.Length > 0)
            {
                var fits = rest.Length;
                while (fits > 1 && font.MeasureText(rest.AsSpan(0, fits)) > room)
                {
                    var space = rest.LastIndexOf(' ', fits - 1);
                    fits = space > 0 && rest[fits - 1] < 0x2E80 ? space : fits - 1;
                }

                top += lineHeight;
                canvas?.DrawText(rest[..fits], Margin, top - (size * 0.3f), SKTextAlign.Left, font, ink);
                rest = rest[fits..].TrimStart();
            }
        }

        return top;
    }
}
