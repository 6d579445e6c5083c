using System.Text;

namespace Manor.Desktop.Sdl;

/// <summary>
/// Where an input method's caret stands in its composition, as a place in the text as the engine counts it, in UTF-16 units.
/// SDL counts in characters, fcitx in bytes of UTF-8.
/// </summary>
internal static class CompositionCaret
{
    // fcitx's mark for the part of a composition that it shows as highlighted.
    private const int HighLight = 1 << 4;

    /// <summary>From a count of characters, as SDL gives it. Below zero none was given: null, the end.</summary>
    public static int? FromCharacters(string text, int characters) => Walk(text, characters, static _ => 1);

    /// <summary>
    /// From fcitx's segments of the composition and its caret. Its pinyin pins that caret to the start by default, so that the
    /// candidates, which follow the caret in most programs, stand still; it then highlights what lies before the point where it
    /// edits. Here the candidates stand by the field wherever the caret is, so the caret goes to that point.
    /// </summary>
    public static (string Text, int? Caret) FromFcitx(IReadOnlyList<(string Text, int Format)> segments, int bytes)
    {
        var text = string.Concat(segments.Select(segment => segment.Text));
        var before = segments.TakeWhile(segment => (segment.Format & HighLight) != 0).Sum(segment => segment.Text.Length);
        return (text, bytes == 0 && before > 0 ? before : Walk(text, bytes, static rune => rune.Utf8SequenceLength));
    }

    // A count that falls inside a character stands before it; one below zero is the end.
    private static int? Walk(string text, int count, Func<Rune, int> size)
    {
        if (count < 0)
        {
            return null;
        }

        var (counted, index) = (0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            counted += size(rune);
            if (counted > count)
            {
                break;
            }

            index += rune.Utf16SequenceLength;
        }

        return index;
    }
}
