/*
 * Lays out and draws a snapshot of a text editor, and turns points back into places in its text.
 * The input field calls Show after each edit, which replaces the letters and drops the rows; the
 * rows are laid out again when next needed. Drawing and hit testing both go through PointOf, which
 * includes the slide, so a tap lands on what is seen. The caret and the marked range count
 * letters, while the editor counts characters of the text.
 */
using Manor.Engine.Drawing;
using Manor.Engine.Text;

namespace Manor.Engine.Controls;

/// <summary>Draws an input field's text, selection, composition and caret, and slides to keep the caret in sight.</summary>
public sealed class EditableText(TextStyle style, bool wraps = false, TextAlign align = TextAlign.Left) : Visual
{
    private const float CaretWidth = 3;
    private const double BlinkSeconds = 0.53;
    private static readonly Color SelectionColor = new(111, 203, 247, 150);

    private Letter[] letters = [];
    private (Range Letters, TextLine Line)[]? rows;
    private float rowsWidth;
    /// <summary>
    /// Counts the composition too; it is the index that a point past the last letter gives.
    /// </summary>
    private int length;
    private int caret;
    private (int Start, int End) marked;
    private bool isComposing;
    private bool hasFocus;
    private bool caretIsLit;
    private double lastEdit;
    private Vector2 slide;

    private (Range Letters, TextLine Line)[] Rows
    {
        get
        {
            // A change of width moves the line breaks even when the text is the same.
            if (rows is null || rowsWidth != Node.Rect.Width)
            {
                rowsWidth = Node.Rect.Width;
                // The breaker measures in font sizes, hence the division. The caret's width is
                // held back so that it fits after a full row.
                var ranges = LineBreaker.Break(letters, wraps ? (rowsWidth - CaretWidth) / style.Size : float.PositiveInfinity);
                rows = [.. ranges.Select(range => (range, new TextLine(letters[range], style)))];
            }

            return rows;
        }
    }

    /// <summary>Where the caret is drawn: its middle, on the screen.</summary>
    internal Vector2 CaretPoint => Node.ToWorld(PointOf(RowOf(caret), caret));

    /// <param name="compositionCaret">Where the input method's caret stands in the composition.</param>
    internal void Show(TextEditor editor, string composition, int compositionCaret, bool focused)
    {
        // The composition stands in for the selection, which what it commits will replace.
        (hasFocus, isComposing, lastEdit) = (focused, composition.Length > 0, Time.RealNow);
        var (start, end) = isComposing ? (editor.SelectionStart, editor.SelectionEnd) : (editor.Caret, editor.Caret);
        // With "abcd", "bc" selected and "x" being composed, this shows "axd"; the editor's own
        // text is untouched.
        var text = editor.Text[..start] + composition + editor.Text[end..];
        (letters, rows, length) = (RichText.Read(text, style.Bold, allowTags: false), null, text.Length);
        caret = LetterAt(isComposing ? start + compositionCaret : editor.Caret);
        marked = isComposing
            ? (LetterAt(start), LetterAt(start + composition.Length))
            : (LetterAt(editor.SelectionStart), LetterAt(editor.SelectionEnd));
        InvalidatePicture();
    }

    /// <summary>The place in the text that is nearest to a point of the screen.</summary>
    internal int IndexAt(Vector2 screen) => IndexNear(Node.ToLocal(screen));

    /// <summary>
    /// Up is positive, so going down subtracts. Past the first or last row the row is clamped, so
    /// in a single row the caret stays put.
    /// </summary>
    internal int IndexBesideCaret(int rowsDown) => IndexNear(PointOf(RowOf(caret), caret) - new Vector2(0, rowsDown * style.LineHeight));

