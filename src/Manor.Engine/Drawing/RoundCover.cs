namespace Manor.Engine.Drawing;

/// <summary>
/// The disc, in screen pixels, inside which a round picture hides whatever lies under it, however it is turned. The spinning
/// wheel's square is repainted every frame; under the disc, the stand and the screen beneath it need not be.
/// </summary>
/// <param name="Within">The pixels that the picture may touch at all.</param>
internal readonly record struct RoundCover(Vector2 Centre, float Radius, Rect Within)
{
    // A smaller disc saves less than the extra pieces of the repaint cost.
    public const float Smallest = 64;

    // The disc is covered by this many bands of rows, which leave out less of it the thinner they are.
    private const int Bands = 12;

    // A point this close to the middle of the raster, in its own pixels, takes no sample from a pixel that is not opaque, the
    // nearest pixel or the four around it.
    private const float SampleReach = 1.5f;

    /// <summary>The disc that the operation hides, if it hides one of at least the smallest radius.</summary>
    public static RoundCover? Of(in DrawOp op, Raster raster)
    {
        if (op.Alpha != 255 || op.Raster.Artwork is null)
        {
            return null;
        }

        // A pixel of the raster is at least this many pixels of the screen across, whichever way it is turned.
        var m = op.Placement;
        var (squares, determinant) = (m.M11 * m.M11 + m.M12 * m.M12 + m.M21 * m.M21 + m.M22 * m.M22, m.M11 * m.M22 - m.M12 * m.M21);
        var least = MathF.Sqrt(MathF.Max(0, (squares - MathF.Sqrt(MathF.Max(0, squares * squares - 4 * determinant * determinant))) / 2));
        var radius = (raster.OpaqueRadius - SampleReach) * least;
        var centre = Vector2.Transform(new Vector2(raster.Key.Width, raster.Key.Height) / 2, m);
        return radius >= Smallest ? new RoundCover(centre, radius, op.Bounds) : null;
    }

    /// <summary>
    /// Cuts the area into pieces that do not overlap: those that the disc hides whole, and the rest. Each piece is in whole
    /// pixels, and a pixel is hidden when its centre lies in the disc.
    /// </summary>
    public void Split(Rect area, List<(Rect Piece, bool Hidden)> pieces)
    {
        pieces.Clear();
        var hidden = area.Intersect(Within);
        var top = MathF.Max(hidden.Min.Y, MathF.Ceiling(Centre.Y - Radius));
        var bottom = MathF.Min(hidden.Max.Y, MathF.Floor(Centre.Y + Radius));
        if (bottom <= top)
        {
            pieces.Add((area, false));
            return;
        }

        var (left, right) = (area.Min.X, area.Max.X);
        Add(new Rect(left, area.Min.Y, right - left, top - area.Min.Y), false);
        var height = MathF.Max(4, MathF.Ceiling(2 * Radius / Bands));
        for (var y = top; y < bottom; y += height)
        {
            var end = MathF.Min(y + height, bottom);
            var reach = MathF.Max(MathF.Abs(y + 0.5f - Centre.Y), MathF.Abs(end - 0.5f - Centre.Y));
            var halfWidth = reach < Radius ? MathF.Sqrt(Radius * Radius - reach * reach) : -1;
            var from = MathF.Max(hidden.Min.X, MathF.Ceiling(Centre.X - halfWidth - 0.5f));
            var to = MathF.Min(hidden.Max.X, MathF.Floor(Centre.X + halfWidth + 0.5f));
            if (halfWidth < 0 || to <= from)
            {
                Add(new Rect(left, y, right - left, end - y), false);
                continue;
            }

            Add(new Rect(left, y, from - left, end - y), false);
            Add(new Rect(from, y, to - from, end - y), true);
            Add(new Rect(to, y, right - to, end - y), false);
        }

        Add(new Rect(left, bottom, right - left, area.Max.Y - bottom), false);

        void Add(Rect piece, bool isHidden)
        {
            if (!piece.IsEmpty)
            {
                pieces.Add((piece, isHidden));
            }
        }
    }
}
