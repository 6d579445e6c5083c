/*
 * Builds artificial scenes in a test world and gives the median milliseconds of a frame. Each
 * public method hands Median a builder, which fills an empty root once and returns an action for
 * it to run before every frame. That action stays outside the timed part, which is the game's step
 * and the paint in FrameMeter.Time.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Tour.Bench;

/// <summary>Made-up scenes, for the figures that no screen of the game gives.</summary>
internal static class SceneBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    /// <summary>The median frame of a background and 250 cached sprites, all of it painted.</summary>
    public static double Reference() => Median(root =>
    {
        // The fixed seed puts the sprites in the same places on each run; the index wraps round
        // when there are fewer than 250 items.
        var (random, items) = (new Random(1), ItemMgr.GetInstance.GetListItemInfo);
        root.Skin("Home/Backgrounds/meadow").With([.. Enumerable.Range(0, 250).Select(i =>
            Picture("Item/" + items[i % items.Count].icon_str, 128).At(random.Range(-480, 480), random.Range(-900, 900)))]);
        return (painter, _) => painter.Invalidate();
    });

    /// <summary>The median frame of a recycling list that is being scrolled.</summary>
    public static double Scrolling(int rows) => Median(root =>
    {
        var list = new Numbers();
        root.Skin("Kit/page").With(RecyclingList("").Sized(880, 1200).With(list));
        list.Addinfo([.. Enumerable.Range(0, rows)]);
        // The offset follows from the frame number alone: the first measured frame, 300, stands at
        // 3300 and the last, 899, at 9889.
        return (_, frame) => list.scrollRect.Offset = frame * 11;
    });

    private static double Median(Func<Node, Action<Painter, int>> build)
    {
        using var world = new TestWorld();
        using var screen = new FrameBuffer((int)Canvas.Width, (int)Canvas.Height);
        var game = world.Launch().Game;
        UIManager.Required.ClearAll();
        var root = Box();
        UIManager.Required.Top.With(root);
        var beforeFrame = build(root);
        var frames = new Samples();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            beforeFrame(screen.Painter, frame);
            var milliseconds = FrameMeter.Time(game, screen.Painter);
            // Earlier frames are stepped and painted alike, but left out of the median.
            if (frame >= WarmUpFrames)
            {
                frames.Add(milliseconds);
            }
        }

        return frames.Median;
    }

    private sealed class Numbers() : PagedList<int, NumberRow>(840, 130)
    {
        /// <summary>
        /// Answers a request for another page with no rows, so the list keeps to those given at the
        /// start.
        /// </summary>
        protected override void RequestPage(int page) => Addinfo([]);
    }

    private sealed class NumberRow : UIBase, Sv_BaseCell<int>
    {
        private readonly Label number;

        public NumberRow() => Layout(Card(HeadImage(out _, 88), Text().Left().Grow().As(out number), SmallButton("btn", "查看")));

        public void Addinfo(int data, int index) => number.Text = $"第 {data} 位邻居";
    }
}
