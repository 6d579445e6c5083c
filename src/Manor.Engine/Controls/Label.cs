using System.Diagnostics.CodeAnalysis;
using Manor.Engine.Drawing;
using Manor.Engine.Layout;
using Manor.Engine.Text;

namespace Manor.Engine.Controls;

/// <summary>A text that never leaves its rectangle: it wraps if allowed, then shrinks, then ends in an ellipsis.</summary>
public sealed class Label(string text, TextStyle style) : Visual, IMeasurable
{
    private const float SmallestShare = 0.62f;

    private Letter[]? letters;
    private (Vector2 Box, TextBlock Block)? fitted;
    private (float Width, Vector2 Size)? measured;

    /// <summary>May hold colour tags. Nothing is shown as "".</summary>
    [AllowNull]
    public string Text { get; set => SetContent(ref field, value ?? ""); } = text;

    public TextStyle Style { get; set => SetContent(ref field, value); } = style;
    public bool Wraps { get; set => SetContent(ref field, value); }

    /// <summary>Off for texts that other players wrote.</summary>
    public bool AllowsTags { get; set => SetContent(ref field, value); } = true;

    public TextAlign Align { get; set => Set(ref field, value); } = TextAlign.Center;

    /// <summary>Starts at the top of the rectangle rather than around its middle.</summary>
    public bool StartsAtTop { get; set => Set(ref field, value); }

    /// <summary>Says that an ellipsis is no fault here. Such a label gives up little of its size before it resorts to one.</summary>
    public bool MayBeCut { get; set => SetContent(ref field, value); }

    public bool IsCut => Text.Length > 0 && Block.IsCut;
    public bool LacksGlyphs => Array.Exists(Letters, static letter => letter.Glyph.Id == 0);

    private Letter[] Letters => letters ??= RichText.Read(Text, Style.Bold, AllowsTags);

    private TextBlock Block
    {
        get
        {
            var box = Node.Rect.Size;
            if (fitted?.Box != box)
            {
                fitted = (box, new TextBlock(Letters, Style, box, Wraps, Style.Size * (MayBeCut ? 0.85f : SmallestShare)));
            }

            return fitted.Value.Block;
        }
    }

    public Vector2 Measure(float width)
    {
        if (measured is null || (Wraps && measured.Value.Width != width))
        {
            measured = (width, TextBlock.Measure(Letters, Style, width, Wraps));
        }

        return measured.Value.Size;
    }

    protected internal override void Draw(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var (area, block) = (Node.Rect, Block);
        var pitch = block.Style.LineHeight;
        var y = StartsAtTop ? area.Max.Y - pitch / 2 : area.Center.Y + pitch * (block.Lines.Length - 1) / 2;
        foreach (var line in block.Lines)
        {
            var x = area.Min.X + line.Width / 2 + (area.Width - line.Width) * (int)Align / 2;
            list.Draw(line, Rect.Around(new Vector2(x, y), line.Size), Color);
            y -= pitch;
        }
    }

    private void SetContent<T>(ref T field, T value)
    {
        if (Set(ref field, value))
        {
            (letters, fitted, measured) = (null, null, null);
            InvalidateLayout();
        }
    }
}
