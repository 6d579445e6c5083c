/*
 * Paints a sprite by stretching its bitmap over the requested pixel area.
 */
using SkiaSharp;

namespace Manor.Engine.Drawing;

internal sealed class BitmapSprite(string name, SKImage image) : Sprite(name)
{
    public override Vector2 Size => new(image.Width, image.Height);

    /// <summary>
    /// The area already carries the scale, so pixelsPerUnit goes unread.
    /// </summary>
    internal override void Rasterise(SKCanvas canvas, SKRect area, float pixelsPerUnit) =>
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
