using Manor.Engine.Drawing;

namespace Manor.Engine.Controls;

/// <summary>Shows, along its own rectangle, which part of a vertical scroll view is in sight; nothing when all of it is.</summary>
public sealed class ScrollThumb(ScrollView view, Sprite? sprite) : Visual
{
    private const float Shortest = 60;

    protected internal override void Draw(DrawList list)
    {
        if (view.MaxOffset < 1 || sprite is null)
        {
            return;
        }

        var track = Node.Rect;
        var length = Math.Max(Shortest, track.Height * view.Viewport.Rect.Height / view.Content.Rect.Height);
        var travelled = (track.Height - length) * Math.Clamp(view.Offset / view.MaxOffset, 0, 1);
        list.Draw(sprite, new Rect(track.Min.X, track.Max.Y - travelled - length, track.Width, length), Color);
    }
}