    protected internal override void Draw(DrawList list)
    {
        // Comes first, because each position below includes the slide.
        SlideToCaret();
        list.Clip(Node.Rect.Inflate(CaretWidth));
        for (var row = 0; row < Rows.Length; row++)
        {
            var (range, line) = Rows[row];
            // The part of the marked range within this row; it is empty when from is not below to.
            var (from, to) = (Math.Max(marked.Start, range.Start.Value), Math.Min(marked.End, range.End.Value));
            if (hasFocus && from < to)
            {
                var corner = PointOf(row, from) - new Vector2(0, style.LineHeight / 2);
                // A composition gets a thin line along the bottom of the row, a selection the
                // row's full height.
                var mark = new Rect(corner.X, corner.Y, PointOf(row, to).X - corner.X, isComposing ? CaretWidth : style.LineHeight);
                list.Fill(mark, isComposing ? style.Color : SelectionColor);
            }

            list.Draw(line, Rect.Around(PointOf(row, range.Start.Value) + new Vector2(line.Width / 2, 0), line.Size), Color);
        }

        list.Fill(Rect.Around(PointOf(RowOf(caret), caret), new Vector2(CaretWidth, style.Size * 1.1f)),
            caretIsLit ? style.Color : Color.Clear);
    }

    /// <summary>
    /// Lit in even intervals since the last Show, so the caret is solid for the first 0.53 seconds
    /// after each edit.
    /// </summary>
    protected override void OnFrame() => Set(ref caretIsLit, hasFocus && (long)((Time.RealNow - lastEdit) / BlinkSeconds) % 2 == 0);

    /// <summary>
    /// With letters that start at 0, 2 and 3, index 2 gives letter 1, and so does index 1, inside
    /// the first letter.
    /// </summary>
    private int LetterAt(int index) => letters.Count(letter => letter.Index < index);

    private int RowOf(int letter)
    {
        // Searching from the end gives a letter on the boundary of two rows to the later one.
        var row = Rows.Length - 1;
        while (Rows[row].Letters.Start.Value > letter)
        {
            row--;
        }

        return row;
    }

    /// <summary>The point just before a letter, half way up its row.</summary>
    private Vector2 PointOf(int row, int letter)
    {
        var (area, (range, line)) = (Node.Rect, Rows[row]);
        // An align value of 0 gives no indent, 1 half of the spare width and 2 all of it. A line
        // wider than the area starts at its left edge.
        var indent = Math.Max(0, area.Width - line.Width) * (int)align / 2;
        var x = area.Min.X + indent + LineBreaker.WidthOf(letters.AsSpan(range.Start.Value..letter)) * style.Size;
        return new Vector2(x, wraps ? area.Max.Y - style.LineHeight * (row + 0.5f) : area.Center.Y) + slide;
    }

    private int IndexNear(Vector2 point)
    {
        var row = Math.Clamp((int)MathF.Round((PointOf(0, 0).Y - point.Y) / style.LineHeight), 0, Rows.Length - 1);
        var (letter, end) = (Rows[row].Letters.Start.Value, Rows[row].Letters.End.Value);
        // A point beyond the middle of a letter counts as after it. Stopping at a break keeps a
        // tap right of a line's end on that line.
        while (letter < end && !letters[letter].IsBreak && PointOf(row, letter).X + letters[letter].Advance * style.Size / 2 < point.X)
        {
            letter++;
        }

        return letter < letters.Length ? letters[letter].Index : length;
    }

    private void SlideToCaret()
    {
        var sight = Node.Rect.Inset(new Insets(0, style.LineHeight / 2, 0, style.LineHeight / 2));
        var point = PointOf(RowOf(caret), caret);
        // Moves the slide just far enough to bring the caret into sight: if it stands 30 beyond
        // the right edge, the slide drops by 30.
        var wanted = slide + Vector2.Max(sight.Min, Vector2.Min(sight.Max, point)) - point;
        var overflow = wraps ? Rows.Length * style.LineHeight - Node.Rect.Height : Rows[0].Line.Width - Node.Rect.Width;
        // Without focus the slide returns to zero, which shows the start of the text.
        overflow = hasFocus ? Math.Max(0, overflow) : 0;
        slide = wraps ? new Vector2(0, Math.Clamp(wanted.Y, 0, overflow)) : new Vector2(Math.Clamp(wanted.X, -overflow, 0), 0);
    }
}
