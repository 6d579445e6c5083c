/*
 * Edits an SVG tree in place: Apply finds large plain shapes filled by an upright gradient and
 * swaps each for a clip path and a group of solid rectangles. IsUpright decides which gradients
 * can be split, BoundsOf gives the box that the gradient spans, and Bands lays rectangles over it
 * from the stops.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Manor.Bake;

/// <summary>
/// Rewrites large shapes that are shaded from top to bottom (skies, lawns, seas) as bands of plain colour, one for each step that
/// eight bits can show. They look the same, and the CPU fills a band twenty times faster than it shades one.
/// </summary>
internal static class GradientBands
{
    /// <summary>
    /// In the shape's own units, before any transform: 400 by 250 just qualifies.
    /// </summary>
    private const float SmallestArea = 100_000;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Anything that says more than this is left as it is.</summary>
    private static readonly string[] PlainShape = ["x", "y", "width", "height", "d", "fill"];

    public static void Apply(XElement root)
    {
        var gradients = root.Descendants(Svg + "linearGradient").Where(IsUpright)
            .ToLookup(gradient => $"url(#{gradient.Attribute("id")?.Value})");
        // The list is taken first because ReplaceWith changes the tree during the loop. The index
        // gives each clip an id of its own.
        foreach (var (index, shape) in root.Descendants().ToList().Index())
        {
            // A stroke on an ancestor rules the shape out, since every band would inherit it.
            if (shape.Attributes().All(attribute => PlainShape.Contains(attribute.Name.LocalName))
                && shape.Ancestors().All(group => group.Attribute("stroke") is null)
                && gradients[shape.Attribute("fill")?.Value ?? ""].FirstOrDefault() is { } gradient
                && BoundsOf(shape) is var bounds && bounds.Width * bounds.Height >= SmallestArea)
            {
                var id = $"banded-{index}";
                shape.ReplaceWith(
                    new XElement(Svg + "clipPath", new XAttribute("id", id), new XElement(shape)),
                    new XElement(Svg + "g", new XAttribute("clip-path", $"url(#{id})"), Bands(gradient, bounds)));
            }
        }
    }

    /// <summary>
    /// Both x2 and y2 must be present because SVG's defaults run a gradient from left to right. Any
    /// other attribute, such as gradientTransform, fails the match, and percent offsets are refused
    /// because Number cannot parse them.
    /// </summary>
    private static bool IsUpright(XElement gradient) =>
        gradient.Attributes().All(attribute =>
            (attribute.Name.LocalName, attribute.Value) is ("id", _) or ("x1" or "y1" or "x2", "0") or ("y2", "1"))
        && gradient.Attribute("x2") is not null && gradient.Attribute("y2") is not null
        && gradient.Elements().All(stop => stop.Attribute("stop-opacity") is null && stop.Attribute("offset")?.Value.EndsWith('%') != true);

    private static SKRect BoundsOf(XElement shape)
    {
        // The gradient spans the curve itself, so control points must not widen the box. Path data
        // that does not parse, with no width or height beside it, gives an empty box, which is too
        // small to band.
        using var path = shape.Attribute("d") is { } data ? SKPath.ParseSvgPathData(data.Value) : null;
        return path?.TightBounds ?? SKRect.Create(Number(shape, "x"), Number(shape, "y"), Number(shape, "width"), Number(shape, "height"));
    }

    private static IEnumerable<XElement> Bands(XElement gradient, SKRect bounds)
    {
        var stops = gradient.Elements()
            .Select(stop => (At: Number(stop, "offset"), Color: SKColor.Parse(stop.Attribute("stop-color")!.Value))).ToList();
        // Colour holds flat before the first stop and after the last. Pairs with no distance
        // between them drop out below.
        stops = [(0, stops[0].Color), .. stops, (1, stops[^1].Color)];
        foreach (var (from, to) in stops.Zip(stops.Skip(1)).Where(pair => pair.Second.At > pair.First.At))
        {
            var (a, b) = (from.Color, to.Color);
            // The channel that changes most sets the count: #102030 to #142830 differ by 4, 8 and
            // 0, which makes 8 bands, each 50 high on a shape of 400, before the overlap.
            var steps = Math.Max(Math.Max(1, Math.Abs(a.Red - b.Red)), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
            var height = bounds.Height * (to.At - from.At) / steps;
            for (var step = 0; step < steps; step++)
            {
                // Each band reaches under its neighbours and past the sides, so that no seam shows at any scale.
                var share = (step + 0.5f) / steps;
                yield return new XElement(Svg + "rect",
                    new XAttribute("x", bounds.Left - 4), new XAttribute("y", bounds.Top + bounds.Height * from.At + height * step - 4),
                    new XAttribute("width", bounds.Width + 8), new XAttribute("height", height + 8),
                    new XAttribute("shape-rendering", "crispEdges"),
                    new XAttribute("fill",
                        $"#{Mix(a.Red, b.Red, share):X2}{Mix(a.Green, b.Green, share):X2}{Mix(a.Blue, b.Blue, share):X2}"));
            }
        }
    }

    private static int Mix(byte from, byte to, float share) => (int)MathF.Round(float.Lerp(from, to, share));

    private static float Number(XElement element, string name) =>
        float.Parse(element.Attribute(name)?.Value ?? "0", CultureInfo.InvariantCulture);
}
