/*
 * Turns a written note into a frequency by counting its half steps from A4, which is 440 Hz.
 */
namespace Manor.Synth.Notation;

/// <summary>Note names such as <c>A4</c>, <c>F#3</c> and <c>Bb2</c>, in equal temperament.</summary>
internal static class Pitch
{
    private const string Semitones = "C D EF G A B";

    public static double Hz(string name)
    {
        var accidental = name[1..^1] switch { "" => 0, "#" => 1, "b" => -1, _ => (int?)null };
        if (name[0] is < 'A' or > 'G' || accidental is null || !char.IsAsciiDigit(name[^1]))
        {
            throw new FormatException($"'{name}' is not a note.");
        }

        // A letter's index is its half steps above C, so Bb2 gives 11 - 9 - 1 - 24 = -23, about
        // 116.5 Hz.
        var aboveA4 = Semitones.IndexOf(name[0]) - Semitones.IndexOf('A') + accidental.Value + 12 * (name[^1] - '4');
        return 440 * Math.Pow(2, aboveA4 / 12.0);
    }
}
