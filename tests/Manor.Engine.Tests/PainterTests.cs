/*
 * Checks the painter by its pixels, mostly by painting one scene in two ways and comparing. The
 * damage tests keep one frame buffer that repaints what changed and another that is repainted
 * whole. The filtering and blending tests take Skia as reference, exactly for the blitters and
 * within a tolerance for turned pictures. The canvas is 1080 × 1920 units, so a unit is a quarter
 * pixel in a buffer 270 wide and half a pixel in one 540 wide. Fixed random seeds make a failing
 * frame repeatable.
 */
using Manor.Engine.Controls;
using Manor.Engine.Drawing;
using Manor.Engine.Text;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Manor.Engine.Tests;

public sealed class PainterTests : Stage
{
    [Fact]
    public void Repainting_only_the_damage_gives_the_pixels_of_a_whole_repaint_though_unseen_pictures_are_forgotten()
    {
        var random = new Random(7);
        // The arms are tried from the top, so their order matters. Nodes 2, 12 and 22 get
        // FastMotion below: 12 is a label and 22 a picture by their remainders, while 2 would be a
        // solid box but for the i % 10 == 2 arm, which makes it a picture.
        var nodes = Enumerable.Range(0, 30).Select(i => Box(random.Next(40, 400), random.Next(40, 400)).With((i % 3) switch
        {
            _ when i % 10 == 5 => new Backdrop { Color = new Color(28, 18, 8, 150) },
            0 => new Label("庄园", new TextStyle(60, Color.White, Outline: Color.Rgb(0x5B3A1E))),
            1 => new Image(Game.Resources.Load<Sprite>("Art/Icons/bag")),
            _ when i % 10 == 2 => new Image(Game.Resources.Load<Sprite>("Art/Icons/bag")),
            _ => (Visual)new Image { IsSolid = true, Color = new Color(200, (byte)(8 * i), 30, (byte)(i < 15 ? 255 : 128)) },
        })).ToList();

        // A few are copied unfiltered as they turn, in runs of eight pixels and one by one, wherever the damage cuts them.
        nodes.Where((_, i) => i % 10 == 2).ToList().ForEach(node => node.Add(new FastMotion()));
        using var running = new FrameBuffer(270, 480);
        using var whole = new FrameBuffer(270, 480);

        for (var frame = 0; frame < 200; frame++)
        {
            // One to four changes a frame, as the upper bound is exclusive; the same node may be
            // hit twice.
            for (var changes = random.Next(1, 5); changes > 0; changes--)
            {
                Disturb(nodes[random.Next(nodes.Count)], random);
            }

            if (frame % 20 == 19)
            {
                // Done in frames 19, 39 and so on, so that a picture that comes back into view
                // later must still match after being forgotten.
                Game.Scene.ForgetUnseenPictures();
            }

            // A pixel is the same whichever area it is painted with, turned and filtered or not.
            AssertDamageRepaintsAsWhole(running, whole, $"Frame {frame}");
        }
    }

    [Fact]
    public void A_still_scene_paints_nothing_and_a_small_change_paints_little()
    {
        Screen.With(new Image { IsSolid = true });
        var dot = Box(40, 40).With(new Image { IsSolid = true, Color = Color.Black });
        using var screen = new FrameBuffer(540, 960);
        // The first paint covers everything, so that the next ones start without damage.
        screen.Painter.Paint(Game.Scene);

        Step();
        Assert.Empty(screen.Painter.Paint(Game.Scene));

        dot.LocalPosition = new Vector2(0, 20);
        // The dot covered rows 470 to 490 and moves up 10 pixels to 460 to 480, as y grows upwards
        // in the scene but downwards on screen. The damage joins both places into 20 × 30 pixels,
        // and row 485 shows the background again.
        Assert.Equal([new Rect(260, 460, 20, 30)], screen.Painter.Paint(Game.Scene));
        Assert.Equal((Color.Black, Color.White), (screen.PixelAt(270, 465), screen.PixelAt(270, 485)));
    }

