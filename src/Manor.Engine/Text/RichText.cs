/*
 * Turns a string into measured letters, dropping the colour tags it accepts and storing their
 * colour on each letter, whose index still points into the source text.
 */
using System.Text;

namespace Manor.Engine.Text;

/// <param name="Index">Where the character starts in the source text.</param>
/// <param name="Color">From a colour tag; nothing for the label's own colour.</param>
internal readonly record struct Letter(Rune Character, Glyph Glyph, int Index, Color? Color)
{
    public bool IsBreak => Character.Value == '\n';
    public float Advance => IsBreak ? 0 : Glyph.Advance;
}

/// <summary>Reads a text into letters. The only markup is a closed colour tag; anything else is shown as it stands.</summary>
internal static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static Letter[] Read(string text, bool bold, bool allowTags)
    {
        var letters = new List<Letter>(text.Length);
        // The innermost open colour wins, and closing it restores the outer one. Without allowTags
        // this stays empty, so closing tags are shown as text too.
        var colors = new Stack<Color>();
        for (var i = 0; i < text.Length;)
        {
            var rest = text.AsSpan(i);
            if (allowTags && TryReadOpening(rest, out var color, out var length))
            {
                colors.Push(color);
            }
            else if (colors.Count > 0 && rest.StartsWith(Close))
            {
                colors.Pop();
                length = Close.Length;
            }
            else
            {
                var character = ReadCharacter(rest, out length);
                // Control characters get the glyph of a space, but the letter keeps the character
                // itself, which IsBreak needs.
                var shape = Rune.IsControl(character) ? new Rune(' ') : character;
                letters.Add(new Letter(character, Fonts.GlyphOf(shape, bold), i, colors.Count > 0 ? colors.Peek() : null));
            }

            i += length;
        }

        return [.. letters];
    }

    private static Rune ReadCharacter(ReadOnlySpan<char> text, out int length)
    {
        if (text is ['\n' or '\r', ..])
        {
            // A pair in either order is one break, so "\r\n" yields a single letter and a length
            // of 2.
            length = text is ['\n', '\r', ..] or ['\r', '\n', ..] ? 2 : 1;
            return new Rune('\n');
        }

        Rune.DecodeFromUtf16(text, out var character, out length);
        return character;
    }

    private static bool TryReadOpening(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        // Without a '>' IndexOf gives -1, so length is 0 and the text is no tag. For "<color=red>"
        // length is 11 and the slice parsed is "red".
        length = text.StartsWith(Open) ? text.IndexOf('>') + 1 : 0;
        return length > 0 && Color.TryParse(text[Open.Length..(length - 1)], out color) && text[length..].IndexOf(Close) >= 0;
    }
}
