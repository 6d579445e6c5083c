/*
 * Bakes one SVG: the tree is loaded, GradientBands and PaintOpacity rewrite it in place, Skia
 * records the result, and a 24-byte header goes before the recording. Both rewrites must come
 * before FromSvg, which is given the tree as text.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Svg.Skia;

namespace Manor.Bake;

/// <summary>Turns an SVG file into what the engine loads: width, height and four slice borders as floats, then the Skia picture.</summary>
internal static class SvgBaker
{
    public static byte[] Bake(string file)
    {
        var root = XElement.Load(file);
        GradientBands.Apply(root);
        PaintOpacity.Apply(root);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(root.ToString()) ?? throw new InvalidDataException($"{file} draws nothing.");
        var slice = root.Attribute("data-slice")?.Value ?? "0 0 0 0";
        var borders = slice.Split(' ').Select(border => float.Parse(border, CultureInfo.InvariantCulture));
        float[] header = [picture.CullRect.Width, picture.CullRect.Height, .. borders];
        // The first and third borders share the width, the second and fourth the height: 20 10 20
        // 10 on 100 by 60 leaves 60 by 40.
        if (header.Length != 6 || header[2] + header[4] >= header[0] || header[3] + header[5] >= header[1])
        {
            throw new InvalidDataException($"{file}: data-slice must give four borders that leave a middle.");
        }

        using var recording = picture.Serialize();
        return [.. MemoryMarshal.AsBytes(header.AsSpan()), .. recording.AsSpan()];
    }
}