    [Fact]
    public void A_change_repaints_its_own_area_when_pictures_repeat_or_swap_places()
    {
        Screen.With(new Image { IsSolid = true });
        var world = Box(1080, 1920);
        // Across, this spans −300 to 300 and the dot under it in the list −420 to −380, so
        // swapping their order changes no pixel.
        var large = Box(600, 600, world).With(new Image { IsSolid = true, Color = Color.Rgb(0x3070C0) });
        var under = Box(40, 40, world).With(new Image { IsSolid = true, Color = Color.Black });
        under.LocalPosition = new Vector2(-400, 600);

        // Two dialogs that dim the screen alike, and a dot on the upper one.
        Box(100, 100).With(new Backdrop { Color = new Color(0, 0, 0, 100) });
        Box(100, 100).With(new Backdrop { Color = new Color(0, 0, 0, 100) });
        var over = Box(40, 40).With(new Image { IsSolid = true, Color = Color.White });
        using var screen = new FrameBuffer(540, 960);
        using var whole = new FrameBuffer(540, 960);
        screen.Painter.Paint(Game.Scene);

        // The first change moves one dot below the two equal backdrops and one above them; the
        // second only changes the drawing order. Both start from what the buffer already shows.
        Action[] changes =
        [
            () => (under.LocalPosition, over.LocalPosition) = (new Vector2(-400, 640), new Vector2(0, 40)),
            () => large.BringToFront(),
        ];
        foreach (var (index, change) in changes.Index())
        {
            change();
            // Two dots that leave one place and enter the next touch at most 1,600 pixels.
            // Repainting the large picture would take 300 × 300 = 90,000 and break the limit.
            var areas = screen.Painter.Paint(Game.Scene);
            // Makes the reference forget what it has painted, so that its next paint is a full
            // one.
            whole.Painter.Invalidate();
            whole.Painter.Paint(Game.Scene);

            // A dot covers 20 × 20 pixels here, and moves by as much; the large picture goes in front of a dot that it misses.
            Assert.InRange(areas.Sum(area => area.Width * area.Height), 1, 2 * 20 * 40);
            Assert.True(screen.Pixels.SequenceEqual(whole.Pixels), $"Change {index} differs from a whole repaint.");
        }
    }

    [Fact]
    public void A_fast_moving_picture_lands_where_a_filtered_one_does()
    {
        Screen.With(new Image { IsSolid = true, Color = Color.Rgb(0x3070C0) });
        var picture = Box(700, 700).With(new Image(Game.Resources.Load<Sprite>("Art/Icons/bag")));
        (picture.Rotation, picture.LocalPosition) = (30, new Vector2(400, 100));
        using var filtered = new FrameBuffer(270, 480);
        using var fast = new FrameBuffer(270, 480);

        // Painted before FastMotion is added, so this buffer holds the filtered picture.
        filtered.Painter.Paint(Game.Scene);
        picture.Add(new FastMotion());
        fast.Painter.Paint(Game.Scene);

        var differences = filtered.Pixels.ToArray().Zip(fast.Pixels.ToArray(), (one, other) => Math.Abs(one - other));
        // The lower bound proves that the two ways of painting really differ here; the upper one
        // leaves room for unfiltered pixels but not for a picture that is shifted.
        Assert.InRange(differences.Average(), 0.001, 0.3);
    }

