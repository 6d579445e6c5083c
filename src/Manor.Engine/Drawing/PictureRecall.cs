using System.Globalization;
using Manor.Engine.Resources;

namespace Manor.Engine.Drawing;

/// <summary>
/// The shipped pictures that a painter's first frame drew, at the sizes it drew them, written down so that the next launch can
/// rasterise them on other threads while its window opens and its records load, and its first frame only copies them. They are
/// the pixels that frame would have made itself: a picture is found again by its name and its key, and whatever no longer
/// matches, after a change of window size or of the art, is simply never drawn.
/// </summary>
public sealed class PictureRecall : IDisposable
{
    private const char Field = '\t';

    // No picture on a screen is larger: a line that asks for more was not written by a frame.
    private const long MostPixels = 4096 * 4096;

    private readonly List<Raster> rasters;

    private PictureRecall(string screen, List<Raster> rasters) => (Screen, this.rasters) = (screen, rasters);

    /// <summary>Nothing to hand over.</summary>
    public static PictureRecall None { get; } = new("", []);

    /// <summary>How many pictures are ready and not yet taken.</summary>
    public int Count => rasters.Count;

    /// <summary>The size of the painter's pixels that the pictures were made for.</summary>
    internal string Screen { get; }

    /// <summary>What the painter's last frame drew of the shipped vector art, one picture a line after a line for the screen.</summary>
    public static string Describe(Painter painter)
    {
        var lines = new List<string> { painter.ScreenSize };
        HashSet<RasterKey> seen = [];
        foreach (ref readonly var op in painter.Shown())
        {
            var key = op.Raster;
            if (key.Artwork is VectorSprite sprite && seen.Add(key))
            {
                var (tint, finish) = (key.Tint, key.Finish);
                lines.Add(string.Join(Field, sprite.Name, Number(key.Width), Number(key.Height),
                    Number(tint.R), Number(tint.G), Number(tint.B), Number(tint.A),
                    Number(finish.CornerRadius), Number(finish.Sweep), finish.Mirrored, finish.Grey, Number(key.PixelsPerUnit)));
            }
        }

        return string.Join('\n', lines);
    }

    /// <summary>
    /// Rasterises the pictures that a description names, on every core, reading them from the pack. A line that cannot be read,
    /// or a picture that the pack no longer has, is passed over.
    /// </summary>
    public static PictureRecall Prepare(string description, ContentPack content)
    {
        var lines = description.Split('\n');
        var keys = lines.Skip(1).Select(line => Parse(line, content)).OfType<RasterKey>().Distinct().ToList();
        return keys.Count == 0 ? None : new PictureRecall(lines[0], Raster.MakeAll(keys));
    }

    /// <summary>The rasters that the painter has not taken.</summary>
    public void Dispose()
    {
        rasters.ForEach(raster => raster.Dispose());
        rasters.Clear();
    }

    /// <summary>Hands every raster over, once; the one that takes them disposes them.</summary>
    internal List<Raster> Take()
    {
        List<Raster> taken = [.. rasters];
        rasters.Clear();
        return taken;
    }

    private static RasterKey? Parse(string line, ContentPack content)
    {
        var fields = line.Split(Field);
        if (fields.Length != 12 || !TryRead(fields, out var key) || content.Read(fields[0] + ".art") is not { } picture)
        {
            return null;
        }

        return key with { Artwork = new VectorSprite(fields[0], picture) };
    }

    private static bool TryRead(string[] fields, out RasterKey key)
    {
        key = default;
        if (!int.TryParse(fields[1], CultureInfo.InvariantCulture, out var width) || width <= 0
            || !int.TryParse(fields[2], CultureInfo.InvariantCulture, out var height) || height <= 0
            || !byte.TryParse(fields[3], CultureInfo.InvariantCulture, out var r) || !byte.TryParse(fields[4], CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(fields[5], CultureInfo.InvariantCulture, out var b) || !byte.TryParse(fields[6], CultureInfo.InvariantCulture, out var a)
            || !float.TryParse(fields[7], CultureInfo.InvariantCulture, out var corner) || !float.TryParse(fields[8], CultureInfo.InvariantCulture, out var sweep)
            || !bool.TryParse(fields[9], out var mirrored) || !bool.TryParse(fields[10], out var grey)
            || !float.TryParse(fields[11], CultureInfo.InvariantCulture, out var pixelsPerUnit)
            || (long)width * height > MostPixels)
        {
            return false;
        }

        key = new RasterKey(null, width, height, new Color(r, g, b, a), new Finish(corner, sweep, mirrored, grey), pixelsPerUnit);
        return true;
    }

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
