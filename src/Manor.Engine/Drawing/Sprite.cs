using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>A picture: shipped vector art, or a decoded PNG or JPEG.</summary>
public abstract class Sprite(string name) : Artwork
{
    private const long MostPixels = 4096 * 4096;

    // What a picture from outside may take while it is decoded, before it is scaled down: a file that claims more is refused.
    private const long MostPixelsToScale = 2048 * 2048;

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

    /// <summary>
    /// The picture in a PNG or JPEG file from outside, scaled down, keeping its shape, so that neither side is longer than
    /// <paramref name="mostSide"/> pixels. A JPEG is decoded straight at a fraction of its size; other files are decoded whole
    /// first, so that one which claims more than four million pixels gives nothing, as do bytes that are no whole image.
    /// </summary>
    public static Sprite? Decode(byte[] file, string name, int mostSide)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            return null;
        }

        var scale = Math.Min(1f, (float)mostSide / Math.Max(codec.Info.Width, codec.Info.Height));
        var decoded = codec.GetScaledDimensions(scale);
        if ((long)decoded.Width * decoded.Height > MostPixelsToScale)
        {
            return null;
        }

        using var bitmap = new SKBitmap(Raster.Format(decoded.Width, decoded.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        var width = Math.Clamp((int)MathF.Round(codec.Info.Width * scale), 1, mostSide);
        var height = Math.Clamp((int)MathF.Round(codec.Info.Height * scale), 1, mostSide);
        if (width == decoded.Width && height == decoded.Height)
        {
            return new BitmapSprite(name, SKImage.FromBitmap(bitmap));
        }

        using var source = SKImage.FromBitmap(bitmap);
        using var scaled = new SKBitmap(Raster.Format(width, height));
        using (var canvas = new SKCanvas(scaled))
        {
            canvas.DrawImage(source, scaled.Info.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        return new BitmapSprite(name, SKImage.FromBitmap(scaled));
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