    [Fact]
    public void A_turning_disc_leaves_what_it_hides_unpainted_and_shows_what_lies_around_it()
    {
        var ground = Box(1080, 1920).With(new Image { IsSolid = true });
        Box(1000, 1000).With(new Image(Game.Resources.Load<Sprite>("Art/Icons/bag")));
        var passer = Box(160, 160).With(new Image { IsSolid = true, Color = Color.Black });
        var disc = Box(800, 800).With(new Image(Game.Resources.Load<Sprite>("Art/Wheel/disc")));
        Box(300, 80, disc).With(new Label("庄园", new TextStyle(60, Color.White, Outline: Color.Rgb(0x5B3A1E)))).LocalPosition = new(0, 250);
        // Enabled in the odd frames alone, so that each frame switches between the two ways of
        // painting the disc.
        var spinning = new FastMotion { Enabled = false };
        disc.Add(spinning);
        using var running = new FrameBuffer(540, 960);
        using var whole = new FrameBuffer(540, 960);

        for (var frame = 0; frame < 16; frame++)
        {
            // The ground changes colour in some frames, so that a pixel left unpainted would show last frame's.
            ground.Get<Image>()!.Color = frame % 3 == 0 ? Color.Rgb((uint)(0x203040 + 0x101008 * frame)) : ground.Get<Image>()!.Color;
            // The passer crosses under the disc diagonally. It starts 503 units from the centre,
            // outside the disc's 400, is behind the middle at frame 8, (−10, −20), and ends 458
            // units away on the other side.
            passer.LocalPosition = new Vector2(-330 + 40 * frame, 380 - 50 * frame);
            (disc.Rotation, spinning.Enabled) = (7.5f * frame, frame % 2 == 1);
            AssertDamageRepaintsAsWhole(running, whole, $"Frame {frame}", scribbled: true);
        }
    }

    [Fact]
    public void What_stands_still_over_a_dim_is_kept_with_what_lies_under_it_until_it_changes()
    {
        var ground = Box(1080, 1920).With(new Image { IsSolid = true });
        var passer = Box(160, 160).With(new Image { IsSolid = true, Color = Color.Black });
        Box(100, 100).With(new Backdrop { Color = new Color(28, 18, 8, 150) });
        var stand = Box(1000, 1000).With(new Image(Game.Resources.Load<Sprite>("Art/Icons/bag")));
        var disc = Box(800, 800).With(new Image(Game.Resources.Load<Sprite>("Art/Wheel/disc")));
        var spinning = new FastMotion();
        disc.Add(spinning);
        var hub = Box(200, 200).With(new Image(Game.Resources.Load<Sprite>("Art/Icons/bag")));
        using var running = new FrameBuffer(270, 480);
        using var whole = new FrameBuffer(270, 480);

        // Still long enough for everything over the dim to be kept, then the disc turns over the kept stand; the stand moves
        // under the turning disc, and the hub over it blinks, each leaving the backing with what lies over it.
        for (var frame = 0; frame < 60; frame++)
        {
            // What lies under the dim goes on changing while the rest stands still: the ground
            // every seventh frame, the passer every second.
            ground.Get<Image>()!.Color = frame % 7 == 0 ? Color.Rgb((uint)(0x203040 + 0x101008 * frame)) : ground.Get<Image>()!.Color;
            passer.LocalPosition = frame % 2 == 0 ? new Vector2(-330 + 20 * frame, 380 - 25 * frame) : passer.LocalPosition;
            // The disc rests until frame 12, turns through frame 39 and then stays at 292.5
            // degrees. FastMotion ends at frame 34, so the last six turning frames are painted
            // without it.
            disc.Rotation = frame is >= 12 and < 40 ? 7.5f * frame : disc.Rotation;
            spinning.Enabled = frame < 34;
            stand.LocalPosition = frame == 24 ? new Vector2(30, 0) : stand.LocalPosition;
            // Hidden in frames 45 and 48 only, and shown again in the frame after each.
            hub.Active = frame is < 44 or > 50 || frame % 3 != 0;
            AssertDamageRepaintsAsWhole(running, whole, $"Frame {frame}", scribbled: true);
        }
    }

