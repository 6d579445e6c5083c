namespace Manor.Engine.Drawing;

/// <summary>Touches that are applied once, when artwork becomes pixels.</summary>
/// <param name="CornerRadius">Rounds the corners off, in canvas units; half the size makes a disc.</param>
/// <param name="Sweep">When above 0, only that share is kept, clockwise from the top.</param>
public readonly record struct Finish(float CornerRadius = 0, float Sweep = 0, bool Mirrored = false, bool Grey = false);

/// <summary>Names one cached block of pixels.</summary>
internal readonly record struct RasterKey(Artwork? Artwork, int Width, int Height, Color Tint,
    Finish Finish = default, float PixelsPerUnit = 1)
{
    // Two keys compared are nearly always of one and the same picture, as when two frames are compared: its identity answers
    // without reaching into the picture, which a calm frame would otherwise fetch from memory for each of its operations.
    public bool Equals(RasterKey other) =>
        Width == other.Width && Height == other.Height && Tint == other.Tint && Finish == other.Finish
        && PixelsPerUnit.Equals(other.PixelsPerUnit)
        && (ReferenceEquals(Artwork, other.Artwork) || (Artwork?.Equals(other.Artwork) ?? false));

    public override int GetHashCode() => HashCode.Combine(Artwork, Width, Height, Tint, Finish, PixelsPerUnit);
}

/// <summary>One thing to paint, in pixels. Two equal operations paint the same pixels, which is what lets frames be compared.</summary>
/// <param name="Raster">What to copy; without artwork, a plain block of the tint.</param>
/// <param name="Placement">From the raster's pixels to the target's.</param>
/// <param name="Bounds">The whole pixels that may be touched, after clipping.</param>
/// <param name="Unfiltered">Takes the nearest pixel, however the raster is placed.</param>
internal readonly record struct DrawOp(Rect Bounds, byte Alpha, Matrix3x2 Placement, RasterKey Raster, bool Unfiltered = false)
{
    public bool IsPlainCopy => Placement is { M11: 1, M12: 0, M21: 0, M22: 1 };

    // Each frame every operation between the first and the last that changed is hashed to find it in the frame before, most of
    // them a screen of panels that stands still: where it lies, where its raster goes and which picture that is tell nearly all
    // apart, for less than hashing every field.
    public override int GetHashCode() =>
        HashCode.Combine(Bounds.Min.X, Bounds.Min.Y, Bounds.Max.X, Placement.M31, Placement.M32, Raster.Artwork, Raster.Width);
}
