/*
 * Wraps measured letters greedily into contiguous ranges that together cover the whole input,
 * ending each line at a newline or, on overflow, at the last place the character rules allow.
 */
namespace Manor.Engine.Text;

/// <summary>Splits letters into lines. Widths are in font sizes, so trying another size costs no measuring.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "，。、；：！？）》」』】”’…%,.;:!?)";
    private const string NeverLast = "（《「『【“‘(";
    private const float Slack = 0.01f;

    /// <summary>A line's range includes the break that ends it.</summary>
    public static List<Range> Break(ReadOnlySpan<Letter> letters, float width)
    {
        List<Range> lines = [];
        var (start, lastChance, used) = (0, 0, 0f);
        for (var i = 0; i < letters.Length; i++)
        {
            if (i > start && CanBreakBetween(letters[i - 1], letters[i]))
            {
                lastChance = i;
            }

            used += letters[i].Advance;
            if (letters[i].IsBreak || (used > width + Slack && i > start))
            {
                // With width 5 and letters one wide, "ab cdef" overflows at e and gives 0..3 and
                // 3..7. A chance not past start belongs to an earlier line, so an unbroken run is
                // cut before letter i.
                var end = letters[i].IsBreak ? i + 1 : lastChance > start ? lastChance : i;
                lines.Add(start..end);
                (start, used, i) = (end, 0, end - 1);
            }
        }

        // Empty input, or a final newline, yields an empty last range.
        lines.Add(start..letters.Length);
        return lines;
    }

    public static float WidthOf(ReadOnlySpan<Letter> letters)
    {
        var width = 0f;
        foreach (var letter in letters)
        {
            width += letter.Advance;
        }

        return width;
    }

    private static bool CanBreakBetween(Letter before, Letter after) =>
        !(IsWordPart(before) && IsWordPart(after)) && after.Character.Value != ' '
        && !NeverFirst.Contains((char)after.Character.Value) && !NeverLast.Contains((char)before.Character.Value);

    /// <summary>
    /// Latin letters, digits and ASCII punctuation hold together as words; Chinese characters fall
    /// outside the range, so a line may end between two of them.
    /// </summary>
    private static bool IsWordPart(Letter letter) => letter.Character.Value is > ' ' and < 0x250;
}