    /// <summary>
    /// The first three cases turn the picture, at its own size, enlarged and shrunk; the last
    /// stretches it without a turn.
    /// </summary>
    [Theory]
    [InlineData(17, 1)]
    [InlineData(100, 1.3f)]
    [InlineData(245, 0.7f)]
    [InlineData(0, 1.37f)]
    public void A_turned_or_stretched_picture_is_filtered_as_Skia_filters_it(float degrees, float scale)
    {
        Screen.With(new Image { IsSolid = true, Color = Color.Rgb(0x3070C0) });
        var sprite = Game.Resources.Load<Sprite>("Art/Icons/bag")!;
        var picture = Box(200, 200).With(new Image(sprite));
        (picture.Rotation, picture.Scale) = (degrees, new Vector2(scale));
        using var screen = new FrameBuffer(270, 480);
        screen.Painter.Paint(Game.Scene);

        // The same picture at its size on screen, 50 pixels, drawn over the same blue by Skia about the screen's middle.
        using var reference = new SKBitmap(new SKImageInfo(270, 480, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Unpremul, because the sprite's pixels are read as straight alpha, four bytes each; Skia
        // premultiplies them as it draws.
        using var straight = new SKBitmap(new SKImageInfo(50, 50, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        Marshal.Copy(sprite.ToPixels(50, 50), 0, straight.GetPixels(), 50 * 50 * 4);
        using (var canvas = new SKCanvas(reference))
        using (var image = SKImage.FromBitmap(straight))
        {
            canvas.Clear(new SKColor(0x30, 0x70, 0xC0));
            // The call nearest to the drawing acts on the picture first: it is centred by −25,
            // scaled, turned and only then moved to the middle. The angle is negated because Skia
            // turns clockwise for positive degrees and the scene turns the other way.
            canvas.Translate(135, 240);
            canvas.RotateDegrees(-degrees);
            canvas.Scale(scale);
            canvas.DrawImage(image, -25, -25, new SKSamplingOptions(SKFilterMode.Linear));
        }

        var differences = screen.Pixels.ToArray().Zip(reference.GetPixelSpan().ToArray(), (one, other) => Math.Abs(one - other)).ToList();
        // Skia rounds its weights its own way, which shows as a level or two, and a little more on a few edge pixels.
        Assert.True(differences.Average() < 0.1 && differences.Max() <= 32, $"{differences.Average():F3} on average, largest {differences.Max()}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_small_picture_on_whole_pixels_is_laid_over_what_is_there_as_Skia_lays_it(bool opaque)
    {
        // Rows of 21, which are laid eight by eight with five left over; pixels clear, translucent and opaque, over a target
        // that is translucent too.
        var random = new Random(3);
        var (width, height, corner) = (21, 13, new Vector2(9, 7));
        var pixels = Enumerable.Range(0, width * height).Select(_ => Premultiplied(random, opaque)).ToArray();
        using var raster = Raster.Paint(new RasterKey(null, width, height, Color.White), (target, bytesPerRow) =>
        {
            // Copied row by row, since bytesPerRow may be more than four bytes times the width.
            // The offset into pixels counts pixels, the one into target counts bytes.
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy(pixels, y * width, target + y * bytesPerRow, width);
            }
        });
        var under = Enumerable.Range(0, 40 * 30).Select(_ => Premultiplied(random, opaque: false)).ToArray();

        // The whole picture, a piece cut out of it on every side, and an area larger than the picture.
        foreach (var area in new[] { new Rect(corner, corner + new Vector2(width, height)), new Rect(11, 8, 17, 10), new Rect(0, 0, 40, 30) })
        {
            // Both targets start from the same pixels, as blending depends on what is already
            // there. The second area, x 11 to 28 and y 8 to 18, lies inside the picture's 9 to 30
            // and 7 to 20.
            using var ours = Target(under, 40, 30);
            using var skias = Target(under, 40, 30);
            new NearestBlitter(ours.GetPixels(), ours.RowBytes).Copy(raster, corner, area);
            // For an opaque picture, replacing and blending over give the same colours, so Src can
            // serve as its reference.
            using (var canvas = new SKCanvas(skias))
            using (var paint = new SKPaint { BlendMode = opaque ? SKBlendMode.Src : SKBlendMode.SrcOver })
            {
                canvas.ClipRect(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
                canvas.DrawImage(raster.Image, corner.X, corner.Y, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            }

            // Compared byte for byte: even a rounding difference of one level fails.
            Assert.True(ours.GetPixelSpan().SequenceEqual(skias.GetPixelSpan()), $"{area} differs.");
        }

    }

    [Theory]
    [InlineData(0.43f, 0.43f, 31.6f, 20.3f, 90)]
    [InlineData(1.27f, 1.27f, -6.2f, 3.55f, 200)]
    [InlineData(2.9f, 1.6f, 4.5f, -11.8f, 17)]
    [InlineData(0.8f, 2.3f, 60.25f, 9.9f, 254)]
    public void A_stretched_faded_picture_is_laid_as_Skia_lays_it(float across, float down, float x, float y, byte alpha)
    {
        // Pixels clear, translucent and opaque over a translucent target; placements that shrink and swell, off the target's
        // edges and across runs of more than a hundred pixels.
        var random = new Random(5);
        var (width, height) = (53, 37);
        var pixels = Enumerable.Range(0, width * height).Select(_ => Premultiplied(random, opaque: false)).ToArray();
        using var raster = Raster.Paint(new RasterKey(null, width, height, Color.White), (target, bytesPerRow) =>
        {
            for (var row = 0; row < height; row++)
            {
                Marshal.Copy(pixels, row * width, target + row * bytesPerRow, width);
            }
        });
        var under = Enumerable.Range(0, 200 * 100).Select(_ => Premultiplied(random, opaque: false)).ToArray();
        // Scaled first and then moved, as in the matrix given to Skia below. In the third case the
        // 53 pixels become 153.7 wide, from x = 4.5 to 158.2.
        var placement = Matrix3x2.CreateScale(across, down) * Matrix3x2.CreateTranslation(x, y);
        // Makes sure the blitter accepts the placement before it is asked to draw it.
        Assert.True(FadedBlitter.Takes(placement, width, height));

        // The whole target, a piece cut out of the picture on every side, and a strip of a few pixels.
        var (left, top) = (MathF.Floor(x), MathF.Floor(y));
        // left and top are rounded down, which keeps the areas on whole pixels: for x = −6.2 the
        // second area starts at −7 + 3 = −4.
        foreach (var area in new[] { new Rect(0, 0, 200, 100), new Rect(left + 3, top + 2, 140, 40), new Rect(left + 20, 0, 3, 100) })
        {
            using var ours = Target(under, 200, 100);
            using var skias = Target(under, 200, 100);
            // The blitter is given a bare pointer, so the area is first cut to the target's 200 ×
            // 100, and a left edge of −4 becomes 0. Skia's canvas cuts to its bitmap by itself.
            new FadedBlitter(ours.GetPixels(), ours.RowBytes).Draw(raster, placement, alpha, area.Intersect(new Rect(0, 0, 200, 100)));
            // Skia takes only the alpha of the paint's colour when it draws an image like this, so
            // the paint fades the picture without tinting it.
            using (var canvas = new SKCanvas(skias))
            using (var paint = new SKPaint { Color = new SKColor(255, 255, 255, alpha) })
            {
                canvas.ClipRect(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
                canvas.SetMatrix(new SKMatrix(across, 0, x, 0, down, y, 0, 0, 1));
                canvas.DrawImage(raster.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }

            Assert.True(ours.GetPixelSpan().SequenceEqual(skias.GetPixelSpan()), $"{area} differs.");
        }

    }

    [Fact]
    public void A_picture_made_of_a_subtree_shows_its_parts_and_follows_them()
    {
        Screen.With(new Image { IsSolid = true, Color = Color.Rgb(0x3070C0) });
        var group = Box(500, 500).With(new Image(Game.Resources.Load<Sprite>("Art/Icons/bag"))).With(new FastMotion());
        var corner = Box(120, 120, group).With(new Image { IsSolid = true, Color = Color.Black });
        corner.LocalPosition = new Vector2(150, 150);
        var label = Box(300, 80, group).With(new Label("庄园", new TextStyle(60, Color.White, Outline: Color.Rgb(0x5B3A1E))));
        (label.Rotation, label.LocalPosition) = (20, new Vector2(0, -100));
        using var flat = new FrameBuffer(270, 480);
        using var parts = new FrameBuffer(270, 480);

        // The changes add up: in the last round the corner is white, the label hidden and the
        // group turned. The first does nothing and compares the starting picture.
        Action[] changes = [() => { }, () => corner.Get<Image>()!.Color = Color.White, () => label.Active = false, () => group.Rotation = 30];
        foreach (var (index, change) in changes.Index())
        {
            change();
            // This buffer is not invalidated, so the painter has to notice for itself that a child
            // of the group has changed.
            flat.Painter.Paint(Game.Scene);
            // Without FastMotion the group is painted part by part, which gives the reference. It
            // is enabled again afterwards, so that the next round's first paint uses the joined
            // picture.
            group.Get<FastMotion>()!.Enabled = false;
            parts.Painter.Invalidate();
            parts.Painter.Paint(Game.Scene);
            group.Get<FastMotion>()!.Enabled = true;

            // Parts laid over each other first and then over the screen blend the same, but for rounding; turned, the
            // picture is not filtered, so its edges differ a little.
            var differences = flat.Pixels.ToArray().Zip(parts.Pixels.ToArray(), (one, other) => Math.Abs(one - other)).ToList();
            // While the group is upright no value may be off by more than 2. Once it is turned
            // only the average is bounded, since single edge pixels can differ by much more.
            Assert.True(group.Rotation == 0 ? differences.Max() <= 2 : differences.Average() < 0.5, $"Change {index} differs.");
        }
    }

    [Fact]
    public void The_world_is_seen_through_the_camera_in_sorting_order()
    {
        var far = new Vector2(10000);
        // The camera stands with the blocks far from the origin, so they reach the middle of the
        // screen only if its position counts. Red is added first but has the higher order, so it
        // must cover white.
        Game.Scene.Root.With(new Node { Position = far }.With(new Camera()),
            Block(Color.Rgb(0xFF0000), order: 2), Block(Color.White, order: 1));
        using var screen = new FrameBuffer(108, 192);

        screen.Painter.Paint(Game.Scene);

        // Pixel (5, 5) lies outside both blocks and shows the black behind the world.
        Assert.Equal((Color.Rgb(0xFF0000), Color.Black), (screen.PixelAt(54, 96), screen.PixelAt(5, 5)));

        Node Block(Color color, int order) =>
            new Node { Position = far, Size = new Vector2(100), SortingOrder = order }.With(new Image { IsSolid = true, Color = color });
    }

    // A random premultiplied pixel: clear, opaque or translucent alike unless it must be opaque.
    private static int Premultiplied(Random random, bool opaque)
    {
        var alpha = opaque ? 255 : random.Next(3) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
        // No colour may exceed alpha in a premultiplied pixel, so each is drawn from 0 to alpha,
        // and alpha 0 gives 0 throughout. An alpha of 128 or more makes the int negative, which
        // leaves its bits as needed.
        return alpha << 24 | random.Next(alpha + 1) << 16 | random.Next(alpha + 1) << 8 | random.Next(alpha + 1);
    }

    private static SKBitmap Target(int[] pixels, int width, int height)
    {
        var bitmap = new SKBitmap(Raster.Format(width, height));
        // One copy fills all rows, which requires that they follow each other without gaps, as
        // they do in a bitmap made from its image info alone.
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    private static void Disturb(Node node, Random random)
    {
        // Both 3 and 4 reach the default, so a move is twice as likely as each of the other
        // changes.
        switch (random.Next(5))
        {
            case 0:
                node.Active = !node.Active;
                break;
            case 1:
                node.BringToFront();
                break;
            case 2:
                // Gives 0, 25 or 50 degrees, so a turned node can also come back upright.
                node.Rotation = random.Next(3) * 25;
                break;
            default:
                // The centre may lie beyond the canvas's side at 540 units, so boxes are cut by
                // the edge or leave the screen.
                node.LocalPosition = new Vector2(random.Range(-600, 600), random.Range(-900, 900));
                break;
        }
    }
}
