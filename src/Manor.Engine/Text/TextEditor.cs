using System.Globalization;

namespace Manor.Engine.Text;

/// <summary>A text with a caret and a selection. It moves and cuts only between whole characters.</summary>
public sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The most UTF-16 units that the text may hold.</summary>
    public int Limit { get; set; } = 500;

    public int SelectionStart => Math.Min(anchor, Caret);
    public int SelectionEnd => Math.Max(anchor, Caret);
    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>The longest start of the text within <paramref name="length"/> units that ends on a whole character.</summary>
    public static string Truncate(string text, int length) => text.Length <= length ? text : text[..StartOf(text, Math.Max(0, length))];

    public void Reset(string text)
    {
        Text = Truncate(text, Limit);
        MoveTo(Text.Length);
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = index >= Text.Length ? Text.Length : StartOf(Text, Math.Max(0, index));
        anchor = extend ? anchor : Caret;
    }

    public void MoveLeft(bool extend) => MoveTo(anchor != Caret && !extend ? SelectionStart : Caret - 1, extend);

    public void MoveRight(bool extend) =>
        MoveTo(anchor != Caret && !extend ? SelectionEnd : Caret + StringInfo.GetNextTextElementLength(Text.AsSpan(Caret)), extend);

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of the text as there is room for.</summary>
    public void Insert(string text)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        before += Truncate(text, Limit - before.Length - after.Length);
        Text = before + after;
        anchor = Caret = before.Length;
    }

    /// <summary>Removes the selection or, without one, the character on that side of the caret.</summary>
    public void Delete(bool forwards)
    {
        if (anchor == Caret && forwards)
        {
            MoveRight(extend: true);
        }
        else if (anchor == Caret)
        {
            MoveLeft(extend: true);
        }

        Insert("");
    }

    private static int StartOf(string text, int index)
    {
        var start = 0;
        while (start + StringInfo.GetNextTextElementLength(text.AsSpan(start)) is var next && next <= index && next > start)
        {
            start = next;
        }

        return start;
    }
}
