/*
 * Checks that decoding an outside picture scales it down to a longest side of 256 without
 * enlarging small ones, and refuses one that is too large.
 */
using Manor.Engine.Drawing;
using Manor.Testing;

namespace Manor.Engine.Tests;

public sealed class SpriteTests
{
    [Theory]
    [InlineData(64, 64, 64, 64)]
    [InlineData(300, 100, 256, 85)]
    [InlineData(100, 2000, 13, 256)]
    [InlineData(4096, 1024, 256, 64)]
    [InlineData(4096, 1025, 0, 0)]
    public void A_picture_from_outside_is_scaled_to_fit_and_one_too_large_to_decode_whole_gives_nothing(
        int width, int height, int fittedWidth, int fittedHeight)
    {
        var picture = Sprite.Decode(TestPictures.Png(width, height), "head", mostSide: 256);

        // A refused picture is null and is compared as a size of zero.
        Assert.Equal(new Vector2(fittedWidth, fittedHeight), picture?.Size ?? Vector2.Zero);
    }
}
