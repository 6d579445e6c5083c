using System.Globalization;
using System.Xml.Linq;

namespace Manor.Bake;

/// <summary>
/// Moves a shape's opacity into its paint. Left on the shape, it is drawn through a layer as large as the whole picture, so that a
/// hundred snowflakes cost a hundred screens.
/// </summary>
internal static class PaintOpacity
{
    private static readonly string[] Shapes = ["path", "rect", "circle", "ellipse", "line", "polyline", "polygon"];

    public static void Apply(XElement root)
    {
        foreach (var shape in root.Descendants().Where(element => Shapes.Contains(element.Name.LocalName)))
        {
            var (hasFill, hasStroke) = (Inherited(shape, "fill") != "none", Inherited(shape, "stroke") is not (null or "none"));

            // Where a stroke lies over a fill, only a layer keeps the fill from showing through.
            if (shape.Attribute("opacity") is { } opacity && hasFill != hasStroke)
            {
                var paint = hasFill ? "fill-opacity" : "stroke-opacity";
                shape.SetAttributeValue(paint, (float)opacity * float.Parse(Inherited(shape, paint) ?? "1", CultureInfo.InvariantCulture));
                opacity.Remove();
            }
        }
    }

    private static string? Inherited(XElement shape, string name) => shape.AncestorsAndSelf().Attributes(name).FirstOrDefault()?.Value;
}
