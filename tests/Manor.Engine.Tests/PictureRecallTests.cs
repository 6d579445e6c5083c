/*
 * Checks that pictures described from one painted frame can be prepared ahead and handed to
 * another painter, which then makes fewer of its own. A first frame is painted and described, the
 * description is turned into a recall, and a second painter adopts that recall before it paints
 * the same scene. The recall's count shows what is still waiting to be taken. Damaged descriptions
 * are held to a count of zero.
 */
using Manor.Engine.Controls;
using Manor.Engine.Drawing;
using Manor.Engine.Resources;
using Manor.Engine.Text;

namespace Manor.Engine.Tests;

public sealed class PictureRecallTests : Stage
{
    private static readonly ContentPack Pack = ContentPack.BesideProgram();

    [Fact]
    public void Pictures_made_ahead_from_the_last_frame_are_taken_by_a_painter_of_that_size_and_paint_the_same_pixels()
    {
        Screen.With(new Image(Game.Resources.Load<Sprite>("Art/Login/background")));
        Box(120, 120).With(new Image(Game.Resources.Load<Sprite>("Art/Icons/bag")));
        Box(200, 40).With(new Label("庄园", new TextStyle(30, Color.White)));
        using var first = new FrameBuffer(270, 480);
        first.Painter.Paint(Game.Scene);
        var description = PictureRecall.Describe(first.Painter);

        using var recall = PictureRecall.Prepare(description, Pack);
        using var other = PictureRecall.Prepare(description, Pack);
        Assert.Equal(2, recall.Count);

        using var next = new FrameBuffer(270, 480);
        next.Painter.Adopt(recall);
        next.Painter.Paint(Game.Scene);
        Assert.Equal(0, recall.Count);
        // The second painter makes two rasters fewer than the first, the two it took from the
        // recall, which is why the recall now counts 0.
        Assert.Equal(first.Painter.RastersMade - 2, next.Painter.RastersMade);
        Assert.True(first.Pixels.SequenceEqual(next.Pixels));

        using var larger = new FrameBuffer(540, 960);
        larger.Painter.Adopt(other);
        // The description came from a 270 by 480 frame, so a painter of 540 by 960 takes nothing
        // and both pictures stay in the recall.
        Assert.Equal(2, other.Count);
    }

    /// <summary>
    /// The first rows stop short: nothing at all, a size with no picture, a picture with too few
    /// fields. The others have every field but one bad value: -60 as a size, 256 where 255 is the
    /// most a byte holds, 60000 by 60000, and a name that is not in the pack.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("270x480")]
    [InlineData("270x480\nArt/Icons/bag\t60\t60")]
    [InlineData("270x480\nArt/Icons/bag\t-60\t60\t255\t255\t255\t255\t0\t0\tFalse\tFalse\t0.5")]
    [InlineData("270x480\nArt/Icons/bag\t60\t60\t256\t255\t255\t255\t0\t0\tFalse\tFalse\t0.5")]
    [InlineData("270x480\nArt/Icons/bag\t60000\t60000\t255\t255\t255\t255\t0\t0\tFalse\tFalse\t0.5")]
    [InlineData("270x480\nArt/Icons/no-such-picture\t60\t60\t255\t255\t255\t255\t0\t0\tFalse\tFalse\t0.5")]
    public void A_description_that_is_damaged_or_names_what_the_pack_lacks_makes_nothing(string description)
    {
        using var recall = PictureRecall.Prepare(description, Pack);
        Assert.Equal(0, recall.Count);
    }
}
