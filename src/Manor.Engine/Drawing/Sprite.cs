using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>A picture: shipped vector art, or a decoded PNG or JPEG.</summary>
public abstract class Sprite(string name) : Artwork
{
    private const long MostPixels = 4096 * 4096;

    public string Name { get; } = name;

    /// <summary>The borders that keep their size when the picture is stretched; all zero for an ordinary picture.</summary>
    public Insets Slice { get; protected init; }

    /// <summary>The picture in a PNG or JPEG file; nothing for bytes that are no whole image of a sane size.</summary>
    public static Sprite? Decode(byte[] file, string name = "")
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(Raster.Format(codec.Info.Width, codec.Info.Height));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? new BitmapSprite(name, SKImage.FromBitmap(bitmap))
            : null;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100, SKColors.Transparent);

    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality, SKColors.White);

    /// <summary>The picture at the given size, as BGRA with straight alpha, row by row from the top.</summary>
    public byte[] ToPixels(int width, int height)
    {
        using var bitmap = new SKBitmap(Raster.Format(width, height).WithAlphaType(SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Rasterise(canvas, bitmap.Info.Rect, width / Size.X);
        return bitmap.Bytes;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality, SKColor background)
    {
        using var bitmap = new SKBitmap(Raster.Format((int)Size.X, (int)Size.Y));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        Rasterise(canvas, bitmap.Info.Rect, 1);
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
