/*
 * Checks Viewport both ways, from window to canvas and back, with bars at the sides, bars above
 * and below, and a doubled density.
 */
using System.Numerics;
using Manor.Desktop.Sdl;
using Manor.Engine.Maths;

namespace Manor.Desktop.Tests;

public sealed class ViewportTests
{
    /// <summary>
    /// In the third row 1080x2400 pixels at density 2 are 540x1200 units; the picture takes 960 of
    /// the height, which leaves bars of 120, so its bottom lies at 1080. Canvas heights count
    /// upwards: 20 units above the bottom is 40 on the canvas.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1, 0, 960)]
    [InlineData(1000, 960, 1, 230, 960)]
    [InlineData(1080, 2400, 2, 0, 1080)]
    public void Pointer_and_candidates_follow_the_bars_and_the_density(int width, int height, float density, int left, int bottom)
    {
        var viewport = Viewport.Fit(width, height, density);

        Assert.Equal(new Vector2(100, 40), viewport.ToCanvas(new Vector2(left + 50, bottom - 20)));
        Assert.Equal(new Rect(left + 50, bottom - 60, 200, 40), viewport.ToWindow(new Rect(100, 40, 400, 80)));
    }
}
