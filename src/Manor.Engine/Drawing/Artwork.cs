using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>Anything that is turned into pixels once, at the size it has on screen, and then copied from the cache.</summary>
public abstract class Artwork
{
    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Covers <paramref name="area"/>, which is in pixels with y down.</summary>
    internal abstract void Rasterise(SKCanvas canvas, SKRect area, float pixelsPerUnit);
}
